/*
 * Models a chest reward together with the chests nested in it. The contents are converted first,
 * then the constructor walks them once to fill SubChests, so items added to Contents later do not
 * appear there. Cost and resource lists come from the contents through the base class.
 */
using Vexhollow.Devevez.Model.Proto;

namespace Vexhollow.Devevez;

public sealed class ChestResourceItem : ContainerResourceItem
{
    private const int DeepestNesting = 19;

    public int chestId;

    /// <summary>The empty chest that stands for a failed request.</summary>
    public ChestResourceItem() : base(ResourceItemType.chest, [])
    {
    }

    public ChestResourceItem(int chestId, ResourceItemDatabase chestItem) : base(ResourceItemType.chest, chestItem)
    {
        this.chestId = chestId;
        SubChests.Add(this);
        GetSubChest(SubChests);
    }

    public ChestResourceItem(ChestResourceProto chestResourceProto) : this(chestResourceProto.Id, new(chestResourceProto.Items))
    {
    }

    public ResourceItemDatabase chestItem => Contents;

    /// <summary>This chest, then every chest inside it, depth first.</summary>
    public List<ChestResourceItem> SubChests { get; } = [];

    public override string GetName() => $"Chest_{chestId}";

    /// <summary>
    /// Counts this chest and those nested in it: a chest holding one chest that holds another gives
    /// 3. The parameterless form gives 0, because its SubChests stays empty.
    /// </summary>
    public override int GetValue() => SubChests.Count;

    public void GetSubChest(List<ChestResourceItem>? list, int depth = 0)
    {
        // Depths 0 to 19 are searched; a deeper call logs and returns, which bounds the recursion
        // if chests ever contain each other.
        if (depth > DeepestNesting)
        {
            Log.Error("Infinite recursive, check here...");
            return;
        }

        list ??= [this];

        foreach (var item in Contents.Where(item => item.type == ResourceItemType.chest))
        {
            if (item is not ChestResourceItem chest)
            {
                Log.Error("Sub-chest is not a ChestResourceItem ???");
                continue;
            }

            list.Add(chest);
            chest.GetSubChest(list, depth + 1);
        }
    }
}
