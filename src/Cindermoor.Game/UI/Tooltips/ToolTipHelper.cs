namespace Vexhollow.Devevez;

public static class ToolTipHelper
{
    /// <summary>Made on first use, unless a scene has placed one: with none, every tip asked for would throw.</summary>
    public static ToolTipsController TooltipInstance =>
        ServiceLocatorLazy.Instance.Resolve<ToolTipsController>(onlyExisting: true).OrNull()
        ?? Node.Of<ToolTipsController>(ToolTipsController.Layout).Spawn().GetComponent<ToolTipsController>()!;

    public static void SetUITipComponent(this SceneObject target, string key, string[]? subKey = null, params object[] param) =>
        TooltipInstance.AddUITipComponent(target, key, subKey, param);

    public static void ShowTooltip(
        this RectTransform target, string key, bool autoHide = true, string[]? subKey = null, bool isLongOffset = true,
        params object[] param) =>
        TooltipInstance.ShowUITip(target, key, autoHide, subKey, isLongOffset, param);
}
