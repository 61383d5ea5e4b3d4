/*
 * Collects the pictures of one set and writes them as PNG files. Take captures what the renderer
 * shows, stores it and reports labels whose text overflows; Close adds the contact sheets. Files
 * are written by background tasks, so Close must come last: it waits for them and brings up their
 * failures.
 */
using Vexmaw.Desktop;

namespace Vexmaw.Gallery;

/// <summary>The pictures of one set, each at full size and all together at half size.</summary>
public sealed class Album(string folder, string set, FrameRenderer renderer)
{
    const int Columns = 3;
    const int PerSheet = 12;

    readonly List<Picture> pictures = [];
    readonly List<Task> writing = [];

    /// <summary>How many texts have spilled out of their labels in the pictures so far.</summary>
    public int Misfits { get; private set; }

    /// <summary>
    /// A label that still overflows in the next picture is counted again.
    /// </summary>
    public void Take(string name)
    {
        var picture = renderer.Capture();
        pictures.Add(picture);
        Save($"{set}-{name}.png", picture, $"{renderer.DrawCalls} draw calls");
        foreach (var label in Scenes.Root.FindAll<Label>().Where(label => label is { IsActiveAndEnabled: true, Fits: false }))
        {
            Misfits++;
            Console.Error.WriteLine($"  \"{label.Text}\" does not fit {label.Owner}");
        }
    }

    internal void Close()
    {
        // A lone picture gets no sheet. Otherwise 25 pictures make "sheet", "sheet2" and "sheet3",
        // of 12, 12 and 1.
        foreach (var (index, sheet) in pictures.Chunk(PerSheet).Index().Where(_ => pictures.Count > 1))
            Save($"{set}.sheet{(index == 0 ? "" : index + 1)}.png", Collage(sheet), $"{sheet.Length} pictures");
        Task.WaitAll(writing);
    }

    static Picture Collage(Picture[] shots)
    {
        // The first shot sets the cell size for all, so the shots of a set must share one size.
        var (width, height) = (shots[0].Width / 2, shots[0].Height / 2);
        // Rows are rounded up: 7 shots need (7 + 2) / 3 = 3.
        var (columns, rows) = (Math.Min(Columns, shots.Length), (shots.Length + Columns - 1) / Columns);
        var pixels = new byte[columns * width * rows * height * 4];
        foreach (var (index, shot) in shots.Index())
        {
            var (source, stride) = (shot.Pixels, shot.Width * 4);
            for (var y = 0; y < height; y++)
            {
                var row = ((index / Columns * height + y) * columns + index % Columns) * width * 4;
                for (var i = 0; i < width * 4; i++)
                {
                    // Byte i belongs to pixel i / 4 and channel i % 4, and each target pixel spans
                    // two source pixels, or 8 bytes: i = 5 reads from byte 9. The four reads below
                    // average one channel over a 2 by 2 block.
                    var at = 2 * y * stride + i / 4 * 8 + i % 4;
                    pixels[row + i] = (byte)((source[at] + source[at + 4] + source[at + stride] + source[at + stride + 4]) / 4);
                }
            }
        }
        return new Picture(columns * width, rows * height, pixels);
    }

    void Save(string name, Picture picture, string remark)
    {
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, name);
        // Encoding runs beside the game, so a picture's pixels must not change once it is handed
        // over.
        writing.Add(Task.Run(() => File.WriteAllBytes(path, picture.ToPng())));
        Console.WriteLine($"{path} ({remark})");
    }
}
