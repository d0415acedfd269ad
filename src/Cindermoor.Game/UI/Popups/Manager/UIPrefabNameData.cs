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
            PrefabData.Add(ClassNamed(row[TYPE]), row[RESOURCES]);
    }

    /// <summary>Looked for in the game's own code first, then in every assembly loaded.</summary>
    private static Type ClassNamed(string name) =>
        typeof(UIPrefabNameData).Assembly.GetType(name)
        ?? AppDomain.CurrentDomain.GetAssemblies().Select(assembly => assembly.GetType(name)).FirstOrDefault(type => type != null)
        ?? throw new TypeLoadException($"No class is named {name}");

    public void CleanUp() => PrefabData.Clear();
}
