/*
 * Checks the byte form of DataClass, the snapshot of a player's progress, and how its reader
 * treats bad input. A new DataClass gathers the running game's state, ToByteArray writes it,
 * FromByteArray gives a bundle or null, and SaveDataToBFManager puts a bundle into the game. The
 * tests go from a clean round trip through deliberate damage to random byte changes. Reading must
 * leave the game's state alone, which is checked by writing a second new DataClass and comparing
 * bytes.
 */
using System.Formats.Nrbf;

namespace Vexmaw.Tests;

public sealed class BundleTests
{
    /// <summary>
    /// Each entry spoils one thing in a bundle that was read back sound, so the bytes stay well
    /// formed and the reader has to refuse the content. Rows are addressed by position, for example
    /// gold in PlayerBasic[1], and cells hold numbers as strings. The key doubles as the failure
    /// message.
    /// </summary>
    static readonly Dictionary<string, Action<DataClass>> Damage = new()
    {
        ["a missing row"] = bundle => bundle.PlayerWeapon.RemoveAt(0),
        ["an empty table"] = bundle => bundle.PlayerAchieve.Clear(),
        ["gold that is no number"] = bundle => bundle.PlayerBasic[1]["saveValue"] = "lots",
        ["negative coins"] = bundle => bundle.PlayerCostume[0]["saveValue"] = "-1",
        ["a level beyond the last"] = bundle => bundle.PlayerBasic[3]["saveValue"] = "16",
        ["an unknown weapon"] = bundle => bundle.PlayerBasic[5]["saveValue"] = "99",
        ["an unknown costume"] = bundle => bundle.PlayerCostume[1]["saveValue"] = "99",
        ["a volume that is no number"] = bundle => bundle.PlayerBasic[6]["saveValue"] = "NaN",
        ["a counter with no cell"] = bundle => bundle.PlayerAchieve[4].Remove("saveValue"),
        ["a line break in a name"] = bundle => bundle.PlayerBasic[0]["saveName"] = "a\nb",
        ["an unknown daily task"] = bundle => bundle.dailyRandomIndex[4] = 999,
        ["four daily slots"] = bundle => bundle.dailyValue = new int[4],
        ["thousands of rows"] = bundle => bundle.PlayerWeapon.AddRange(Enumerable.Repeat(bundle.PlayerWeapon[0], 5000)),
        ["a cell of megabytes"] = bundle => bundle.PlayerBasic[0]["saveName"] = new string('x', 2_900_000),
        ["a fifth column"] = bundle => bundle.PlayerCostume[3]["saveNote"] = "",
    };

    [Fact]
    public void ABundleComesBackRowByRowInTheStandardForm()
    {
        using var game = Play.Title(new() { Arrange = () => DataManager.Instance._coin = 1234 });
        Preferences.SetInt("Daily3Value", 7);
        // The constructor copies the state of this moment, so the coins and the preference have to
        // be set before it.
        var bundle = new DataClass();
        byte[] bytes = DataClass.ToByteArray(bundle);

        Assert.Equivalent(bundle, DataClass.FromByteArray(bytes), strict: true);
        // Reading and writing again must give the same bytes, which lets other tests compare whole
        // snapshots by their bytes.
        Assert.Equal(bytes, DataClass.ToByteArray(DataClass.FromByteArray(bytes)!));
        Assert.Equal((7, 1), (bundle.dailyValue[3], bundle.Tutorial));
        // The library's decoder reads the bytes independently of the game's own reader, which pins
        // the member names, their order and the list type as they are stored.
        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));
        Assert.Equal(
            "PlayerBasic PlayerCostume PlayerWeapon PlayerAchieve dailyRandomIndex dailyValue dailyReward Tutorial",
            string.Join(' ', root.MemberNames));
        Assert.True(root.GetClassRecord("PlayerBasic")!.TypeNameMatches(typeof(List<System.Collections.Hashtable>)));
        Assert.Equal(2.5f, SaveDataBundle.FromByteArray(SaveDataBundle.ToByteArray(new(2.5f)))!.m_coins);
    }

    [Fact]
    public void AnUnsoundOrForeignBundleIsNoBundle()
    {
        using var game = Play.Title();
        byte[] sound = DataClass.ToByteArray(new DataClass());
        // Every damage starts from a fresh bundle read from the sound bytes, so the damages never
        // add up. ToByteArray writes them without objection, which leaves the refusal to the
        // reader.
        var snapshots = Damage.ToDictionary(damage => damage.Key, damage =>
        {
            var bundle = DataClass.FromByteArray(sound)!;
            damage.Value(bundle);
            return DataClass.ToByteArray(bundle);
        });
        snapshots["another class"] = SaveDataBundle.ToByteArray(new(1));
        snapshots["plain text"] = "hello"u8.ToArray();
        snapshots["half a bundle"] = sound[..(sound.Length / 2)];

        foreach (var (what, bytes) in snapshots)
        {
            Assert.True(DataClass.FromByteArray(bytes) is null, what);
            // Exactly one error per refusal. TakeErrors also empties the list, or Single would
            // fail on the second snapshot.
            Assert.StartsWith("Error when reading stream: ", Assert.Single(game.TakeErrors()));
        }
        Assert.Null(DataClass.FromByteArray([]));
        Assert.Equal(sound, DataClass.ToByteArray(new DataClass()));
    }

    [Fact]
    public void AMutatedSnapshotIsRefusedOrLeavesAGameThatRuns()
    {
        using var game = Play.Title();
        byte[] sound = DataClass.ToByteArray(new DataClass());
        // The fixed seed repeats the same changes on each run, so a failure can be reproduced.
        var random = new Random(5);
        var accepted = new List<DataClass>();
        for (int i = 0; i < 2000; i++)
        {
            byte[] bytes = [.. sound];
            // One to three bytes are overwritten, as the upper bound of Next is exclusive. A hit
            // may write the value already there, so some copies can stay sound.
            for (int hits = random.Next(1, 4); hits > 0; hits--)
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            if (DataClass.FromByteArray(bytes) is { } bundle)
                accepted.Add(bundle);
        }
        // The refused copies have logged errors, which are expected and thrown away here.
        game.TakeErrors();
        Assert.Equal(sound, DataClass.ToByteArray(new DataClass()));

        // Without an accepted bundle the loop below would check nothing and still pass.
        Assert.NotEmpty(accepted);
        foreach (var bundle in accepted)
        {
            bundle.SaveDataToBFManager();
            int gold = DataManager.Instance._coin;
            // Loading again from what was just stored shows that the accepted values survive a
            // save and a load, not merely the assignment in memory.
            BFManager.LoadAllData();
            Assert.Equal(gold, DataManager.Instance._coin);
            Assert.Equal(bundle.PlayerAchieve.Count, BFManager.achievemantTableList.Count);
        }
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.damaged*"));
        // The saves now hold the last accepted bundle, and the game has to start from them.
        game.Restart();
    }
}
