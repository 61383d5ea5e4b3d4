namespace Vexmaw;

/// <summary>Holds the rows of the text sheet as they were loaded.</summary>
public sealed class DataContainer : Component
{
    public static List<TableRow> localTextDataInfoTableList = [];

    protected override void Start() => Owner.KeepAcrossScenes();
}
