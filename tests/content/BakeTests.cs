using SkiaSharp;

namespace Vexmaw.ContentTool.Tests;

/// <summary>Bakes small sources of its own and looks at what comes out.</summary>
public sealed class BakeTests : IDisposable
{
    const uint Red = 0xFF0000FF;
    const uint Blue = 0xFFFF0000;
    const string Square = """<rect width="20" height="10" fill="#f00"/>""";

    readonly string folder = Directory.CreateTempSubdirectory("vexmaw-bake-").FullName;

    string Baked => Path.Combine(folder, "baked");
    ArtIndex Index => BakedJson.Read<ArtIndex>(Path.Combine(Baked, ArtIndex.FileName));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ARigIsBakedOncePerSkinWithItsJointsMeasuredFromTheOrigin()
    {
        Svg("art/figures/imp.svg", """data-origin="100,200" data-skins="a b" """, """
            <style>:root { --cloth: #f00 } .skin-b { --cloth: #00f }</style>
            <g id="horn" data-pivot="90,40" data-parent="hip" data-hidden=""><circle data-only="b" cx="90" cy="40" r="5"/></g>
            <g id="hip" data-pivot="110,150"/>
            <g id="coat" data-pivot="110,150" data-box="100,140,20,30">
              <rect x="100" y="140" width="20" height="30" fill="var(--cloth)"/>
            </g>
            """);
        Assert.Empty(Bake().Errors);

        Assert.Equal(new RigPart("horn", "hip", -10, 160, Additive: false, Hidden: true), Index.Rigs.Single().Parts[0]);
        Assert.Equal(["imp/coat@a", "imp/coat@b", "imp/horn@b"], Index.Sprites.Select(sprite => sprite.Name).Order());
        var (first, second) = (Sprite("imp/coat@a"), Sprite("imp/coat@b"));
        Assert.Equal((60, 90, 10f, 10f), (first.PixelWidth, first.PixelHeight, first.PivotX, first.PivotY));
        Assert.NotEqual(first.Page, second.Page);
        Assert.Equal((Red, Blue), (Pixel(first, 0, 0), Pixel(second, 59, 89)));
    }

    [Theory]
    [InlineData("""<g filter="url(#nudge)" transform="rotate(90 0 -300)"><rect width="20" height="60"/></g>""", 60, 20)]
    [InlineData("""<path filter="url(#nudge)" d="M0 0L4 80" stroke="#000" stroke-width="20" stroke-linecap="round"/>""", 24, 100)]
    [InlineData("""<circle filter="url(#blur)" r="10"/>""", 52, 52)]
    [InlineData("""<mask id="m"><circle r="20" fill="#fff"/></mask><circle mask="url(#m)" r="90"/>""", 40, 40)]
    public void ASpriteIsAsLargeAsItsInk(string drawing, float width, float height)
    {
        Svg("art/defs.svg", "",
            """<filter id="nudge"><feOffset dx="1"/></filter><filter id="blur"><feGaussianBlur stdDeviation="7"/></filter>""");
        Svg("art/fx/sheet.svg", """viewBox="0 0 10 10" """, $"""<g id="it" data-pivot="0,0">{drawing}</g>""");
        Assert.Empty(Bake().Errors);

        Assert.InRange(Sprite("sheet/it").Width, width - 3, width + 4);
        Assert.InRange(Sprite("sheet/it").Height, height - 3, height + 4);
    }

    [Fact]
    public void SpritesShareAPageWithoutTouchingAndBigPicturesStandAlone()
    {
        var tiles = Enumerable.Range(1, 30).Select(n => $"""
            <g id="{n}" data-box="0,0,{n * 7},{220 - n * 7}"><rect width="300" height="300" fill="rgb({n},0,0)"/></g>
            """);
        Svg("art/place/tiles.svg", "", string.Concat(tiles));
        Svg("art/place/sky.svg", """viewBox="0 0 1500 400" """, Square);
        Assert.Empty(Bake().Errors);

        Assert.Equal([1, 30], Index.Sprites.CountBy(sprite => sprite.Page).Select(page => page.Value).Order());
        for (uint n = 1; n <= 30; n++)
        {
            var tile = Sprite($"tiles/{n}");
            Assert.Equal(0xFF000000 | n, Pixel(tile, -4, -4));
            Assert.Equal(0xFF000000 | n, Pixel(tile, tile.PixelWidth + 3, tile.PixelHeight + 3));
        }
    }

