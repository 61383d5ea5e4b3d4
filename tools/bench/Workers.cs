using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace Vexmaw.Bench;

/// <summary>Plays games side by side. One process holds one game, so each job runs in a copy of this program.</summary>
static class Workers
{
    public const string Command = "worker";

    /// <summary>Calls a static method once for each input, which travels as JSON, as its result does.</summary>
    public static TResult[] Map<TInput, TResult>(Func<TInput, TResult> job, IEnumerable<TInput> inputs, int workers)
    {
        if (!job.Method.IsStatic)
            throw new ArgumentException("Another process can only call a static method.", nameof(job));

        var queue = inputs.ToArray();
        var results = new TResult[queue.Length];
        Parallel.ForEach(
            System.Collections.Concurrent.Partitioner.Create(0, queue.Length, rangeSize: 1),
            new ParallelOptions { MaxDegreeOfParallelism = workers },
            range => results[range.Item1] = Call<TResult>(job.Method, JsonSerializer.Serialize(queue[range.Item1])));
        return results;
    }

    /// <summary>The worker's side: the result is the last line that it prints.</summary>
    public static int Serve(string type, string method, string input)
    {
        const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

        var job = Type.GetType(type, throwOnError: true)!.GetMethod(method, AnyStatic)!;
        var result = job.Invoke(null, [JsonSerializer.Deserialize(input, job.GetParameters()[0].ParameterType)]);
        Console.WriteLine(JsonSerializer.Serialize(result));
        return 0;
    }

    static TResult Call<TResult>(MethodInfo job, string input)
    {
        string[] arguments =
            [typeof(Workers).Assembly.Location, Command, job.DeclaringType!.AssemblyQualifiedName!, job.Name, input];
        using var worker = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var output = worker.StandardOutput.ReadToEnd();
        worker.WaitForExit();
        if (worker.ExitCode != 0)
            throw new InvalidOperationException($"{job.Name}({input}) ended with the code {worker.ExitCode}.");
        return JsonSerializer.Deserialize<TResult>(output.TrimEnd().Split('\n')[^1])!;
    }
}
