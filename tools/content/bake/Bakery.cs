using System.Collections.Concurrent;
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Vexmaw.ContentTool.Sound;

namespace Vexmaw.ContentTool;

/// <summary>Bakes one kind of source, by handing jobs to <see cref="Bakery.Make"/>.</summary>
interface IBakeStep
{
    void Bake(ContentFolder content, Bakery bakery);
}

/// <summary>A unit of work that is skipped while its inputs and the tool stay as they were.</summary>
/// <param name="Name">Unique among all jobs, and the same from one bake to the next.</param>
/// <param name="Inputs">Every file that the result depends on; the first is blamed for a failure that names no other.</param>
/// <param name="Run">Does the work, asking for the path of each file that it writes.</param>
sealed record BakeJob(string Name, IReadOnlyList<string> Inputs, Action<OutputPath> Run)
{
    /// <summary>Whatever else the result depends on: the hash of a step's own code, or a source that is part of a file.</summary>
    public string Fingerprint { get; init; } = "";
}

/// <summary>Claims a file of the baked content by its relative name, and gives the path to write it to.</summary>
delegate string OutputPath(string name);

/// <summary>Runs the steps of a bake in parallel, remembers what each job made, and removes what no job makes any more.</summary>
public sealed class Bakery
{
    /// <summary>The bake's own notes, which are no part of the game.</summary>
    public const string NotesFolder = ".bake";

    const string LedgerFile = NotesFolder + "/ledger.json";

    static readonly IBakeStep[] Steps =
        [new ArtStep(), new SoundStep(), new ClipStep(), new EffectStep(), new FontStep(), new CopyStep()];

    /// <summary>The synthesiser has a hash of its own, so that work on it does not bake the art again.</summary>
    static readonly string ToolHash = HashOwnSources(name => !SoundStep.IsOwnSource(name));

    readonly ContentFolder baked;
    readonly Dictionary<string, Receipt> previous;
    readonly ConcurrentDictionary<string, Receipt> current = [];
    readonly ConcurrentQueue<string> errors = [];
    int jobsRun;

    /// <summary>The jobs of the step that the running code belongs to, which its parallel jobs inherit.</summary>
    static readonly AsyncLocal<Tally?> StepTally = new();

    sealed class Tally
    {
        public int Run;
        public int Kept;
    }

    Bakery(string output)
    {
        baked = new ContentFolder(output);
        previous = ReadLedger(baked.PathOf(LedgerFile));
    }

    sealed record Receipt(string Hash, List<string> Outputs);

    /// <summary>Brings <paramref name="output"/> up to date. The folder is the bake's own: anything else in it goes.</summary>
    public static (int JobsRun, string[] Errors) Bake(ContentFolder content, string output)
    {
        var bakery = new Bakery(output);
        string notes = Path.Combine(output, NotesFolder);
        if (!Directory.Exists(notes) && bakery.baked.Files("").Length > 0)
            throw new ContentException(output, "the folder holds files that no bake made");

        // Without a ledger, a bake that is cut short cannot pass for a whole one.
        Directory.CreateDirectory(notes);
        File.Delete(bakery.PathOf(LedgerFile));
        Console.WriteLine($"Baking {content.Root} into {output}; the first time takes minutes.");
        Parallel.ForEach(Steps, step => bakery.Attempt(content.Root, () => bakery.Run(step, content)));
        bakery.RemoveStaleOutputs();
        BakedJson.Write(bakery.PathOf(LedgerFile), bakery.current);
        return (bakery.jobsRun, [.. bakery.errors.Distinct().Order(StringComparer.Ordinal)]);
    }

    internal string PathOf(string output) => baked.PathOf(output);

    /// <summary>Says what a step baked once it is done, so that a long first build tells what it is doing.</summary>
    void Run(IBakeStep step, ContentFolder content)
    {
        var tally = StepTally.Value = new Tally();
        var watch = Stopwatch.StartNew();
        try
        {
            step.Bake(content, this);
        }
        finally
        {
            string name = step.GetType().Name.Replace("Step", "", StringComparison.Ordinal).ToLowerInvariant();
            Console.WriteLine($"  {name}: {tally.Run} baked, {tally.Kept} up to date ({watch.Elapsed.TotalSeconds:0.0} s)");
        }
    }

    /// <summary>Runs those of the jobs that are out of date, in parallel, and tells whether all of them stand.</summary>
    internal bool Make(params IReadOnlyList<BakeJob> jobs)
    {
        var oneByOne = Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, job => Attempt(job.Inputs.FirstOrDefault() ?? job.Name, () => Update(job)));
        return jobs.All(job => current.ContainsKey(job.Name));
    }

    /// <summary>Notes a failure and carries on, so that one bake reports every bad source.</summary>
    internal void Attempt(string file, Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            errors.Enqueue((error as ContentException ?? new ContentException(file, error.Message)).Message);
        }
    }

    void Update(BakeJob job)
    {
        string hash = Hash(job);
        var tally = StepTally.Value;
        if (!previous.TryGetValue(job.Name, out var receipt) || receipt.Hash != hash || !receipt.Outputs.All(Exists))
        {
            Interlocked.Increment(ref jobsRun);
            if (tally is not null)
                Interlocked.Increment(ref tally.Run);
            receipt = new Receipt(hash, []);
            job.Run(name =>
            {
                lock (receipt)
                    receipt.Outputs.Add(name);
                Directory.CreateDirectory(Path.GetDirectoryName(PathOf(name))!);
                return PathOf(name);
            });
        }
        else if (tally is not null)
        {
            Interlocked.Increment(ref tally.Kept);
        }
        current[job.Name] = receipt;

        bool Exists(string output) => File.Exists(PathOf(output));
    }

    void RemoveStaleOutputs()
    {
        var wanted = current.Values.SelectMany(receipt => receipt.Outputs).ToHashSet();
        foreach (string file in baked.Files("").Where(file => !wanted.Contains(baked.NameOf(file))))
            File.Delete(file);
    }

    static string Hash(BakeJob job)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(ToolHash + job.Fingerprint));
        foreach (string input in job.Inputs)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(Path.GetFileName(input)));
            hash.AppendData(File.ReadAllBytes(input));
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>The tool embeds the code that shapes its output, so there is no format number to forget to raise.</summary>
    internal static string HashOwnSources(Func<string, bool> chosen)
    {
        var tool = typeof(Bakery).Assembly;
        using var sources = new MemoryStream();
        foreach (string name in tool.GetManifestResourceNames().Where(chosen).Order(StringComparer.Ordinal))
            tool.GetManifestResourceStream(name)!.CopyTo(sources);
        return Convert.ToHexString(SHA256.HashData(sources.ToArray()));
    }

    static Dictionary<string, Receipt> ReadLedger(string path)
    {
        try
        {
            return BakedJson.Read<Dictionary<string, Receipt>>(path);
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            return [];
        }
    }
}
