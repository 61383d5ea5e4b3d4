/*
 * Runs the gallery from the command line. Main reads the options, finds the sets by reflection and
 * runs a single frame, in whose Update each chosen set is played once for each language. Shoot
 * gives every set an Album of its own and adds its failures to a shared count, which decides the
 * exit code: 0 for none, 1 for some, 2 when no set matches.
 */
using System.Globalization;
using System.Reflection;
using Vexmaw.Desktop;

namespace Vexmaw.Gallery;

/// <summary>Plays the scripts of shots/ and saves what the real renderer draws: the game's contact sheet.</summary>
sealed class Program(MethodInfo[] sets, string[] languages, string folder, int width, int height) : GameWindow(width, height)
{
    int problems;

    static int Main(string[] arguments)
    {
        var names = arguments.ToList();
        // The options are taken out first, so that what stays in the list can only be names of
        // sets.
        var languages = TakeOption(names, "--language", "en,ko").Split(',');
        var folder = TakeOption(names, "--out", Path.Combine("out", "gallery"));
        var size = TakeOption(names, "--size", "1280x720").Split('x')
            .Select(side => int.Parse(side, CultureInfo.InvariantCulture)).ToArray();

        // Any public static method in this assembly whose only parameter is an Album becomes a
        // set, with no list to keep up.
        var all = typeof(Program).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Where(method => method.GetParameters() is [var only] && only.ParameterType == typeof(Album))
            .ToArray();
        // A class name picks all its sets, so "HeroShots" runs every one in that class. Case
        // matters, and an unknown name goes unnoticed as long as another matches.
        var sets = names.Count == 0
            ? all
            : [.. all.Where(set => names.Contains(set.Name) || names.Contains(set.DeclaringType!.Name))];
        if (sets.Length == 0)
        {
            Console.Error.WriteLine($"The sets are: {string.Join(' ', all.Select(set => set.Name))}");
            return 2;
        }

        using var gallery = new Program(sets, languages, folder, size[0], size[1]);
        gallery.RunOneFrame();
        return gallery.problems == 0 ? 0 : 1;
    }

    protected override void Update(Microsoft.Xna.Framework.GameTime gameTime)
    {
        // The sets start their games through the harness, so it needs the renderer before the
        // first of them runs.
        Harness.Display = Renderer;
        foreach (var language in languages)
        {
            PlayOptions.DefaultLanguage = language;
            foreach (var set in sets)
                Shoot(set, new Album(Path.Combine(folder, language), set.Name, Renderer));
        }
    }

    static string TakeOption(List<string> arguments, string name, string fallback)
    {
        var index = arguments.IndexOf(name);
        // A name at the very end has no value, so it yields the fallback and stays in the list.
        if (index < 0 || index + 1 == arguments.Count)
            return fallback;
        var value = arguments[index + 1];
        arguments.RemoveRange(index, 2);
        return value;
    }

    void Shoot(MethodInfo set, Album album)
    {
        try
        {
            // Invoke wraps what a set throws in a TargetInvocationException, so a broken set is
            // counted and the next one still runs.
            set.Invoke(null, [album]);
        }
        catch (TargetInvocationException failure)
        {
            problems++;
            Console.Error.WriteLine($"{set.Name} failed: {failure.InnerException}");
        }
        // Also closes after a failure, which keeps the pictures taken up to then.
        album.Close();
        problems += album.Misfits;
    }
}
