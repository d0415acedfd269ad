/*
 * Declares three signals, of which only ShowTutorialDialogSignal carries a payload, a bool.
 */
namespace Vexhollow.Devevez;

public sealed class ShowTutorialDialogSignal : Signal<bool>;

public sealed class OnGetAttackerSuccess : Signal;

public sealed class OnEndBattleDefenseSuccess : Signal;
