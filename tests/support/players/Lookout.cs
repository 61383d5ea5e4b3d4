namespace Vexmaw.Testing;

/// <summary>
/// A player's eyes. From the wind-ups and the missiles on screen it judges when each blow will land, as someone does who
/// has seen these moves before. It knows nothing of what a monster will do next.
/// </summary>
public sealed class Lookout
{
    /// <summary>Where blows meet the hero's guard.</summary>
    const float GuardX = -3.3f;

    const float LoopingFlightTime = 0.8f;

    readonly Dictionary<Clip, Move[]> moves = [];
    readonly List<Flight> flights = [];

    /// <summary>Fills the list with the game times at which the blows in sight will land.</summary>
    public void Look(List<float> landings)
    {
        landings.Clear();
        var enemies = GameManager.Instance._enemyManager;
        foreach (var monster in enemies._enemyLive)
            WatchFigure(monster, landings);
        WatchFigure(enemies._bossEnemy, landings);
        WatchMissiles(landings);
    }

    void WatchFigure(SequenceUnit unit, List<float> landings)
    {
        if (!unit._live || unit._animator is not { Clip: { } clip } animator)
            return;
        if (!moves.TryGetValue(clip, out var known))
            moves[clip] = known = Learn(clip, animator.Clips);

        // A figure frozen by a just guard is expected to go on at once.
        var speed = animator.Speed > 0 ? animator.Speed : 1;
        foreach (var move in known)
        {
            var left = move.ClipTime - animator.StateTime;
            if (left > 0 || move.Follow > 0)
                landings.Add(Time.Now + left / speed + move.Follow + move.Pace * (unit.Owner.Position.X - move.Reach - GuardX));
        }
    }

    /// <summary>A monster's wind-up is a clip of its own, whose pose tells which attack follows it.</summary>
    static Move[] Learn(Clip clip, ClipSet set)
    {
        const string WindUp = "PreAttack";

        if (!clip.State.StartsWith(WindUp, StringComparison.Ordinal))
            return [.. clip.Events.Select(MoveOf).OfType<Move>()];
        var attack = set.Find("Attack" + (clip.State == WindUp ? "1" : clip.State[WindUp.Length..]))!;
        return [.. Learn(attack, set).Select(move => move with { ClipTime = clip.Length, Follow = move.ClipTime })];
    }

    /// <summary>A throw's flight is guessed from the distance, until the missile can be judged in the air.</summary>
    static Move? MoveOf(ClipEvent happening) => happening.Name switch
    {
        "EventAttackActive" or "AttackActive" or "EventBoss3Attack1" or "EventLastBossAttack7Effect"
            or "EventBoss4Attack1" or "EventBoss4Attack2" or "EventBoss4Attack3" or "EventBoss4Attack4"
            or "EventLastBossAttack1" or "EventLastBossAttack2" or "EventLastBossAttack3" or "EventLastBossAttack4"
            or "EventLastBossAttack5" or "EventLastBossAttack6" => new Move(happening.Time),
        "EventMonsterSkill1" or "EventMonsterSkill2" => new Move(happening.Time, Pace: 0.2f, Reach: 0.6f),
        "EventMonsterSkill3" => new Move(happening.Time, Pace: 0.1f, Reach: 1),
        _ when BossBlows.Includes(happening) => new Move(happening.Time, Pace: 0.2f, Reach: 1.5f),
        _ => null,
    };

    void WatchMissiles(List<float> landings)
    {
        flights.RemoveAll(static flight => flight.Missile.IsDestroyed);
        var scene = GameManager.Instance.Owner;
        while (scene.Parent is { } parent && parent != Scenes.Root)
            scene = parent;
        for (var i = 0; i < scene.Children.Count; i++)
        {
            if (scene.Children[i] is { Name: "Missile" } missile && !IsFollowed(missile))
                flights.Add(new Flight(missile, Time.Now, missile.Position.X));
        }

        foreach (var (missile, seenAt, seenX) in flights)
        {
            var x = missile.Position.X;
            if (missile.TryGet<DarkballBezier>() is not null)
                landings.Add(seenAt + LoopingFlightTime);
            else if (x < seenX)
                landings.Add(Time.Now + (x - GuardX) / (seenX - x) * (Time.Now - seenAt));
        }
    }

    bool IsFollowed(SceneObject missile)
    {
        foreach (var flight in flights)
        {
            if (flight.Missile == missile)
                return true;
        }
        return false;
    }

    /// <param name="Follow">The seconds from that point of the clip to the blow or the throw.</param>
    /// <param name="Pace">A missile's seconds per unit of distance.</param>
    /// <param name="Reach">How far in front of the thrower it sets out.</param>
    sealed record Move(float ClipTime, float Follow = 0, float Pace = 0, float Reach = 0);

    readonly record struct Flight(SceneObject Missile, float SeenAt, float SeenX);
}
