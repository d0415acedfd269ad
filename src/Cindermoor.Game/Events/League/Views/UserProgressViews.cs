/*
 * Draws the players who stand on the trophy road and answers taps on them.
 * UserProgressIndicatorView takes one marker's data and shows either its single-player child or
 * its group child. A tap on a single player opens a popup, while a tap on a group hands its
 * players to the UsersProgressScrollView found through ServiceLocator, which lists them in rows of
 * the same single-player view. The static layouts fill the views' fields, so a view's layout must
 * have run before SetData or a click uses them.
 */
using League.Model.Dynamic;

namespace Vexhollow.Devevez;

/// <summary>A marker on the road: one player, or several who stand at one spot.</summary>
public sealed class UserProgressIndicatorView : Component
{
    internal MultipleUserProgressIndicatorView _multipleUserProgressIndicator = null!;
    internal SingleUserProgressIndicatorView _singleUserProgressIndicator = null!;
    internal SceneObject surpassEffect = null!;

    public IIndicatorProgress? Data { get; private set; }

    /// <summary>
    /// The runtime type of the progress picks the child. Whatever is not an ISingleUserProgress is
    /// cast to IMultipleUserProgress, so a new kind of marker needs a branch of its own here.
    /// </summary>
    public void SetData(IIndicatorProgress progress)
    {
        Data = progress;
        var single = progress as ISingleUserProgress;
        // Both children are switched on each call, so a view that changes from one kind to the
        // other does not keep the old child visible. This comes before SetData because the single
        // view may hide itself again when its progress has no user.
        _singleUserProgressIndicator.Object.SetActive(single is not null);
        _multipleUserProgressIndicator.Object.SetActive(single is null);
        if (single is not null)
            _singleUserProgressIndicator.SetData(single);
        else
            _multipleUserProgressIndicator.SetData((IMultipleUserProgress)progress);
    }

    public void EnableSurpassEffect() => surpassEffect.SetActive(true);

    [Template(LeagueProgressServices.USER_PROGRESS_INDICATOR_PATH, GameBundles.Common)]
    internal static Node Layout(UserProgressIndicatorView view) =>
        Kit.Rect("Marker",
                Fx.Sparkle(Palette.TextGold, 96).OnCanvas().Named("Surpass").Inactive().Into(out view.surpassEffect),
                Node.Of<SingleUserProgressIndicatorView>(SingleUserProgressIndicatorView.MarkerLayout).Into(out view._singleUserProgressIndicator),
                Node.Of<MultipleUserProgressIndicatorView>(MultipleUserProgressIndicatorView.Layout).Inactive()
                    .Into(out view._multipleUserProgressIndicator))
            .Pivot(0.5f, 0).Size(96, 64).With(view);
}

/// <summary>One player on the road, or in the list of those at one spot: a tap opens the player's card.</summary>
public sealed class SingleUserProgressIndicatorView : RecyclingCell
{
    internal Label? txtName;
    /// <summary>
    /// Stays null on the road, since MarkerLayout has no trophy label; SetData then skips it
    /// through the conditional assignment.
    /// </summary>
    internal Label? txtTrophy;
    internal UserAvatar? imgAvatar;
    internal Button button = null!;

    public ISingleUserProgress? Data { get; private set; }

    public void SetData(ISingleUserProgress progress)
    {
        Data = progress;
        // A progress without user data hides the object and leaves the old texts and portrait in
        // place behind it. Data has been replaced by then, which is why OnSelfClick tests the user
        // again.
        Object.SetActive(progress.UserData is not null);
        if (progress.UserData is not { } user)
            return;

        Object.Name = progress.Type.ToString();
        txtName?.Text = user.Name;
        txtTrophy?.Text = FormatNumberHelper.ConvertToCurrencyNumber(user.Trophy);
        imgAvatar?.LoadAvatar(user.AvatarId);
    }

    public void OnSelfClick()
    {
        if (Data?.UserData is not { } user)
            return;

        var popups = ServiceLocator.Get<IGamePopupManager>();
        // The friend popup needs three things: the type is Friend, a FriendController is
        // registered, and it knows the user's InGameId. When one is missing, even a marker typed
        // as Friend opens the general user popup.
        if (Data.Type == TypeUser.Friend && ServiceLocator.Find<FriendController>()?.GetFriendByUserID(user.InGameId) is { } friend)
            popups.ShowPopup<PopupFriendInfo>(friend);
        else
            popups.ShowPopup<PopupUserInfo>(user);
    }

    /// <summary>On the road: the portrait over the name.</summary>
    internal static Node MarkerLayout(SingleUserProgressIndicatorView view) =>
        Kit.Column(
                Node.Of<UserAvatar>(UserAvatar.Layout).Size(48).Into(out view.imgAvatar),
                Kit.Caption("", 16).Literal().Named("Name").Into(out view.txtName))
            .Gap(0).Size(96, 64).Pressable().Into(out view.button).With(view);

    /// <summary>At the road's end: the leader's portrait, name and trophies.</summary>
    internal static Node LeaderLayout(SingleUserProgressIndicatorView view) =>
        Kit.Column(
                Node.Of<UserAvatar>(UserAvatar.Layout).Size(64).Into(out view.imgAvatar),
                Kit.Caption("", 18).Literal().Named("Name").Into(out view.txtName),
                Kit.Pill(Kit.Icon(Icons.Trophy, 24), Kit.Number("", 18).Named("Trophies").Into(out view.txtTrophy)))
            .Gap(2).Size(160, 136).Pressable().Into(out view.button).With(view);

