/*
 * Shows a slot price in a dialog and lets the player confirm only when the resources suffice. The
 * popup data arrives as an untyped object, which one FillData unpacks and hands to the other; both
 * buttons just close the dialog.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Offers more slots for a price. Nothing opens it yet, and it only closes itself.</summary>
public sealed class HeroRoomPopupAddMoreSlotView : BasePopupView
{
    internal Label txtTitle = null!;
    internal Label cost = null!;
    internal Button btnClose = null!;
    internal Button btnConfirm = null!;

    public void FillData(int cost, bool isEnoughResources)
    {
        this.cost.Text = cost.ToString(CultureInfo.InvariantCulture);
        this.cost.Color = isEnoughResources ? Color.White : Color.Red;
        btnConfirm.Interactable = isEnoughResources;
    }

    public override void FillData(object data)
    {
        // Accepts only a tuple of an int and a bool; null or any other shape leaves the labels and
        // the button as they were.
        if (data is (int price, bool isEnough))
        {
            FillData(price, isEnough);
        }
    }

    [Popup]
    internal static Node Layout(HeroRoomPopupAddMoreSlotView view) =>
        Kit.Dialog(view, "!!ADD_MORE_SLOT",
                Kit.Close().OnClick(view.CloseMe).Into(out view.btnClose),
                Kit.Row(Kit.Icon(Icons.Gem, 40), Kit.Number("", 28).Named("Cost").Into(out view.cost)).Gap(8),
                Kit.Button("Confirm", "!!CONFIRM", Tone.Main).OnClick(view.CloseMe).Into(out view.btnConfirm))
            .TitleInto(out view.txtTitle);

    /// <summary>
    /// Shows the case of too few resources: 120 in red, with the confirm button disabled.
    /// </summary>
    [Gallery("popup-add-more-slot")]
    private static void Sample() => UIGallery.Popup<HeroRoomPopupAddMoreSlotView>((120, false));
}
