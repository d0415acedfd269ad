namespace Vexhollow.Devevez;

/// <summary>A currency counter of the level popup that a popup above it may borrow.</summary>
public abstract class DungeonLevelHeaderViewRef<TSelf> : Component where TSelf : DungeonLevelHeaderViewRef<TSelf>
{
    private Transform? cachedParent;
    private int cachedIndex;

    /// <summary>The highlight of the counter's amount, once the bar has made the counter; none on a header without one.</summary>
    public HighLightAbleObject? HighLighter
    {
        get
        {
            var highlighter = GetComponent<HighLightAbleObject>();
            if (highlighter != null && highlighter.highLightText == null
                && GetComponentInChildren<CurrencyView>() is { } counter)
            {
                highlighter.highLightText = counter.value;
            }

            return highlighter?.highLightText == null ? null : highlighter;
        }
    }

    /// <summary>Moves the counter under another parent, where it keeps its place on the screen.</summary>
    public void ChangeParent(Transform parent) => Transform.SetParent(parent);

    public void RevertParent()
    {
        Transform.SetParent(cachedParent);
        Transform.SiblingIndex = cachedIndex;
        HighLighter?.Revert();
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
