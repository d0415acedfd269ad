namespace Vexhollow.Devevez;

/// <summary>
/// A tower menu whose destroy button removes what stands on the cell last tapped on the base, then has the menu's own view
/// ask again whether it may show.
/// </summary>
public sealed class TestHUDUpgradeAndDestroy : Component
{
    public Button? info;
    public Button? upgrade;
    public Button? destroy;

    public void OnDestroyTower()
    {
        if (BaseCells.UnderSelection() is { } cell)
            BaseCells.Occupant(cell)?.ReplaceDestroyed(DestroyType.Die);
        else
            Log.Info("miss hit");

        Object.GetLinkedEntity<UIEntity>()?.ReplaceCheckEnable(false);
    }

    protected override void OnStart() => destroy?.Clicked.AddListener(OnDestroyTower);

    protected override void OnDestroy() => destroy?.Clicked.RemoveListener(OnDestroyTower);
}
