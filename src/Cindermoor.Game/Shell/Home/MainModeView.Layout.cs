using Vexhollow.ChatServices;

namespace Vexhollow.Devevez;

public sealed partial class MainModeView
{
    /// <summary>The height of every card in the strip.</summary>
    public const float CardHeight = 232;

    private const float StripBottom = 84;

    /// <summary>
    /// The strip's cards are shown at this scale, at which eight of them are a little wider than the window and the strip
    /// scrolls. Labels on the cards are at least 20 so that they keep the 16 minimum at this scale.
    /// </summary>
    internal const float StripScale = 0.8f;

    /// <summary>The offer buttons stand three high, so that they end above the card strip.</summary>
    private const int OfferRows = 3;

    private const float OfferSize = 80;

    private const float SideTop = -96;

    /// <summary>The size of the side buttons, which are icon buttons of the kit's size.</summary>
    private const float SideButtonSize = 64;

    /// <param name="banner">Stands right of the offer buttons, moving aside when they take a second column.</param>
    internal static Node Layout(MainModeView view, Node banner)
    {
        var ranking = Node.Of<LeaderboardShortcutView>(LeaderboardShortcutView.Layout).At(Anchor.TopRight, LeaderboardShortcutView.RightOffset, -96)
            .Into(out view.leaderboardShortcutView);
        var strip = Strip(view);
        var root = Kit.Group("MainMode",
            Node.Of<ZadiMessageAdsBillboard>(ZadiMessageAdsBillboard.Layout).Configure<ZadiMessageAdsBillboard>(board =>
                board.mascotPosition = BaseVillage.MascotSpot),
            ranking,

            // The chat button ends the side column but is drawn before it, so that the quest button's tip hangs over it.
            Kit.IconButton("ButtonChat", Icons.Chat).OnClick(GlobalChatBarView.OpenChat)
                .At(Anchor.TopRight, -16, SideTop - (3 * (SideButtonSize + Kit.Gap))),
            Kit.Column(
                Kit.IconButton("ButtonSummon", Icons.Crystal, Tone.Magic)
                    .Children(Node.Of<SummonRoomNotification>(BadgeNotification.Layout).At(Anchor.TopRight, 8, 8))
                    .Into(out view.btnSummon),
                Kit.IconButton("ButtonBattleLog", Icons.Mail)
                    .Children(Node.Of<BattleLogAndInboxNotification>(BadgeNotification.Layout).At(Anchor.TopRight, 8, 8))
                    .Into(out view.btnBattleLog),
                Kit.IconButton("ButtonQuest", Icons.Book, Tone.Confirm).With<BeginnerAchievementUITipElement>()
                    .Children(Node.Of<ButtonQuestNotification>(BadgeNotification.Layout).At(Anchor.TopRight, 8, 8)
                        .Into(out view.questNotification))
                    .Into(out view.buttonQuest))
                    .Named("SideButtons").At(Anchor.TopRight, -16, SideTop).Into(out view.sideButtons),
            Kit.Row(OfferButtons(view), banner).Named("HomeCorner").Align(Anchor.TopLeft).At(Anchor.TopLeft, 24, -104),
            Node.Of<ChatBarController>(ChatBarController.Layout).At(Anchor.BottomLeft, 120, StripBottom + CardHeight + 24));
        root.Children(strip, Node.Of<ChestToolTipView>(ChestToolTipView.Layout));
        root.Children(Node.Of<BaseUICardUnlock>(BaseUICardUnlock.Layout));
        view.SetScreenID(ScreenManager.SCREEN_ID_BASE_MAIN);
        return root;
    }

    /// <summary>Under the profile bar: the login calendar, the free gems and the limited offers, top down, then in a second column.</summary>
    private static Node OfferButtons(MainModeView view) =>
        Kit.Grid(OfferSize, OfferSize, 0,
            [
                Node.Of<ButtonOpenLoginReward>(ButtonOpenLoginReward.Layout),
                Node.Of<ButtonFreeGemView>(ButtonFreeGemView.Layout).Inactive().Into(out view.freeGemView),
                .. Enumerable.Range(1, LimitedOfferSlotsData.MaxSlotCount)
                    .Select(slot => Node.Of<LimitedOfferSlotView>(offer => LimitedOfferSlotView.Layout(offer, slot))),
            ])
            .Named("OfferButtons").Gap(Kit.Gap)
            .Configure<GridLayout>(grid => (grid.Constraint, grid.ConstraintCount, grid.Alignment) = (GridConstraint.FixedRowCount, OfferRows, Anchor.TopLeft))
            .With<SendLimitedOfferRequestHandler>();

    private static Node Strip(MainModeView view)
    {
        var strip = Kit.RowList("FeatureStrip", Areas(view))
            .Dock(Anchor.Bottom, (CardHeight + 2 * Kit.Gap) * StripScale, new Padding(0, 0, 0, StripBottom));
        var scroll = strip.Get<ScrollView>();
        scroll.Content.LocalScale = new Vector3(StripScale, StripScale, 1);
        scroll.Content.GetComponent<LayoutGroup>()!.Padding = Kit.Gap;
        return strip.With(out view.baseUIScrollView, cards => cards._scrollRect = scroll);
    }

    /// <summary>Jumps go by child index, so an area without a card stays in the list and takes no room.</summary>
    private static IEnumerable<Node> Areas(MainModeView view)
    {
        var summon = Area("SummonHeroArea");
        var news = Area("GameNewsArea");
        var league = Area("LeagueArea");
        var dungeon = Area("DungeonArea");
        var campaign = Area("CampaignArea");
        var clan = Area("ClanArea");
        var starChest = Area("StarChestArea");
        var chests = Area("NormalChestArea");

        summon.Children(Node.Of<SummoningRoomBaseUICard>(SummoningRoomBaseUICard.Layout));
        news.Children(Node.Of<TournamentBaseUICard>(TournamentBaseUICard.Layout), Node.Of<GameNewBaseUICard>(GameNewBaseUICard.Layout));
        league.Children(Node.Of<ChallengeBaseUICard>(ChallengeBaseUICard.Layout), Node.Of<LeagueBaseUICard>(LeagueBaseUICard.Layout));
        clan.Children(Node.Of<ClanBaseUICardView>(ClanBaseUICardView.Layout), Node.Of<AchievementBaseUICard>(AchievementBaseUICard.Layout));
        starChest.Children(Node.Of<QuestBaseUICard>(QuestBaseUICard.Layout));
        dungeon.Children(Node.Of<DungeonBaseUICard>(DungeonBaseUICard.Layout));
        campaign.Children(Node.Of<CampaignBaseUICard>(CampaignBaseUICard.Layout));
        var starSlot = Node.Of<LeagueChestSlotView>(LeagueChestSlotView.Layout);
        starChest.Children(starSlot);
        chests.Children(
            Node.Of<ChestSlotViewManager>(bar => ChestSlotViewManager.Layout(bar, starSlot)).Into(out view.chestSlotView));

        Node[] areas = [summon, news, league, dungeon, campaign, clan, starChest, chests];
        return areas.Select(area => area.Active(area.Transform.ChildCount > 0));
    }

    private static Node Area(string name) => Kit.Row().Named(name);
}
