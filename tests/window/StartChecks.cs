/*
 * Checks the program from its start to the title and the options. Bad settings must end it with
 * one line on standard error, pipes in the place of its files must not hold it up, every press
 * must be counted, and a Korean locale must bring Korean text. The bad starts run the program
 * unwatched and go through EndsWithOneLine, while the others launch a watched game and wait on its
 * Sight.
 */
using System.Diagnostics;

namespace Vexmaw.WindowCheck;

/// <summary>What the program owes the desktop before any game is played.</summary>
static class StartChecks
{
    const int Presses = 20;

    public static async Task BadStartsEndWithOneLine(string folder)
    {
        (string Name, string Value, string Mentions)[] cases =
        [
            ("VEXMAW_SaveKey", "short", "SaveKey"),
            ("VEXMAW_BuildLocal", "perhaps", "BuildLocal"),
            ("VEXMAW_DataFoldr", "elsewhere", "DataFoldr"),
            ("DISPLAY", "", "display"),
        ];
        // The third case sets a name that is misspelt, not a bad value: an unknown setting has to
        // be refused as well.
        foreach (var (name, value, mentions) in cases)
            await EndsWithOneLine(RunningGame.Start(folder, (name, value)), mentions, $"{name}={value}");

        // A copy of the program, without its content, which it does not reach, beside a settings.json of its own.
        var copy = Directory.CreateDirectory(Path.Combine(folder, "program")).FullName;
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        // The text breaks off after the key, so it is no valid JSON.
        await File.WriteAllTextAsync(Path.Combine(copy, "settings.json"), """{ "SaveKey": """);
        var program = RunningGame.Start(Path.Combine(copy, "Vexmaw.dll"), folder);
        await EndsWithOneLine(program, "settings.json", "a broken settings.json");

        // The same path is a broken file, then a folder, then a pipe, and each has to go before
        // the next can take its name.
        File.Delete(Path.Combine(copy, "settings.json"));
        Directory.CreateDirectory(Path.Combine(copy, "settings.json"));
        program = RunningGame.Start(Path.Combine(copy, "Vexmaw.dll"), folder);
        await EndsWithOneLine(program, "settings.json is a folder", "a folder for settings.json");

        Directory.Delete(Path.Combine(copy, "settings.json"));
        // A start that hung on opening the pipe would be killed after 30 seconds in
        // EndsWithOneLine and fail there.
        await RunningGame.Tool("mkfifo", Path.Combine(copy, "settings.json"));
        program = RunningGame.Start(Path.Combine(copy, "Vexmaw.dll"), folder);
        await EndsWithOneLine(program, "settings.json is empty, or is no file", "a pipe for settings.json");
    }

    /// <summary>
    /// A pipe, whose opening would wait for a writer for ever, in the place of a file of the data folder is set aside,
    /// and the player reaches the title.
    /// </summary>
    public static async Task APipeInAFilesPlaceKeepsNoOneFromTheTitle(string folder)
    {
        string[] files = ["platform/profile.json", "platform/purchases.json", "log.txt", "log.lock", "preferences.json", "saves.journal"];
        foreach (var file in files)
        {
            var path = Path.Combine(folder, file);
            // Two of the files lie in a subfolder, which a fresh data folder does not have yet and
            // mkfifo would not make.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The rounds share one folder, so an earlier game may have left a real file here, and
            // mkfifo refuses a path that exists.
            File.Delete(path);
            await RunningGame.Tool("mkfifo", path);
            RunningGame game;
            try
            {
                game = await RunningGame.Launch(folder);
            }
            catch (CheckFailed failure)
            {
                // The failure is thrown again with the file's name, as the message from Launch
                // cannot tell which round it was.
                throw new CheckFailed($"With a pipe for {file}: {failure.Message}");
            }
            using var _ = game;
            await game.Until(sight => sight.Scene == SceneIndex.Title && sight.Buttons.ContainsKey("Options"), description: $"the title, with a pipe for {file}");
            if (file == files[0])
                await game.Look("title-past-a-pipe");
            game.CheckLog();
            await game.Signal("TERM");
            Check.That(game.Process.WaitForExit(TimeSpan.FromSeconds(20)), $"with a pipe for {file} the game ends on SIGTERM");
            // A pipe has the length 0, so this passes when nothing is at the path or when a file
            // with content is. It is looked at after the game has ended, when nothing more will be
            // written.
            Check.That(new FileInfo(path) is { Exists: false } or { Length: > 0 }, $"the pipe for {file} is set aside or replaced");
        }
    }

