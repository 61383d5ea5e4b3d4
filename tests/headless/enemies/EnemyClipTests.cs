/*
 * Holds the monsters' clip sets against the enemy table, the sequence table and the event relay,
 * which must agree by name and timing. ClipsOf leads from a row to its clip set by the second word
 * of its name, and rows without a known word are passed over. Most checks need only the clip
 * files; those that read tables start a title scene first, because DataManager supplies the rows.
 */
using System.Reflection;

namespace Vexmaw.Tests;

/// <summary>What the monsters' code takes for granted about their clips and sequences.</summary>
public sealed class EnemyClipTests
{
    /// <summary>
    /// In seconds, and counted only from the moment the pose is held.
    /// </summary>
    const float ShortestWindUp = 0.35f;

    /// <summary>The share of a wind-up clip that is over before its pose is held.</summary>
    const float ShareBeforeHold = 0.3f;

    /// <summary>
    /// The word in a row's name isn't always the name of its set: GOLD uses mimic. A new body needs
    /// an entry here, or its rows go unchecked.
    /// </summary>
    static readonly Dictionary<string, string> ClipSetByWord = new()
    {
        ["GUARDIAN"] = "guardian",
        ["SWIFTER"] = "swifter",
        ["WITCH"] = "witch",
        ["TANKER"] = "tanker",
        ["GOLD"] = "mimic",
        ["GHOUL"] = "ghoul",
    };

    public static TheoryData<string> ClipSets => [.. ClipSetByWord.Values];

    [Fact]
    public void EverySequenceCanBeActedAndRead()
    {
        using var game = Play.Title();
        var used = new HashSet<Clip>();
        foreach (var row in DataManager.Instance._enemyData.Values.Where(row => ClipsOf(row._name) is not null))
        {
            var steps = DataManager.Instance.GetEnemySeqData(row._aiSeq);
            Assert.Equal("Idle", steps[0]._stateName);
            foreach (var (index, step) in steps.Index())
            {
                var where = $"{row._aiSeq}, step {index}";
                var clip = ClipsOf(row._name)!.Find(CBaseUnit.StateToKey(CBaseUnit.StringToState(step._stateName))!);
                Assert.True(clip is not null, $"{where} has no clip");
                // The lookup goes through the state enum and back to a key, so this makes sure
                // that the clip found really belongs to the step.
                Assert.StartsWith(step._stateName, clip.State, StringComparison.Ordinal);
                used.Add(clip);
                // Such a step ends on the clip's ready event and not on a timer. Without that
                // event in last place the sequence would never move on.
                if (step._stateTime == 0 || SequenceUnit.IsAttackLike(step))
                    Assert.True(EndsReady(clip), $"{where} would wait for ever");
                if (!clip.State.StartsWith("Attack", StringComparison.Ordinal))
                    continue;

                // Step 0 is Idle, so an attack always has a step before it, and it must be the
                // wind-up of the same name. A wind-up of 0.5 s just passes: 0.5 * 0.7 = 0.35. The
                // small tolerance absorbs float rounding.
                var windUp = steps[index - 1];
                Assert.Equal("Pre" + step._stateName, windUp._stateName);
                Assert.True(windUp._stateTime * (1 - ShareBeforeHold) >= ShortestWindUp - 1e-4f, $"{where} comes too suddenly");
            }
        }
        // The other direction: an attack or wind-up clip that no sequence uses fails as well.
        Assert.All(AllClips().Where(IsAttack), clip => Assert.Contains(clip, used));
    }

    [Theory]
    [MemberData(nameof(ClipSets))]
    public void NothingCutsAnAttackShortAndDeathIsFinal(string set)
    {
        var clips = Assets.Clips(set);
        using var harness = Harness.Of(() => Rig.Create(set).Owner.With(new Animator(set)));
        var animator = harness.Find<Animator>();
        // Each clip is started directly, then sent the two triggers that could interrupt it. The
        // state must not change.
        foreach (var clip in clips.Clips.Where(clip => IsAttack(clip) || clip.State is "Stun" or "StunRecovery" or "Dead"))
        {
            animator.Play(clip.State);
            animator.SetTrigger("Damaged");
            animator.SetTrigger("Idle");
            Assert.Equal(clip.State, animator.State);
        }
        Assert.True(clips.Find("Dead")!.IsFinal);
        Assert.True(EndsReady(clips.Find("StunRecovery")!));
    }

    [Fact]
    public void TheClipsCarryEveryEventOfTheRelayAndNoOther()
    {
        // DeclaredOnly leaves out inherited methods, so each public method declared on the relay
        // must be named by some clip, and each event name must have its method.
        var relayed = typeof(EnemyAnimationEvent)
            .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        Assert.Equal(
            relayed.Select(method => method.Name).Order(),
            AllClips().SelectMany(clip => clip.Events).Select(each => each.Name).Distinct().Order());
    }

    /// <summary>The lesson holds a wind-up for 0.84 s, and asks for the guard just as the attack begins.</summary>
    [Fact]
    public void TheFirstStagesMonstersStrikeInTimeWithTheLesson()
    {
        using var game = Play.Title();
        var data = DataManager.Instance;
        foreach (var clips in data._stageData[0]._stagePoolData.Select(entry => ClipsOf(entry._key)!))
        {
            // With no next state the pose holds after the clip ends, so a clip of at most 0.84 s
            // is finished before the lesson releases it.
            Assert.True(clips.Find("PreAttack") is { Length: <= 0.84f, Next: null });
            var blow = Assert.Single(clips.Find("Attack1")!.Events, each => each.Name == "EventAttackActive");
            // The blow must leave time to react, yet land about within the just-guard window that
            // opens as the attack starts.
            Assert.InRange(blow.Time, 0.1f, data._playerData._justGuardTime + 0.05f);
        }
    }

    /// <summary>
    /// "MON_GOLD_1" gives "GOLD" and so the mimic set. An unknown word gives null; a name without
    /// an underscore would throw.
    /// </summary>
    static ClipSet? ClipsOf(string row) =>
        ClipSetByWord.GetValueOrDefault(row.Split('_')[1]) is { } set ? Assets.Clips(set) : null;

    static IEnumerable<Clip> AllClips() => ClipSetByWord.Values.SelectMany(set => Assets.Clips(set).Clips);

    static bool IsAttack(Clip clip) => clip.State.Contains("Attack", StringComparison.Ordinal);

    /// <summary>
    /// Only the last event counts, and a clip without events is not ready. Both spellings are
    /// accepted.
    /// </summary>
    static bool EndsReady(Clip clip) => clip.Events is [.., { Name: "EventReadyToNextAttack" or "ReadyToNextAttack" }];
}
