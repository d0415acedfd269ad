/*
 * Shows a blocked friend in a recycled row and sends the unblock. Layout fills the control fields,
 * after which SetData may bind one friend after another to the same controls. The button is wired
 * once in OnCreate and acts on whichever row is bound when it is pressed.
 */
namespace Vexhollow.Devevez;

/// <summary>One blocked friend, with the button that takes the block back.</summary>
public sealed class BlockedInGameItemView : RecyclingCell
{
    internal UserAvatar avatar = null!;
    internal Image facebookPicture = null!;
    internal Label inGameName = null!;
    internal Label socialName = null!;
    internal Label level = null!;
    internal Button unblockButton = null!;

    private IDisposable? nameListener;

    /// <summary>
    /// Null until the first SetData, and until then OnUnblock does nothing.
    /// </summary>
    public FriendInGameItemData? Row { get; private set; }

    /// <summary>Binds the row; the next row's datum is not needed to show this one.</summary>
    public void SetData(FriendInGameItemData data, FriendInGameItemData? nextData)
    {
        Row = data;
        var friend = data.FriendInGameData;
        inGameName.Text = friend.Name;
        // The former friend's subscription must end first, or a late name for that friend would
        // overwrite this row's label.
        nameListener?.Dispose();
        nameListener = friend.SocialName.Subscribe(name => socialName.Text = name);
        level.Text = friend.Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The comparison is by record value: same friend object, prefabPath and height. A picture
        // that arrives after the row was bound to another friend is therefore dropped.
        FriendInGameItemView.LoadFacebookPicture(facebookPicture, friend.SocialId, () => Row == data);
        // The interface offers only a picture path, so a friend of another type falls back to
        // avatar 0.
        avatar.LoadAvatar(friend is FriendInGameData known ? known.AvatarId : 0);
    }

    /// <summary>The list changes at once; a refusal changes it back.</summary>
    public void OnUnblock()
    {
        if (Row?.FriendInGameData is not { } friend)
        {
            return;
        }

        ServiceLocator.Find<FriendController>()?.UnBlockFriend(friend.SocialId);
        // False asks for an unblock. The handler keeps the request until it is answered, and a
        // refusal blocks this same id again.
        ServiceLocatorLazy.Instance.Resolve<FriendBlockFacebookAPIHandler>().SendRaw(friend.SocialId, false);
    }

    /// <summary>
    /// Each Into stores a control in a field while the tree is built, so this must run before
    /// SetData or OnCreate touches those fields. The height comes from the friend row, which keeps
    /// both lists in equal steps.
    /// </summary>
    internal static Node Layout(BlockedInGameItemView view) =>
        Kit.Strip(
                Kit.Stack(
                        Node.Of<UserAvatar>(UserAvatar.Layout).Size(80).Into(out view.avatar),
                        FriendInGameItemView.FacebookPicture().Into(out view.facebookPicture))
                    .Named("Avatar").Size(80),
                Kit.Column(
                        Kit.Title("", 24).Named("Name").Literal().Align(Anchor.Left).Into(out view.inGameName),
                        Kit.Caption().Named("SocialName").Literal().Align(Anchor.Left).Into(out view.socialName),
                        Kit.Caption().Named("Level").Into(out view.level))
                    .Gap(2).Align(Anchor.Left),
                Kit.Spacer(),
                Kit.Button("Unblock", "!!UNBLOCK", Tone.Neutral).Into(out view.unblockButton))
            .Named("BlockedRow").Gap(16).Height(FriendInGameItemView.RowHeight);

    protected override void OnCreate()
    {
        base.OnCreate();
        unblockButton.Clicked.AddListener(OnUnblock);
    }

    /// <summary>
    /// The friend's data can outlive the row, so its name subscription is ended here. It is null if
    /// no friend was ever bound.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        nameListener?.Dispose();
        unblockButton.Clicked.RemoveListener(OnUnblock);
    }
}
