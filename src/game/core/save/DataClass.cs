using System.Formats.Nrbf;

namespace Vexmaw;

/// <summary>The unit of a cloud save: the four save tables, the daily tasks and the tutorial flag.</summary>
public sealed partial class DataClass
{
    const string TutorialKey = "Tutorial";

    public List<TableRow> PlayerBasic = [];
    public List<TableRow> PlayerCostume = [];
    public List<TableRow> PlayerWeapon = [];
    public List<TableRow> PlayerAchieve = [];
    public int[] dailyRandomIndex = new int[DailySlot.Count];
    public int[] dailyValue = new int[DailySlot.Count];
    public int[] dailyReward = new int[DailySlot.Count];
    public int Tutorial;

    /// <summary>A bundle of the current progress.</summary>
    public DataClass() => LoadDataFromBFManager();

    DataClass(ClassRecord root)
    {
        PlayerBasic = NrbfReader.Rows(root, nameof(PlayerBasic));
        PlayerCostume = NrbfReader.Rows(root, nameof(PlayerCostume));
        PlayerWeapon = NrbfReader.Rows(root, nameof(PlayerWeapon));
        PlayerAchieve = NrbfReader.Rows(root, nameof(PlayerAchieve));
        dailyRandomIndex = NrbfReader.Numbers(root, nameof(dailyRandomIndex), DailySlot.Count);
        dailyValue = NrbfReader.Numbers(root, nameof(dailyValue), DailySlot.Count);
        dailyReward = NrbfReader.Numbers(root, nameof(dailyReward), DailySlot.Count);
        Tutorial = root.GetInt32(nameof(Tutorial));
        Check();
    }

    public static byte[] ToByteArray(DataClass bundle) => NrbfWriter.Write(
        nameof(DataClass),
        (nameof(PlayerBasic), bundle.PlayerBasic),
        (nameof(PlayerCostume), bundle.PlayerCostume),
        (nameof(PlayerWeapon), bundle.PlayerWeapon),
        (nameof(PlayerAchieve), bundle.PlayerAchieve),
        (nameof(dailyRandomIndex), bundle.dailyRandomIndex),
        (nameof(dailyValue), bundle.dailyValue),
        (nameof(dailyReward), bundle.dailyReward),
        (nameof(Tutorial), bundle.Tutorial));

    /// <summary>None unless the bytes hold a bundle that is fit to be applied whole.</summary>
    public static DataClass? FromByteArray(byte[]? bytes) =>
        NrbfReader.Read(bytes, nameof(DataClass), root => new DataClass(root));

    /// <summary>The tables are shared with the save store, not copied.</summary>
    public void LoadDataFromBFManager()
    {
        foreach (var (k, slot) in DailySlot.All.Index())
            (dailyRandomIndex[k], dailyValue[k], dailyReward[k]) = (slot.Row, slot.Value, (int)slot.State);
        Tutorial = Preferences.GetInt(TutorialKey);

        PlayerBasic = BFManager.saveDataTableList;
        PlayerCostume = BFManager.costumeDataTableList;
        PlayerWeapon = BFManager.itemDataTableList;
        PlayerAchieve = BFManager.achievemantTableList;
    }

    /// <summary>Replaces the progress whole: after a crash at any instant, all of the bundle is there or none of it.</summary>
    public void SaveDataToBFManager()
    {
        using var change = Journal.Begin();
        BFManager.saveDataTableList = PlayerBasic;
        BFManager.costumeDataTableList = PlayerCostume;
        BFManager.itemDataTableList = PlayerWeapon;
        BFManager.achievemantTableList = PlayerAchieve;

        // A snapshot from before the tables grew lacks the rows of what they added.
        DataManager.Instance.FitSaveTables();

        Preferences.SetInt(TutorialKey, Tutorial);
        foreach (var (k, slot) in DailySlot.All.Index())
            (slot.Row, slot.Value, slot.State) = (dailyRandomIndex[k], dailyValue[k], (DailyState)dailyReward[k]);

        BFManager.SaveData();
        BFManager.SaveCostumeData();
        BFManager.SaveItemData();
        BFManager.SaveAchieveData();
    }
}
