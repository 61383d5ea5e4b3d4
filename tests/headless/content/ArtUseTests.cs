/*
 * Sets the names of art found in the source, the pages and the clips against the art that is
 * there, in both directions. Sources gathers names as Mentions, which keep the file they stand in,
 * and Assets supplies the sprites, rigs, effects and clips. The searches for unused art also draw
 * on the Census fixture, which the tests of this class share, because a name put together at run
 * time is not spelled out in the code. The tests narrow their lists to the offenders and pass them
 * to Sources.AssertNone.
 */
using System.Text.RegularExpressions;
using Vexmaw.LocalServices;

namespace Vexmaw.Tests;

/// <summary>Sprites, rigs, effects and clips: nothing that is named is missing, and nothing that is there is unused.</summary>
public sealed partial class ArtUseTests(Census census) : IClassFixture<Census>
{
    /// <summary>
    /// Only mentions under src/ count, so art that nothing but a test names is still reported as
    /// unused.
    /// </summary>
    static readonly HashSet<string> NamedInCode =
        [.. Sources.Spelled.Where(mention => mention.File.StartsWith("src/")).Select(mention => mention.Name)];

    /// <summary>
    /// Keyed by the bare file name, so two drawings of the same name would throw here.
    /// </summary>
    static readonly Dictionary<string, string> ArtFiles =
        Sources.Files("content/art", "*.svg").ToDictionary(file => Path.GetFileNameWithoutExtension(file));

    static IEnumerable<Mention> ClipSets =>
        Sources.Files("content/clips", "*.clips").Select(file => new Mention(SetOf(file), file));

    /// <summary>
    /// The name becomes the event's while the file stays, so SetOf can still tell which clip set it
    /// came from.
    /// </summary>
    static IEnumerable<Mention> Events => ClipSets.SelectMany(set =>
        Assets.Clips(set.Name).Clips.SelectMany(clip => clip.Events).Select(call => set with { Name = call.Name }));

