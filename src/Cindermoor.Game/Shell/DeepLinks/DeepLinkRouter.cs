/*
 * Maps a link's location to the screen or popup it opens, with the query choosing a tab, an option
 * or an item. FeatureOf tells which feature lock the link falls under, and Follow does the opening
 * through Open and its helpers. Nothing is kept between calls: services are looked up anew each
 * time, so a link acts on whatever screens and data exist at that moment.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Opens the screen or popup that a link names. The way has been cleared by the time it is asked.</summary>
internal static class DeepLinkRouter
{
    private static IGamePopupManager Popups => ServiceLocator.Get<IGamePopupManager>();

    /// <summary>The summon room, the hero room and the battle preparation open only where the rooms are kept.</summary>
    private static bool HasRooms => ServiceLocator.Find<ScreenCanvasGroupManager>() is not null;

    /// <summary>The name under which the tutorial may lock what the link leads to; null for a malformed link.</summary>
    public static string? FeatureOf(IDeepLinkData link) => link.Location != "event" ? link.Location : Tab(link) switch
    {
        null => null,
        1 => nameof(FeatureType.Competitive),
        2 => nameof(FeatureType.Challenges),
        3 => nameof(FeatureType.Quests),
        4 => nameof(FeatureType.Achievements),
        { } other => other.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// An exception is logged and goes no further, so the caller isn't told that the link failed.
    /// What was opened before it stays open.
    /// </summary>
    public static void Follow(IDeepLinkData link)
    {
        try
        {
            Open(link);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>
    /// Null when the tab is missing or not a whole number. Callers choose their own fallback:
    /// FeatureOf reports a malformed link, while Open uses 0.
    /// </summary>
    private static int? Tab(IDeepLinkData link) =>
        int.TryParse(link["tab"], CultureInfo.InvariantCulture, out var tab) ? tab : null;

    private static void Open(IDeepLinkData link)
    {
        // There is no default case: an unknown location does nothing, and neither does a room link
        // while HasRooms is false.
        switch (link.Location)
        {
            case "clan":
                GameQueueActionContext.AddPopupToQueueAction<PopupClan>("ShowPopupClan", ScreenManager.SCREEN_ID_BASE_MAIN)
                    .SetDelay(0.1f).SetState(!string.IsNullOrEmpty(link["clanchat"]));
                break;
            case "battle" when HasRooms:
                OpenBattlePreparation();
                break;
            case "summon" when HasRooms:
                OpenSummon(premium: !string.IsNullOrEmpty(link["summonpremium"]));
                break;
            case "dungeon":
                // Unlike clanchat and summonpremium, where any text counts, this flag must parse
                // as true; "1" counts as false.
                OpenDungeon(listOnly: bool.TryParse(link["popupdungeon"], out var flag) && flag);
                break;
            case "building":
                EnterBuildMode();
                break;
            case "inboxbattlelogfriend":
                Popups.ShowPopup<PopupInboxAndBattleLog>(false);
                break;
            case "battlelog":
                Popups.ShowPopup<PopupInboxAndBattleLog>(onPopupLoaded: popup => popup.ForceOpenBattleLog());
                break;
            case "profile":
                Popups.ShowPopup<PlayerInfoPopupView>(ServiceLocator.Get<PlayerGameDataMaster>());
                break;
            case "hero" when HasRooms:
                ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<HeroRoomScreen>();
                break;
            case "shop":
                // Without a tab, the shop opens on tab 0.
                OpenShop(Tab(link) ?? 0);
                break;
            case "limitedoffer":
                OpenLimitedOffer(link["id"]);
                break;
            case "daily":
            case "weekly":
                // Daily and weekly quests are tabs 0 and 1 of the same list.
                OpenQuests(link.Location == "daily" ? 0 : 1);
                break;
            case "event":
                OpenEvents(Tab(link) ?? 0, link["eventId"]);
                break;
        }
    }

    /// <summary>
    /// The room is looked up only after it has been shown; null when it cannot be found, and
    /// callers then stop.
    /// </summary>
    private static EventRoomScreen? ShowEventRoom()
    {
        ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<EventRoomScreen>();
        return ServiceLocator.Find<EventRoomScreen>();
    }

    private static void OpenQuests(int tab)
    {
        if (ShowEventRoom() is not { } room)
            return;

        room.OpenEventList(EventType.Quests);
        // A tab that the list does not have leaves the selection as it was.
        if (room.TaskListView.TabGroup.Tabs.ElementAtOrDefault(tab) is { } chosen)
            chosen.IsOn = true;
    }

    private static void OpenEvents(int tab, string? eventId)
    {
        // The room is shown before the tab is tested, so a link with tab 0 or none still opens the
        // room, just without a list.
        if (ShowEventRoom() is not { } room || tab < 1)
            return;

        room.OpenEventList((EventType)tab);
        // If the event is not found, the player stays on the list opened above.
        if (!string.IsNullOrEmpty(eventId) && ServiceLocator.Find<EventController>()?.GetEvent(eventId) is { } live)
            room.OpenEvent([live]);
    }

    private static void OpenBattlePreparation()
    {
        object[] data = [new BattlePrepDataBattle(BattleMode.PVP, ServiceLocator.Get<SquadData>())];
        Popups.ShowPopup<BattlePrepMainPopup>(data);
    }

    /// <summary>
    /// A tab of -1 shows the shop without touching its current tab.
    /// </summary>
    private static void OpenShop(int tab)
    {
        ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<ShopView>();
        // Another negative tab is taken as none, where it would index the shop's tabs below their first and fail.
        if (tab != -1 && ServiceLocator.Find<ShopView>() is { } shop)
        {
            shop.CurrentTab = (ShopTab)Math.Max(tab, 0);
        }
    }

    private static void OpenLimitedOffer(string id)
    {
        // Only offers on display can be opened; a link to any other id does nothing.
        var shown = ServiceLocator.Find<ILimitedOfferSlotsData>()?.GetDisplayingLimitedOfferData() ?? [];
        foreach (var offer in shown.Select(slot => slot.Value).OfType<LimitedOfferData>().Where(offer => offer.Id == id))
        {
            Popups.ShowPopupImmediately<PopupLimitedOffer>(offer);
        }
    }

    private static void OpenSummon(bool premium)
    {
        ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<SummonInfoPanelView>();
        // Comes after ShowScreen, as it acts on the panel just shown.
        if (premium)
            ServiceLocator.Get<SummonInfoPanelView>().GoToPremiumGacha(MiscParams.GetInt("PremiumPackSummonId"));
    }

    private static void EnterBuildMode()
    {
        ServiceLocator.Get<BaseBuildingModeController>().ChangeMode(BaseBuildingMode.BuildMode);
    }

    private static void OpenDungeon(bool listOnly)
    {
        // With listOnly the search is skipped altogether, along with its removal of old history.
        // Otherwise the general popup opens only if no dungeon could be entered.
        if (listOnly || !TryOpenRunningDungeon())
        {
            DungeonHelper.ShowDungeonPopup();
        }
    }

    /// <summary>
    /// Opens the first dungeon in schedule order that is running and not locked, and returns
    /// whether there was one. On the way it drops outdated runs of restarting dungeons.
    /// </summary>
    private static bool TryOpenRunningDungeon()
    {
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        foreach (var (id, schedule) in ServiceLocator.Get<DungeonScheduleDatabase>())
        {
            // Without an active window there is nothing to compare times with.
            if (schedule.ActiveScheduleData is not { } window)
            {
                continue;
            }

            var dungeon = ServiceLocator.Get<DungeonsDatabase>()[id];
            // A run belongs to the current window only if it started inside it. With a window from
            // 1000 to 2000, a start at 900 is removed and one at 1000 is kept. This happens before
            // the lock check, which is given the same player data, and even if the dungeon then
            // proves locked.
            if (dungeon.DungeonType == DungeonType.Recurring_Restart
                && master.DungeonHistoryDatas.TryGetValue(id, out var history)
                && !IsWithin(window, history.StartTime))
            {
                master.RemoveDungeonHistoryData(id);
            }

            // A dungeon without an entry rule yields null here, which counts as unlocked.
            if (IsWithin(window, TimerManager.CurrentStamp) && dungeon.DungeonEntryRule?.CheckLock(master, out _) != true)
            {
                Popups.ShowPopup<PopupDungeonLevel>(new DungeonItemData(
                    dungeon.UIPrefab, id, dungeon.Name, dungeon.Description, dungeon.Background, 0, false, "", null,
                    dungeon.IsBeginner));
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Both ends belong to the window: with 1000 to 2000, stamp 2000 is still inside and 2001 is
    /// not.
    /// </summary>
    private static bool IsWithin(ScheduleCircleData window, long stamp) =>
        window.startTimeInSecond <= stamp && stamp <= window.endTimeInSecond;
}
