namespace Vexmaw.Bench;

/// <summary>One of the fights among which the busiest is looked for.</summary>
sealed record Fight(string Name, Func<Play> Begin)
{
    const int KillsPerWave = 25;

    /// <summary>The first wave, where every shot kills and saves, and then each look and each boss at the highest tier.</summary>
    static readonly Fight[] All =
    [
        Monsters(wave: 0),
        .. Enumerable.Range(12, 5).Select(Monsters),
        .. Enumerable.Range(12, 5).Select(Boss),
    ];

    public static Fight[] Chosen(bool brief) => brief ? [All[5], All[^1]] : All;

    /// <summary>Plays it, and leaves each step to the caller, who measures it.</summary>
    public void Play(float seconds, Action<Play> step)
    {
        using var game = Begin();
        var gunner = new Gunner();
        for (var frame = 0; frame < seconds * Time.FramesPerSecond; frame++)
        {
            // A boss has to live long enough to show all that he can do.
            game.Boss._hp = game.Boss._maxHP;
            gunner.Act();
            step(game);
        }
    }

    static Fight Monsters(int wave) => new($"wave {wave + 1}", () => Testing.Play.AtKills(wave * KillsPerWave + 1, Gunner.Equip));

    static Fight Boss(int wave) => new($"boss {wave + 1}", () => Testing.Play.BossEntrance(wave, new() { Arrange = Gunner.Equip }));
}
