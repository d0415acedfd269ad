namespace Vexhollow.Devevez;

/// <summary>What the catalog notes on a table, for the tables that are not themselves a dictionary or a list.</summary>
public abstract class TableBase
{
    public ReactiveProperty<bool> IsDataReady { get; set; } = new();

    public bool IsLoadFromLocal { get; set; }

    public string DataPath { get; set; } = "";

    public bool IsNeeded { get; set; }
}
