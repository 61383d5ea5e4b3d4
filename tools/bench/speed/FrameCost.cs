/*
 * Measures allocation, draw time and draw calls per frame, all inside a single Update of a window
 * that is run for one frame. Each fight is played twice: the first pass fills caches, the second
 * is held to the budgets and passes its draw times to Weigh. Weigh keeps the highest ratio to the
 * bare loop and the most draw calls in fields that outlast the single fight, and Update turns them
 * into figures at its end.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Vexmaw.Bench;

/// <summary>Draws every frame of every fight in a real window, and holds the costliest against a bare loop of sprites.</summary>
sealed class FrameCost : Desktop.GameWindow
{
    const int BareSprites = 8;

    /// <summary>A frame that may be the costliest is drawn this often, in turn with the bare loop, to tell its cost from noise.</summary>
    const int Repeats = 9;

    readonly bool brief;
    /// <summary>
    /// Lent by Update, which disposes of the batch and the sprite when it ends, so DrawBare works
    /// only while Update runs.
    /// </summary>
    SpriteBatch bareBatch = null!;
    Texture2D bareSprite = null!;
    (double Ratio, double Time, double BareTime, string Fight) costliest;
    (int Count, string Fight) mostCalls;
    Figure[] figures = [];
    double bareTime;

    FrameCost(bool brief)
    {
        this.brief = brief;
        // With it on, presenting could wait for the screen's refresh, and that wait would count as
        // drawing time.
        Graphics.SynchronizeWithVerticalRetrace = false;
    }

    float Seconds => brief ? 3 : 20;

    public static Figure[] Measure(bool brief)
    {
        using var window = new FrameCost(brief);
        window.RunOneFrame();
        return window.figures;
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        Harness.Display = Renderer;
        using var batch = bareBatch = new SpriteBatch(GraphicsDevice);
        using var sprite = bareSprite = new Texture2D(GraphicsDevice, (int)Canvas.Width, (int)Canvas.Height);
        // Half transparent, so that each of the stacked sprites has to be blended with what lies
        // beneath.
        sprite.SetData([.. Enumerable.Repeat(Xna.Color.SlateBlue * 0.5f, sprite.Width * sprite.Height)]);

        var (firstTime, again) = (new QuietFrames(), new QuietFrames());
        foreach (var fight in Fight.Chosen(brief))
        {
            Watch(fight, firstTime);
            Watch(fight, again, time => Weigh(fight, time));
        }
        figures =
        [
            Figure.AtMost($"allocation in {again.Count} quiet battle frames, drawing included", again.Bytes, 0, "bytes"),
            Figure.Note("  of those frames, the ones that allocated when first played, to fill a cache", firstTime.Allocating),
            Figure.AtMost($"the busiest frame ({costliest.Fight}) against the bare loop", costliest.Ratio, 1.5, "times").Timing(brief),
            Figure.Note("  that frame", costliest.Time, "ms"),
            Figure.Note($"  the bare loop of {BareSprites} full-screen sprites", costliest.BareTime, "ms"),
            Figure.AtMost($"most draw calls in a frame ({mostCalls.Fight})", mostCalls.Count, 40),
        ];
    }

    /// <param name="drawn">Is told how long each frame took to draw.</param>
    void Watch(Fight fight, QuietFrames quiet, Action<double>? drawn = null) => fight.Play(Seconds, game =>
    {
        quiet.BeginFrame();
        game.Step();
        // The lambda is static so that it captures nothing: a closure made here would count as
        // allocation by the frame.
        var time = TimeOf(static self => self.Renderer.Draw());
        quiet.EndFrame();
        // Comes after EndFrame, which keeps the allocations of Weigh out of the sum.
        drawn?.Invoke(time);
    });

    void Weigh(Fight fight, double drawTime)
    {
        if (Renderer.DrawCalls > mostCalls.Count)
            mostCalls = (Renderer.DrawCalls, fight.Name);
        // Skips a frame that a first look already puts below the record. With a ratio of 1.2 and a
        // bare loop of 2 ms, that is one under 2.4 ms; at the start both are 0, so the first frame
        // is weighed.
        if (drawTime < costliest.Ratio * bareTime)
            return;

        var turns = Enumerable.Range(0, Repeats)
            .Select(_ => (Game: TimeOf(static self => self.Renderer.Draw()), Bare: TimeOf(static self => self.DrawBare()))).ToArray();
        var time = turns.Median(turn => turn.Game);
        bareTime = turns.Median(turn => turn.Bare);
        if (time / bareTime > costliest.Ratio)
        {
            costliest = (time / bareTime, time, bareTime, fight.Name);
        }
    }

    void DrawBare()
    {
        GraphicsDevice.Clear(Xna.Color.Black);
        bareBatch.Begin();
        for (var i = 0; i < BareSprites; i++)
            bareBatch.Draw(bareSprite, bareSprite.Bounds, Xna.Color.White);
        bareBatch.End();
    }

    /// <summary>A software renderer has to finish the picture before it can present it.</summary>
    double TimeOf(Action<FrameCost> draw)
    {
        var start = Stopwatch.GetTimestamp();
        draw(this);
        GraphicsDevice.Present();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
