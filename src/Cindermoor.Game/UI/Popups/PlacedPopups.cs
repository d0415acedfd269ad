namespace Vexhollow.Devevez;

/// <summary>Wakes the popups that a scene holds inactive, so that they register with the popup manager.</summary>
public sealed class ChildPopUpCollection : Component
{
    internal readonly List<BasePopupView?> basePopupViews = [];

    protected override void OnStart()
    {
        foreach (var (index, popup) in basePopupViews.Index())
        {
            if (popup is null)
            {
                Log.Error($"basePop[{index}] null..");
            }
            else if (!popup.Exists())
            {
                Log.Error($"basePop[{index}].gameObject null..");
            }
            else
            {
                popup.Object.SetActive(true);
            }
        }
    }
}

/// <summary>Hands the popups below its object to the popup manager a while after the scene has started.</summary>
public sealed class ScanAllThePopupViewIntheGame : View
{
    private const float DelaySeconds = 4;

    private BasePopupView[] _BasePopupView = [];

    public void Scan()
    {
        _BasePopupView = GetComponentsInChildren<BasePopupView>(includeInactive: true);
        Log.Info($"Found {_BasePopupView.Length} popups");
    }

    protected override void OnStart()
    {
        base.OnStart();
        Scan();
        var popups = ServiceLocator.Get<IGamePopupManager>();
        Tween.DelayedCall(DelaySeconds, () => Array.ForEach(_BasePopupView, popups.AddBasePopupView)).SetTarget(this);
    }
}
