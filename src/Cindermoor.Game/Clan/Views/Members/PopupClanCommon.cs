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

        foreach (var (button, x) in new[] { (btnNo, placed.redX), (btnYes, placed.greenX), (btnAction!, placed.blueX) })
        {
            var place = button.Transform.LocalPosition;
            button.Transform.LocalPosition = new Vector3(x, place.Y, place.Z);
        }
    }

    /// <summary>Never runs the red button's action, unlike the common question; the close action runs once, on the first close.</summary>
    public override void Close()
    {
        if (IsClosed || IsClosing)
            return;

        var closeAction = inputData?.closeAction;
        inputData?.closeAction = null;
        clicked = true;
        base.Close();
        closeAction?.Invoke();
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
                Kit.Rect(
                        "Buttons",
                        Kit.Button("Red", "", Tone.Warning).At(Anchor.Center).Into(out view.btnNo).Into(out view.btnNoObject),
                        Kit.Button("Green", "", Tone.Confirm).At(Anchor.Center).Into(out view.btnYes).Into(out view.btnYesObject),
                        Kit.Button("Blue", "", Tone.Neutral).At(Anchor.Center).Into(out view.btnAction))
                    .Size(600, 64)
                    .Configure<RectTransform>(bar => bar.Pivot = new Vector2(0.5f, 1)),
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
