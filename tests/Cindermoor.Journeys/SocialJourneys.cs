/*
 * Plays the social side of the game through its own screens: mail, clan invitations, raids,
 * friends, names, avatars, sign-ins and moving a player by code. Each test gives Journey.Run one
 * or more steps, which run in order; a later step meets the game started again, so its checks show
 * what outlived the restart. A step taps and types by path, waits for a condition, and then
 * compares the screen with the state held in the services of ServiceLocator. What a later step
 * must know of an earlier one is kept in locals that both lambdas capture. The private helpers
 * carry the longer tap sequences and collect the rows on show.
 */
using Cindermoor.Engine;
using Cindermoor.Engine.UI;
using Cindermoor.Tools;
using Vexhollow.Devevez;

namespace Cindermoor.Journeys;

public sealed class SocialJourneys
{
    /// <summary>
    /// Looked up at each read and not kept, so a step that follows a restart or a move by code sees
    /// the player of that moment.
    /// </summary>
    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    /// <summary>
    /// The null-forgiving mark only quiets the compiler: a message must have been opened first, or
    /// the caller's next member access throws.
    /// </summary>
    private static NormalInboxMessageView Detail => Scenes.FindComponent<NormalInboxMessageView>()!;

    [Fact]
    public void TheWelcomeGiftIsCollectedOnceAndStaysCollected() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            // Taken before the message is opened, so that the gift is measured as a difference of
            // 50 and not against a fixed balance.
            var gems = Player.GetResourceValue("Gem");
            game.OpenInbox();
            game.OpenMessage(UIText.Get("!!MAIL_WELCOME_TITLE"));
            Assert.Equal(UIText.Get("!!MAIL_WELCOME"), game.TextOf("RewardMessage/Text"));
            game.Shot("welcome");

