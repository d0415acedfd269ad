using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>
/// One line of a chat list: the sender's avatar, coloured name, words and their age, laid out on the right for the
/// player's own messages and on the left for everyone else's.
/// </summary>
public abstract class BaseChatItemView : RecyclingCell
{
    public const float AvatarWidth = 72;
    public const float TimeWidth = 96;

    internal RectTransform LeftArea = null!;
    internal RectTransform MiddleArea = null!;
    internal RectTransform RightArea = null!;
    internal UserAvatar avatar = null!;
    internal Label playerName = null!;
    internal Label time = null!;
    internal Label message = null!;
    internal bool isPlayerView;

    protected static string OwnId => PlayerGameDataMaster.UserId.Value;

    public IMessage? Shown { get; private set; }

    public virtual void SetData(ChatViewData data)
    {
        var own = data.Data.MessageData is IChatMessageData sender && sender.UserId == OwnId;
        if (own && !isPlayerView)
            SetUpPlayerView();
        else if (!own && isPlayerView)
            SetUpUserView();
        Shown = data.Data;
        UpdateUI(data.Data);
    }

    public abstract void UpdateUI(IMessage data);

    public virtual void SetUpPlayerView()
    {
        Place(LeftArea, Anchor.Right);
        Place(RightArea, Anchor.Left);
        MiddleArea.Stretch(new Padding(RightArea.SizeDelta.X, LeftArea.SizeDelta.X, 0, 0));
        (playerName.Alignment, message.Alignment, time.Alignment) = (Anchor.BottomRight, Anchor.TopRight, Anchor.BottomLeft);
        isPlayerView = true;
    }

    public virtual void SetUpUserView()
    {
        Place(LeftArea, Anchor.Left);
        Place(RightArea, Anchor.Right);
        MiddleArea.Stretch(new Padding(LeftArea.SizeDelta.X, RightArea.SizeDelta.X, 0, 0));
        (playerName.Alignment, message.Alignment, time.Alignment) = (Anchor.BottomLeft, Anchor.TopLeft, Anchor.BottomRight);
        isPlayerView = false;
    }

    /// <summary>The name in its colour.</summary>
    protected static string ColouredName(string userId, string name) =>
        $"<color={ChatContext.GetUserNameColor(userId)}>{name}</color>";

    // After the clock is set back, a line said before it would read a negative age.
    protected static string Age(long time) => FormatNumberHelper.ConvertToShortTimeElapsed(Math.Min(time, TimerManager.CurrentStamp));

    /// <summary>Keeps the area's width and runs it down one side of the line.</summary>
    private static void Place(RectTransform area, Anchor edge)
    {
        var width = area.SizeDelta.X;
        var x = edge == Anchor.Left ? 0f : 1f;
        (area.AnchorMin, area.AnchorMax, area.Pivot) = (new Vector2(x, 0), new Vector2(x, 1), new Vector2(x, 0.5f));
        (area.SizeDelta, area.AnchoredPosition) = (new Vector2(width, 0), Vector2.Zero);
    }

    /// <summary>The line's parts: avatar, name over words, and the age on the far side.</summary>
    /// <param name="behind">Lies under the name and words, across the middle of the line.</param>
    /// <param name="words">Shows in the place of the words, in their stead.</param>
    internal static Node Layout(BaseChatItemView view, float height, Node? behind = null, Node? words = null) =>
        Kit.Rect("ChatLine",
                Kit.Rect("LeftArea",
                        Node.Of<UserAvatar>(UserAvatar.Layout).Size(56).At(Anchor.Top, 0, -8).Into(out view.avatar)
                            .Catching().Pressable().OnClick(view.OnClickBtnGetInfo))
                    .Dock(Anchor.Left, AvatarWidth).Into(out view.LeftArea),
                Kit.Rect("MiddleArea",
                        [
                            behind,
                            Kit.Body("", 18).Named("Name").Align(Anchor.BottomLeft).Dock(Anchor.Top, 26).Into(out view.playerName),
                            Kit.Body("", 20).Named("Message").Align(Anchor.TopLeft).Wrap().Fill(new Padding(0, 0, 30, 4))
                                .Into(out view.message),
                            words?.Fill(new Padding(0, 0, 30, 4)),
                        ])
                    .Fill(new Padding(AvatarWidth, TimeWidth, 0, 0)).Into(out view.MiddleArea),
                Kit.Rect("RightArea",
                        Kit.Caption().Named("Time").Align(Anchor.BottomRight).Wrap(false).Fill(new Padding(4, 4, 4, 8)).Into(out view.time))
                    .Dock(Anchor.Right, TimeWidth).Into(out view.RightArea))
            .Size(560, height);

    protected virtual void OnClickBtnGetInfo()
    {
    }
}
