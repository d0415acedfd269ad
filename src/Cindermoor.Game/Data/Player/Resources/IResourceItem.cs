namespace Vexhollow.Devevez;

public enum ResourceItemType
{
    boost,
    chest,
    currency,
    gacha,
    rune,
    league,
    level,
    xp,
}

/// <summary>Something that a server reply gave the player.</summary>
public interface IResourceItem
{
    ResourceItemType type { get; }

    string GetName();

    int GetValue();

    void AddValue(int value);

    void GetListCost(ref List<Cost> listCost);

    /// <summary>Appends the item itself or, for a container, all that it holds.</summary>
    void GetListResource(ref List<IResourceItem> listResourceItems);
}
