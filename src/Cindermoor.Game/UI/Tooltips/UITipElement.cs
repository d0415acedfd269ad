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
