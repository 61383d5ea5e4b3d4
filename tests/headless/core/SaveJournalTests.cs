/*
 * Proves that a change over several save files is made whole or not at all. Journal.BeforeStep is
 * called before each step of a commit, and the tests use it to copy the save folder or the journal
 * at that instant. Such a state is then laid back while the game is closed, and the restarted
 * game's holdings are compared with those from before or after the change. The hook is static, so
 * each test clears it in a finally block, or it would run in later tests too.
 */
namespace Vexmaw.Tests;

/// <summary>A change that spans several save files, cut short at every instant between its writes, as a kill would.</summary>
public sealed class SaveJournalTests
{
    const string SaveFile = "QNSaveData.morvel";

    static DataManager Data => DataManager.Instance;
    static AchievemantManager Manager => AchievemantManager.Instance;

    /// <summary>What sets a change up, and the change.</summary>
    static readonly Dictionary<string, (Action Arrange, Action<Play> Make)> Changes = new()
    {
        ["a weapon"] = (() => { }, game =>
        {
            foreach (var button in (string[])["TEXT_MENU_WEAPON", "Buy wep_co_1", "Buy it", "Take it"])
                game.Click(button);
        }
        ),
        ["a level"] = (() => { }, game =>
        {
            game.Click("TEXT_MENU_UPGRADE");
            game.Click("Buy ATK");
        }
        ),
        ["a claim"] = (() => Manager.CheckArchievemant(E.ACHIEVEMANT.PLAYCOUNT, Manager.GetData((int)E.ACHIEVEMANT.PLAYCOUNT)!._succesCount),
            game =>
            {
                game.Click("TEXT_MENU_ACHIEVE");
                game.Click("Claim");
            }
        ),
        ["a daily task"] = (() => DailySlot.All[0].State = DailyState.Claimable, game =>
        {
            game.Click("TEXT_MENU_ACHIEVE");
            // The reward handler is called directly instead of through a click.
            game.Find<AchievemantController>()._achieveDailyRewardList[0].OnGetReward();
        }
        ),
        ["the packs of a restore"] = (() => { },
            _ => PurchaseRestore.Apply("""[{"productId":"package_wep"},{"productId":"package_bless"}]""")),
        ["a cloud save"] = (() => { }, _ =>
        {
            // The trip through bytes gives a bundle in the form that a cloud save arrives in, and
            // the edits below make it differ from the player's own state.
            var bundle = DataClass.FromByteArray(DataClass.ToByteArray(new DataClass()))!;
            bundle.PlayerBasic[SaveLayout.GoldRow][SaveLayout.Value] = "77";
            bundle.PlayerCostume[SaveLayout.CoinsRow][SaveLayout.Value] = "66";
            bundle.PlayerWeapon[2][SaveLayout.Value] = SaveLayout.On;
            bundle.dailyValue[1] = 3;
            bundle.SaveDataToBFManager();
        }
        ),
    };

    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    /// <summary>What the player owns and may still claim, as the title sees it.</summary>
    static string Holdings() => string.Join(' ',
        Data._coin, Data._aCoin, Data.PlayerAtkLv, Data.PlayerEquipID, Data.PlayerCostumeID, Data.GetDoubleState(),
        string.Concat(Data._weaponData.Select((_, id) => Data.GetItemData(id) ? '-' : 'W')),
        string.Concat(Data._costumeData.Select((_, id) => Data.GetCostumeData(id) ? '-' : 'C')),
        string.Concat(Data._achieveData.Select(row => Data.GetRewardState(row._index) ? 'R' : '-')),
        string.Join(',', DailySlot.All.Select(slot => $"{slot.Value}{slot.State}")));

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void AKillAtAnyInstantLeavesTheWholeChangeOrNone(string change)
    {
        // Enough of both currencies to pay for any of the changes.
        using var game = Play.Title(new() { Arrange = () => (Data._coin, Data._aCoin) = (5000, 500) });
        Changes[change].Arrange();
        // Gives what Arrange changed time to reach the disk, so that the first copy matches the
        // holdings taken next.
        game.Run(1);
        var before = Holdings();

        // The disk as a kill would leave it, before each step of the commit.
        var disks = new List<Dictionary<string, byte[]>>();
        Journal.BeforeStep = _ => disks.Add(Copy(game.DataFolder));
        try
        {
            Changes[change].Make(game);
        }
        finally
        {
            Journal.BeforeStep = null;
        }
        game.Run(1);
        // The holdings after the change are read from the saved files, as those of each replayed
        // disk will be.
        game.Restart();
        var after = Holdings();
        // Without a visible difference, the comparisons below would pass even for a change that
        // did nothing.
        Assert.NotEqual(before, after);
        // Step 0 comes before the journal is written, then one step comes before each file, and
        // the last before the journal is removed. Two files therefore give four copies, and the
        // count less two is the number of files.
        Assert.True(disks.Count >= 4, $"{change} commits {disks.Count - 2} files together");

        foreach (var (disk, step) in disks.Select((disk, step) => (disk, step)))
        {
            game.Restart(whileClosed: () => Lay(game.DataFolder, disk));
            // Only the copy of step 0 has no journal, so nothing of the change survives there.
            // Every later copy has one, and the start completes the change from it.
            Assert.Equal(step == 0 ? before : after, Holdings());
            Assert.False(File.Exists(Path.Combine(game.DataFolder, Journal.FileName)), "the journal is gone once replayed");
        }
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("with a flipped byte")]
    public void ADamagedJournalIsSetAsideAndChangesNothing(string damage)
    {
        using var game = Play.Title(new() { Arrange = () => Data._coin = 5000 });
        var journalPath = Path.Combine(game.DataFolder, Journal.FileName);
        byte[] journal = [];
        // At step 1 the journal is complete and no table has been written yet. Other steps keep
        // the bytes already taken.
        Journal.BeforeStep = step => journal = step == 1 ? File.ReadAllBytes(journalPath) : journal;
        try
        {
            Changes["a weapon"].Make(game);
        }
        finally
        {
            Journal.BeforeStep = null;
        }
        // The purchase itself was completed, so the holdings to preserve are those with the
        // weapon.
        game.Restart();
        var holdings = Holdings();

        // A copy, so that the flipped bit does not reach the journal as it was read. One missing
        // byte or one changed bit must be enough for the journal to be refused.
        byte[] damaged = [.. journal];
        if (damage == "cut short")
            damaged = damaged[..^1];
        else
            damaged[damaged.Length / 2] ^= 0x10;
        game.Restart(whileClosed: () => File.WriteAllBytes(journalPath, damaged));
        Assert.Equal(holdings, Holdings());
        Assert.True(File.Exists(journalPath + ".damaged"));
    }

    /// <summary>The disk as a kill at this instant would leave it.</summary>
    internal static Dictionary<string, byte[]> Copy(string folder) => Directory
        .GetFiles(folder, "*", SearchOption.AllDirectories)
        .ToDictionary(file => Path.GetRelativePath(folder, file), File.ReadAllBytes);

    /// <summary>
    /// Makes the folder hold just the files of the given copy. The game must be closed meanwhile,
    /// which is why callers pass this to Restart as whileClosed.
    /// </summary>
    internal static void Lay(string folder, Dictionary<string, byte[]> disk)
    {
        // Files written after the copy was taken, such as a later journal, would otherwise survive
        // and alter the start. Emptied folders stay.
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            File.Delete(file);
        foreach (var (name, bytes) in disk)
        {
            // Names are relative paths and may lead into subfolders, which have to exist before
            // the write.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, name))!);
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
        }
    }
}
