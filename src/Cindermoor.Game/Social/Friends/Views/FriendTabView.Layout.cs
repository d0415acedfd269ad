/*
 * Builds the friend tab's tree and ties the view to its events for as long as it lives. Layout
 * fills the view's fields and makes two timelines, one for the entrance of the first rows and one
 * for the gift coins' count. OnCreate then adds the listeners and reads the gift currency, which
 * OnEnable needs to show the balance before it displays the friends. OnDisable ends a timeline
 * that is still running, and OnDestroy releases subscriptions and takes listeners off signals and
 * the connect handler.
 */
namespace Vexhollow.Devevez;

public sealed partial class FriendTabView
{
    /// <summary>
    /// The header's layout is given the view as well, since fields used here such as coins and the
    /// search field are not set by this tree itself. The counter track reads coins through a
    /// lambda, so the text is fetched when the track asks for it and not while the tree is being
    /// built. The prompt holder starts inactive; UpdateViewEdgeCaseFriend shows it with either the
    /// connect prompt or the empty-list message.
    /// </summary>
    internal static Node Layout(FriendTabView view) =>
        Kit.Column(
                Node.Of<FriendTabViewHeader>(header => FriendTabViewHeader.Layout(header, view)).Into(out view.header),
                Node.Of<SortFriendHeaderButtonCollection>(SortFriendHeaderButtonCollection.Layout).Into(out view.sortHeader),
                Kit.Stack(
                        Kit.Recycler("Friends", Axis.Vertical, Node.Prototype<FriendInGameItemView>(FriendInGameItemView.Layout)
                            .Into(out view.friendRow)).Into(out view.friendList).Grow(),
                        Kit.Recycler("Blocked", Axis.Vertical, Node.Prototype<BlockedInGameItemView>(BlockedInGameItemView.Layout)
                            .Into(out view.blockedRow)).Inactive().Into(out view.blockList).Grow(),
                        Kit.Rect("Prompt",
                                Kit.Column(
                                        Kit.Icon(Icons.People, 96),
                                        Kit.Body("!!CONNECT_FRIENDS_DESC"),
                                        Kit.Button("Connect", "!!CONNECT", Tone.Main).Into(out view.connectButton))
                                    .Named("ConnectPrompt").Into(out view.connectFb).Fill(),
                                Kit.Column(Kit.Icon(Icons.People, 96), Kit.Body("!!FRIEND_LIST_EMPTY"))
                                    .Named("Empty").Inactive().Into(out view.friendListEmpty).Fill())
                            .Fill().Inactive().Into(out view.promptHolder))
                    .Grow())
            .Named("FriendTab").Gap(12).Grow().With(view)
            .WithTimeline(out view.syncFriendsTimeLine, RowEntrance())
            .WithTimeline(out view.sendGiftTimeLine,
                new TMPUITextCounterTrack(SocialCoinCount).On(() => view.coins.GetTextValue()).Count(0, 0.6));

    /// <summary>
    /// Layout, OnCreate and UpdateGiftStatus find the counter track by this name, so they must keep
    /// sharing it.
    /// </summary>
    private const string SocialCoinCount = "SocialCoinCount";

    /// <summary>Each of the first rows slides in from the left and fades up, a little after the one above it.</summary>
    private static IEnumerable<Track> RowEntrance() => Enumerable.Range(1, EnteringRows).Select(track =>
    {
        // Tracks count from 1, so the first row starts at 0 and the fourth at 0.08 * 3 = 0.24, its
        // slide ending at 0.54.
        var start = 0.08f * (track - 1);
        // OnGetFriendCellView binds by this same name, with data index 0 going to "Friend1"; a
        // changed name here must change there too.
        return new AnimationTrack($"Friend{track}").Fade(start, 0.25f, 0, 1).SlideIn(start, 0.3f, -120, 0);
    });

