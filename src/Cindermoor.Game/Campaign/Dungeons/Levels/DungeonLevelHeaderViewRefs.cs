namespace Vexhollow.Devevez;

/// <summary>A currency counter of the level popup that a popup above it may borrow.</summary>
public abstract class DungeonLevelHeaderViewRef<TSelf> : Component where TSelf : DungeonLevelHeaderViewRef<TSelf>
{
    private Transform? cachedParent;
    private int cachedIndex;

    public void ChangeParent(Transform parent) => Transform.SetParent(parent);

    public void RevertParent()
    {
        Transform.SetParent(cachedParent);
        Transform.SiblingIndex = cachedIndex;
    }

    protected override void OnStart()
    {
        cachedParent = Transform.Parent;
        cachedIndex = Transform.SiblingIndex;
        ServiceLocator.Replace((TSelf)this);
    }

    protected override void OnDestroy() => ServiceLocator.Withdraw((TSelf)this);
}

public sealed class DungeonLevelFoodHeaderViewRef : DungeonLevelHeaderViewRef<DungeonLevelFoodHeaderViewRef>;

public sealed class DungeonLevelCrystalHeaderViewRef : DungeonLevelHeaderViewRef<DungeonLevelCrystalHeaderViewRef>;
