/*
 * Checks the popup that shows a friend's details: his figures, picture and squad, and whether he
 * can be invited to the player's clan. The constructor prepares what an invitation is judged by,
 * namely the clan, its required trophies and the lesson that unlocks clans, and then spawns the
 * view. Tests build a friend with Friend, pass him to FillData and press or read the view. Request
 * 008022 is the invitation, counted on a FakeServer.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class FriendInfoTests : GameTest
{
    private readonly IClan clan;
    private readonly FriendInfoDetailView view;

    public FriendInfoTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        ServiceLocator.Replace<IAvatarManager>(new AvatarManager([1]));
        clan = ServiceLocator.Get<IClan>();
        // The player's clan has one member, so there is room for a friend unless a test raises
        // MemberCount.
        clan.Init(new ClanProto { Id = "c1", Name = "Moor", ClanType = ClanType.Normal, Members = [new() { Id = "me", Name = "me" }] });
        clan.RequiredTrophy = 300;
        var lessons = ServiceLocator.SetAndGet(new TutorialTaskDatabase());
        // Clans unlock at player level 5 here, the bound that the level 4 row of Invitations falls
        // under.
        lessons.listTaskLockFeature[(int)TutorialTaskName.JoinBeginnerClan] = new TutorialTaskData
        {
            ID = (int)TutorialTaskName.JoinBeginnerClan,
            UnlockTaskRequire = [new TutorialCheckAmountRequire(RequireType.Unlock, ConditionType.PlayerLevel, 5)],
        };
        Node.Of<FriendInfoDetailView>(FriendInfoDetailView.Layout).Into(out view).Spawn();
    }

    /// <summary>
    /// The defaults describe a friend who may be invited: level 9 is above the lesson's 5, and 300
    /// trophies just meet the clan's 300. A null squad becomes three heroes, so a friend without a
    /// squad needs an empty list.
    /// </summary>
    private static FriendDetailData Friend(int level = 9, int trophies = 300, bool invited = false, List<int>? squad = null, FriendClanInfo? inClan = null) =>
        new(new FriendInGameData("p2", "s2", "Hesk", 1, level, 2, trophies, 100, 0, 0, default, default), 3, 2, 900, 4, 640,
            squad ?? [101, 102, 103], invited, inClan);

    /// <summary>
    /// Each refused row changes one thing from the first row, so its message can come from that
    /// condition alone. Trophies of 300 pass and 299 fail, which makes the requirement inclusive.
    /// </summary>
    public static TheoryData<int, int, bool, bool, string?> Invitations => new()
    {
        { 9, 300, false, false, null },
        { 9, 300, true, false, "!!INVITED_THIS_FRIEND" },
        { 4, 300, false, false, "!!INVITED_ERROR_UNLOCK_CLAN" },
        { 9, 299, false, false, "!!THIS_FRIEND_DOES_NOT_HAVE_ENOUGH_TROPHIES" },
        { 9, 300, false, true, "!!YOUR_CLAN_IS_FULL" },
    };

    [Theory]
    [MemberData(nameof(Invitations))]
    public void AnInvitationGoesOnlyToAFriendWhoMayJoinAndIsNotInvitedYet(int level, int trophies, bool invited, bool full, string? refusal)
    {
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out ToastMessage toast).Spawn();
        // The toast starts hidden, so finding it active later means that the invitation raised it.
        toast.Object.SetActive(false);
        if (full)
            clan.MemberCount.Value = MiscParams.GetInt("ClanMaxMemberAmount");
        using var server = new FakeServer(Host);
        var friend = Friend(level, trophies, invited);
        view.FillData(friend);

        view.OnInviteToClan();
        // Read before Settle: a refusal is decided on the spot, without asking the server.
        Assert.Equal(refusal is null ? null : UIText.Get(refusal), toast.Object.ActiveSelf ? toast.label.Text : null);
        server.Settle();

        Assert.Equal(refusal is null ? 1 : 0, server.Requests.Count(request => request.Code == "008022"));
        // A sent invitation marks the friend as invited; a refused one leaves the flag as it was,
        // which is true only in the row that began invited.
        Assert.Equal(refusal is null || invited, friend.invited.Value);
    }

    // The lesson in the tables asks for a joined clan, not a level; a friend of any level may still be invited.
    [Fact]
    public void ALessonThatAsksForAJoinedClanLetsAFriendOfAnyLevelBeInvited()
    {
        ServiceLocator.Get<TutorialTaskDatabase>().listTaskLockFeature[(int)TutorialTaskName.JoinBeginnerClan].UnlockTaskRequire =
            [new TutorialCheckBoolRequire(RequireType.Unlock, ConditionType.JoinClan, true)];
        view.FillData(Friend(level: 1));

        // Level 1 would fail the constructor's lesson, so passing here shows that a lesson without
        // a level condition sets no level bound.
        Assert.True(view.CheckFriendUnlockClan());
    }

    // Filled again for another friend, the popup hides the former friend's picture until the new one has come.
    [Fact]
    public void TheAvatarIsHiddenUntilTheFriendsOwnPictureHasLoaded()
    {
        var picture = view.avatar.LoadOdlImage;
        view.FillData(Friend());
        Step(1);
        Assert.True(picture.GetImage().Enabled);

        // Orla's avatar id is 2 where the former friend's was 1, so the path checked below proves
        // that the picture was changed and not merely shown again.
        view.FillData(new FriendDetailData(new FriendInGameData("p3", "s3", "Orla", 2, 9, 2, 300, 100, 0, 0, default, default), 3, 2, 900, 4, 640, [101], false, null));
        Assert.False(picture.GetImage().Enabled);
        Step(1);

        Assert.True(picture.GetImage().Enabled);
        Assert.Equal(AvatarHelper.BuildAvatarPathFromID(2), picture.src);
        Assert.NotNull(picture.GetImage().Sprite);
    }

    [Fact]
    public void AnInvitedFriendsButtonGreysButStillPressesToSayHeIsInvited()
    {
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out ToastMessage toast).Spawn();
        toast.Object.SetActive(false);
        using var server = new FakeServer(Host);
        view.FillData(Friend());

        view.inviteButton.OnPointerClick(default!);
        server.Settle();
        Assert.True(view.inviteButton.Object.GetComponent<CanvasGroup>()?.Grey);
        // Hidden again, so that the toast found below comes from the second press.
        toast.Object.SetActive(false);

        view.inviteButton.OnPointerClick(default!);
        Assert.True(toast.Object.ActiveSelf);
        Assert.Equal(UIText.Get("!!INVITED_THIS_FRIEND"), toast.label.Text);
        Assert.Equal(1, server.Requests.Count(request => request.Code == "008022"));
    }

    /// <summary>
    /// An empty clan id means that the player has no clan, and a null clan info that the friend has
    /// none. The first row meets both conditions, and each of the others breaks one.
    /// </summary>
    [Theory]
    [InlineData("c1", false, true)]
    [InlineData("c1", true, false)]
    [InlineData("", false, false)]
    public void TheInviteButtonShowsOnlyForAPlayerInAClanAndAFriendInNone(string playerClan, bool friendInClan, bool shown)
    {
        clan.Id = playerClan;
        view.FillData(Friend(inClan: friendInClan ? new FriendClanInfo("Fen", "Member", 50, 2) : null));
        Assert.Equal(shown, view.inviteButton.Object.ActiveSelf);
    }

    [Fact]
    public void AFriendWithoutASquadShowsNoLightAndNoPowerAndAFriendWithOneShowsIt()
    {
        // The empty list is passed explicitly, since leaving the squad out would give the three
        // default heroes.
        view.FillData(Friend(squad: []));
        Assert.Equal((false, "0"), (view.squad.pointLight.ActiveSelf, view.squad.power.Text));

        view.FillData(Friend());
        Assert.True(view.squad.pointLight.ActiveSelf);
        Assert.NotEqual("0", view.squad.power.Text);
    }

    [Fact]
    public void AFriendsFiguresShowAsTheyStandAndTheRoleByItsName()
    {
        // The figures differ from one another, so a value written into the wrong label fails. They
        // are expected without grouping, 12345 and not 12,345, and the squad's power is the 2048
        // passed in.
        view.FillData(new FriendDetailData(new FriendInGameData("p2", "s2", "Hesk", 1, 12, 3, 12345, 6789, 0, 0, default, default),
            1500, 22, 45678, 14, 2048, [101], false, new FriendClanInfo("Fen", "None", 5000, 2)));

        Assert.Equal(("12", "LEAGUE 3", "12345", "1500", "22"), (view.level.Text, view.league.Text, view.trophies.Text, view.wins.Text, view.streak.Text));
        Assert.Equal(("45678", UIText.Get("!!HEROES_COUNT", 14), "6789", "2048"), (view.heroesPower.Text, view.heroes.Text, view.defence.Text, view.squad.power.Text));
        Assert.Equal("None", view.clanRole.Text);
    }
}
