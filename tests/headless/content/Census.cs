/*
 * Plays the game through its main scenes once, in the constructor, and gathers by reflection what
 * the live objects hold. At each stop Count starts a fresh walk from Scenes.Root; Visit follows
 * fields and collections and sorts sprites, rigs, effects and animators into the public sets,
 * while Check compares an animator's clips with the object that owns it. The sets grow from stop
 * to stop, so they are complete only when the constructor has returned.
 */
using System.Collections;
using System.Reflection;

namespace Vexmaw.Tests;

/// <summary>Tours the real scenes once, and notes all the content that their objects hold, shown or not.</summary>
public sealed class Census
{
    readonly HashSet<object> visited = new(ReferenceEqualityComparer.Instance);

    public Census()
    {
        var settings = new PlayOptions().Settings with { OlderUpgradeScreen = true };
        using var game = Play.Launch(new() { Settings = settings });
        Count();

        game.UntilScene(SceneIndex.Title);
        game.Run(seconds: 2);
        foreach (var button in (string[])["TEXT_MENU_UPGRADE", "TEXT_MENU_ACHIEVE", "TEXT_MENU_OFFERS"])
        {
            game.Click(button);
            game.Run(seconds: 0.5f);
            Count();
            game.Press(Key.Escape);
        }
        PlatformServices.Current.Interstitials.Show(AdvertLocation.Default);
        game.Run(seconds: 0.5f);
        Count();
        game.Press(Key.Escape);

        foreach (var scene in (int[])[SceneIndex.Loading, SceneIndex.Battle, SceneIndex.Ending])
        {
            Scenes.Load(scene);
            game.UntilScene(scene);
            Count();
        }

        // Shields are built only for a hero who is blessed with them.
        game.LoadBattle();
        PassiveManager.Instance.AdsBuffFlag = true;
        game.Press(Key.Escape);
        Count();
    }

    public HashSet<string> Sprites { get; } = [];
    public HashSet<string> Rigs { get; } = [];
    public HashSet<string> Effects { get; } = [];
    public HashSet<string> ClipSets { get; } = [];

    /// <summary>Each track that moves nothing, and each event that fires unasked with nothing to receive it.</summary>
    public List<string> LooseEnds { get; } = [];

    /// <summary>The events that some animator of their set can deliver. A figure that only poses need not.</summary>
    public HashSet<(string Set, string Event)> Received { get; } = [];

    void Count()
    {
        // Only the record of visited objects is emptied. An object seen at an earlier stop may
        // hold something new by now, so it has to be walked again.
        visited.Clear();
        Visit(Scenes.Root);
    }

    void Visit(object? held)
    {
        // Strings must be turned away here, or they would be walked letter by letter as sequences.
        // The failed Add ends cycles, such as a child and its parent that hold each other.
        if (held is null or string or Component { Owner.IsDestroyed: true } || !visited.Add(held))
            return;
        switch (held)
        {
            case Sprite sprite:
                Sprites.Add(sprite.Name);
                return;
            case RigData rig:
                Rigs.Add(rig.Name);
                return;
            case Emitter emitter:
                // An emitter is matched by identity with the first one of each effect, so an
                // effect is noted only when that first emitter is reached.
                Effects.UnionWith(Assets.AllEffects.Keys.Where(name => ReferenceEquals(Assets.Effect(name)[0], emitter)));
                return;
            case Animator animator:
                Check(animator);
                return;
            case IDictionary map:
                Visit(map.Values);
                return;
            case IEnumerable items and not IEnumerable<byte>:
                foreach (var item in items)
                    Visit(item);
                return;
        }

        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // DeclaredOnly with a climb through the base types is needed because GetFields leaves out
        // the private fields of a base class. The climb stops at the first type outside the game's
        // namespace, so library objects are not opened.
        for (var type = held.GetType(); type?.Namespace?.StartsWith(nameof(Vexmaw)) == true; type = type.BaseType)
        {
            foreach (var field in type.GetFields(Own).Where(field => !field.FieldType.IsValueType))
                Visit(field.GetValue(held));
        }
    }

    void Check(Animator animator)
    {
        var (set, owner) = (animator.Clips, animator.Owner);
        var file = $"content/clips/{set.Name}.clips";
        ClipSets.Add(set.Name);
        LooseEnds.AddRange(set.Targets.Where(target => target != "." && owner.Find(target) is null)
            .Select(target => $"{file}: {owner} has no \"{target}\""));
        foreach (var clip in set.Clips)
        {
            // An unreceived event is a loose end only in the default state's clip. For other
            // clips, an event that no animator of the set receives shows only by its absence from
            // Received.
            foreach (var call in animator.EventsOf(clip))
            {
                if (ClipEvents.HasReceiver(owner, call))
                    Received.Add((set.Name, call.Name));
                else if (clip.State == set.DefaultState)
                    LooseEnds.Add($"{file}: nothing on {owner} receives {call.Name}");
            }
        }
    }
}
