/*
 * Fills the game's tables at start-up, either from the built-in files or from the table server.
 * Both ways walk the Tables list and hand each text to its reader, in an order that matters
 * because some readers use what earlier ones stored. The download collects all its texts before it
 * parses any, then checks the set as a whole. A failed request, a wrong layout, a parse error or a
 * failed check sends it to the built-in set instead. Either way ends with FitSaveTables, which
 * needs the final row counts.
 */
using System.Globalization;

namespace Vexmaw;

// Where the tables come from: the built-in files, or the table server with the built-in files to fall back on.
public sealed partial class DataManager
{
    /// <summary>
    /// The pause after each built-in table; twelve tables make about 1.2 seconds.
    /// </summary>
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

    /// <summary>
    /// In the order of reading, with the name that the splash shows while each is read. Only a table that the server has
    /// a copy of has a next address, and those come first.
    /// </summary>
    (TableAsset Asset, Action<string> Read, string Label, Func<string>? NextAddress)[] Tables =>
    [
        (_playerDataAsset, RequestPlayerData, "PlayerData", () => _PlayerDataURL += CacheBuster()),
        (_enemyDataAsset, RequestEnemyData, "EnemyData", () => _EnemyDataURL += CacheBuster()),
        (_stageDataAsset, RequestStageData, "StageData", () => _StageDataURL += CacheBuster()),
        (_enemyseqDataAsset, RequestEenemySeqData, "EnemyData", () => _EnemySeqURL += CacheBuster()),
        (_upgradeDataAsset, RequestUpgradeData, "UpgradeData", () => _UpgradeDataURL += CacheBuster()),
        (_weaponDataAsset, RequestWeaponData, "WeaponData", () => _WeaponDataURL += CacheBuster()),
        (_passiveSkillDataAsset, RequestPassiveSkillData, "PassiveSkillData", () => _PassiveSkillDataURL += CacheBuster()),
        (_talkDataAsset, RequestTalkData, "TalkData", () => _TalkDataURL += CacheBuster()),
        (_achieveDataAsset, RequestAchievemantData, "ArchievemantData", () => _AchieveDataURL += CacheBuster()),
        (_gameSettingDataAsset, RequestGameSettings, "GameSetting", () => _GameSettingsURL += CacheBuster()),
        (_costumeDataAsset, RequestCostumeData, "CostumeData", null),
        (_dailyAchieveDataAsset, RequestDailyAchievemantData, "DailyAchievemantData", null),
    ];

    /// <summary>
    /// Trimming the slash lets the configured server end with one or not. The query is left open at
    /// "?t=" for CacheBuster to complete.
    /// </summary>
    static string AddressOf(string fileName) => $"{AppSettings.Current.TableServer.TrimEnd('/')}/Web/Vexmaw/{fileName}?t=";

    /// <summary>
    /// A number that differs from request to request makes the address new, so a cache on the way
    /// does not answer with an old copy.
    /// </summary>
    static string CacheBuster() => Rng.Value.ToString(CultureInfo.InvariantCulture);

    IEnumerator<Wait> ReadBuiltInTables()
    {
        foreach (var (asset, read, _, _) in Tables)
        {
            ReadBuiltIn(asset, read);
            yield return Wait.Seconds(TableInterval);
        }
        // Comes after the loop because the number of save rows follows from the weapon, costume
        // and achievement tables.
        FitSaveTables();
    }

    /// <summary>
    /// The tables of one set depend on each other, so the server's are used all together or not at all. A server that
    /// fails one table would most likely fail the rest as slowly, so the built-in set is taken at once.
    /// </summary>
    IEnumerator<Wait> DownloadTables()
    {
        var web = WWWManager.Instance;
        var texts = new List<string>();
        foreach (var (asset, _, label, nextAddress) in Tables)
        {
            // Stopping here, rather than skipping, keeps texts[i] in step with Tables[i]. An entry
            // with an address placed after one without would not be downloaded.
            if (nextAddress is null)
                break;

            ShowLoading(label);
            (string? text, string failure) = (null, "");
            // Subscribed for this one request and removed after it, so that the answer for the
            // next table is not tested against this asset's layout. If no answer is raised, text
            // stays null and counts as a failure.
            web._OnHttpRequest += OnFinished;
            yield return Wait.For(StartRoutine(web.RequestURL(nextAddress())));
            web._OnHttpRequest -= OnFinished;
            if (text is null)
            {
                UseBuiltInTables($"{asset.FileName} did not come: {failure}");
                yield break;
            }
            texts.Add(text);

            void OnFinished(TableRequest request)
            {
                // An answer that throws when it is read becomes a failed download with its message
                // kept, and the exception does not reach the code that raised the event.
                try
                {
                    text = asset.IsLayoutOf(request.Text) ? request.Text : null;
                    if (text is null)
                        failure = "the answer is not this table";
                }
                catch (Exception e)
                {
                    failure = e.Message;
                }
            }
        }

        if (ReadDownloads(texts) is { } fault)
            UseBuiltInTables(fault);
        else
            FitSaveTables();
    }

    /// <summary>Reads and checks the downloaded set; answers what is wrong with it, or nothing.</summary>
    string? ReadDownloads(List<string> texts)
    {
        // Tables builds a new array at each read, so one copy serves both the loop and the search
        // below.
        var tables = Tables;
        try
        {
            for (int i = 0; i < tables.Length; i++)
            {
                var (asset, read, _, _) = tables[i];
                // With ten texts, entries 0 to 9 are read from the download, and entries 10 and
                // 11, the costumes and daily achievements, from the built-in files.
                if (i < texts.Count)
                    ReadDownload(asset, read, texts[i]);
                else
                    ReadBuiltIn(asset, read);
            }
            // The check also wants the raw achievement text, found by its asset and not by a fixed
            // position. That table must stay among the downloaded ones, or the index falls outside
            // texts and the whole set is refused.
            TableCheck.Check(this, texts[Array.FindIndex(tables, table => table.Asset == _achieveDataAsset)]);
            return null;
        }
        catch (Exception failure)
        {
            // A built-in file that fails in the loop also ends up here. UseBuiltInTables then
            // reads the same file again, and that failure does leave the routine.
            return $"the downloaded {failure.Message}";
        }
    }

    static void ReadDownload(TableAsset asset, Action<string> read, string text)
    {
        try
        {
            // An InvalidDataException passes with its own message; any other kind is wrapped so
            // that the message names the file.
            read(text);
        }
        catch (Exception failure) when (failure is not InvalidDataException)
        {
            throw new InvalidDataException($"{asset.FileName}: {failure.Message}", failure);
        }
    }

    void UseBuiltInTables(string reason)
    {
        Log.Warning($"Using the built-in tables, since {reason}");
        // Must precede the reading: RequestWeaponData joins its weapons with the costumes held at
        // that moment, so costumes of the refused set would get into the product index.
        ClearTables();
        foreach (var (asset, read, _, _) in Tables)
            ReadBuiltIn(asset, read);
        FitSaveTables();
    }

    /// <summary>
    /// There is nothing further to fall back on, so a failure is thrown on with the file's name,
    /// and RunUntilFailure shows it on the splash.
    /// </summary>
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
