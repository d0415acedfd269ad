/*
 * Checks the friends tab: its rows, entrance effect, sorting, gift coins, sign-in prompt and
 * header. Row tests spawn a single FriendInGameItemView and give it data, while most tab tests go
 * through TabWith, which loads a friend list into a FriendController and then opens the tab on it.
 * A FakeServer is made before the tab, so that requests the tab sends have somewhere to go. The
 * sign-in tests work on the shared FacebookService instance, and the one that marks it as signed
 * in logs it out again.
 */
namespace Cindermoor.Game.Tests;

public sealed class FriendTabTests : UITest
{
    private readonly PlayerData player;

    public FriendTabTests()
    {
        // The player's data is kept so that a test can add friend coins behind the tab's back and
        // then see the tab catch up.
        player = SamplePlayer.Load().playerData;
        TestBundles.Open();
        ServiceLocator.Replace<IAvatarManager>(new AvatarManager([1]));
        TestRoutineRunner.Register();
    }

    [Theory]
    [InlineData(3, "3")]
    [InlineData(0, "0")]
    public void AFriendsRowShowsItsNumbersAsTheyStandAndNoSignInPictureUntilOneComes(int left, string shown)
    {
        Node.Of<FriendInGameItemView>(FriendInGameItemView.Layout).Into(out FriendInGameItemView row).Spawn(PopupRoot.Transform);
        row.SetData(new FriendInGameItemData(new FriendInGameData("ann", "s-ann", "ann", 1, 12, 2, 12345, 6789, 0, left, default, default)), null);
        Step(0.5);

        Assert.Equal((shown, "12", "12345", "6789"), (row.attackCount.Text, row.level.Text, row.trophies.Text, row.defencePower.Text));
        // The attack button follows the number of attacks left: with 0 the row still shows the
        // figure, but the button cannot be pressed.
        Assert.Equal(left >= 1, row.attackButton.Interactable);
        Assert.False(row.facebookPicture.Object.ActiveSelf);
        Assert.True(row.leagueBadge.Object.ActiveSelf);
    }

    [Fact]
    public void TheGiftsAnswerCountsTheCoinsUpToWhatThePlayerHolds()
    {
        using var server = new FakeServer(Host);
        Node.Of<FriendTabView>(FriendTabView.Layout).Into(out FriendTabView tab).Spawn(PopupRoot.Transform);
        Step(0.1);
        var before = tab.coins.CurrentValue;
        // The coins are added before the tab is told, so the counter still stands at the old
        // amount when UpdateGiftStatus starts it.
        player.ForceAddResource(CurrencyData.FRIEND, 50);

        tab.UpdateGiftStatus();
        Step(0.2);
        // After 0.2 seconds the counter must be strictly between the two amounts: 0 would mean
        // that it had not started, 50 that it had jumped to the end.
        Assert.InRange(tab.coins.CurrentValue, before + 1, before + 49);

        Step(1);
        Assert.Equal(before + 50, tab.coins.CurrentValue);
    }

    // Only the rows there are take a track of the entrance; the effect ends with the last of them and leaves it whole.
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void ShowingTheTabBindsItsFirstRowsToTheEntranceTimelineAndLeavesThemWhole(int friends)
    {
        using var server = new FakeServer(Host);
        var tab = TabWith([.. Enumerable.Range(0, friends).Select(friend => ($"f{friend}", friend))]);
        Step(0.05);

        Assert.True(tab.IsEntering);
        // The timeline has four tracks, Friend1 to Friend4. One friend binds one of them; with
        // five friends at most four are bound, and a row beyond the fourth has no track.
        var tracks = Enumerable.Range(1, 4).Select(track => tab.syncFriendsTimeLine.GetOutputTrack($"Friend{track}")!).ToList();
        var shown = tab.friendList.ActiveCellViews.Count;
        // The list may hold fewer cells than there are friends, so the count of bound tracks is
        // compared with the live cells and not with the friends.
        Assert.InRange(shown, 1, friends);
        Assert.Equal(Math.Min(shown, 4), tracks.Count(track => tab.syncFriendsTimeLine.GetBinding(track) is Animator));

        Step(1);
        Assert.False(tab.IsEntering);
        // Full alpha on the rows shows that the entrance left none of them partly faded, including
        // one that had no track.
        Assert.All(tab.friendList.ActiveCellViews, row => Assert.Equal(1, row.GetComponent<CanvasGroup>()!.Alpha));
    }

