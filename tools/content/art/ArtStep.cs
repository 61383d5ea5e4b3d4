/*
 * Turns the SVG files under art into atlas pages and one index of all their sprites and rigs. It
 * loads the files and groups them into one job per atlas; each job rasterizes, packs and writes
 * its pages and a partial index. Only when Make returns true for those jobs does a last job merge
 * the partial indexes into the one at ArtIndex.FileName.
 */
namespace Vexmaw.ContentTool;

/// <summary>Bakes the SVG files into atlas pages: a set per skin of a rig, and one for the rest of each folder.</summary>
sealed class ArtStep : IBakeStep
{
    public void Bake(ContentFolder content, Bakery bakery)
    {
        string shared = Path.Combine(content.PathOf("art"), ArtFile.SharedDefinitions);
        var rasterizer = new Rasterizer(content.PathOf("art"));
        var files = new Dictionary<string, ArtFile>();
        foreach (string path in content.Files("art", "*.svg").Where(path => content.NameOf(path) != content.NameOf(shared)))
        {
            bakery.Attempt(path, () =>
            {
                var file = ArtFile.Load(path);
                // Sprite names start with the bare file name, so it must be unique across folders,
                // not just within one.
                if (!files.TryAdd(file.Name, file))
                    throw new FormatException($"the name is taken by {content.NameOf(files[file.Name].Path)}");
            });
        }

        // A rig art/heroes/knight.svg gets the group art/heroes/knight.rig to itself, while plain
        // files beside it share art/heroes/sheets.
        var atlases = files.Values
            .GroupBy(file => content.NameOf(Path.GetDirectoryName(file.Path)!) + (file.IsRig ? $"/{file.Name}.rig" : "/sheets"))
            .Select(atlas => new BakeJob(
                atlas.Key,
                [.. atlas.Select(file => file.Path).Append(shared).Where(File.Exists)],
                output => BakeAtlas(atlas.Key, [.. atlas], rasterizer, output)))
            .ToList();
        if (!bakery.Make(atlases))
            return;

        var indexes = atlases.ConvertAll(atlas => bakery.PathOf(IndexOf(atlas.Name)));
        bakery.Make(new BakeJob(ArtIndex.FileName, indexes, output =>
        {
            var all = indexes.ConvertAll(BakedJson.Read<ArtIndex>);
            var whole = new ArtIndex([.. all.SelectMany(index => index.Sprites)], [.. all.SelectMany(index => index.Rigs)]);
            BakedJson.Write(output(ArtIndex.FileName), whole);
        }));
    }

    static string IndexOf(string atlas) => $"{Bakery.NotesFolder}/{atlas}.json";

    static void BakeAtlas(string atlas, List<ArtFile> files, Rasterizer rasterizer, OutputPath output)
    {
        var index = new ArtIndex([], []);
        if (files is [{ IsRig: true } rig])
        {
            foreach (string skin in rig.Skins)
            {
                var parts = rasterizer.Render(rig, skin);
                // The skeleton is described once, from the first skin, so a part without
                // data-pivot takes its pivot from its box in that skin.
                if (index.Rigs.Count == 0)
                    index.Rigs.Add(Describe(rig, parts));
                WritePages($"{atlas}-{skin}".TrimEnd('-'), parts, bigOnesAlone: false);
            }
        }
        else
        {
            WritePages(atlas, [.. files.SelectMany(file => file.Skins.SelectMany(skin => rasterizer.Render(file, skin)))], true);
        }
        BakedJson.Write(output(IndexOf(atlas)), index);

        void WritePages(string name, Raster[] rasters, bool bigOnesAlone)
        {
            var pages = AtlasPage.Pack(rasters, bigOnesAlone)
                .Select((page, i) => (Page: page, File: $"{name}-{i}.page")).ToList();
            Parallel.ForEach(pages, page => page.Page.Write(output(page.File)));
            index.Sprites.AddRange(pages.SelectMany(page => page.Page.Sprites(page.File)));
            // The pixels may go only now: Write copies them, and Sprites reads them for the cover.
            foreach (var raster in rasters)
                raster.Pixels?.Dispose();
        }
    }

    static RigData Describe(ArtFile rig, Raster[] parts) => new(
        rig.Name,
        [.. rig.Skins.Where(skin => skin.Length > 0)],
        [.. parts.Select(part =>
        {
            // Pivots become offsets from the origin with y turned upwards: with an origin of (100,
            // 200), a pivot at (110, 150) becomes (10, 50).
            var pivot = part.Pivot - rig.Origin!.Value;
            return new RigPart(part.Piece.Id!, part.Piece.Parent, pivot.X, -pivot.Y, part.Piece.Additive, part.Piece.Hidden);
        })]);
}
