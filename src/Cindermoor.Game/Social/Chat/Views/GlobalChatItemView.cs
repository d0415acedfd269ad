/*
 * Fills one line of the global chat from a message and opens the sender's details when asked.
 * UpdateUI stores the sender, and OnClickBtnGetInfo reads it later, so the popup belongs to the
 * message last drawn. The words are shown with rich text off, so typed tags appear as plain text.
 */
using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>A line of the global chat. The system's own line shows the notice icon and opens nothing.</summary>
public sealed class GlobalChatItemView : BaseChatItemView
{
    internal const string Path = "Prefabs/UI/Chat/GlobalChatItem";
    internal const float Height = 96;

    /// <summary>
    /// An avatar number that marks the system as the sender; both the icon and the click depend on
    /// it.
    /// </summary>
    public const int SystemAvatar = int.MaxValue;

    private IUserBriefData? owner;

    public override void UpdateUI(IMessage data)
    {
        if (data.MessageData is not GlobalChatMessageData chat)
            return;

        owner = chat.Owner;
        if (owner?.AvatarId == SystemAvatar)
        {
            avatar.LoadAvatar(SystemAvatar);
            var image = avatar.LoadOdlImage.GetImage();
            image.Color = Color.White;
            SpriteAtlases.GetSprite(SpriteAtlases.MAIN_ATLAS, "UI_Icon_Notify", sprite => image.Sprite = sprite);
        }
        else
        {
            avatar.LoadAvatar(owner?.AvatarId ?? 0);
        }

        playerName.Text = owner is null ? "" : ColouredName(owner.InGameId, owner.Name);
        time.Text = Age(data.Time);
        message.Text = chat.ValidMessage ?? "";
    }

    protected override void OnClickBtnGetInfo()
    {
        if (owner is null)
        {
            ServiceLocator.Find<ToastMessage>()?.ShowMessage("!!ERROR_USER_NOT_EXIST");
            return;
        }

        var popups = ServiceLocator.Get<IGamePopupManager>();
        // The player's own line opens the full player info from local data, anyone else's a popup
        // made from the brief data; a system line matches neither branch.
        if (owner.InGameId == OwnId)
            popups.ShowPopup<PlayerInfoPopupView>(ServiceLocator.Get<PlayerGameDataMaster>());
        else if (owner.AvatarId != SystemAvatar)
            popups.ShowPopup<PopupUserInfo>(owner);
    }

    [Template(Path, GameBundles.Common)]
    internal static Node Layout(GlobalChatItemView view) =>
        BaseChatItemView.Layout(view, Height).With(view).Configure<GlobalChatItemView>(line => line.message.IsRichText = false);
}