    [Fact]
    public void AGiftThatChangesSwellsItsIconByItsAnimationAndSettlesBack()
    {
        Node.Of<FriendInGameItemView>(FriendInGameItemView.Layout).Into(out FriendInGameItemView row).Spawn(PopupRoot.Transform);
        row.SetData(new FriendInGameItemData(new FriendInGameData("ann", "s-ann", "ann", 1, 12, 2, 12345, 6789, 0, 1, default, default)), null);
        Step(0.1);

        row.OnUpdateGiftIconWithEffect();
        // A tenth of a second falls inside the animation, where the icon must be visibly larger
        // than 1; a second later it must be back at 1, within 0.01.
        Step(0.1);
        Assert.True(row.giftAnimator.IsInState(FriendInGameItemView.GiftScaleAnimation));
        Assert.True(row.giftIcon.Transform.LocalScale.X > 1.1f);

        Step(1);
        Assert.False(row.giftAnimator.IsInState(FriendInGameItemView.GiftScaleAnimation));
        Assert.Equal(1, row.giftIcon.Transform.LocalScale.X, 0.01f);
    }

    /// <summary>
    /// Opens the tab on the given friends, in the given order; with none, the list is empty. The
    /// controller is registered and filled before the tab spawns, so the tab finds its friends
    /// there. The id is stored as FbId, which the rows give back as SocialId, and that is what the
    /// sort test compares. Callers create their FakeServer first.
    /// </summary>
    private FriendTabView TabWith(params (string Id, int Trophies)[] friends)
    {
        Register<CMFriendContext>();
        var controller = Register<FriendController>();
        var list = new Vexhollow.Devevez.Network.Proto.FriendListResponseProto();
        foreach (var (id, trophies) in friends)
            list.Friend.Add(new Vexhollow.Devevez.Network.Proto.FriendListResponseProto.Types.FriendInfoProto { FbId = id, Id = "p-" + id, Name = id, Trophy = trophies });
        controller.ReLoadFriendData(list);
        Node.Of<FriendTabView>(FriendTabView.Layout).Into(out FriendTabView tab).Spawn(PopupRoot.Transform);
        tab.DisplayFriendList();
        return tab;
    }

    // A stable sort: friends who tie keep the list's order, whichever way the sort runs.
    [Fact]
    public void SortingByTrophiesKeepsTiesInListOrderBothWays()
    {
        using var server = new FakeServer(Host);
        var tab = TabWith(("a", 10), ("b", 30), ("c", 20), ("d", 30), ("e", 5));

        tab.OnSortCategory(SortFriendHeaderButtonCollection.TROPHIES, true);
        Assert.Equal(["b", "d", "c", "a", "e"], tab.Shown.Select(row => row.FriendInGameData.SocialId));

        // Turning the descending result round would put d before b. Both have 30 trophies and b
        // comes first in the list, so b must precede d in this direction too.
        tab.OnSortCategory(SortFriendHeaderButtonCollection.TROPHIES, false);
        Assert.Equal(["e", "a", "c", "b", "d"], tab.Shown.Select(row => row.FriendInGameData.SocialId));
    }

    // The gift sort's key and the row's gift picture, for each state of the day's gifts.
    [Theory]
    [InlineData(SendGiftState.DontSent, ReceiveGiftState.DontHave, 1, "UI_friend_list_gift1")]
    [InlineData(SendGiftState.DontSent, ReceiveGiftState.Have, 2, "UI_friend_list_gift3")]
    [InlineData(SendGiftState.DontSent, ReceiveGiftState.Received, 2, "UI_friend_list_gift3")]
    [InlineData(SendGiftState.Sent, ReceiveGiftState.DontHave, 0, "UI_friend_list_gift2")]
    [InlineData(SendGiftState.SentAndReceive, ReceiveGiftState.Have, 1, "UI_friend_list_gift2")]
    [InlineData(SendGiftState.Sent, ReceiveGiftState.Received, 1, "UI_friend_list_gift4")]
    [InlineData(SendGiftState.Sent, (ReceiveGiftState)3, 1, "")]
    public void AFriendsGiftsGiveHisSortKeyAndPicture(SendGiftState sent, ReceiveGiftState received, int key, string sprite)
    {
        // The expected keys fit a sum: one if a gift can still be sent, and one if the received
        // state is anything but DontHave. Unsent with a gift waiting gives 1 + 1 = 2, and sent
        // with none gives 0. The undefined state 3 still counts one but has no picture, so its
        // name is empty.
        var friend = new FriendInGameData("ann", "s-ann", "ann", 1, 4, 2, 100, 50, 0, 3, sent, received);

        Assert.Equal(key, FriendTabView.GiftKey(friend));
        // The picture's first argument says that today's gift can no longer be sent, hence the
        // negation.
        Assert.Equal(sprite, FriendInGameItemView.BuildGiftIconName(!friend.SendGiftAvailable(), received));
    }

