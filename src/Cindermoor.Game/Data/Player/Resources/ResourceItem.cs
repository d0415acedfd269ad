namespace Vexhollow.Devevez;

/// <summary>An item that stands for itself in a list of rewards.</summary>
public abstract class ResourceItem(ResourceItemType type) : IResourceItem
{
    public ResourceItemType type { get; } = type;

    public abstract string GetName();

    public virtual int GetValue() => 1;

    public virtual void AddValue(int value)
    {
    }

    public virtual void GetListCost(ref List<Cost> listCost) => listCost?.Add(new Cost(GetValue(), GetName()));

    public virtual void GetListResource(ref List<IResourceItem> listResourceItems) => listResourceItems?.Add(this);
}

/// <summary>An item that stands for the items it holds.</summary>
public abstract class ContainerResourceItem(ResourceItemType type, ResourceItemDatabase contents) : ResourceItem(type)
{
    public ResourceItemDatabase Contents { get; } = contents;

    public override void GetListCost(ref List<Cost> listCost) => Contents.GetListCost(ref listCost);

    public override void GetListResource(ref List<IResourceItem> listResourceItems) =>
        Contents.GetListResource(ref listResourceItems);
}
