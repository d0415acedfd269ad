namespace Vexhollow.Devevez;

public sealed partial class GameDebugTool
{
    internal const string OverlayHolderPath = "Debug/DebugObjHolder";
    internal const string EffectPickerPath = "Cheat/CheatHeroEffect";

    private SceneObject? dropDownEffect;

    /// <summary>Shows or hides the animated hero kept under the panel for looking at clips, when the panel has one.</summary>
    [DebugAction("Show/Hide ReviewAnimation", "Preview", 0, false)]
    public void ShowOrHideReviewAnimation()
    {
        if (Transform.Find("TestAnimation") is { } review)
            review.Object.SetActive(!review.Object.ActiveSelf);
    }

    [DebugAction("DebugStatHero", "Preview")]
    public void ShowOrHideDebugStatHero() => Overlay<DebugHeroStat>(DebugHeroStat.ObjectName)?.ShowOrHide();

    [DebugAction("DebugStatMinion", "Preview")]
    public void ShowOrHideDebugStatMinion() => Overlay<DebugMinionStat>(DebugMinionStat.ObjectName)?.ShowOrHide();

    [DebugAction("Disable/Enable DecorMap", "Battle", 0, false)]
    public void OnEnableorDisableDecormap() => ServiceLocator.Find<DebugDisableOrEnableListObject>()?.Active();

    /// <summary>The overlay object of that name; without one, the holder of both overlays is put in first.</summary>
    private T? Overlay<T>(string name) where T : class
    {
        if (Scenes.Find(name) is { } found)
            return found.GetComponent<T>();

        var holder = ServiceLocator.Get<IResourcesManager>().InitGameObject(OverlayHolderPath);
        holder.Transform.SetParent(Transform.Parent);
        holder.Transform.SetAsFirstSibling();
        return Scenes.Find(name)?.GetComponent<T>();
    }

    [Template(OverlayHolderPath)]
    private static Node OverlayHolder() => new("DebugObjHolder",
        Node.Of<DebugHeroStat>(DebugHeroStat.Layout), Node.Of<DebugMinionStat>(DebugMinionStat.Layout));

    [Template(EffectPickerPath)]
    private static Node EffectPicker() => Node.Of<DebugHeroStatusEffect>(DebugHeroStatusEffect.Layout);
}
