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

    [Popup]
    internal static Node Layout(PopupConfirmSummon view) => Frame(view).ScreenId("Summon:Confirm");

    [Gallery("popup-confirm-summon", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupConfirmSummon>(new PopupCommonData(SubTypePopup.Confirmation,
        "!!PURCHASE_CONFIRM", UIText.Get("!!SUMMON_CONFIRM_MESSAGE", UIText.Get("!!SUMMON_PULLS", 10), "270 " + UIText.Get("!!GEM")), "!!CANCEL", "!!YES"));
}
