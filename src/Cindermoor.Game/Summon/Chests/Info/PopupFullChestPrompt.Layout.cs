/*
 * Builds the dialog of the full-slots prompt and hands its controls to the view's fields, which
 * FillData then fills for the chosen chest. The close button gets its click here, while the other
 * two are wired in FillData and unwired in CloseMe. The chest's picture, the button's caption and
 * the price start empty, since they depend on the slot.
 */
namespace Vexhollow.Devevez;

public sealed partial class PopupFullChestPrompt
{
    [Popup]
    internal static Node Layout(PopupFullChestPrompt view) =>
        Kit.Dialog(view, "!!CHEST_SLOTS_FULL",
                Kit.Close().OnClick(view.CloseMe).Into(out view.buttonClose),
                Kit.Body("!!DESC_CHEST_SLOTS_FULL"),
                Kit.Well(
                    Kit.Glow(Color.White.WithAlpha(0.35f), 220),
                    Kit.Icon(null, 176).Into(out view.chestIcon),
                    Kit.Row(Kit.Icon(Icons.Clock, 32), Kit.Number().Into(out view.timeCounter)).Gap(8)).Gap(0),
                Kit.Row(
                    Kit.Button("Forfeit", "!!GIVE_UP_CHEST", Tone.Warning).Into(out view.buttonForfeitReward),
                    Kit.Button("FreeSlot", Tone.Main,
                            Kit.ButtonCaption("").Into(out view.openNow),
                            Kit.Row(
                                    Kit.Icon(null, 28).Into(out view.openNowCurrencyIcon),
                                    Kit.Number("", 24).Into(out view.openNowCost))
                                .Gap(4).Named("Price").Into(out view.openNowCurrencyIconContainer))
                        .Into(out view.buttonOpenNow)))
            .OverPrevious();

    [Gallery("popup-chest-slots-full", Boot = true)]
    private static void Sample()
    {
        // FillData picks its slot from the player's list as the popup fills, so the chest has to
        // be added first.
        ServiceLocator.Get<PlayerGameDataMaster>().AddChest(103);
        UIGallery.Popup<PopupFullChestPrompt>();
    }
}
