/*
 * Holds the parsed tables and the readers that fill them. Each Request method takes the text of
 * one file, names the table on the splash, parses the text through TableParser or JsonFields, and
 * replaces its own fields. Two links between tables matter: the sequence reader needs the keys
 * that the enemy reader stored, and the product index is built from weapons and costumes together.
 * The rest of the class reads these fields directly or through the small getters here.
 */
namespace Vexmaw;

// Every reader parses its whole table before it stores any of it, so one that fails leaves nothing behind.
public sealed partial class DataManager
{
    // In the order of E.TT_TYPE.
    static readonly string[] talkGroups =
        ["Talk_BattleStart", "Talk_Battle", "Talk_BattleDie", "Talk_BattleSkillShot", "Talk_Title"];

    /// <summary>
    /// The tables start out empty and not null, so code that asks early finds zero rows.
    /// </summary>
    public PlayerData _playerData = new();
    public PlayerUpgradeData _playerUpgradeData = new();
    public Dictionary<string, EnemyData> _enemyData = [];
    /// <summary>
    /// The sequence ids that enemies use, each once, in the order of their first use.
    /// </summary>
    public List<string> _seqKey = [];
    public Dictionary<string, EnemySeqData> _enemySeqData = [];
    public StageBalanceData _stageBalanceData = new();
    public List<StageGoldMonster> _stageSplit = [];
    public List<StageData> _stageData = [];
    public List<int> _stageWaveCount = [];
    public List<UpgradeData> _upgradeData = [];
    public List<UpgradePrice> _upgradePrice = [];
    public List<WeaponData> _weaponData = [];
    public List<CostumeData> _costumeData = [];
    /// <summary>
    /// Keyed by the store's product id. An entry's index is a row of the weapon table or of the
    /// costume table, depending on the product, so the caller has to know which one to unlock.
    /// </summary>
    public Dictionary<string, InAppItem> _inAppWeaponData = [];
    public Dictionary<string, PassiveData> _passiveData = [];
    /// <summary>
    /// Keyed by a group's place in talkGroups, so reordering that array changes which lines a key
    /// gives.
    /// </summary>
    public Dictionary<int, List<string>> _talkData = [];
    public List<AchievemantData> _achieveData = [];
    public List<AchievemantData> _dailyAchieveData = [];
    public GameSettings _gameSettings = new();

    /// <summary>The clip sets that the plain enemy body can wear, by an enemy row's animator index.</summary>
    public List<string> _enemyAnimatorData = [];

    /// <summary>Forgets a set that was read and then turned down, so that nothing of it mixes into the next.</summary>
    void ClearTables()
    {
        (_playerData, _enemyData, _seqKey, _enemySeqData) = (new(), [], [], []);
        (_stageBalanceData, _stageSplit, _stageData, _stageWaveCount) = (new(), [], [], []);
        (_upgradeData, _upgradePrice, _weaponData, _costumeData, _inAppWeaponData) = ([], [], [], [], []);
        (_passiveData, _talkData, _achieveData, _dailyAchieveData, _gameSettings) = ([], [], [], [], new());
    }

    /// <summary>
    /// Throws for a key that no enemy row names, since other sequences are not kept.
    /// </summary>
    public List<Sequence> GetEnemySeqData(string key) => _enemySeqData[key]._seq;

    public PassiveData GetPassiveData(string key) => _passiveData[key];

    /// <summary>The index of the stage that a score falls in, or -1 past the last.</summary>
    public int GetStage(int score) => _stageData.FindIndex(stage => stage._clearScore > score);

    public void RequestPlayerData(string text)
    {
        var root = BeginJson("PlayerData", text);
        _playerData = TableParser.Player(root["PlayerData"], root["PlayerStateData"]);
    }