    /// <summary>What the game leaves out must be clear, and far enough from any ink that filtering finds none of it.</summary>
    [Fact]
    public void ALargePictureIsCoveredWhereverItShowsAndNowhereElse()
    {
        Svg("art/place/ring.svg", """viewBox="0 0 600 400" """,
            """<g id="it" data-box="0,0,600,400"><ellipse cx="300" cy="200" rx="280" ry="180" fill="none" stroke="#f00" stroke-width="24"/><circle cx="560" cy="30" r="3"/></g>""");
        Assert.Empty(Bake().Errors);

        var sprite = Sprite("ring/it");
        var cover = sprite.Cover!;
        var covered = new HashSet<int>();
        for (var i = 0; i < cover.Runs.Length; i += 2)
            covered.UnionWith(Enumerable.Range(cover.Runs[i], cover.Runs[i + 1] - cover.Runs[i] + 1));
        using var page = PageFile.Open(Path.Combine(Baked, sprite.Page), out int width, out _);
        var pixels = new byte[width * (sprite.Y + sprite.PixelHeight) * sizeof(uint)];
        page.ReadExactly(pixels);
        for (var y = 0; y < sprite.PixelHeight; y++)
        {
            for (var x = 0; x < sprite.PixelWidth; x++)
            {
                if (pixels[((sprite.Y + y) * width + sprite.X + x) * sizeof(uint) + 3] == 0)
                    continue;
                var (column, row) = (x * cover.Columns / sprite.PixelWidth, (sprite.PixelHeight - 1 - y) * cover.Rows / sprite.PixelHeight);
                Assert.Contains(row * cover.Columns + column, covered);
            }
        }
        Assert.DoesNotContain(cover.Rows / 2 * cover.Columns + cover.Columns / 2, covered);
    }

    [Fact]
    public void OnlyWhatChangedIsBakedAndWhatWasDeletedGoes()
    {
        Svg("art/a/kept.svg", """viewBox="0 0 20 10" """, Square);
        Svg("art/b/doomed.svg", """viewBox="0 0 20 10" """, Square);
        Write("tables/t.json", "1");
        Bake();
        string doomedPage = Path.Combine(Baked, Sprite("doomed").Page);
        Assert.Equal(0, Bake().JobsRun);

        Write("tables/t.json", "2");
        Assert.Equal(1, Bake().JobsRun);
        Assert.Equal("2", File.ReadAllText(Path.Combine(Baked, "tables/t.json")));

        File.Delete(Path.Combine(folder, "content/art/b/doomed.svg"));
        File.Delete(Path.Combine(Baked, Sprite("kept").Page));
        Bake();
        Assert.False(File.Exists(doomedPage));
        Assert.Equal(Red, Pixel(Index.Sprites.Single(), 0, 0));
    }

