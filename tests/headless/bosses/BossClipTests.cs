/*
 * Holds the bosses' animation clips to their timing, mostly by reading data rather than by
 * fighting. The entrance and death clips must carry their camera events in order and with gaps,
 * the attack clips must show a glint long enough before each blow, and the methods of the boss
 * event relay must match the event names in the clips. TimeOf looks up the moment of one event,
 * while TellTime samples poses step by step to add up how long a glint shows.
 */
using System.Reflection;

namespace Vexmaw.Tests;

public class BossClipTests
{
    /// <summary>
    /// Counted in seconds of play, after the clip's speed has been applied, not in seconds on the
    /// clip's own clock.
    /// </summary>
    const float ShortestWindUp = 0.35f;

    public static TheoryData<string, string> Bosses => new()
    {
        { "murmur", "MON_BOSS1" },
        { "bormos", "MON_BOSS2" },
        { "lethe", "MON_BOSS3" },
        { "pluton", "MON_BOSS4" },
        { "baal", "MON_ELISE" },
    };

    /// <summary>
    /// The event names are compared letter for letter with those in the clips, so the spelling here
    /// has to stay as the clips have it.
    /// </summary>
    [Theory]
    [InlineData("murmur", "EventAppearZoom", "EventBossDead")]
    [InlineData("bormos", "EventAppearZoom", "EventBossDead")]
    [InlineData("lethe", "EventAppearZoom", "EventBossDead")]
    [InlineData("pluton", "EventAppearZoom", "EventBossDead")]
    [InlineData("baal", "EventLastBossAppearZoom", "EvnetLastBossDead")]
    public void EntrancesAndDeathsLeaveTheCameraItsTime(string set, string zoom, string gone)
    {
        var entrance = Assets.Clips(set).Find("Appear")!.Events;
        Assert.Equal(new ClipEvent(0, "EventAppearStart"), entrance[0]);
        Assert.True(TimeOf(entrance, zoom + "Out") > TimeOf(entrance, zoom + "In") + 0.15f);
        Assert.True(entrance[^1].Time > TimeOf(entrance, zoom + "Out") + 0.15f);
        Assert.Equal("EventAppearEnd", entrance[^1].Name);

        var death = Assets.Clips(set).Find("Dead")!.Events;
        Assert.Equal(new ClipEvent(0, "EventDeadZoomIn"), death[0]);
        Assert.Equal(gone, death[^1].Name);
        Assert.True(death[^1].Time >= 0.5f);
    }

    [Theory]
    [MemberData(nameof(Bosses))]
    public void EveryAttackIsUsedAndCanBeReadAtEveryTier(string set, string rowName)
    {
        using var game = Play.Title();
        var clips = Assets.Clips(set);
        // Begins with the clips that strike a blow; the steps below strike out the ones they play,
        // and whatever is left at the end fails the test.
        var unused = clips.Clips.Where(clip => clip.Events.Any(BossBlows.Includes)).ToHashSet();
        foreach (var row in DataManager.Instance._enemyData.Values.Where(row => row._name.Contains(rowName)))
        {
            var steps = DataManager.Instance.GetEnemySeqData(row._aiSeq);
            Assert.True(steps[0] is { _stateName: "Idle", _stateTime: > 0 }, $"{row._aiSeq} does not begin with a rest.");
            foreach (var step in steps.Where(step => step._stateName != "Idle"))
            {
                var clip = clips.Find(step._stateName == "Attack" ? "Attack1" : step._stateName)!;
                unused.Remove(clip);
                Assert.True(step._stateTime == 0 || CBaseEmemy.IsAttackLike(step), $"{row._aiSeq} cuts {clip.Name} short.");

                // A state time of zero plays the clip at its own pace. Otherwise the clip is
                // fitted to it: 1.2 s of clip in 0.8 s runs at speed 1.5, so a glint of 0.6 s
                // warns for only 0.4 s.
                var speed = step._stateTime == 0 ? 1 : clip.Length / step._stateTime;
                var lastBlow = 0f;
                foreach (var blow in clip.Events.Where(BossBlows.Includes))
                {
                    var warning = TellTime(clips, clip, lastBlow, blow.Time) / speed;
                    Assert.True(warning >= ShortestWindUp, $"{row._aiSeq} warns of {blow} for {warning} s.");
                    // The next blow's warning is counted from here, so one glint cannot serve two
                    // blows.
                    lastBlow = blow.Time;
                }
            }
        }
        Assert.Empty(unused.Select(clip => clip.Name));
    }

    [Fact]
    public void EveryEventOfTheRelayIsCarriedByAClip()
    {
        var carried = Directory.GetFiles(Assets.PathOf("clips"), "*.clips")
            .SelectMany(file => Assets.Clips(Path.GetFileNameWithoutExtension(file)).Clips)
            .SelectMany(clip => clip.Events.Select(clipEvent => clipEvent.Name));
        var relayed = typeof(EnemyBossAnimationEvent)
            .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Select(method => method.Name);

        // The code itself calls the first, and the second does nothing.
        Assert.Equal(["EventBoss4AppearGroundEnd", "EventBossStateIgnore"], relayed.Except(carried).Order());
    }

    /// <summary>
    /// Single throws when the event is missing or occurs twice, so a lookup also proves that there
    /// is exactly one.
    /// </summary>
    static float TimeOf(IReadOnlyList<ClipEvent> events, string name) => events.Single(clipEvent => clipEvent.Name == name).Time;

    /// <summary>How long an amber glint shows between two moments of a clip.</summary>
    static float TellTime(ClipSet clips, Clip clip, float from, float to)
    {
        var poses = new Pose[clips.Targets.Count];
        var tells = clips.Targets.Index().Where(target => target.Item.EndsWith("tell", StringComparison.OrdinalIgnoreCase));
        var shown = 0f;
        for (var time = from; time < to; time += Time.Step)
        {
            clip.Sample(time, poses);
            // Glints that show together add one step, not one each.
            if (tells.Any(tell => poses[tell.Index].Show > 0))
                shown += Time.Step;
        }
        return shown;
    }
}
