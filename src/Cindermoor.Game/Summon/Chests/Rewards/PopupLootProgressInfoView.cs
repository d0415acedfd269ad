/*
 * Shows a short explanation of the loot icons during a battle, pausing the game when the popup is
 * enabled and setting it running again when it is disabled.
 */
namespace Vexhollow.Devevez;

/// <summary>Explains the battle's loot counter, and holds the battle meanwhile.</summary>
public sealed class PopupLootProgressInfoView : BasePopupView
{
    [Popup]
    internal static Node Layout(PopupLootProgressInfoView view) =>
        Kit.Dialog(view, "!!LOOT_PROGRESS",
            Kit.Close().OnClick(view.CloseMe),
            Kit.Well(Kit.Row(Kit.Icon(Icons.Gold, 88), Kit.Icon(Icons.Mana, 88), Kit.Icon(Icons.Star, 88))),
            Kit.Body("!!DESC_LOOT_PROGRESS"),
            Kit.Button("GotIt", "!!GOT_IT").OnClick(view.CloseMe));

    /// <summary>
    /// The pause hangs on enabling and disabling, not on the two buttons, so hiding the popup by
    /// another route also lets the battle go on.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        GameController.SetGameState(GameController.State.Pause);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameController.SetGameState(GameController.State.Running);
    }

    [Gallery("popup-loot-progress", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupLootProgressInfoView>();
}