    /// <summary>
    /// Takes over the process and disposes of it. One that outlasts 30 seconds is killed and ends
    /// with 137, that is 128 and signal 9, so the upper bound on the code fails it even if its
    /// ending is complete by then.
    /// </summary>
    public static async Task EndsWithOneLine(Process process, string mentions, string cause)
    {
        using (process)
        {
            var ending = process.WaitForExitAsync();
            if (await Task.WhenAny(ending, Task.Delay(TimeSpan.FromSeconds(30))) != ending)
                process.Kill();
            var said = (await process.StandardError.ReadToEndAsync()).Trim();
            Check.That(
                ending.IsCompleted && process.ExitCode is > 0 and < 128 && !said.Contains('\n') && said.Contains(mentions),
                $"{cause} ends the program with one line about {mentions}, not: {said}");
        }
    }

    /// <summary>Also on a machine with no sound device, which this one is made to be, whatever it has.</summary>
    public static async Task EveryInstantPressArrives(string folder)
    {
        using var game = await RunningGame.Launch(folder, ("ALSOFT_DRIVERS", "none"));
        var size = await game.Size();
        Check.That(size == (1280, 720), $"the window opens at 1280 by 720, not {size.Width} by {size.Height}");
        Check.That(game.IsResizable, "the player may resize the window");
        await game.Until(sight => sight.Scene == SceneIndex.Title);
        await game.Click("Options");
        // The middle size is 4:3 and the others are 16:9, so the presses are also tried where the
        // canvas cannot fill the window.
        foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (1920, 1080) })
        {
            // The click that opens the options must have been taken before the window changes under it.
            await game.Until(sight => sight.Buttons.ContainsKey("Close"));
            await game.Resize(width, height);
            await game.Until(sight => sight.Buttons.ContainsKey("Close"));
            // The counts run on from the launch, so only the difference matters. In the first
            // round the click on Options has made Clicks 1, and 21 is awaited.
            var before = game.Sight;
            for (var i = 0; i < Presses; i++)
            {
                await game.Click(new Vector2(-620, 0));
                await game.Keys("key", "--delay", "0", "space");
            }
            // The counts must match exactly: a lost press and one counted twice both let the wait
            // run out.
            await game.Until(sight => sight.Clicks == before.Clicks + Presses && sight.Taps == before.Taps + Presses);
            await game.Look($"options-{width}x{height}");

            // A small button in a corner is hit only if the pointer is mapped rightly at this size.
            await game.Click("Close");
            await game.Until(sight => sight.Buttons.ContainsKey("Start"));
            await game.Click("Options");
        }
        Check.That(game.LogText.Contains("There is no sound device"), "with no sound device the game plays on in silence");
        game.CheckLog();
    }

    public static async Task KoreanSystemGetsKorean(string folder)
    {
        // LC_ALL outranks LANG, and Start sets it to English, so it has to be taken out for LANG
        // to count.
        using var game = await RunningGame.Launch(folder, ("LC_ALL", ""), ("LANG", "ko_KR.UTF-8"));
        await game.LookAtSplash("splash-ko");
        await game.Until(sight =>
            sight.Scene == SceneIndex.Title && sight.Texts.Exists(text => text.Any(letter => letter is >= '가' and <= '힣')));
        await game.Look("title-ko");
        game.CheckLog();
    }
}
