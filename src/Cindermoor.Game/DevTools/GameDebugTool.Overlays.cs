namespace Vexhollow.Devevez;

public sealed partial class GameDebugTool
{
    private const int EffectPickerLayer = 28_200;

    private SceneObject? dropDownEffect;

    /// <summary>Shows or hides the animated hero kept under the panel for looking at clips, when the panel has one.</summary>
    [DebugAction("Show/Hide ReviewAnimation", "Preview", 0, false)]
    public void ShowOrHideReviewAnimation()
    {
        if (Transform.Find("TestAnimation") is { } review)
            review.Object.SetActive(!review.Object.ActiveSelf);
    }

    /// <summary>Shows or hides the live figures of a fighter, putting the overlay into the scene the first time.</summary>
    [DebugAction("DebugStatHero", "Preview")]
    public void ShowOrHideDebugStatHero()
    {
        var overlay = Scenes.FindComponents<DebugHeroStat>().FirstOrDefault()
            ?? Node.Of<DebugHeroStat>(DebugHeroStat.Layout).Spawn().GetComponent<DebugHeroStat>()!;
        overlay.ShowOrHide();
    }

    /// <summary>Shows or hides the live figures of a minion, putting the overlay into the scene the first time.</summary>
    [DebugAction("DebugStatMinion", "Preview")]
    public void ShowOrHideDebugStatMinion()
    {
        var overlay = Scenes.FindComponents<DebugMinionStat>().FirstOrDefault()
            ?? Node.Of<DebugMinionStat>(DebugMinionStat.Layout).Spawn().GetComponent<DebugMinionStat>()!;
        overlay.ShowOrHide();
    }

    /// <summary>Opens the picker of status effects for the first hero, or closes it.</summary>
    [DebugAction("EffectStatus", "Battle")]
    public void OnAddEffect()
    {
        if (dropDownEffect.Exists())
        {
            EngineObject.Destroy(dropDownEffect);
            dropDownEffect = null;
            return;
        }

        Close();
        dropDownEffect = Kit.Canvas("CheatHeroEffectCanvas", EffectPickerLayer,
                Node.Of<DebugHeroStatusEffect>(DebugHeroStatusEffect.Layout).At(Anchor.TopLeft, 100 + 128, -28 - 96))
            .Spawn();
    }

    [DebugAction("Disable/Enable DecorMap", "Battle", 0, false)]
    public void OnEnableorDisableDecormap() => ServiceLocator.Find<DebugDisableOrEnableListObject>()?.Active();

    [DebugAction("CheatChangeBaseCam", "Battle Misc")]
    public void ChangeBaseCam() => ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupCheatChangeCameraAngle>();
}
