namespace Vexmaw.Testing;

/// <summary>
/// A player's eyes. From the wind-ups and the missiles on screen it judges when each blow will land, as someone does who
/// has seen these moves before. It knows nothing of what a monster will do next.
/// </summary>
public sealed class Lookout
{
    public const int MostBlowsInSight = 16;

    /// <summary>Where blows meet the hero's guard.</summary>
    const float GuardX = -3.3f;

    const float LoopingFlightTime = 0.8f;

    readonly List<Flight> flights = new(MostBlowsInSight);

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

    static void WatchFigure(SequenceUnit unit, List<float> landings)
    {
        if (!unit._live || unit._animator is not { Clip: { } clip } animator)
            return;

        // A figure frozen by a just guard is expected to go on at once.
        var speed = animator.Speed > 0 ? animator.Speed : 1;
        var announced = AttackAfter(clip) is { } state ? animator.Clips.Find(state) : null;
        var events = (announced ?? clip).Events;
        for (var i = 0; i < events.Count; i++)
        {
            var left = announced is null
                ? (events[i].Time - animator.StateTime) / speed
                : (clip.Length - animator.StateTime) / speed + events[i].Time;
            if (left > 0 && MoveOf(events[i]) is { } move)
                landings.Add(Time.Now + left + move.Pace * (unit.Owner.Position.X - move.Reach - GuardX));
        }
    }

    /// <summary>A monster's wind-up is a clip of its own, whose pose tells which attack follows it.</summary>
    static string? AttackAfter(Clip clip) => clip.State switch
    {
        "PreAttack" => "Attack1",
        "PreAttack2" => "Attack2",
        "PreAttack3" => "Attack3",
        _ => null,
    };

    /// <summary>A throw's flight is guessed from the distance, until the missile can be judged in the air.</summary>
    static Move? MoveOf(ClipEvent happening) => happening.Name switch
    {
        "EventAttackActive" or "AttackActive" or "EventBoss3Attack1" or "EventLastBossAttack7Effect"
            or "EventBoss4Attack1" or "EventBoss4Attack2" or "EventBoss4Attack3" or "EventBoss4Attack4"
            or "EventLastBossAttack1" or "EventLastBossAttack2" or "EventLastBossAttack3" or "EventLastBossAttack4"
            or "EventLastBossAttack5" or "EventLastBossAttack6" => new Move(Pace: 0, Reach: 0),
        "EventMonsterSkill1" or "EventMonsterSkill2" => new Move(Pace: 0.2f, Reach: 0.6f),
        "EventMonsterSkill3" => new Move(Pace: 0.1f, Reach: 1),
        _ when BossBlows.Includes(happening) => new Move(Pace: 0.2f, Reach: 1.5f),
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

    /// <param name="Pace">A missile's seconds per unit of distance; 0 for a blow that lands at once.</param>
    /// <param name="Reach">How far in front of the thrower it sets out.</param>
    readonly record struct Move(float Pace, float Reach);

    readonly record struct Flight(SceneObject Missile, float SeenAt, float SeenX);
}
