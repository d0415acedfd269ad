namespace Vexhollow.Devevez;

/// <summary>The name of each popup class's template. Its text is made from the <see cref="PopupAttribute"/>s.</summary>
public sealed class UIPrefabNameData : TableBase, ICSVData
{
    public const string TYPE = "ClassType";
    public const string RESOURCES = "Resources";

    internal const string ResourcePath = "Data/PrefabsName";

    public Dictionary<Type, string> PrefabData { get; private set; } = [];

    public void InnerDeserializeFromCSV(string csv)
    {
        IsDataReady.Value = false;
        DeserializeFromCSV(csv);
        IsDataReady.Value = true;
    }

    public void DeserializeFromCSV(string csvContent)
    {
        PrefabData = [];
        foreach (var row in Csv.Rows(csvContent))
            PrefabData.Add(Type.GetType(row[TYPE], throwOnError: true)!, row[RESOURCES]);
    }

    public void CleanUp() => PrefabData.Clear();
}
