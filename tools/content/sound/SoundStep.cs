namespace Vexmaw.ContentTool.Sound;

/// <summary>Synthesises every effect and every piece of music into a wave file of its own.</summary>
sealed class SoundStep : IBakeStep
{
    static readonly string CodeHash = Bakery.HashOwnSources(IsOwnSource);

    public static bool IsOwnSource(string resource) => resource.StartsWith("sound", StringComparison.Ordinal);

    public void Bake(ContentFolder content, Bakery bakery)
    {
        var book = new SoundBook();
        foreach (string file in content.Files("sounds", "*.sounds"))
            bakery.Attempt(file, () => book.Read(file));

        // The music takes longest, so it starts first.
        bakery.Make([.. book.All("music").Concat(book.All("effect")).Select(sound => Job(sound, book))]);
    }

    static BakeJob Job(Block sound, SoundBook book)
    {
        string name = $"sounds/{sound.Name}.wav";
        return new BakeJob(name, [], Run) { Fingerprint = CodeHash + book.TextBehind(sound) };

        void Run(OutputPath output) => ContentException.Blame(sound.Head.File, () => Render(sound, book)).Save(output(name));
    }

    static Master Render(Block sound, SoundBook book)
    {
        var mix = new Mix();

        // A seed from the name gives each sound its own noise, the same at every bake.
        var chance = new Random(sound.Name.Aggregate(0, (seed, letter) => unchecked(seed * 31 + letter)));
        if (sound.Kind == "music")
        {
            sound.Head.Allow("level room bpm");
            double seconds = new Score(sound, book).Play(mix, chance);
            return new Master(sound.Head, mix, sound.Head.Words.Contains("once") ? null : seconds);
        }

        sound.Head.Allow("level room loop");
        new Patch(sound, book).Play(mix, chance);
        return new Master(sound.Head, mix, sound.Head.Number("loop"));
    }
}
