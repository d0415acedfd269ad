namespace Vexhollow.Devevez;

/// <summary>
/// A popup whose header glows only while it is the popup in front: it lights when shown and goes out when hidden or
/// covered by another.
/// </summary>
public abstract class HeaderPopupView : BasePopupView
{
    internal SceneObject HeaderObj = null!;

    public override void OnShow()
    {
        base.OnShow();
        HeaderObj.SetActive(true);
    }

    public override void OnHide()
    {
        base.OnHide();
        HeaderObj.SetActive(false);
    }

    public override void OnOverlap()
    {
        base.OnOverlap();
        HeaderObj.SetActive(false);
    }
}
