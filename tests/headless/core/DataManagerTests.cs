/*
 * Checks how the game's data layer turns sheets, JSON tables and saved values into what play uses:
 * stages, restored purchases, shop notices, passives, music volume and texts. xUnit builds the
 * class anew for each test, so every test case gets its own game at the title and disposes of it
 * afterwards. The tests feed text to the managers or write straight into the tables they hold,
 * call the method that derives a result, and read that result back. The managers are reached
 * through static members, so the order of calls within a test matters.
 */
namespace Vexmaw.Tests;

public sealed class DataManagerTests : IDisposable
{
    readonly Play game = Play.Title();

    static DataManager Data => DataManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void CsvSkipsBlankLinesAndReadsQuotesAndShortRows()
    {
        // The quoted cell keeps its comma, and the doubled quotes inside it become single ones.
        // The sheet's word SUPERCOUNTER is read as the enum's SUPERGUARD, so the two sets of names
        // must not be taken for one. Row 1 stops after four cells and gets 0 and the MAX_ values
        // for the rest.
        Data.RequestAchievemantData("header\r\n0,\"A, \"\"B\"\"\",D,SUPERCOUNTER,3,COIN,7\r\n\r\n1,N,D,SUPERGUARD\n\n");
        Assert.Equal(
            [
                (0, "A, \"B\"", E.ACHIEVEMANT.SUPERGUARD, 3, E.REWARDTYPE.COIN, 7),
                (1, "N", E.ACHIEVEMANT.MAX_ACHIVEMANT, 0, E.REWARDTYPE.MAX_REWARDTYPE, 0),
            ],
            Data._achieveData.Select(row =>
                (row._index, row._name, row._achievetype, row._succesCount, row._rewardType, row._reward)));
        // An index that is not a number stops the load, unlike a missing cell at the end of a row.
        Assert.Throws<FormatException>(() => Data.RequestAchievemantData("header\nfirst,N,D"));
    }

    [Fact]
    public void TablesFillInWhatIsMissingAndDeriveWhatFollows()
    {
        // The wave counts 1 and 2 are also the positions of the gold monsters' scores, 100 and
        // 200, in StageLevelData.
        Data.RequestStageData("""
            { "StageGoldMonster": [{ "clearScore": 100 }, { "clearScore": 200 }],
              "StageLevelData": [{ "clearScore": 50 }, { "clearScore": 100 }, { "clearScore": 200 }, { "clearScore": 300 }] }
            """);
        Assert.Equal([1, 2], Data._stageWaveCount);
        // A score equal to a clearScore already counts as past it: 49 gives stage 0 and 50 gives
        // 1. Reaching the last one, 300, gives -1.
        Assert.Equal([0, 1, -1], new[] { 49, 50, 300 }.Select(Data.GetStage));

        // Both enemies name the sequence S, yet its key is kept once. The sequence table lacks S,
        // and asking for it gives an empty result instead of an exception.
        Data.RequestEnemyData("""{ "Enemy": [{ "type": "A", "aiSeq": "S" }, { "type": "B", "aiSeq": "S" }] }""");
        Data.RequestEenemySeqData("""{ "Sequence": {} }""");
        Assert.Equal(["S"], Data._seqKey);
        Assert.Empty(Data.GetEnemySeqData("S"));

        Assert.Throws<ArgumentException>(() =>
            Data.RequestCostumeData("""{ "CostumeData": [{ "unlockType": "PACKAGE", "iapCode": "package_wep" }] }"""));
    }

    [Theory]
    [InlineData("wep_le_3", 0, 0)]
    [InlineData("package_wep", 3000, 1)]
    [InlineData("package_wing", 5000, 1)]
    [InlineData("package_bless", 10000, 1)]
    public void AProductIsRestoredOnceForGood(string productId, int gold, int mark)
    {
        Assert.Equal(productId, Data.RestoreItem(productId));
        // The restart makes the second call depend on what was saved, not on what is in memory. A
        // product granted twice would show as doubled gold, 6000 instead of 3000 for package_wep.
        // The weapon leaves no mark in Preferences, so its refusal has to come from other saved
        // state.
        game.Restart();
        Assert.Equal("", Data.RestoreItem(productId));
        Assert.Equal((gold, mark), (Data._coin, Preferences.GetInt(productId)));
    }

    [Fact]
    public void TheSpecialOfferComesEverMoreRarely()
    {
        // The query is lazy and has side effects: each step sets the play count before asking, and
        // the whole series runs once, at ToList. The gaps between the offers are 8, 12, 14 and 14
        // runs.
        var due = Enumerable.Range(0, 60).Where(runs =>
        {
            Data.SetUserAchieveProgress(E.ACHIEVEMANT.PLAYCOUNT, runs);
            return Data.GetStateToShownPopup();
        });
        Assert.Equal([3, 11, 23, 37, 51], due.ToList());
    }

