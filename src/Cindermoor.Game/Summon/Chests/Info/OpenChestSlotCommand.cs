/*
 * Answers a tap on a chest slot by matching the slot's status together with its chest type. The
 * outcome is a collect request through ChestOpener, a popup with the slot's details, a signal that
 * carries the slot, a toast or a log line. The first case that fits wins, so a guarded case has to
 * stay above the wider one for the same pair. A pair that no case names does nothing.
 */
namespace Vexhollow.Devevez;

/// <summary>What a tap on a chest slot does.</summary>
public sealed class OpenChestSlotCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
        // The caller has to pass the slot as the first element; nothing else in the array is read.
        var slot = (ChestSlotData)data[0];
        // With 10 stars required and 7 held this is 3; it falls to zero or below once the slot has
        // enough.
        var missingStars = MiscParams.GetInt(MiscParams.STAR_CHEST_STAR_REQUIRED) - slot.Star.Value;
        switch (slot.Status.Value, slot.Type.Value)
        {
            case (ChestState.RequiredKeys, _):
                Toast(UIText.Get("!!STAR_CHEST_REQUIRE_MORE", missingStars));
                break;
            case (ChestState.ReadyToCollect, ChestType.Star):
                ChestOpener.CollectStarChest(slot);
                break;
            // Collected at once, a chest whose time ran out during the first chests' lesson would skip the popup whose
            // open-now button the lesson points at, and leave the player stuck in the lesson.
            case (ChestState.ReadyToCollect, ChestType.Battle) when IsFirstChestsLesson:
                ServiceLocator.Get<IGamePopupManager>().ShowPopup<ChestInfoPopupView>(new object[] { slot, false });
                break;
            case (ChestState.ReadyToCollect, ChestType.Battle):
                Log.Error(ChestCollectAPIHandler.Describe(slot));
                ChestOpener.Collect(slot);
                break;
            case (ChestState.Opening or ChestState.ReadyToOpen, ChestType.Battle):
                ServiceLocator.Get<IGamePopupManager>().ShowPopup<ChestInfoPopupView>(new object[] { slot, false });
                break;
            // Battle chests do not get here, as the case above takes them whatever their stars.
            case (ChestState.Opening or ChestState.ReadyToOpen, _) when missingStars > 0:
                ServiceLocator.Get<OpenInformSignal>().Dispatch(slot);
                break;
            case (ChestState.Empty, ChestType.Star):
                Toast("!!STAR_CHEST_OUT_OF_STOCK");
                break;
            case (ChestState.Empty, ChestType.Battle):
                ServiceLocator.Get<OpenInformSignal>().Dispatch(slot);
                Toast("!!DESC_TUT_WIN_CHESTS_IN_BATTLE");
                break;
            case (ChestState.Empty, _):
                Log.Info(">>>> League chest is unavailable now. Wait a moment.");
                break;
        }
    }

    /// <summary>
    /// True from the activation of the task until its completion; outside the tutorial the task is
    /// not looked up.
    /// </summary>
    private static bool IsFirstChestsLesson => TutorialManager.IsFTUE
        && TutorialManager.CheckTaskActivated(TutorialTaskName.UnlockChest1)
        && !TutorialManager.CheckCompletedTask(TutorialTaskName.UnlockChest1);

    private static void Toast(string message) => ServiceLocator.Get<ToastMessage>().ShowMessage(message);
}