    [Theory]
    [InlineData("art/a/bad.svg", "<svg><g></svg>", "Line 1")]
    [InlineData("art/a/bad.svg", """<svg><g id="a" data-pivot="1"/></svg>""", "data-pivot")]
    [InlineData("art/a/bad.svg", """<svg data-origin="0,0"><g id="a" data-parent="a"/></svg>""", "circle")]
    [InlineData("art/a/bad.svg", """<svg viewBox="0 0 9 9"><path fill="url(#gone)"/></svg>""", "gone")]
    [InlineData("art/a/bad.svg", """<svg viewBox="0 0 9 9"><path fill="var(--gone)"/></svg>""", "--gone")]
    [InlineData("art/a/bad.svg", """<svg viewBox="0 0 9 9"><mask id="fur"/><g id="fur"/></svg>""", "twice")]
    [InlineData("clips/bad.clips", "clip Idle 1\n  key 0 Missing", "line 2")]
    [InlineData("effects/bad.json", """{ "puff": [] }""", "puff")]
    [InlineData("effects/bad.json", """{ "puff": [{ "sprite": "fx/dot", "gravty": 1 }] }""", "gravty")]
    public void ABadSourceIsNamedWithItsReasonAtEveryBake(string file, string text, string reason)
    {
        Write(file, text);
        for (int bake = 0; bake < 2; bake++)
        {
            string error = Assert.Single(Bake().Errors);
            Assert.Contains(Path.GetFileName(file) + ": error: ", error);
            Assert.Contains(reason, error);
        }
    }

    [Fact]
    public void AStripShowsTheClipFrameByFrame()
    {
        Svg("art/figures/imp.svg", """data-origin="100,200" """,
            """<g id="arm" data-pivot="100,200"><rect x="100" y="195" width="80" height="10" fill="#f00"/></g>""");
        Write("clips/imp.clips", "rig imp\npose Up\n  arm rot=-90\nclip Raise 1\n  key 0 Rest\n  key 1 Up\n");
        var content = new ContentFolder(Path.Combine(folder, "content"));
        string strip = Path.Combine(folder, "strip.png");
        StripPreview.Render(content, "imp", [], skin: null, frames: 2, strip);

        // The arm lies level in the first frame and stands up in the second.
        using var picture = SKBitmap.Decode(strip);
        var (first, second) = (InkOf(picture, 0, picture.Width / 2), InkOf(picture, picture.Width / 2, picture.Width));
        Assert.True(first.Width > 2 * first.Height, $"the first frame shows {first}");
        Assert.True(second.Height > 2 * second.Width, $"the second frame shows {second}");

        var error = Assert.Throws<ContentException>(() => StripPreview.Render(content, "imp", ["Wave"], null, 2, strip));
        Assert.Contains("imp.clips: error: there is no clip Wave", error.Message);
    }

    [Fact]
    public void AFolderOfOtherFilesIsNotEmptied()
    {
        Write("../baked/letter.txt", "precious");
        Assert.Throws<ContentException>(() => Bake());
        Assert.True(File.Exists(Path.Combine(Baked, "letter.txt")));
    }

    (int JobsRun, string[] Errors) Bake() => Bakery.Bake(new ContentFolder(Path.Combine(folder, "content")), Baked);

    Sprite Sprite(string name) => Index.Sprites.Single(sprite => sprite.Name == name);

    void Svg(string file, string attributes, string body) =>
        Write(file, $"""<svg xmlns="http://www.w3.org/2000/svg" {attributes}>{body}</svg>""");

    void Write(string file, string text)
    {
        string path = Path.GetFullPath(Path.Combine(folder, "content", file));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>The bounds of the red between two columns.</summary>
    static SKRectI InkOf(SKBitmap picture, int left, int right)
    {
        var ink = SKRectI.Empty;
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = left; x < right; x++)
            {
                var colour = picture.GetPixel(x, y);
                if (colour.Red > 200 && colour.Green < 60 && colour.Blue < 60)
                    ink = ink.IsEmpty ? SKRectI.Create(x, y, 1, 1) : SKRectI.Union(ink, SKRectI.Create(x, y, 1, 1));
            }
        }
        return ink;
    }

    uint Pixel(Sprite sprite, int x, int y)
    {
        using var page = PageFile.Open(Path.Combine(Baked, sprite.Page), out int width, out int height);
        var pixels = new byte[width * height * sizeof(uint)];
        page.ReadExactly(pixels);
        return BitConverter.ToUInt32(pixels, ((sprite.Y + y) * width + sprite.X + x) * sizeof(uint));
    }
}