    protected override void OnCreate()
    {
        base.OnCreate();
        searchField.ValueChanged.AddListener(Search);
        switchListButton.Clicked.AddListener(OnClickBlockOfFriendList);
        connectButton.Clicked.AddListener(OnConnectFB);
        giftButton.Clicked.AddListener(OnSendAndReceived);
        header.SubscribeFriendOrBlockState(State);
        sortHeader.ChangeStateButton += OnSortCategory;
        ServiceLocator.Find<OnFriendListInGameUpdatedSignal>()?.AddListener(OnUpdateFriendView);
        ServiceLocator.Find<OnFriendListSentAndGetGiftSignal>()?.AddListener(UpdateGiftStatus);
        if (Friends is { } friends)
        {
            // Kept in listeners so that OnDestroy can dispose it; without a friend controller at
            // this point, no subscription is made.
            listeners.Add(friends.ConnectedWithFacebook.Subscribe(_ => OnUpdateEdgeCase()));
        }

        var connect = ServiceLocatorLazy.Instance.Resolve<ConnectFacebookAPIHandler>();
        // OnConnectFB disables the connect button before sending, so success, failure and
        // disconnection all have to lead to ConnectDone, or the button would stay disabled.
        connect.OnRequestSuccessListener(OnConnectAnswered).OnRequestFailedListener(OnConnectFailed)
            .OnRequestWhenDisconnectedListener(ConnectDone);
        socialCoin = MiscParams.Get("FriendGiftCurrency") ?? "";
        coins.CurrencyName = socialCoin;
        // Layout puts a single count on this track, hence clip 0. Each step is written back to
        // coins as a whole number, the fraction cut off.
        if (sendGiftTimeLine.GetOutputTrack(SocialCoinCount)?.Clips[0].Behaviour is TMPUITextCounterBehaviour counter)
            counter.onUpdate = value => coins.intValue = (long)value;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Must come before DisplayFriendList: loading the rows reads this flag to decide whether
        // to play the entrance, and binding the last entering row clears it.
        displayEffect = true;
        coins.UpdateValue(ServiceLocator.Get<PlayerGameDataMaster>().playerData.GetResourceValue(socialCoin));
        OnUpdateEdgeCase();
        DisplayFriendList();
        if (Friends is { ConnectedWithFacebook.Value: true })
        {
            // Sent only with a live link, after the rows already held have been shown, so the tab
            // does not wait for the answer.
            ServiceLocatorLazy.Instance.Resolve<FriendListFacebookAPIHandler>().SendRaw();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        this.KillTweens(complete: true);
        foreach (var timeline in (TimelinePlayer[])[syncFriendsTimeLine, sendGiftTimeLine])
        {
            if (timeline.IsPlaying)
                timeline.End();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The signals and the connect handler are obtained from service locators and can outlive
        // the tab; a listener left on them would be called on a destroyed view.
        listeners.Dispose();
        State.Dispose();
        switchListButton.Clicked.RemoveListener(OnClickBlockOfFriendList);
        connectButton.Clicked.RemoveListener(OnConnectFB);
        giftButton.Clicked.RemoveListener(OnSendAndReceived);
        sortHeader.ChangeStateButton -= OnSortCategory;
        ServiceLocator.Find<OnFriendListInGameUpdatedSignal>()?.RemoveListener(OnUpdateFriendView);
        ServiceLocator.Find<OnFriendListSentAndGetGiftSignal>()?.RemoveListener(UpdateGiftStatus);
        ServiceLocatorLazy.Instance.Resolve<ConnectFacebookAPIHandler>().RemoveRequestSuccessListener(OnConnectAnswered)
            .RemoveRequestFailedListener(OnConnectFailed).RemoveRequestWhenDisconnectedListener(ConnectDone);
    }

    /// <summary>
    /// A named method, not a lambda, so that OnDestroy can remove the very listener OnCreate added;
    /// the reply itself is not needed.
    /// </summary>
    private void OnConnectAnswered(BasePlatformAPIHandler handler, Vexhollow.Platform.Network.Proto.BaseResponseProto reply) =>
        ConnectDone();

    private void OnConnectFailed(BasePlatformAPIHandler handler, int code) => ConnectDone();
}
