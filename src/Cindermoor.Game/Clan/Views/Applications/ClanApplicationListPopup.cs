namespace Vexhollow.Devevez;

/// <summary>
/// A dialog of clan applications in a recycling list, with a loading mark at its foot. While it is shown it looks every
/// second for applications that have timed out; it stops listening for its list when closed or let go.
/// </summary>
public abstract class ClanApplicationListPopup : BasePopupView
{
    internal RecyclingList scroller = null!;
    internal SceneObject loadingAnimation = null!;

    /// <summary>The list did not come: the rows held stay.</summary>
    // Left showing, the loading mark would stay up until the popup is opened again, though nothing is loading any more.
    public void OnLoadFailed() => loadingAnimation.SetActive(false);

    /// <summary>Drops the applications that have timed out.</summary>
    public abstract void EveryOneSecond();

    public override void Close()
    {
        base.Close();
        StopListening();
    }

    /// <summary>A dialog of applications: their rows in a recycling list, with a loading mark at its foot.</summary>
    internal static Node ListDialog(ClanApplicationListPopup view, string title, Node row) =>
        Kit.Dialog(view, title,
                Kit.Close().OnClick(view.CloseMe),
                Kit.Stack(
                        Kit.Recycler("Applications", Axis.Vertical, row).Into(out view.scroller).Fill(),
                        Kit.Pill(Kit.Icon(Icons.Reload, 28), Kit.Caption("!!LOADING")).Named("Loading").At(Anchor.Bottom, 0, 8)
                            .Inactive().Into(out view.loadingAnimation))
                    .Size(1000, 360))
            .OverPrevious();

    /// <summary>A popup let go while open, as with its scene, must leave no handler behind for a popup that replaces it.</summary>
    protected abstract void StopListening();

    protected override void OnEnable()
    {
        base.OnEnable();
        TimerManager.EveryOneSecond += EveryOneSecond;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        TimerManager.EveryOneSecond -= EveryOneSecond;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopListening();
    }
}
