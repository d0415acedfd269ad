namespace Vexhollow.TutorialSystem;

// The lessons as a player sees them, over the real home screen.
public static partial class TutorialCanvas
{
    [Gallery("tutorial-lesson-forced", Boot = true)]
    private static void ForcedTap() => Lesson(
        "!!TUTORIAL_BATTLE_OPEN", PositionEnum.Top, new TutorialActionTapToButton(), "ButtonBattle", true, TutorialEffect.ArrowPointing);

    [Gallery("tutorial-lesson-highlight", Boot = true)]
    private static void Highlight() => Lesson(
        "!!TUTORIAL_SUMMON_OPEN", PositionEnum.Bottom, new TutorialActionHighlightButton(), "ButtonSummon", false, TutorialEffect.RingGlowM);

    [Gallery("tutorial-lesson-read", Boot = true)]
    private static void Read() => Lesson(
        "!!TUTORIAL_HOME_WELCOME", PositionEnum.Bottom, new TutorialActionTapOrAutoSkip(), "", false, TutorialEffect.None);

    private static void Lesson(string words, PositionEnum place, ITutorialAction action, string control, bool force, TutorialEffect effect)
    {
        ServiceLocator.Get<TutorialDialogView>().ShowDialog(
            new TutorialStepTrainerData("zadi_ask", words, place, []), blocksScreen: action is TutorialActionTapOrAutoSkip);
        action.AddOnCompleteListener(() => { });
        action.SetData(control, force, effect, TutorialEffectAnchor.MiddleCenter);
        action.Execute();
    }
}
