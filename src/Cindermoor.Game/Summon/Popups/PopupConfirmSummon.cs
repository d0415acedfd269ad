namespace Vexhollow.Devevez;

/// <summary>A yes-or-no question about a price, whose buttons stay where its layout puts them.</summary>
public sealed class PopupConfirmSummon : PopupCommonView
{
    public override void FillData(object data)
    {
        var (no, yes) = (btnNo.RectTransform.AnchoredPosition, btnYes.RectTransform.AnchoredPosition);
        base.FillData(data);
        (btnNo.RectTransform.AnchoredPosition, btnYes.RectTransform.AnchoredPosition) = (no, yes);
    }

    // Its layout stands the refusal on the left and the consent on the right, where the fill leaves them.
    [Popup]
    internal static Node Layout(PopupConfirmSummon view)
    {
        var frame = Frame(view).ScreenId("Summon:Confirm");
        (view.btnNo.RectTransform.LocalPosition, view.btnYes.RectTransform.LocalPosition) = (preSetPosition[2][0], preSetPosition[2][1]);
        return frame;
    }

    [Gallery("popup-confirm-summon", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupConfirmSummon>(new PopupCommonData(SubTypePopup.Confirmation,
        "!!PURCHASE_CONFIRM", UIText.Get("!!SUMMON_CONFIRM_MESSAGE", "Summon 10", "270 " + UIText.Get("!!GEM")), "!!CANCEL", "!!YES"));
}
