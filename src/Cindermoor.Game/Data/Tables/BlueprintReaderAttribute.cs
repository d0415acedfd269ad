namespace Vexhollow.Devevez;

/// <summary>Makes a class a registered table, filled from content/tables/{dataPath}.csv.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class BlueprintReaderAttribute(
    string dataPath = "", bool isLocal = false, bool ignore = false, bool isNeeded = false) : Attribute
{
    public string dataPath = dataPath;

    /// <summary>Read from the shipped copy even when the server sends the table.</summary>
    public bool isLocal = isLocal;

    public bool ignore = ignore;

    /// <summary>Read first; start-up waits for it.</summary>
    public bool isNeeded = isNeeded;
}