    // Signed in and linked: the list, or the empty list's word without any friend; otherwise the prompt to connect.
    [Theory]
    [InlineData(true, true, true, false, false, true)]
    [InlineData(true, true, false, true, true, false)]
    [InlineData(false, true, true, true, false, true)]
    [InlineData(true, false, false, true, false, true)]
    public void TheConnectPromptGivesWayToTheListOrItsEmptyWord(bool login, bool connected, bool friends, bool holder, bool empty, bool prompt)
    {
        using var server = new FakeServer(Host);
        var tab = TabWith();

        tab.UpdateViewEdgeCaseFriend(login, connected, friends);

        // ActiveSelf reads an object's own switch and ignores its parents, so the first row can
        // expect the prompt's switch on while the holder is off.
        Assert.Equal((holder, empty, prompt), (tab.promptHolder.ActiveSelf, tab.friendListEmpty.ActiveSelf, tab.connectFb.ActiveSelf));
    }

    // A refused sign-in is logged with what the platform said, is told, and gives the connect button back.
    [Fact]
    public void ARefusedSignInIsLoggedWithItsDetailsAndTheConnectButtonComesBack()
    {
        using var server = new FakeServer(Host);
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out ToastMessage toast).Spawn();
        var tab = TabWith();
        tab.OnConnectFB();
        // The button is locked while the sign-in is pending, so the refusal has to unlock it or
        // the player could not try again.
        Assert.False(tab.connectButton.Interactable);

        // Calls the login callback by hand as the platform's answer; the error and its detail must
        // both appear in the log line below, double spaces included.
        FacebookService.Instance.OnLogin!(LoginResult.Error, "denied");

        Assert.Contains(Logged, line => line == $"Login result Error  details denied  user {FacebookService.Instance.UserId}");
        Assert.Equal(UIText.Get("!!LOGIN_SOCIAL_ACCOUNT_FAIL_DESC", "Facebook"), toast.label.Text);
        Assert.True(tab.connectButton.Interactable);
    }

    // A link remembered from an earlier run marks the sign-in as signed in without a token: the press still signs in and connects.
    [Fact]
    public void AConnectPressOnASignInMarkedOnlyByARememberedLinkSignsInAndConnects()
    {
        using var server = new FakeServer(Host);
        var tab = TabWith();
        var facebook = FacebookService.Instance;
        // The tab must meet the same instance that is altered below, so it is put in place as the
        // friend service first.
        ServiceLocator.Replace<IFriendSocialService>(facebook);
        facebook.LoginStatus = LoginStatus.LoggedIn;
        // Token is cleared by reflection, which reaches the setter whatever its access. The
        // service now claims to be signed in but has no token to connect with.
        typeof(SignInService).GetProperty(nameof(SignInService.Token))!.SetValue(facebook, null);
        try
        {
            tab.OnConnectFB();
            server.Settle();

            var sent = Assert.Single(server.Requests, request => request.Code == "117005");
            // Request 117005 connects the friends. A token that is not empty shows that a sign-in
            // really ran before it, since the test had cleared the earlier one.
            Assert.NotEqual("", sent.Envelope.Data.Unpack<Vexhollow.Devevez.Network.Proto.FriendConnectRequestProto>().Token);
            Assert.True(tab.connectButton.Interactable);
        }
        finally
        {
            // The instance is shared between tests, so the sign-in is undone even when an
            // assertion fails.
            facebook.Logout();
        }
    }

    // The block list hides the gift coins and widens its search; the switch moves right and the gift button stays.
    [Fact]
    public void TheHeaderPlacesTheSearchAndTheSwitchForEachList()
    {
        using var server = new FakeServer(Host);
        var tab = TabWith();
        var header = tab.header;
        (Vector2 Search, Vector2 Switch) Placed() => (header.searchBox.SizeDelta, header.switchButton.AnchoredPosition);
        // Placed reads the header anew at each call. The friend list has the narrow search box,
        // 530 wide, with the switch at -294.
        Assert.Equal((new Vector2(530, 43.22f), new Vector2(-294, 0)), Placed());

        tab.DisplayBlock();
        // The search box gains 260 in width and the switch moves 242 to the right.
        Assert.Equal((new Vector2(790, 43.22f), new Vector2(-52, 0)), Placed());
        // ActiveInHierarchy also counts the parents, so the coins pass as hidden whether they or
        // something above them were switched off.
        Assert.False(tab.coins.Object.ActiveInHierarchy);
        Assert.True(tab.giftButton.Object.ActiveInHierarchy);

        // Going back must restore the first layout exactly, so the block list's placing may not
        // linger.
        tab.DisplayFriendList();
        Assert.Equal((new Vector2(530, 43.22f), new Vector2(-294, 0)), Placed());
    }
}
