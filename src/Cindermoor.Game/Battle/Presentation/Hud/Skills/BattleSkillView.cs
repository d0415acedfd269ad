/*
 * Greys or readies a skill button once battle preparation reports its result. OnCreate subscribes
 * to that signal, and OnPreparationFinished compares the button's index with the number of heroes.
 */
namespace Vexhollow.Devevez;

/// <summary>A plain skill button with a countdown, grey while the squad has no hero for it.</summary>
public sealed class BattleSkillView : Component
{
    internal Image imageProgress = null!;
    internal Image imageCountDown = null!;
    internal Label textCountDown = null!;
    internal int heroIndex;

    protected override void OnCreate()
    {
        // The child graphics stop taking touches, so a press reaches the button's own graphic, the
        // one left out of the loop.
        foreach (var graphic in GetComponentsInChildren<Graphic>(includeInactive: true).Where(part => part.Object != Object))
            graphic.RaycastTarget = false;
        this.ListenTo(ServiceLocator.Find<PreperationFinishSignal>(), OnPreparationFinished);
    }

    private void OnPreparationFinished(bool isReady)
    {
        var isUsable = isReady && heroIndex + 1 < Contexts.sharedInstance.game.GetGroup(GameMatcher.Hero).Count;
        Object.GetOrAddComponent<CanvasGroup>().Grey = !isUsable;
        if (isUsable)
            (imageProgress.FillAmount, imageCountDown.FillAmount) = (0, 1);
        else
            (GetComponent<Button>()!.Interactable, textCountDown.Text) = (false, "");
    }
}
