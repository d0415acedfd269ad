namespace Vexhollow.Devevez;

public sealed partial class FriendTabView
{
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
            .Named("FriendTab").Gap(12).Grow().With(view);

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
            listeners.Add(friends.ConnectedWithFacebook.Subscribe(_ => OnUpdateEdgeCase()));
        }

        var connect = ServiceLocatorLazy.Instance.Resolve<ConnectFacebookAPIHandler>();
        connect.OnRequestSuccessListener(OnConnectAnswered).OnRequestFailedListener(OnConnectFailed)
            .OnRequestWhenDisconnectedListener(ConnectDone);
        socialCoin = MiscParams.Get("FriendGiftCurrency") ?? "";
        coins.CurrencyName = socialCoin;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        displayEffect = true;
        syncFriendsTimeLine = null;
        coins.UpdateValue(ServiceLocator.Get<PlayerGameDataMaster>().playerData.GetResourceValue(socialCoin));
        OnUpdateEdgeCase();
        DisplayFriendList();
        if (Friends is { ConnectedWithFacebook.Value: true })
        {
            ServiceLocatorLazy.Instance.Resolve<FriendListFacebookAPIHandler>().SendRaw();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        this.KillTweens(complete: true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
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

    private void OnConnectAnswered(BasePlatformAPIHandler handler, Vexhollow.Platform.Network.Proto.BaseResponseProto reply) =>
        ConnectDone();

    private void OnConnectFailed(BasePlatformAPIHandler handler, int code) => ConnectDone();
}
