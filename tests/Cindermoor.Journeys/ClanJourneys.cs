/*
 * Plays a clan's life through the game's own screens: founding and leading a clan, then leaving
 * it, and joining a bot clan to trade shards. Each journey hands Journey.Run one or more legs, and
 * a later leg reads its state again from the services, so its assertions show what was kept
 * between the legs. Within a leg, a tap is followed by a wait for a popup or for a condition on
 * the clan or the player, as the result may come some frames later. Moving the clock on gives the
 * bots time to act.
 */
using Cindermoor.Engine;
using Cindermoor.Tools;
using Vexhollow.ChatServices;
using Vexhollow.Clan.Model;
using Vexhollow.Devevez;

namespace Cindermoor.Journeys;

public sealed class ClanJourneys
{
    /// <summary>
    /// Looked up again at every read, as Clan is below, so that a leg reads the services of its own
    /// session and no object held over from an earlier one.
    /// </summary>
    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    private static IClan Clan => ServiceLocator.Get<IClan>();

    /// <summary>The events of the clan chat's lines, oldest first.</summary>
    private static List<string> ClanChatEvents() =>
        [.. (ServiceLocatorLazy.Instance.Resolve<ChannelController>().GetMessageLogByChannel(ChatContext.ChannelClanChatFullName) ?? []).Select(line => line.Event)];

    /// <summary>
    /// The four ways out must all end in the same room. Each case founds a clan of its own, as the
    /// notice can be left only once.
    /// </summary>
    [Theory]
    [InlineData("back key")]
    [InlineData("tap beside it")]
    [InlineData("its cross")]
    [InlineData("later")]
    public void HoweverTheFoundedNoticeIsLeftTheRoomShowsTheNewClan(string how) => Journey.Run(game =>
    {
        game.WaitForHome();
        game.OpenClan();
        game.Tap("CreateClan");
        game.WaitForPopup<PopupClanCreate>();
        game.TypeInto("ClanName", "Ash Ember");
        game.Tap("Create");
        var notice = game.WaitForPopup<PopupClanCreateSuccess>();
        game.Wait(1);
        switch (how)
        {
            case "back key": game.Key(InputKey.Escape); break;
            case "tap beside it": game.Tap(new Vector2(56, 36)); break;
            case "its cross": game.Tap(notice.close); break;
            // "later" comes here, and so would a way with no case of its own: a new InlineData
            // needs its own case, or it would only test this button again.
            default: game.Tap(notice.no); break;
        }

        var room = game.WaitForPopup<PopupClan>();
        // The popup can be there before its tabs have settled, so the notice's closing, the chosen
        // tab and the hidden one are all waited for together.
        game.WaitUntil(() => notice.IsClosed && room.tabMyClan.IsOn && !room.tabClan.Object.ActiveInHierarchy, what: "the room on the new clan");
        Assert.Equal("Ash Ember", Clan.Name.Value);
    });

    [Fact]
    public void AFoundedClanIsRunByItsLeaderAndLeft() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            // Read before the founding, so that its price of 1000 can be checked exactly, and
            // checked again after the banner's change to show that the change cost no gold.
            var gold = Player.GetResourceValue("Gold");
            game.OpenClan();
            game.Tap("CreateClan");
            game.WaitForPopup<PopupClanCreate>();
            game.TypeInto("ClanName", "Ash Ember");
            // Must come before Create: it makes the new clan one that players join by approval,
            // which is asserted below as ApproveNeeded.
            game.Tap("Approve");
            game.Tap("Create");
            game.WaitForPopup<PopupClanCreateSuccess>();
            Assert.Equal(gold - 1000, Player.GetResourceValue("Gold"));
            game.Tap("WriteNotice");
            game.WaitForPopup<PopupClanUpdateDescription>();
            game.TypeInto("Notice", "Fight daily and give shards");
            game.Tap("PopupClanUpdateDescription/Ok");
            game.WaitForPopup<PopupClan>();
            game.WaitUntil(() => Clan.Description.Value == "Fight daily and give shards", what: "the notice");
            Assert.Equal((ClanMemberRole.Leader, ClanJoinType.ApproveNeeded), (Player.Role, Clan.JoinType));

