namespace Vexhollow.Devevez;

/// <summary>
/// A clan question with a red, a green and a blue button, each placed where its data says: the acting one stands on the
/// left and the cancelling one on the right. Closing it otherwise does nothing.
/// </summary>
public sealed partial class PopupClanCommon : PopupCommonView
{
    public override void FillData(object data)
    {
        base.FillData(data);
        if (data is not PopupClanCommonData placed)
            return;

        // The row lays the buttons out, so their order along it stands for their positions.
        var order = new[] { (btnNo, placed.redX), (btnYes, placed.greenX), (btnAction!, placed.blueX) }.OrderBy(each => each.Item2).ToList();
        for (var index = 0; index < order.Count; index++)
            order[index].Item1.Transform.SetSiblingIndex(index);
    }

    /// <summary>Never runs the red button's action, unlike the common question.</summary>
    public override void Close()
    {
        clicked = true;
        base.Close();
    }

    public override void CloseInternal()
    {
        clicked = true;
        BaseCloseMe();
    }

    [Popup]
    internal static Node Layout(PopupClanCommon view) =>
        Kit.Dialog(view, "",
            [
                Kit.Close().Into(out view.btnClose),
                Kit.Row(
                    Kit.Icon(null, 152).Named("Portrait").Inactive().Into(out view.zadiIcon),
                    Kit.Column(Kit.Body(size: 24).Into(out view.txtContent)).Named("Content").Pad(8, 20)),
                Kit.Row(
                    Kit.Button("Red", "", Tone.Warning).Into(out view.btnNo).Into(out view.btnNoObject),
                    Kit.Button("Green", "", Tone.Confirm).Into(out view.btnYes).Into(out view.btnYesObject),
                    Kit.Button("Blue", "", Tone.Neutral).Into(out view.btnAction)).Named("Buttons").Gap(32),
            ]).TitleInto(out view.txtTitle).OverPrevious();

    [Gallery("popup-clan-common")]
    private static void Sample() => UIGallery.Popup<PopupClanCommon>(new PopupClanCommonData(
        SubTypePopup.Confirmation, "!!LEAVE_CLAN", "!!LEAVE_CLAN_CONTENT", "!!LEAVE", "", "!!STAY", null, null, null, "zadi_sad",
        -150, 0, 150, showBtnClose: true, closeByBackground: true));
}

/// <summary>A clan question: the common data and the horizontal places of the red, green and blue buttons.</summary>
public sealed class PopupClanCommonData(
    SubTypePopup subType, string title, string content, string redText, string greenText, string blueText, Action? redAction,
    Action? greenAction, Action? blueAction, string icon, float redX, float greenX, float blueX, bool showBtnClose = true,
    bool closeByBackground = true, Action? openAction = null, Action? closeAction = null)
    : PopupCommonData(subType, title, content, redText, greenText, blueText, redAction, greenAction, blueAction, icon, showBtnClose,
        closeByBackground, openAction, closeAction)
{
    public float redX = redX;
    public float greenX = greenX;
    public float blueX = blueX;
}
