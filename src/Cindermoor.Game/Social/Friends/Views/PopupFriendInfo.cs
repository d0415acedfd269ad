/*
 * Shows one friend's details in a dialog that stays a thin shell. The caller's payload arrives
 * through FillData, which stores it in Detail and hands it to the nested detail view, which Layout
 * creates and binds.
 */
namespace Vexhollow.Devevez;

/// <summary>One friend in full, with the buttons that block the friend and invite them to the player's clan.</summary>
public sealed partial class PopupFriendInfo : BasePopupView
{
    internal FriendInfoDetailView detailView = null!;

    public IFriendDetailData? Detail { get; private set; }

    public override void FillData(object data)
    {
        base.FillData(data);
        // The payload must implement IFriendDetailData; any other object throws an
        // InvalidCastException here, before the detail view is touched.
        Detail = (IFriendDetailData)data;
        detailView.FillData(Detail);
    }

    [Popup]
    internal static Node Layout(PopupFriendInfo view) =>
        Kit.Dialog(view, "!!FRIEND_INFO",
                Kit.Close().OnClick(view.CloseMe),
                Node.Of<FriendInfoDetailView>(FriendInfoDetailView.Layout).Into(out view.detailView))
            .ScreenId("Base:FriendInfo")
            .OverPrevious();

    [Gallery("popup-friend-info", Boot = true)]
    private static void Sample()
    {
        // The gift is already sent and one waits to be received, so the sample shows both gift
        // states at once.
        var friend = new FriendInGameData("bot-alda", "moor-friend-1", "Alda", 2, 12, 4, 1450, 2375, 0, 2, SendGiftState.Sent,
            ReceiveGiftState.Have);
        UIGallery.Popup<PopupFriendInfo>(new FriendDetailData(
            friend, 61, 7, 2375, 5, 2375, [101, 702, 303, 404, 205], false, new FriendClanInfo("Moor Wardens", "Leader", 4200, 1)));
    }
}