    [Fact]
    public void WhateverIsNamedExists()
    {
        // Spelled text is taken for a sprite when it has one slash, a known sheet before it and an
        // ending other than an underscore. Thus hero/arm would be looked up if hero were a sheet,
        // while hero/arm_ is passed over as a mere stem. Arguments of the calls below are checked
        // whatever their form.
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

    /// <summary>Each figure of a page, as the game reads it, stands in a state of its rig's clips and shows parts it has.</summary>
    [Fact]
    public void EveryFigureOfAPageIsPosedInAStateOfItsClips()
    {
        var pages = Sources.Files("content/pages", "*.html").Select(file => (File: file, Html: Sources.Read(file))).ToList();
        var poses = new List<(Mention Rig, PagePose Pose)>();
        var shown = new List<(Mention Part, string Rig)>();
        var unread = new List<Mention>();
        foreach (var (file, html) in pages)
        {
            foreach (var figure in PageText.Parse(html).Entries.Select(entry => entry.Figure).OfType<PageFigure>())
            {
                // The poses of the props are checked along with the figure's own, each under the
                // rig that it names.
                poses.AddRange(figure.Props.Select(prop => prop.Pose).Prepend(figure.Pose)
                    .Select(pose => (new Mention(pose.Rig, file), pose)));
                // Shown parts are looked for in the figure's rig, not in those of its props.
                shown.AddRange(figure.Shown.Select(part => (new Mention(part, file), figure.Pose.Rig)));
            }
            // A pose that cannot be read leaves its card without a figure, and says nothing.
            unread.AddRange(Sources.Find(FigureAttribute(), [file]).Where(figure => PagePose.From(figure.Name) is null));
            // One attribute may hold several props parted by semicolons. Empty pieces are not
            // dropped, so one left by a trailing semicolon is tested too.
            unread.AddRange(Sources.Find(PropsAttribute(), [file])
                .SelectMany(props => props.Name.Split(';', StringSplitOptions.TrimEntries).Select(prop => props with { Name = prop }))
                .Where(prop => PageFigure.Prop(prop.Name) is null));
        }

        var rigs = Assets.Index.Rigs.ToDictionary(rig => rig.Name);
        HashSet<string> clipSets = [.. ClipSets.Select(set => set.Name)];
        Sources.AssertNone("No such figure", unread);
        // Without this, a parser that found no figures would let the checks below pass on empty
        // lists.
        Assert.NotEmpty(poses);
        Sources.AssertNone("No such rig", poses.Select(pose => pose.Rig).Where(rig => !rigs.ContainsKey(rig.Name)));
        Sources.AssertNone("No such clips", poses.Select(pose => pose.Rig).Where(rig => !clipSets.Contains(rig.Name)));
        // Poses whose clip set is unknown are skipped here, having been reported by the check
        // before.
        Sources.AssertNone("No such state", poses.Where(pose => clipSets.Contains(pose.Pose.Rig)
            && Assets.Clips(pose.Pose.Rig).Find(pose.Pose.State) is null).Select(pose => pose.Rig with { Name = $"{pose.Pose.Rig} {pose.Pose.State}" }));
        Sources.AssertNone("No such part", shown.Where(part => rigs.TryGetValue(part.Rig, out var rig)
            && !rig.Parts.Exists(each => each.Name == part.Part.Name)).Select(part => part.Part));
    }

    [Fact]
    public void EverySpriteAndRigIsUsed()
    {
        var ofEffects = Assets.AllEffects.Values.SelectMany(emitters => emitters).Select(emitter => emitter.Sprite);
        // A rig counts only if the census met it or the code names it. Its sprites are its parts
        // in each of its skins, so five parts in two skins give ten names; DefaultIfEmpty lets a
        // rig without skins still count its parts once.
        var ofRigs = Assets.Index.Rigs.Where(rig => census.Rigs.Contains(rig.Name) || NamedInCode.Contains(rig.Name))
            .SelectMany(rig => rig.Skins.DefaultIfEmpty()
                .SelectMany(skin => rig.Parts.Select(part => rig.SpriteName(part.Name, skin))));
        // The part before the slash leads back to the drawing, so the report can point to a file.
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
        // Set and event are matched as a pair, so an event received for one clip set does not
        // excuse the same event in another.
        Sources.AssertNone("Nothing receives", Events.Where(call => !census.Received.Contains((SetOf(call.File), call.Name))));
    }

    /// <summary>The monsters' and the bosses' relays are checked beside their clips.</summary>
    [Fact]
    public void EveryMethodOfAnEventRelayIsCalledByAClip()
    {
        string[] relays = [.. Sources.Files("src/game/battle", "*Event.cs"), .. Sources.Files("src/game/frontend", "*Event.cs")];
        // The methods are found by their text, so only those written as public void are checked,
        // and a call from any clip set will do.
        Sources.AssertNone("No clip calls", Sources.Find(new Regex(@"public void (\w+)\("), relays)
            .ExceptBy(census.Received.Select(call => call.Event), method => method.Name));
    }

    [Fact]
    public void EveryClipCanBeStarted()
    {
        // Names of STATSTYPE values count as asked for even where no code spells them as text.
        HashSet<string> asked = [.. Sources.Spelled.Select(mention => mention.Name), .. Enum.GetNames<E.STATSTYPE>()];
        // Collects the fixed beginning of interpolated strings: from $"Attack{n}" it keeps Attack.
        var numbered = Sources.Find(new Regex(@"\$""([\w@]+){"), Sources.Code).Select(stem => stem.Name).ToHashSet();
        Sources.AssertNone("Never started",
            ClipSets.SelectMany(file => Unreached(Assets.Clips(file.Name)).Select(clip => file with { Name = clip.Name })));

        // Cuts one character off, so Attack2 is covered by the stem Attack, but Attack12 would be
        // looked up as Attack1. An empty name would throw.
        bool IsAskedFor(string name) => asked.Contains(name) || numbered.Contains(name[..^1]);

        // A clip is reached if it is the default state, if its state, its name or one of its
        // triggers is asked for, or if another clip names it as Next.
        IEnumerable<Clip> Unreached(ClipSet set) => set.Clips.Where(clip => clip.State != set.DefaultState
            && !clip.Triggers.Append(clip.State).Append(clip.Name).Any(IsAskedFor)
            && !set.Clips.Any(other => other.Next == clip.State));
    }

    static string SetOf(string file) => Path.GetFileNameWithoutExtension(file);

    /// <summary>
    /// The star lets an empty attribute match as well, so it goes on to be read as a pose instead
    /// of being passed over.
    /// </summary>
    [GeneratedRegex(@"data-figure=""([^""]*)""")]
    private static partial Regex FigureAttribute();

    [GeneratedRegex(@"data-props=""([^""]*)""")]
    private static partial Regex PropsAttribute();

    /// <summary>The first argument of those calls, wherever the code spells it out.</summary>
    static IEnumerable<Mention> Arguments(string calls) =>
        Sources.Find(new Regex($"(?:{calls})\\(\"([^\"]+)\"[,)]"), Sources.Code);
}
