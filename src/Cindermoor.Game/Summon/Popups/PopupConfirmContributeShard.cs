namespace Vexhollow.Devevez;

/// <summary>
/// A question with a "do not ask again" box. The right button is the answer, and is told the box's state; the left
/// button, the close button and any other closing count as the left answer, once.
/// </summary>
public sealed class PopupConfirmContributeShard : PopupCommonView
{
    internal Toggle toggleNotShowAgain = null!;

    public override void EventOk()
    {
        if (inputData is not PopupConfirmContributeShardData data)
        {
            base.EventOk();
            return;
        }

        (clickedOK, clicked) = (true, true);
        data.ButtonRightAction?.Invoke(toggleNotShowAgain.IsOn);
        BaseCloseMe();
    }

    [Popup]
    internal static Node Layout(PopupConfirmContributeShard view) =>
        Frame(view, Kit.Toggle("NotShowAgain", "!!DONT_SHOW_AGAIN").Into(out view.toggleNotShowAgain)).ScreenId("Summon:Contribute");

    [Gallery("popup-confirm-contribute-shard", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupConfirmContributeShard>(new PopupConfirmContributeShardData(
        SubTypePopup.Not_Enough_Gold, "!!SHARD_CONTRIBUTION", UIText.Get("!!SURE_CONTRIBUTE_SHARDS", UIText.Get("!!CONTRIBUTE_TYPE", 3)),
        "!!NO", "!!YES", null, _ => { }, showBtnClose: true));

    /// <summary>The question; the right button's action is told whether the box was ticked.</summary>
    public sealed class PopupConfirmContributeShardData(
        SubTypePopup subTypePopup, string title, string content, string btnLeftText, string btnRightText, Action? btnLeftAction,
        Action<bool>? buttonRightAction, bool showBtnClose)
        : PopupCommonData(subTypePopup, title, content, btnLeftText, btnRightText, btnLeftAction: btnLeftAction,
            showBtnClose: showBtnClose)
    {
        public Action<bool>? ButtonRightAction { get; } = buttonRightAction;
    }
}