    public void RequestEnemyData(string text)
    {
        var enemies = BeginJson("EnemyData", text)["Enemy"].List(TableParser.Enemy);
        // Two enemies of one name make this throw before either field is replaced.
        _enemyData = enemies.ToDictionary(enemy => enemy._name);
        _seqKey = [.. enemies.Select(enemy => enemy._aiSeq).Distinct()];
    }

    public void RequestStageData(string text)
    {
        var root = BeginJson("StageData", text);
        (_stageBalanceData, _stageSplit, _stageData) = (
            TableParser.StageBalance(root["StageBalanceData"]),
            root["StageGoldMonster"].List(TableParser.Split),
            root["StageLevelData"].List(TableParser.Stage));
        // Derived from the two lists stored just above, so it has to follow them and be worked out
        // again whenever either changes.
        _stageWaveCount = TableParser.WaveEnds(_stageData, _stageSplit);
    }

    /// <summary>Reads the sequences that the enemy table names, so that one comes first.</summary>
    public void RequestEenemySeqData(string text)
    {
        var sequences = BeginJson("EnemyData", text)["Sequence"];
        // Goes by the enemies' keys and not by the file: a sequence that no enemy uses is left
        // out, and with no enemies read the result is empty.
        _enemySeqData = _seqKey.ToDictionary(id => id, id => new EnemySeqData { _seq = sequences[id].List(TableParser.Step) });
    }

    public void RequestUpgradeData(string text)
    {
        var root = JsonFields.Parse(text);
        (_upgradeData, _upgradePrice) = (
            root["UpgradeData"].List(TableParser.Upgrade),
            root["UpgradePrice"].List(prices => new UpgradePrice { _data = prices.Ints }));
        ShowLoading("UpgradeData");
    }

    public void RequestWeaponData(string text)
    {
        var weapons = BeginJson("WeaponData", text)["SPWeaponData"].List(TableParser.Weapon);
        // Weapons and costumes may come in either order. The first to be read builds an index from
        // its own rows and whatever the other list holds, and the second rebuilds it with both.
        _inAppWeaponData = TableParser.Products(weapons, _costumeData);
        _weaponData = weapons;
    }

    public void RequestCostumeData(string text)
    {
        var costumes = BeginJson("CostumeData", text)["CostumeData"].List(TableParser.Costume);
        // Built from the new costumes before they are stored, so a failure here leaves the old
        // list and the old index matching each other.
        _inAppWeaponData = TableParser.Products(_weaponData, costumes);
        _costumeData = costumes;
    }

    public void RequestPassiveSkillData(string text)
    {
        var skills = BeginJson("PassiveSkillData", text)["PassiveSkillData"].List(TableParser.PassiveSkill);
        // A skill id that occurs twice throws here and keeps the former dictionary.
        _passiveData = skills.ToDictionary(skill => skill._id);
    }

    public void RequestTalkData(string text)
    {
        var root = BeginJson("TalkData", text);
        // Index pairs each name with its position: "Talk_BattleStart" goes under 0 and
        // "Talk_Title" under 4.
        _talkData = talkGroups.Index().ToDictionary(group => group.Index, group => root[group.Item].Texts);
    }

    public void RequestAchievemantData(string text)
    {
        // The achievement files are comma-separated and not JSON, so the label is set here and
        // BeginJson is not used.
        ShowLoading("ArchievemantData");
        _achieveData = TableParser.Achievements(text);
    }

    public void RequestDailyAchievemantData(string text)
    {
        ShowLoading("DailyAchievemantData");
        _dailyAchieveData = TableParser.Achievements(text);
    }

    public void RequestGameSettings(string text) =>
        _gameSettings = TableParser.Settings(BeginJson("GameSetting", text)["GameSettings"]);

    /// <summary>
    /// Sets the label before parsing, so the splash already names this table if the text turns out
    /// to be unreadable.
    /// </summary>
    JsonFields BeginJson(string tableName, string text)
    {
        ShowLoading(tableName);
        return JsonFields.Parse(text);
    }

    void ShowLoading(string tableName) => ShowProgress.Text = "LOADING " + tableName;
}