            game.Tap("RewardMessage/Action");
            game.WaitFor("RewardMessage/Claimed");
            Assert.False(game.IsShown("RewardMessage/Action"));
            Assert.Equal(gems + 50, Player.GetResourceValue("Gem"));
            // Zero needs the welcome message to be the only unread one at this point; another
            // early mail to a new player would fail here.
            Assert.Equal(0, ServiceLocator.Get<InboxController>().UnreadCount.Value);
        },
        game =>
        {
            game.WaitForHome();
            // The balance of this start, read before the message is opened: if a claimed message
            // paid again, the comparison at the end would see it.
            var gems = Player.GetResourceValue("Gem");
            game.OpenInbox();
            game.OpenMessage(UIText.Get("!!MAIL_WELCOME_TITLE"));
            game.WaitFor("RewardMessage/Claimed");
            Assert.False(game.IsShown("RewardMessage/Action"));
            Assert.Equal(gems, Player.GetResourceValue("Gem"));
        });

    [Fact]
    public void AnInvitationIsDeclinedAnotherAppliedToAndAnOpenClanJoined() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            // The game's clock is moved on 31 minutes before Alda's invitation is looked for; the
            // two further invitations are each looked for after six hours more.
            game.Advance(TimeSpan.FromMinutes(31));
            game.OpenInbox();
            game.OpenMessage(UIText.Get("!!MAIL_CLAN_INVITE_TITLE", "Alda"));
            Assert.Equal("Moor Wardens", game.TextOf("ClanInvite/ClanName"));
            game.Tap("ClanInvite/Decline");
            game.WaitFor("ClanInvite/DeclinedMark");
            game.Shot("declined");
        },
        game =>
        {
            game.WaitForHome();
            game.OpenInbox();
            game.OpenMessage(UIText.Get("!!MAIL_CLAN_INVITE_TITLE", "Alda"));
            // After the restart the mark can only come from an answer that was kept, and with the
            // button gone the invitation cannot be declined twice.
            game.WaitFor("ClanInvite/DeclinedMark");
            Assert.False(game.IsShown("ClanInvite/Decline"));


            game.Tap("ButtonClose");
            // The negated pattern holds both when no popup is found and when one is found that is
            // no longer open, so either way of closing ends the wait.
            game.WaitUntil(() => Scenes.FindComponent<PopupInboxAndBattleLog>() is not { IsOpened: true }, what: "the inbox to close");
            game.Advance(TimeSpan.FromHours(6));
            // Greetings that came up with the passing of time are cleared first, so that they do
            // not stand between the driver and the inbox.
            game.DismissGreetings();
            game.OpenInbox();
            game.OpenMessage(UIText.Get("!!MAIL_CLAN_INVITE_TITLE", "Tovin"));
            game.Tap("ClanInvite/Join");
            game.WaitFor("ClanInvite/AppliedMark");
            // The mark shows only what the view believes; the application must be in the clan
            // model as well.
            Assert.Contains(ServiceLocator.Get<Vexhollow.Clan.Model.IClan>().ClanApplications, application => application.Id == "emberguard");

            // An open clan takes the player in at once from its invitation.
            game.Tap("ButtonClose");
            game.WaitUntil(() => Scenes.FindComponent<PopupInboxAndBattleLog>() is not { IsOpened: true }, what: "the inbox to close");
            game.Advance(TimeSpan.FromHours(6));
            game.DismissGreetings();
            game.OpenInbox();
            game.OpenMessage(UIText.Get("!!MAIL_CLAN_INVITE_TITLE", "Marek"));
            Assert.Equal("Fen Riders", game.TextOf("ClanInvite/ClanName"));
            game.Tap("ClanInvite/Join");
            game.WaitFor("ClanInvite/JoinedMark");
            // The joined mark can be up while the answers are still on the screen, so their going
            // is waited for and not asserted at once.
            game.WaitUntil(() => !game.IsShown("ClanInvite/Decline"), what: "the answers to go once the join has played");
            Assert.Equal("fenriders", ServiceLocator.Get<Vexhollow.Clan.Model.IClan>().Id);
            game.Shot("joined");
        },
        game =>
        {
            game.WaitForHome();
            // Read from the model before any message is opened, so the membership is shown to come
            // with the start and not from looking at the invitation.
            Assert.Equal("fenriders", ServiceLocator.Get<Vexhollow.Clan.Model.IClan>().Id);
            game.OpenInbox();
            game.OpenMessage(UIText.Get("!!MAIL_CLAN_INVITE_TITLE", "Marek"));
            game.WaitFor("ClanInvite/JoinedMark");
            Assert.False(game.IsShown("ClanInvite/Join"));

            // The clan that was only applied to now sees the player in another clan, with nothing left to answer.
            game.OpenMessage(UIText.Get("!!MAIL_CLAN_INVITE_TITLE", "Tovin"));
            game.WaitUntil(() => game.TextOf("ClanInvite/Status") == UIText.Get("!!YOU_ARE_IN_OTHER_CLAN"), what: "the other clan's line");
            Assert.False(game.IsShown("ClanInvite/Join"));
            Assert.False(game.IsShown("ClanInvite/AppliedMark"));
        });

    /// <summary>
    /// The first body would unfold to 100 letters, ten times an entity of ten; the second would
    /// draw in a file of the machine; the third ends before its tags are closed. All three must
    /// take the same path: shown as plain text, with a line in the log.
    /// </summary>
    [Theory]
    [InlineData("<!DOCTYPE message [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;\">]><message><content>&b;</content></message>")]
    [InlineData("<!DOCTYPE message [<!ENTITY secret SYSTEM \"file:///etc/passwd\">]><message><content>&secret;</content></message>")]
    [InlineData("<message><content>cut off")]
    public void AHostileBodyShowsAsItCameWithNothingExpandedOrFetched(string body) => Journey.Run(game =>
    {
        game.WaitForHome();
        // Mail is put straight into the server for the current player, and its title is what
        // OpenMessage finds it by.
        game.Server.SendMail(Player.PlayerId, "Hostile", body);
        game.OpenInbox();
        game.OpenMessage("Hostile");
        game.WaitUntil(() => Detail.Object.ActiveInHierarchy);
        // Text must equal the body to the last character, while ShownText, checked next, is
        // searched only for traces of expansion.
        Assert.Equal(body, Detail.contentText.Text);
        Assert.DoesNotContain("root:", Detail.contentText.ShownText, StringComparison.Ordinal);
        // The body itself has no more than ten of the letter in a row, so a run of twenty can
        // appear only if the entities were expanded.
        Assert.DoesNotContain(new string('a', 20), Detail.contentText.ShownText, StringComparison.Ordinal);
        // Shows that the body was tried as a message and failed, rather than passed by without
        // being read.
        Assert.Contains(Logged(game), line => line.Contains("An inbox message could not be read", StringComparison.Ordinal));
    });

    [Fact]
    public void ARaidIsCountedShownAndAvengedOnce() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            // The raid has to fall before this step ends: the 66 minutes pass here, and the next
            // start finds exactly one new defence.
            game.Advance(TimeSpan.FromHours(1.1));
        },
        game =>
        {
            // The log of new raids greets the player on arrival, and is closed as the other greetings are.
            var raider = "";
            // The greetings are kept so that the callback below can look at the battle log before
            // it is closed; a plain wait for home would leave nothing to check.
            game.WaitForHome(keepsGreetings: true);
            game.DismissGreetings(greeting =>
            {
                // The callback sees each greeting in turn; those other than the log need no
                // checks.
                if (greeting is not PopupInboxAndBattleLog popup)
                    return;

                Assert.True(popup.TabBattleLog.IsOn);
                // The count is still one while the log is open, and must be zero once the greeting
                // has been closed, as asserted below.
                Assert.Equal(1, ServiceLocator.Get<BadgeNotificationsManager>().NewDefenseLogCount.Value);
                var raid = RowOf(game);
                Assert.True(raid.newLogDot.ActiveInHierarchy);
                raider = raid.Data.Value!.opponent.name;
                Assert.Equal(raider, raid.textOpponentName.ShownText);
                game.Shot("raid");
            });
            // The name is filled in only inside the callback. If the log never greeted the player,
            // the asserts there never ran, and this line is what fails.
            Assert.NotEqual("", raider);
            Assert.Equal(0, ServiceLocator.Get<BadgeNotificationsManager>().NewDefenseLogCount.Value);

            game.OpenInbox("TabBattleLog");
            game.Tap("DefenceTab");
            game.Tap(RowOf(game).buttonRevenge!);
            game.WaitForOpponent();
            var preview = ServiceLocator.Get<TargetGameDataMaster>().targetPreviewData;
            Assert.Equal(raider, preview.userName);
            // The powers are worked out now, before the battle, and kept by hero id for the
            // comparison with the attack log at the end.
            var prepared = preview.heroes.Values.ToDictionary(hero => hero.StaticId, PowerHelper.GetHeroPower);
            game.StartPreparedBattle();
            // The battle is given up at once, so the checks after it show that a revenge is used
            // up by being fought, whether or not it is won.
            game.Tap("ButtonPause");
            game.Tap("ButtonRetreat");
            game.Tap("ButtonSurrender");
            game.Tap("ButtonContinue");
            game.WaitUntilGone("ButtonContinue");
            game.WaitForHome();

            game.OpenInbox("TabBattleLog");
            game.Tap("DefenceTab");
            var raid = RowOf(game);
            // Both sides of "once": the data has no revenge left, and the button no longer takes a
            // tap.
            Assert.Equal((0, false), (raid.Data.Value!.revenge_remain, raid.buttonRevenge!.Interactable));
            Assert.False(raid.newLogDot.ActiveInHierarchy);
            game.Tap("AttackTab");
            BattleLogData? attack = null;
            // Inactive rows are turned into null and fall out at the pattern, which also drops
            // defences. The condition itself stores the log it finds, so the wait ends with attack
            // set.
            game.WaitUntil(() => (attack = Scenes.FindComponents<BattleLogRowView>()
                .Select(row => row.Object.ActiveInHierarchy ? row.Data.Value : null)
                .FirstOrDefault(log => log is { isAttackLog: true } && log.opponent.name == raider)) is not null, what: "the attack");

            // The log shows the opponent's heroes as strong as the preparation showed them.
            Assert.Equal(prepared, attack!.opponent.heroes.ToDictionary(hero => hero.id, hero => hero.power));
        });

    [Fact]
    public void AFriendsPopupClosesBackToTheFriendListByEscapeAndByItsCross() => Journey.Run(game =>
    {
        game.WaitForHome();
        // The popup is kept so that the loop can check that this same inbox is still open after
        // the friend's popup has closed.
        var inbox = game.OpenInbox("TabFriend");
        game.Tap("FriendTab/Connect");
        game.Tap("StandInPrompt/Accept");
        game.WaitUntil(() => Friends().Count == 3, what: "the three bot friends");

        // Both ways of closing run in one session, so the second round also shows that the first
        // left the list usable. The cast gives the lambdas a delegate type, which the collection
        // could not infer.
        foreach (var close in (Action[])[() => game.Key(InputKey.Escape), () => game.Tap("PopupFriendInfo/Close")])
        {
            game.Tap(Friends().First(row => row.inGameName.ShownText == "Alda").avatarButton);
            game.WaitUntil(() => Scenes.FindComponents<PopupFriendInfo>().Any(popup => popup.IsOpened), what: "Alda's popup");
            close();
            game.WaitUntil(() => !game.IsShown("FriendInfo/Name"), what: "Alda's popup to close");
            // An inbox that took the same key or tap would need a moment to go. The second of
            // waiting lets that show, and IsClosing catches one that is still on its way out.
            game.Advance(TimeSpan.FromSeconds(1));
            Assert.True(inbox.Object.ActiveInHierarchy && !inbox.IsClosing, "the friend list stays open behind the friend's popup");
            Assert.Equal(3, Friends().Count);
        }
    });

    // The header's gift button sends the day's gift to every friend at once: the rows' gifts turn to sent, the button
    // greys until tomorrow, and a second start finds them sent still.
    [Fact]
    public void TheGiftButtonSendsEveryFriendTheDaysGiftAndGreysUntilTomorrow() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            game.OpenInbox("TabFriend");
            game.Tap("FriendTab/Connect");
            game.Tap("StandInPrompt/Accept");
            game.WaitUntil(() => Friends().Count == 3, what: "the three bot friends");
            game.Wait(1);
            // The sprites are kept by friend name for a comparison by reference later; two friends
            // of one name would make ToDictionary throw.
            var unsent = Friends().ToDictionary(row => row.inGameName.ShownText, row => row.giftIcon.Sprite);
            // Without this start the wait below would prove nothing, since it would hold before
            // the button had done anything.
            Assert.All(Friends(), row => Assert.True(row.Row!.FriendInGameData.SendGiftAvailable()));

            game.Tap("GiftArea/Gift");
            game.WaitUntil(() => Friends().All(row => !row.Row!.FriendInGameData.SendGiftAvailable()), what: "the gifts to go");
            // The data changes apart from the rows that draw it, so the icons get a moment before
            // their sprites are compared.
            game.Wait(1.5f);
            Assert.All(Friends(), row => Assert.NotSame(unsent[row.inGameName.ShownText], row.giftIcon.Sprite));
            Assert.False(Scenes.FindComponent<FriendTabView>()!.giftButton.Interactable);
        },
        game =>
        {
            game.WaitForHome();
            game.OpenInbox("TabFriend");
            // The count comes first because Assert.All and All pass on an empty list, which would
            // make the next check hold with no friends loaded.
            game.WaitUntil(() => Friends().Count == 3, what: "the three friends");
            Assert.All(Friends(), row => Assert.False(row.Row!.FriendInGameData.SendGiftAvailable()));
        });

    [Fact]
    public void ABotFriendIsAddedSeenAndBlocked() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            game.OpenInbox("TabFriend");
            game.Tap("FriendTab/Connect");
            game.Tap("StandInPrompt/Accept");
            game.WaitUntil(() => Friends().Count == 3, what: "the three bot friends");
            game.Shot("friends");

            var marek = Friends().First(row => row.inGameName.ShownText == "Marek");
            game.Tap(marek.avatarButton);
            // IsShown is asked first, so the text is read only once it is there. The name must
            // match before the tap on Block, which acts on whoever the popup shows.
            game.WaitUntil(() => game.IsShown("FriendInfo/Name") && game.TextOf("FriendInfo/Name") == "Marek");
            game.Tap("FriendInfo/Block");
            // This holds for an empty list too; the count of two after the restart shows that only
            // Marek went.
            game.WaitUntil(() => Friends().All(row => row.inGameName.ShownText != "Marek"), what: "Marek to go from the list");
        },
        game =>
        {
            game.WaitForHome();
            game.OpenInbox("TabFriend");
            game.WaitUntil(() => Friends().Count == 2, what: "the two friends left");
            Assert.DoesNotContain(Friends(), row => row.inGameName.ShownText == "Marek");
        });

    // A friend list asked for before a block or an unblock and answered after it was put together before the server knew
    // of the change: the friend stays where the player put them, and the blocked one offers no battle that the server
    // would refuse.
    [Fact]
    public void AFriendListAnsweredAfterABlockOrUnblockLeavesTheFriendWhereThePlayerPutThem() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.OpenInbox("TabFriend");
        game.Tap("FriendTab/Connect");
        game.Tap("StandInPrompt/Accept");
        game.WaitUntil(() => Friends().Count == 3, what: "the three bot friends");
        // Set before the first slow list, so that a refusal anywhere in the race, or at the battle
        // that ends it, is counted.
        game.Faults.CountsRefusals = true;

        // The order makes the race: the list is asked for first and held back, and the block, sent
        // without lag, overtakes it.
        AskForTheFriendListSlowly(game);
        game.Tap(Friends().First(row => row.inGameName.ShownText == "Marek").avatarButton);
        game.WaitUntil(() => game.IsShown("FriendInfo/Name") && game.TextOf("FriendInfo/Name") == "Marek");
        game.Tap("FriendInfo/Block");
        // Outlasts the held answer, so the count below is taken after the outdated list has
        // arrived and had its chance to bring Marek back.
        game.Wait(SlowListSeconds);
        Assert.Equal(2, Friends().Count);
        Assert.DoesNotContain(Friends(), row => row.inGameName.ShownText == "Marek");

        // The same race the other way round: this list is asked for while Marek is still blocked,
        // and arrives after he has been unblocked.
        AskForTheFriendListSlowly(game);
        game.Tap("FriendTab/Header/SwitchList");
        game.WaitUntil(() => Blocked().Count == 1, what: "Marek among the blocked");
        game.Tap(Blocked()[0].unblockButton);
        game.Wait(SlowListSeconds);
        // Meaningful only because the blocked side of the tab is still on show; the helper skips
        // rows that are hidden.
        Assert.Empty(Blocked());

        game.Tap("FriendTab/Header/SwitchList");
        game.WaitUntil(() => Friends().Count == 3, what: "Marek back among the friends");
        // Reaching the opponent shows that the server agrees with the list: Marek is a friend who
        // can be fought, and does not merely look like one.
        game.Tap(Friends().First(row => row.inGameName.ShownText == "Marek").attackButton);
        game.WaitForOpponent();
    });

    [Fact]
    public void ARenameIsChargedAndATakenOrRudeNameChangesNothing() => Journey.Run(game =>
    {
        game.WaitForHome();
        // Takes the name on the server beforehand, so that the later rename to Osric has something
        // to collide with.
        game.Server.AddPlayer("Osric");
        var gems = Player.GetResourceValue("Gem");
        Rename(game, "Rowan", error: null);
        // The first rename leaves the gems as they were; only the second accepted one, to Rowena,
        // is charged.
        Assert.Equal(("Rowan", gems), (game.TextOf("PlayerProfile/Name"), Player.GetResourceValue("Gem")));

        Rename(game, "Osric", "!!CHANGE_NAME_FAIL");
        Rename(game, "shitlord", "!!FUNCTIONTEXT_ERROR_UNACCEPTED_WORDS");
        Assert.Equal(("Rowan", gems), (Player.PlayerName, Player.GetResourceValue("Gem")));

        Rename(game, "Rowena", error: null);
        // One charge of 100 over the whole journey: Rowan cost nothing, and the two refused names
        // between cost nothing either.
        Assert.Equal(("Rowena", gems - 100), (game.TextOf("PlayerProfile/Name"), Player.GetResourceValue("Gem")));
    });

    [Fact]
    public void AChosenAvatarIsOnThePlateAfterARestart() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            game.OpenProfile("TabAvatars");
            // Needs an unlocked avatar besides the one worn, since First throws if there is none.
            // Leaving out the current one makes the tap a real change.
            var other = game.WaitFor<AvatarBoardView>().GetComponentsInChildren<AvatarView>()
                .First(view => view.Avatar.Unlocked && view.Avatar.StaticData.Id != Player.Avatar.Value);
            var chosen = other.Avatar.StaticData.Id;
            game.Tap(other);
            // Both the player's data and the mark on the tapped view must follow; the data is
            // compared once more after the wait, so a choice that was taken back would fail.
            game.WaitUntil(() => Player.Avatar.Value == chosen && other.selectedOverlay.ActiveInHierarchy);
            game.Wait(1);
            game.Shot("avatar");
            Assert.Equal(chosen, Player.Avatar.Value);
        });

    /// <summary>Settings that the player makes are on the disk when they are made, and a game killed minutes later keeps them.</summary>
    [Theory]
    [InlineData("the friends' sign-in in the inbox")]
    [InlineData("the sound turned off")]
    public void ASettingOutlivesAKillMinutesLater(string setting) => Journey.Run(
        game =>
        {
            game.WaitForHome();
            // The text of the case picks the branch here and again after the restart: any text but
            // this one goes to the friends' sign-in, so a changed wording must be changed in all
            // three places.
            if (setting == "the sound turned off")
            {
                game.OpenProfile("TabSetting");
                game.Tap("Sound");
                game.WaitUntil(() => game.TextOf("Sound") == UIText.Get("!!OFF"), what: "the sound to be off");
            }
            else
            {
                game.OpenInbox("TabFriend");
                game.Tap("FriendTab/Connect");
                game.Tap("StandInPrompt/Accept");
                game.WaitUntil(() => Friends().Count == 3, what: "the three bot friends");
            }

            // The two minutes put time between the making of the setting and the kill, so it
            // cannot pass as something saved only at an orderly end.
            game.Advance(TimeSpan.FromMinutes(2));
            game.Crash();
        },
        game =>
        {
            game.WaitForHome();
            if (setting == "the sound turned off")
            {
                game.OpenProfile("TabSetting");
                Assert.Equal(UIText.Get("!!OFF"), game.TextOf("Sound"));
                return;
            }

            // Asked before the friend tab is opened, so the sign-in is shown to have been kept and
            // not made again by the tab.
            Assert.Equal(LoginStatus.LoggedIn, FacebookService.Instance.LoginStatus);
            game.OpenInbox("TabFriend");
            game.WaitUntil(() => Friends().Count == 3, what: "the three bot friends, still signed in");
        });

    // Each sign-in proves its account to the server, the game service's as much as the friends' one.
    [Theory]
    [InlineData("Facebook/Facebook")]
    [InlineData("GooglePlay/GooglePlay")]
    public void TheStandInSignInIsLinkedAndStaysLinked(string button) => Journey.Run(
        game =>
        {
            game.WaitForHome();
            game.OpenProfile("TabSetting");
            game.Tap(button);
            game.Tap("StandInPrompt/Accept");
            game.WaitUntil(() => game.TextOf(button) == UIText.Get("!!CONNECTED"), what: "the link to be made");
            // The first letter of the path picks the name in the toast: "Facebook/Facebook" gives
            // Facebook, "GooglePlay/GooglePlay" gives Google Play. A third sign-in would need a
            // case of its own.
            Assert.Equal(UIText.Get("!!NEW_CONNECT_SYNCED_DECS", button.StartsWith('F') ? "Facebook" : "Google Play"), game.TextOf("Toast/Plate/Message"));
        },
        game =>
        {
            game.WaitForHome();
            game.OpenProfile("TabSetting");
            Assert.Equal(UIText.Get("!!CONNECTED"), game.TextOf(button));
        });

    [Fact]
    public void ADeviceCodeMovesThePlayerAndTheFirstDeviceMustLogInAgain()
    {
        // Filled by the first step and read by the later ones. The option below counts steps from
        // one, so [2] puts the middle step on another device and the third is back on the first.
        var (playerId, gold, code) = ("", 0, "");
        Journey.Run(
            new JourneyOptions { OnSecondDevice = [2] },
            game =>
            {
                game.WaitForHome();
                (playerId, gold) = (Player.PlayerId, Player.GetResourceValue("Gold"));
                code = CodeForAnotherDevice(game);
                game.Shot("code");
            },
            game =>
            {
                game.WaitForHome();
                // The second device must begin with a player of its own, or finding the first one
                // there later would show no move.
                Assert.NotEqual(playerId, Player.PlayerId);
                EnterCode(game, code);
                game.Shot("confirm");
                game.TapLinkDialog("Right");
                game.TapLinkDialog("Right");
                // The game starts over for the moved player, and its services may be missing
                // meanwhile: Find with the null checks makes the condition false then, where Get
                // is used only when the game is up.
                game.WaitUntil(
                    () => GameDriver.IsReady && ServiceLocator.Find<PlayerGameDataMaster>()?.playerData.PlayerId == playerId,
                    what: "the moved player");
                game.WaitForHome();
                Assert.Equal(gold, Player.GetResourceValue("Gold"));

                // The ticket and the secret that it bought pass through the server only.
                var log = string.Join("\n", Logged(game));
                Assert.DoesNotContain(ServiceLocator.Get<ISaveData>().Get(SaveKeys.UserSecret, "-"), log);
                Assert.DoesNotContain("ticket", log, StringComparison.OrdinalIgnoreCase);
            },
            game =>
            {
                // The first device no longer gets home, so this step waits for the refusal by its
                // title instead of for home, and then checks that the game is not ready behind it.
                game.WaitUntil(() => Scenes.FindComponents<PopupCommonView>()
                    .Any(popup => popup.IsOpened && popup.txtTitle.ShownText == ShippedTexts.Get("!!PLAYER_REFUSED")), what: "the refusal");
                game.Shot("refused");
                Assert.False(GameDriver.IsReady);
            });
    }

    // A store purchase paid on a device and not yet credited by the server stays the device's through a move to another
    // player by code, even when the game is killed the moment the move is confirmed: the next start credits it.
    [Fact]
    public void AStorePurchaseNotYetCreditedOutlivesAMoveByCodeAndAKillAtTheMove()
    {
        const string gems500 = "cindermoor.gems.500";
        // The balance is that of the first device's player, because the purchase is to be credited
        // to whoever is on the device after the move. With steps 2 and 3 on the second device, the
        // last step is the restart of the one that paid.
        var (playerId, gems, code) = ("", 0, "");
        Journey.Run(
            new JourneyOptions { OnSecondDevice = [2, 3] },
            game =>
            {
                game.WaitForHome();
                (playerId, gems) = (Player.PlayerId, Player.GetResourceValue("Gem"));
                code = CodeForAnotherDevice(game);
            },
            game =>
            {
                game.WaitForHome();
                // A hundred refusals leave room for repeated tries, so that the purchase is still
                // uncredited when the move is made.
                game.Server.Switches.RefuseNext("002001", ShopInAppPurchaseAPIHandler.ERROR_STORE_SERVER, times: 100);
                ServiceLocator.Get<ShopController>().SavePendingIAP(gems500, "GEM_2", "");
                Engine.Platform.PlatformServices.Store.Purchase(gems500);
                game.AnswerStore();
                // IsPurchasing alone could be false before anything was sent; together with the
                // request it means that the server was asked and the shop has finished with the
                // answer.
                game.WaitUntil(() => game.Server.Switches.Requests.Contains("002001") && !ServiceLocator.Get<ShopController>().IsPurchasing, what: "the refusal");
                Assert.Equal([gems500], ServiceLocator.Get<IAPServices>().PendingProducts.Select(purchase => purchase.ProductId));

                EnterCode(game, code);
                game.TapLinkDialog("Right");
                // The saved user id is the first sign of the move that is watched for, and the
                // kill follows at once, before the game is given time to come home as the new
                // player.
                game.WaitUntil(() => ServiceLocator.Get<ISaveData>().Get(SaveKeys.UserId, "") == playerId, what: "the move");
                game.Crash();
            },
            game =>
            {
                game.WaitForHome();
                Assert.Equal(playerId, Player.PlayerId);
                // If the first player had 100 gems in step one, 600 are expected here, although
                // the payment was made under another player.
                game.WaitUntil(() => Player.GetResourceValue("Gem") == gems + 500, what: "the purchase to be credited");
                // Credit comes first and confirmation after it; then neither the store's pending
                // list nor the shop's own saved record may still hold the purchase.
                game.WaitUntil(() => ServiceLocator.Get<IAPServices>().PendingProducts.Count == 0, what: "the purchase to be confirmed");
                Assert.Empty(ServiceLocator.Get<ISaveData>().Get(SaveKeys.IAP_ID, new List<string>()));
            });
    }

    [Fact]
    public void VietnameseFromTheSettingsReachesEveryScreenAtOnce() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            game.OpenProfile("TabSetting");
            game.Tap("Language/Current");
            game.Tap("Languages/LanguageItem");
            game.Tap("Buttons/Yes");
            game.WaitUntil(() => ServiceLocator.Get<ILocalizationManager>().CurrentLanguage == GameLanguage.VI);
            // Gives the game a frame to act on the changed language before home is waited for.
            game.Step();
            game.WaitForHome();
            Assert.Equal(SceneName.BUILDING_ENV, SceneName.CurrentScene);
            Assert.False(Scenes.IsLoaded(SceneName.MAIN), "the home came back as the hall, without its village");
            CheckVietnamese(game, "home");

            // Each tab is opened from home and closed again, so that the next OpenProfile or
            // OpenInbox starts from the same place.
            foreach (var tab in (string[])["TabInfo", "TabAvatars", "TabSetting"])
            {
                game.OpenProfile(tab);
                CheckVietnamese(game, tab);
                game.Tap("ButtonClose");
            }

            foreach (var tab in (string[])["TabInbox", "TabBattleLog", "TabFriend"])
            {
                game.OpenInbox(tab);
                CheckVietnamese(game, tab);
                game.Tap("ButtonClose");
            }
        },
        game =>
        {
            game.WaitForHome();
            Assert.Equal(GameLanguage.VI, ServiceLocator.Get<ILocalizationManager>().CurrentLanguage);
            CheckVietnamese(game, "home-again");
        });

    /// <summary>Asks the settings for a code that moves this device's player to another device.</summary>
    private static string CodeForAnotherDevice(GameDriver game)
    {
        game.OpenProfile("TabSetting");
        game.Tap("LINK_A_DEVICE/AddDevice");
        game.TapLinkDialog("Left");
        // The well can be on show before its code has come; only a text of eight characters counts
        // as the code.
        game.WaitUntil(() => game.IsShown("CodeWell/Code") && game.TextOf("CodeWell/Code").Length == 8, what: "the code");
        return game.TextOf("CodeWell/Code");
    }

    /// <summary>Enters another device's code in the settings, up to the question whether to take its player.</summary>
    private static void EnterCode(GameDriver game, string code)
    {
        // Shares the first two taps with CodeForAnotherDevice and parts from it at the dialog:
        // Left gives out a code, Right takes one in. The caller still has to answer the question
        // that this leaves open.
        game.OpenProfile("TabSetting");
        game.Tap("LINK_A_DEVICE/AddDevice");
        game.TapLinkDialog("Right");
        game.TypeInto("CodeInput", code);
        game.TapLinkDialog("Submit");
        // The button alone is not enough: the details of the account must be showing too. The view
        // is looked up only after IsShown has held.
        game.WaitUntil(() => game.IsShown("PopupCommonLinkAccountView/Right") && Scenes.FindComponent<PopupCommonLinkAccountView>()!
            .accountInfo.Object.ActiveInHierarchy, what: "the account to confirm");
    }

    /// <summary>Renames the player from the own popup, which it leaves closed; a refusal must show the error's text.</summary>
    private static void Rename(GameDriver game, string name, string? error)
    {
        game.OpenProfile();
        game.Tap("InformationBoard/ChangeName");
        game.TypeInto("NameInput", name);
        game.Tap("PopupNameChangeView/Confirm");
        // A null error means that the rename must succeed. The same Confirm button is then tapped
        // twice, once to send the name and once to leave the success message.
        if (error is null)
        {
            game.WaitFor("PopupNameChangeView/Success");
            game.Tap("PopupNameChangeView/Confirm");
        }
        else
        {
            game.WaitFor("PopupNameChangeView/Error");
            Assert.Equal(UIText.Get(error, "UserName"), game.TextOf("PopupNameChangeView/Error"));
            game.Tap("PopupNameChangeView/Close");
        }

        // Waited for by the class's name, so renaming the class changes what is looked for on the
        // screen. The name popup has to be gone before ButtonClose is tapped for the profile
        // beneath it.
        game.WaitUntilGone(nameof(PopupNameChangeView));
        game.Tap("ButtonClose");
        game.WaitUntilGone(nameof(PlayerInfoPopupView));
    }

    private static void CheckVietnamese(GameDriver game, string screen)
    {
        // The second lets a screen that has just opened finish showing its texts before they are
        // checked and the shot is taken.
        game.Wait(1);
        game.Faults.CheckLanguage();
        game.Shot($"vi-{screen}");
    }

    /// <summary>
    /// Waits for a raid made on the player, leaving out hidden rows, rows without data and the
    /// player's own attacks. Callers may therefore use Data.Value without a null check; with
    /// several raids they get the first one found.
    /// </summary>
    private static BattleLogRowView RowOf(GameDriver game)
    {
        BattleLogRowView? row = null;
        game.WaitUntil(() => (row = Scenes.FindComponents<BattleLogRowView>()
            .FirstOrDefault(each => each.Object.ActiveInHierarchy && each.Data.Value is { isAttackLog: false })) is not null, what: "a raid");
        return row!;
    }

    /// <summary>
    /// Counts only rows that are on show and bound to a friend. The list is built anew at each
    /// call, so a wait that calls this sees rows come and go; a kept result would not change.
    /// </summary>
    private static List<FriendInGameItemView> Friends() =>
        [.. Scenes.FindComponents<FriendInGameItemView>().Where(row => row.Object.ActiveInHierarchy && row.Row is not null)];

    private static List<BlockedInGameItemView> Blocked() =>
        [.. Scenes.FindComponents<BlockedInGameItemView>().Where(row => row.Object.ActiveInHierarchy && row.Row is not null)];

    /// <summary>
    /// 120 frames are two seconds at 60 a second, and the three seconds that callers wait must stay
    /// longer than that, or they would check before the late answer has come.
    /// </summary>
    private const int SlowListFrames = 120;
    private const float SlowListSeconds = 3;

    /// <summary>Shows the friend tab again, which asks for the list, and holds the answer back for two seconds.</summary>
    private static void AskForTheFriendListSlowly(GameDriver game)
    {
        // The inbox must be open already. Leaving the tab and coming back is what sends the
        // request, and the lag is set around that one tap only, so that what the test does next is
        // not held back too.
        game.Tap("TabInbox");
        Jobs.Lag = SlowListFrames;
        game.Tap("TabFriend");
        Jobs.Lag = 0;
    }

    /// <summary>
    /// Opens the log again at each call and reads it line by line as the caller goes through it, so
    /// a call sees what has been written up to then.
    /// </summary>
    private static IEnumerable<string> Logged(GameDriver game) =>
        File.ReadLines(Path.Combine(game.Composition.Data.Logs, "game.log"));
}
