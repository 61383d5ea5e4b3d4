using System.Globalization;

namespace Vexmaw;

// Where the tables come from: the built-in files, or the table server with the built-in files to fall back on.
public sealed partial class DataManager
{
    const float TableInterval = 0.1f;

    public TableAsset _playerDataAsset = new("PlayerData.json", "PlayerData", "PlayerStateData");
    public TableAsset _enemyDataAsset = new("EnemyData.json", "Enemy");
    public TableAsset _stageDataAsset = new("StageLevelData.json", "StageGoldMonster", "StageLevelData");
    public TableAsset _enemyseqDataAsset = new("EnemySequenceData.json", "Sequence");
    public TableAsset _upgradeDataAsset = new("UpgradeData.json", "UpgradeData", "UpgradePrice");
    public TableAsset _weaponDataAsset = new("SPWeaponData.json", "SPWeaponData");
    public TableAsset _passiveSkillDataAsset = new("PassiveSkillData.json", "PassiveSkillData");
    public TableAsset _talkDataAsset = new("TalkData.json", talkGroups);
    public TableAsset _achieveDataAsset = new("AchieveData.csv");
    public TableAsset _gameSettingDataAsset = new("GameSettings.json", "GameSettings");
    public TableAsset _costumeDataAsset = new("CostumeData.json", "CostumeData");
    public TableAsset _dailyAchieveDataAsset = new("DailyAchieveData.csv");

    (TableAsset Asset, Action<string> Read)[] ServerTables =>
    [
        (_playerDataAsset, RequestPlayerData),
        (_enemyDataAsset, RequestEnemyData),
        (_stageDataAsset, RequestStageData),
        (_enemyseqDataAsset, RequestEenemySeqData),
        (_upgradeDataAsset, RequestUpgradeData),
        (_weaponDataAsset, RequestWeaponData),
        (_passiveSkillDataAsset, RequestPassiveSkillData),
        (_talkDataAsset, RequestTalkData),
        (_achieveDataAsset, RequestAchievemantData),
        (_gameSettingDataAsset, RequestGameSettings),
    ];

    (TableAsset Asset, Action<string> Read)[] LocalOnlyTables =>
    [
        (_costumeDataAsset, RequestCostumeData),
        (_dailyAchieveDataAsset, RequestDailyAchievemantData),
    ];

    IEnumerator<Wait> ReadBuiltInTables()
    {
        foreach (var (asset, read) in ServerTables.Concat(LocalOnlyTables))
        {
            ReadBuiltIn(asset, read);
            yield return Wait.Seconds(TableInterval);
        }
    }

    IEnumerator<Wait> DownloadTables()
    {
        var web = WWWManager.Instance;
        foreach (var (asset, read) in ServerTables)
        {
            ShowLoading(Path.GetFileNameWithoutExtension(asset.FileName));
            bool isRead = false;
            void OnFinished(TableRequest request) => isRead = TryReadDownload(asset, read, request);

            web._OnHttpRequest += OnFinished;
            yield return Wait.For(StartRoutine(web.RequestURL(asset.Address + Rng.Value.ToString(CultureInfo.InvariantCulture))));
            web._OnHttpRequest -= OnFinished;
            if (!isRead)
                ReadBuiltIn(asset, read);
        }

        foreach (var (asset, read) in LocalOnlyTables)
            ReadBuiltIn(asset, read);
    }

    static bool TryReadDownload(TableAsset asset, Action<string> read, TableRequest request)
    {
        try
        {
            string text = request.Text;
            if (!asset.IsLayoutOf(text))
                throw new InvalidDataException("The answer is not this table.");
            read(text);
            return true;
        }
        catch (Exception failure)
        {
            Log.Warning($"Using the built-in {asset.FileName}, since its download failed: {failure.Message}");
            return false;
        }
    }

    static void ReadBuiltIn(TableAsset asset, Action<string> read)
    {
        try
        {
            read(asset.Text);
        }
        catch (Exception failure)
        {
            throw new InvalidDataException($"{asset.FileName}: {failure.Message}", failure);
        }
    }
}
