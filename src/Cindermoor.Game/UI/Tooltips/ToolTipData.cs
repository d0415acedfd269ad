namespace Vexhollow.Devevez;

public interface IToolTipData
{
    int Id { get; }

    string Key { get; }

    /// <summary>The text key of the title, with placeholders for sub-keys.</summary>
    string Name { get; }

    /// <summary>The text key of the description, with placeholders for sub-keys.</summary>
    string Description { get; }
}

public sealed record ToolTipData(int Id, string Key, string Name, string Description) : IToolTipData;

public sealed class ToolTipsDatabase : Dictionary<string, IToolTipData>
{
    public ToolTipsDatabase() => ServiceLocatorLazy.Instance.RegisterSingleton(this);
}
