/*
 * Picks a command by the first argument, prints its figures as they arrive and exits with 0 if all
 * are met, 1 after a miss and 2 for an unknown command.
 */
namespace Vexmaw.Bench;

/// <summary>Measures the game, prints each figure beside its budget, and fails if one is missed.</summary>
static class Program
{
    const string DefaultCommand = "speed";

    static readonly Dictionary<string, Func<Options, IEnumerable<Figure>>> Commands = new()
    {
        ["balance"] = Balance.Measure,
        ["monkey"] = MonkeyCommand.Run,
        ["speed"] = Speed.Measure,
    };

    static int Main(string[] arguments)
    {
        // Checked first, as Workers starts this same program with these four arguments to run one
        // job.
        if (arguments is [Workers.Command, var type, var method, var input])
            return Workers.Serve(type, method, input);

        // With an option in front, such as --brief, the default command runs and keeps all the
        // arguments.
        var named = arguments is [[not '-', ..], ..];
        if (!Commands.TryGetValue(named ? arguments[0] : DefaultCommand, out var command))
        {
            Console.Error.WriteLine($"The commands are: {string.Join(' ', Commands.Keys)}");
            return 2;
        }

        var missed = false;
        foreach (var figure in command(new Options(named ? arguments[1..] : arguments)))
        {
            Console.WriteLine(figure);
            missed |= !figure.Ok;
        }
        return missed ? 1 : 0;
    }
}