            game.Tap("ChangeBanner");
            var picker = game.WaitForPopup<PopupClanEditBanner>();
            // Several controls may bear this name, some of them hidden, so the first active one is
            // tapped. Its number is one below the banner's: Banner2 gives the 3 that is awaited.
            game.Tap(game.FindAll("Banner2").First(banner => banner.ActiveInHierarchy));
            game.Tap("PopupClanEditBanner/Confirm");
            game.WaitUntil(() => Clan.Banner.Value == 3, what: "the new banner");
            Assert.Equal(gold - 1000, Player.GetResourceValue("Gold"));
            game.Shot("clan-founded");
        },
        game =>
        {
            game.WaitForHome();
            Assert.Equal(("Ash Ember", 3, ClanMemberRole.Leader), (Clan.Name.Value, Clan.Banner.Value, Player.Role));
            game.Advance(TimeSpan.FromMinutes(30));
            game.OpenClan();
            game.WaitUntil(() => Clan.MemberApplicationCount.Value > 0, what: "bots to apply");
            game.Tap("ApplicationsHolder/Applications");
            var applications = game.WaitForPopup<PopupClanApplication>();
            // The count of applications can rise before the popup has drawn its rows, and Rows[0]
            // would throw on an empty list.
            game.WaitUntil(() => applications.Rows.Count > 0, what: "the applications");
            var bot = applications.Rows[0].PlayerId;
            game.Tap("ApplicationRow/Accept");
            // The clan must know this very bot and have two members, the leader and the bot, so
            // the test counts on the tapped row being the first one.
            game.WaitUntil(() => Clan.GetMemberInfoById(bot) is not null && Clan.AllMembers.Count == 2, what: "the bot to join");
            game.Tap("PopupClanApplication/Close");

            var member = game.OpenMember(bot);
            game.Tap("Management/Promote");
            game.AnswerClanQuestion("Green");
            // A member not found gives null, which equals no role, so the wait goes on rather than
            // passing or throwing.
            game.WaitUntil(() => Clan.GetMemberInfoById(bot)?.Role == ClanMemberRole.Officer, what: "the promotion");
            game.Advance(TimeSpan.FromHours(2));
            game.Tap("Management/Demote");
            game.AnswerClanQuestion("Green");
            game.WaitUntil(() => Clan.GetMemberInfoById(bot)?.Role == ClanMemberRole.Member, what: "the demotion");
            game.Tap("Management/Kick");
            game.AnswerClanQuestion("Red");
            // Here null is the result wanted: the kicked bot is no longer found, and the member's
            // popup, open since before the promotion, must have closed with it.
            game.WaitUntil(() => Clan.GetMemberInfoById(bot) is null, what: "the kick");
            Assert.False(member.IsOpened);

            // Each change is a line of the clan's chat, shown once although the server says it to every member, the
            // player too; a demotion takes no line.
            Assert.Equal(["promote", "kick"], ClanChatEvents().Where(line => line is "promote" or "demote" or "kick"));
        },
        game =>
        {
            game.WaitForHome();
            Assert.Single(Clan.AllMembers);
            // The history may reach the chat only after home is shown. The kick is the last of the
            // lines compared, so once it is there the promotion before it can be checked too.
            game.WaitForPush(() => ClanChatEvents().Contains("kick"), what: "the clan chat's history");
            Assert.Equal(["promote", "kick"], ClanChatEvents().Where(line => line is "promote" or "demote" or "kick"));
            game.OpenClan();
            game.Tap("LeaveClan");
            game.AnswerClanQuestion("Red");
            game.WaitForPopup<PopupClanKickNoti>();
            Assert.Equal("", Clan.Id);
        },
        game =>
        {
            game.WaitForHome();
            // Asked again in a new leg, so that the leaving is seen to be kept and not only shown
            // by the last screen.
            Assert.Equal(("", ClanMemberRole.None), (Clan.Id, Player.Role));
        });

    /// <summary>
    /// The first leg follows the player's own request from asking to claiming; the second checks
    /// that it cannot be claimed twice, then answers a bot's request. The second leg takes its
    /// shards from the debug tool.
    /// </summary>
    [Fact]
    public void AMemberOfABotClanAsksForShardsIsGivenThemAndGives() => Journey.Run(
        new JourneyOptions { Dev = true },
        game =>
        {
            game.WaitForHome();
            game.OpenClan();
            // A card may not have its clan yet, hence the null check. The button is then taken
            // from the card found by its id, so the order of the search does not matter.
            game.WaitUntil(() => Scenes.FindComponents<ClanSearchInfoCardView>().Any(card => card.clanData?.ClanId == "moorwardens"), what: "the search");
            game.Tap(Scenes.FindComponents<ClanSearchInfoCardView>().First(card => card.clanData?.ClanId == "moorwardens").btnJoin);
            // Waits for the members as well as the id, since the id alone does not show that the
            // clan's list has come.
            game.WaitUntil(() => Clan.Id == "moorwardens" && Clan.AllMembers.Count > 1, what: "the bot clan to take the player in");
            game.WaitForPopup<PopupClan>();
            game.Tap("TabDonations");
            game.Tap("PlayerSide/Request");
            game.WaitForPopup<PopupDonationRequest>();
            game.Tap("PopupDonationRequest/Confirm");
            game.WaitUntil(() => Clan.DonationRequests.Values.Any(request => request.IsPlayerOwner), what: "the player's request");
            var request = Clan.DonationRequests.Values.First(each => each.IsPlayerOwner);
            // Read before any gift is claimed: with 5 shards held and 3 given, the claim must
            // bring the wallet to exactly 8.
            var shards = Player.GetResourceValue(request.Currency.name);

            game.Advance(TimeSpan.FromMinutes(30));
            ServiceLocator.Get<ClanController>().GetCurrentClanInfo();
            // Watches the request object taken above, so a gift has to show on that same object,
            // whose amount the claim is later compared with.
            game.WaitUntil(() => request.Current.Value > 0, what: "a bot's gift");
            game.Advance(TimeSpan.FromHours(9));
            game.DismissGreetings();
            game.Tap("TabMembers");
            game.Tap("TabDonations");
            game.WaitFor("Claimable/Claim");
            game.Tap("Claimable/Claim");
            game.WaitUntil(() => Player.GetResourceValue(request.Currency.name) == shards + request.Current.Value, what: "the claim");
            game.Shot("clan-donations");
        },
        game =>
        {
            game.WaitForHome();
            game.Advance(TimeSpan.FromHours(5));
            game.DismissGreetings();
            game.OpenClan();
            game.Tap("TabDonations");
            // Gives a claim row time to appear, as a check for something absent would pass at once
            // on a list not yet drawn.
            game.Wait(1);
            Assert.False(game.IsShown("Claimable/Claim"), "the claimed request is offered for a claim again");
            IDonationRequest? asked = null;
            // The search sets asked itself, so the request that ends the wait is the one used
            // below.
            game.WaitUntil(() => (asked = Clan.DonationRequests.Values.FirstOrDefault(each => !each.IsPlayerOwner && each.CanDonate)) is not null,
                what: "a bot's request");
            var held = Player.GetResourceValue(asked!.Currency.name);
            DevToolSteps.DebugTool.CheatCurrency2(asked.Currency.name, 10);
            // The cheat's shards must have arrived before the next balance is read, or the gift's
            // cost would be measured from the wrong amount.
            game.WaitUntil(() => Player.GetResourceValue(asked.Currency.name) == held + 10, what: "the shards");
            var before = Player.GetResourceValue(asked.Currency.name);
            game.Tap("DonationRow/Give");
            game.WaitUntil(() => asked.PlayerDonatedAmount.Value > 0, what: "the gift");
            // With 10 shards held and a gift of 2, exactly 8 must be left.
            Assert.Equal(before - asked.DonationAmountData.DonateAmount, Player.GetResourceValue(asked.Currency.name));
        });
}
