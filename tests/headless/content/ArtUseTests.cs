using System.Text.RegularExpressions;

namespace Vexmaw.Tests;

/// <summary>Sprites, rigs, effects and clips: nothing that is named is missing, and nothing that is there is unused.</summary>
public sealed class ArtUseTests(Census census) : IClassFixture<Census>
{
    static readonly HashSet<string> NamedInCode =
        [.. Sources.Spelled.Where(mention => mention.File.StartsWith("src/")).Select(mention => mention.Name)];

    static readonly Dictionary<string, string> ArtFiles =
        Sources.Files("content/art", "*.svg").ToDictionary(file => Path.GetFileNameWithoutExtension(file));

    static IEnumerable<Mention> ClipSets =>
        Sources.Files("content/clips", "*.clips").Select(file => new Mention(SetOf(file), file));

    static IEnumerable<Mention> Events => ClipSets.SelectMany(set =>
        Assets.Clips(set.Name).Clips.SelectMany(clip => clip.Events).Select(call => set with { Name = call.Name }));

    [Fact]
    public void WhateverIsNamedExists()
    {
        var sprites = Sources.Spelled
            .Where(mention => mention.Name.Split('/') is [var sheet, [.., not '_']] && ArtFiles.ContainsKey(sheet))
            .Concat(Arguments(@"new Image|new SpriteRenderer|Assets\.Sprite|Theme\.Picture"));
        Sources.AssertNone("No such sprite", sprites.Where(sprite => Assets.TrySprite(sprite.Name) is null));
        Sources.AssertNone("No such rig",
            Arguments(@"Rig\.Create").Where(name => !Assets.Index.Rigs.Exists(rig => rig.Name == name.Name)));
        Sources.AssertNone("No such effect",
            Arguments(@"ParticleSystem\.Create|\bEffect").Where(effect => !Assets.AllEffects.ContainsKey(effect.Name)));
        Sources.AssertNone("No such clips",
            Arguments(@"new Animator|Assets\.Clips").ExceptBy(ClipSets.Select(set => set.Name), set => set.Name));
    }

    [Fact]
    public void EverySpriteAndRigIsUsed()
    {
        var ofEffects = Assets.AllEffects.Values.SelectMany(emitters => emitters).Select(emitter => emitter.Sprite);
        var ofRigs = Assets.Index.Rigs.Where(rig => census.Rigs.Contains(rig.Name) || NamedInCode.Contains(rig.Name))
            .SelectMany(rig => rig.Skins.DefaultIfEmpty()
                .SelectMany(skin => rig.Parts.Select(part => rig.SpriteName(part.Name, skin))));
        Sources.AssertNone("Never shown", Assets.Index.Sprites.Select(sprite => sprite.Name)
            .Except([.. census.Sprites, .. NamedInCode, .. ofEffects, .. ofRigs])
            .Select(name => new Mention(name, ArtFiles[name.Split('/')[0]])));
    }

    [Fact]
    public void EveryEffectIsUsed() => Sources.AssertNone("Never played", Sources.Files("content/effects", "*.json")
        .SelectMany(file => Emitter.Parse(Sources.Read(file)).Keys.Select(name => new Mention(name, file)))
        .Where(effect => !census.Effects.Contains(effect.Name) && !NamedInCode.Contains(effect.Name)));

    [Fact]
    public void EveryClipSetIsOnAnAnimatorThatHasItsTargetsAndReceivesItsEvents()
    {
        Sources.AssertNone("On no animator that the census met", ClipSets.Where(set => !census.ClipSets.Contains(set.Name)));
        Sources.AssertNone("Loose ends", census.LooseEnds);
        Sources.AssertNone("Nothing receives", Events.Where(call => !census.Received.Contains((SetOf(call.File), call.Name))));
    }

    /// <summary>The monsters' and the bosses' relays are checked beside their clips.</summary>
    [Fact]
    public void EveryMethodOfAnEventRelayIsCalledByAClip()
    {
        string[] relays = [.. Sources.Files("src/game/battle", "*Event.cs"), .. Sources.Files("src/game/frontend", "*Event.cs")];
        Sources.AssertNone("No clip calls", Sources.Find(new Regex(@"public void (\w+)\("), relays)
            .ExceptBy(census.Received.Select(call => call.Event), method => method.Name));
    }

    [Fact]
    public void EveryClipCanBeStarted()
    {
        HashSet<string> asked = [.. Sources.Spelled.Select(mention => mention.Name), .. Enum.GetNames<E.STATSTYPE>()];
        var numbered = Sources.Find(new Regex(@"\$""([\w@]+){"), Sources.Code).Select(stem => stem.Name).ToHashSet();
        Sources.AssertNone("Never started",
            ClipSets.SelectMany(file => Unreached(Assets.Clips(file.Name)).Select(clip => file with { Name = clip.Name })));

        bool IsAskedFor(string name) => asked.Contains(name) || numbered.Contains(name[..^1]);

        IEnumerable<Clip> Unreached(ClipSet set) => set.Clips.Where(clip => clip.State != set.DefaultState
            && !clip.Triggers.Append(clip.State).Append(clip.Name).Any(IsAskedFor)
            && !set.Clips.Any(other => other.Next == clip.State));
    }

    static string SetOf(string file) => Path.GetFileNameWithoutExtension(file);

    /// <summary>The first argument of those calls, wherever the code spells it out.</summary>
    static IEnumerable<Mention> Arguments(string calls) =>
        Sources.Find(new Regex($"(?:{calls})\\(\"([^\"]+)\"[,)]"), Sources.Code);
}