    /// <summary>In the list of players at one spot: portrait, name and trophies in a row.</summary>
    internal static Node RowLayout(SingleUserProgressIndicatorView view) =>
        Kit.Strip(
                Node.Of<UserAvatar>(UserAvatar.Layout).Size(44).Into(out view.imgAvatar),
                Kit.Body("", 20).Literal().Wrap(false).Named("Name").Into(out view.txtName),
                Kit.Spacer(),
                Kit.Icon(Icons.Trophy, 24),
                Kit.Number("", 20).Named("Trophies").Into(out view.txtTrophy))
            .Pad(12, 4).Height(UsersProgressScrollView.RowHeight).Pressable().Into(out view.button).With(view);

    /// <summary>
    /// The marker, leader and row layouts all fill button, so this one subscription serves the
    /// three of them. A new layout must fill it too, before OnCreate runs.
    /// </summary>
    protected override void OnCreate() => button.Clicked.AddListener(OnSelfClick);
}

/// <summary>Several players at one spot of the road: how many, and a tap that lists them.</summary>
public sealed class MultipleUserProgressIndicatorView : Component
{
    internal Label? txtAmount;
    internal Button button = null!;

    public IMultipleUserProgress? Data { get; private set; }

    public void SetData(IMultipleUserProgress progress)
    {
        Data = progress;
        // The whole group is counted, so two merged players give a count of 2, not one more than
        // the first.
        txtAmount?.Text = "+" + FormatNumberHelper.ConvertToCurrencyNumber(progress.ListUserProgress.Count);
    }

    public void OnSelfClick()
    {
        // The panel is found only between its OnCreate and its OnDestroy; outside that time the
        // tap does nothing.
        if (Data is null || ServiceLocator.Find<UsersProgressScrollView>() is not { } list)
            return;

        var at = list.Transform.Position;
        // Only X is taken from the marker, so the panel moves sideways to the tapped spot and
        // keeps its own height. It is moved before SetData makes it visible.
        list.Transform.Position = at with { X = Transform.Position.X };
        list.SetData(Data.ListUserProgress);
    }

    internal static Node Layout(MultipleUserProgressIndicatorView view) =>
        Kit.Column(
                Kit.Icon(Icons.People, 48),
                Kit.Caption("", 16).Named("Amount").Into(out view.txtAmount))
            .Gap(0).Size(96, 64).Named("Group").Pressable().Into(out view.button).With(view);

    protected override void OnCreate() => button.Clicked.AddListener(OnSelfClick);
}

/// <summary>The players who stand at one spot of the road, listed under it with their trophies.</summary>
public sealed class UsersProgressScrollView : Component
{
    /// <summary>
    /// Shared by the rows and the panel, so that they stay in step: 4 * 56 + 24 gives a height of
    /// 248, which is four rows plus the padding of 12 above and below.
    /// </summary>
    internal const float RowHeight = 56;

    internal SingleUserProgressIndicatorView _userProgressItemPrefab = null!;
    internal RecyclingList scrollView = null!;
    internal Button btnClose = null!;

    public List<ISingleUserProgress> Data { get; private set; } = [];

    /// <summary>
    /// Null leaves the panel as it is, open or closed, while an empty list opens it with no rows.
    /// </summary>
    public void SetData(List<ISingleUserProgress>? users)
    {
        if (users is null)
            return;

        // The caller's list is kept, not a copy, and the row callback reads the same list by
        // index. Shortening it while rows are still being bound could put an index out of range.
        Data = users;
        Object.SetActive(true);
        btnClose.Object.SetActive(true);
        scrollView.Show(_userProgressItemPrefab, users.Count, (row, index) =>
        {
            row.Object.SetActive(true);
            row.SetData(users[index]);
        });
    }

    /// <summary>
    /// Only hides the panel; Data and the rows stay until the next SetData replaces them.
    /// </summary>
    public void Close()
    {
        btnClose.Object.SetActive(false);
        Object.SetActive(false);
    }

    internal static Node Layout(UsersProgressScrollView view) =>
        Kit.Surface("UsersAtOneSpot", Skins.Panel,
                Kit.Close().At(Anchor.TopRight, 12, 12).Into(out view.btnClose),
                Kit.Recycler("Users", Axis.Vertical,
                        Node.Prototype<SingleUserProgressIndicatorView>(SingleUserProgressIndicatorView.RowLayout)
                            .Into(out view._userProgressItemPrefab))
                    .Fill(new Padding(12, 12, 12, 12)).Into(out view.scrollView))
            .Size(360, 4 * RowHeight + 24).With(view);

    /// <summary>
    /// Registers the panel before hiding it, so group markers can find it while it is closed and
    /// open it through SetData.
    /// </summary>
    protected override void OnCreate()
    {
        ServiceLocator.Set(this);
        Close();
    }

    protected override void OnStart() => btnClose.Clicked.AddListener(Close);

    protected override void OnDestroy() => ServiceLocator.Withdraw(this);
}
