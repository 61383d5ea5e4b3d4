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

    public string _PlayerDataURL = AddressOf("PlayerData.json");
    public string _EnemyDataURL = AddressOf("EnemyData.json");
    public string _StageDataURL = AddressOf("StageLevelData.json");
    public string _EnemySeqURL = AddressOf("EnemySequenceData.json");
    public string _UpgradeDataURL = AddressOf("UpgradeData.json");
    public string _WeaponDataURL = AddressOf("SPWeaponData.json");
    public string _PassiveSkillDataURL = AddressOf("PassiveSkillData.json");
    public string _TalkDataURL = AddressOf("TalkData.json");
    public string _AchieveDataURL = AddressOf("AchieveData.csv");
    public string _GameSettingsURL = AddressOf("GameSettings.json");

    /// <summary>In the order of reading. Only a table that the server has a copy of has a next address.</summary>
    (TableAsset Asset, Action<string> Read, Func<string>? NextAddress)[] Tables =>
    [
        (_playerDataAsset, RequestPlayerData, () => _PlayerDataURL += CacheBuster()),
        (_enemyDataAsset, RequestEnemyData, () => _EnemyDataURL += CacheBuster()),
        (_stageDataAsset, RequestStageData, () => _StageDataURL += CacheBuster()),
        (_enemyseqDataAsset, RequestEenemySeqData, () => _EnemySeqURL += CacheBuster()),
        (_upgradeDataAsset, RequestUpgradeData, () => _UpgradeDataURL += CacheBuster()),
        (_weaponDataAsset, RequestWeaponData, () => _WeaponDataURL += CacheBuster()),
        (_passiveSkillDataAsset, RequestPassiveSkillData, () => _PassiveSkillDataURL += CacheBuster()),
        (_talkDataAsset, RequestTalkData, () => _TalkDataURL += CacheBuster()),
        (_achieveDataAsset, RequestAchievemantData, () => _AchieveDataURL += CacheBuster()),
        (_gameSettingDataAsset, RequestGameSettings, () => _GameSettingsURL += CacheBuster()),
        (_costumeDataAsset, RequestCostumeData, null),
        (_dailyAchieveDataAsset, RequestDailyAchievemantData, null),
    ];

    static string AddressOf(string fileName) => $"{AppSettings.Current.TableServer.TrimEnd('/')}/Web/Vexmaw/{fileName}?t=";

    static string CacheBuster() => Rng.Value.ToString(CultureInfo.InvariantCulture);

    IEnumerator<Wait> ReadBuiltInTables()
    {
        foreach (var (asset, read, _) in Tables)
        {
            ReadBuiltIn(asset, read);
            yield return Wait.Seconds(TableInterval);
        }
    }

    IEnumerator<Wait> DownloadTables()
    {
        var web = WWWManager.Instance;
        foreach (var (asset, read, nextAddress) in Tables)
        {
            bool isRead = false;
            if (nextAddress is not null)
            {
                web._OnHttpRequest += OnFinished;
                yield return Wait.For(StartRoutine(web.RequestURL(nextAddress())));
                web._OnHttpRequest -= OnFinished;
            }
            if (!isRead)
                ReadBuiltIn(asset, read);

            void OnFinished(TableRequest request) => isRead = TryReadDownload(asset, read, request);
        }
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