    [Fact]
    public void TheShopsNoticesFollowWhatGoldCanBuy()
    {
        int cheapestLevel = Data._upgradePrice.Min(prices => prices._data[0]);
        Assert.Equal((false, false), NoticesWith(cheapestLevel - 1));
        Assert.Equal((false, true), NoticesWith(cheapestLevel));

        // With every stat at its highest level there is nothing left to buy there, so only the
        // weapon can raise a notice.
        Data.PlayerAtkLv = Data.PlayerSpeedLv = Data.PlayerDefLv = DataManager.MaxStatLevel;
        Assert.Equal((true, false), NoticesWith(Data._weaponData[1]._unlockGoldPrice));
        // Owning the weapon clears its notice although the gold stays the same.
        Data.SetItemData(1, locked: false);
        Assert.Equal((false, false), NoticesWith(Data._coin));

        static (bool Gun, bool Stats) NoticesWith(int gold)
        {
            Data._coin = gold;
            // The two flags are read only after this call, which works them out from the gold just
            // set.
            Data.CheckCoinUseable();
            return (Data._GunNotiState, Data._StatsNotiState);
        }
    }

    [Fact]
    public void PassivesComeFromLevelsAboveTheUnlockAndFromTheEquipment()
    {
        var passives = PassiveManager.Instance;
        var step = Data._upgradeData[0]._data._skillUnlock[0];
        // Standing exactly at the unlock level activates nothing; the level has to be above it, as
        // it is further down.
        Data.PlayerAtkLv = step._unlockLevel;
        passives.SetPassiveData();
        Assert.Empty(passives._currentActivePassive);

        Data._passiveData[step._passive] = new() { _type = E.PASSIVETYPE.CPDOWN, _amount = 0.25f };
        Data._passiveData["hasty"] = new() { _type = E.PASSIVETYPE.RELOAD, _amount = 1.9f };
        Data._weaponData[1] = new() { _damage = 9, _hitEffect = 2, _passive = [step._passive, "hasty"] };
        Data._costumeData[1]._passive = ["hasty"];
        (Data.PlayerAtkLv, Data.PlayerEquipID, Data.PlayerCostumeID) = (step._unlockLevel + 1, 1, 1);

        // The CPDOWN passive comes from the attack level and from the weapon, so 0.25 + 0.25 gives
        // 0.5. RELOAD comes from the weapon and the costume, and each 1.9 is cut to 1 before
        // adding, which gives 2; cutting the sum of 3.8 would give 3.
        var sum = passives.GetPassiveData();
        Assert.Equal((0.5f, 2), (sum._caDmgUp, sum._reloadHitDecrease));
        Assert.Equal(9, passives._weaponDamage);
    }

    [Fact]
    public void SwitchingTheMusicBackOnRestoresTheSavedVolume()
    {
        var sound = SoundManager.Instance;
        Data.BGMVolume = 0.4f;
        sound.PlayBGMSound("BGM_Ending");
        // Switching off silences the loop but must leave the stored 0.4 alone, since switching on
        // reads it again.
        sound.SetVolBGMSound(false);
        game.Step();
        Assert.Equal(0, game.Speakers.Loops["BGM_Ending"]);

        sound.SetVolBGMSound(true);
        game.Step();
        Assert.Equal(0.4f, game.Speakers.Loops["BGM_Ending"]);
        Assert.Throws<KeyNotFoundException>(() => sound.PlayBGMSFXSound("BGM_Ending"));
    }

    [Fact]
    public void TextsComeFromTheBuiltInSheetAndAMissingKeyIsAnError()
    {
        // An edited sheet in storage must not win over the built-in one, and loading also replaces
        // the stored copy.
        DataIOManager.SaveCSVToStorage("LocalText", "ID\ten_US\nTEXT_TALK_BATTLE1\tedited");
        DataIOManager.LoadBaseAll();
        Assert.Equal("Who's next?", LocalTextData.GetLocalText("TEXT_TALK_BATTLE1"));
        Assert.DoesNotContain("\tedited", DataIOManager.LoadCSVFromStorage("LocalText"));

        // The first A holds a backslash and an n, which become a line break, and the later A is
        // ignored. B exists with an empty cell and reports nothing, while C is missing and logs
        // the one error.
        TWStringParser.ParseCSVToTableList("ID\ten_US\nA\tone\\ntwo\nA\tlater\nB\t", out var rows);
        LocalTextData.SetLocalText(rows);
        Assert.Equal(["one\ntwo", "", ""], new[] { "A", "B", "C" }.Select(LocalTextData.GetLocalText));
        Assert.StartsWith("key error : C", Assert.Single(game.TakeErrors()));
        // The texts are held statically, so the built-in ones are put back for the tests that
        // follow.
        DataIOManager.LoadBaseAll();
    }

    [Theory]
    [InlineData("en_US", FontFace.SemiBold, 40)]
    [InlineData("ko_KR", FontFace.Bold, 30)]
    public void HangulGetsItsOwnFaceAtThreeQuartersTheSize(string language, FontFace face, float size)
    {
        Data.languageKey = language;
        var label = new Label { FontSize = 40 };
        UtilFuncs.LocalTextFontChanger(label);
        Assert.Equal((face, size), (label.Face, label.FontSize));
    }
}
