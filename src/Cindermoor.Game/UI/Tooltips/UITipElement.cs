namespace Vexhollow.Devevez;

/// <summary>Shows a tooltip when its object is tapped.</summary>
public class UITipElement : Component, IPointerClickHandler
{
    public string Key = "";
    public string[]? SubKey;
    public object[] param = [];
    public bool isBlock;
    public bool isShowing;

    public virtual bool AutoHide => true;

    /// <summary>
    /// A panel of the screen that the board stands beside, level with the panel's top, instead of at the element: where
    /// the room around the element is taken by what the player reads and taps. The board then points at nothing.
    /// </summary>
    public virtual RectTransform? StandsBeside => null;

    /// <summary>What the board that stands beside a panel keeps its top under, when its top would reach that far.</summary>
    public virtual RectTransform? StandsUnder => null;

    /// <summary>The width at which the board's text goes on to a new line.</summary>
    public virtual float TextWidth => UITipView.TextWidth;

    protected static ToolTipsController toolTipsController => ToolTipHelper.TooltipInstance;

    public void SetData(string key, string[]? subKey = null, params object[] param) =>
        (Key, SubKey, this.param) = (key, subKey, param);

    /// <summary>Changes the tip that is showing. Does nothing otherwise.</summary>
    public void UpdateView(string key, string[]? subKey = null, params object[] param)
    {
        if (!isShowing)
            return;

        SetData(key, subKey, param);
        toolTipsController.UpdateContent(key, AutoHide, subKey, param);
    }

    public virtual void OnPointerClick(PointerEvent pointer) => RequestShowTip();

    public virtual void RequestShowTip()
    {
        if (!isBlock)
            toolTipsController.ShowUITip(this.RectTransform, Key, AutoHide, SubKey, true, param);
    }

    public virtual void OnShowTip() => isShowing = true;

    public virtual void OnHideTip() => isShowing = false;

    // The kit's icons and texts let the pointer through unless told otherwise.
    protected override void OnCreate() => GetComponent<Graphic>()?.RaycastTarget = true;
}
