/*
 * Turns the state of the game into delayed reminders when the application pauses, and cancels the
 * scheduled ones when it resumes. OnApplicationPause checks that the player data and the trigger
 * signal are registered, then goes through chests, star chest, shop, stores and events in turn.
 * Each step works out a delay in seconds and passes it, directly or through Request, to Trigger,
 * which dispatches the signal. The listener of that signal does the scheduling, so nothing here
 * talks to the notification service except to cancel.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>When the game goes to the background, asks for the reminders that the player should get while away.</summary>
public sealed class NotificationsManager : Component
{
    /// <summary>Live events further away than this many seconds get no reminder.</summary>
    public const int MAX_SCHEDULE = 5 * 24 * 60 * 60;

    private const int ChestReadyDelay = 300;
    /// <summary>
    /// Serves two purposes: event reminders must be further away than this, while store reminders
    /// that would come sooner are moved out to it.
    /// </summary>
    private const int ShortestDelay = 30;
    /// <summary>
    /// Counted from zero, so this is the fifth slot.
    /// </summary>
    private const int StarChestSlot = 4;

    /// <summary>The rows of the notification table.</summary>
    private enum Reminder
    {
        /// <summary>
        /// Trigger sends these numbers as table rows, so renumbering a name would make it pick
        /// another row's reminder.
        /// </summary>
        ChestReady = 1,
        ChestOpened = 2,
        StarChestRefilled = 3,
        ShopRestocked = 4,
        GoldFull = 5,
        ManaFull = 6,
        EventStarts = 7,
        EventEndsSoon = 8,
        EventEnds = 9,
    }

    protected override void OnApplicationPause(bool paused)
    {
        var hasPlayer = ServiceLocator.IsSet<PlayerGameDataMaster>();
        var hasTrigger = ServiceLocator.IsSet<NotificationTriggerSignal>();
        Log.Error($"OnApplicationPause({paused}) {hasPlayer} {hasTrigger}");
        if (!paused)
        {
            // The reminders were meant for the time away, so they are withdrawn on return. Without
            // a notification service this does nothing.
            ServiceWrapper<ILocalNotificationService>.instance?.CancelScheduledNotifications();
            return;
        }

        if (TutorialManager.IsFTUE)
        {
            return;
        }

        // Trigger fetches the signal with Get, which throws when it is missing, so both services
        // are checked before any reminder is worked out.
        if (!hasPlayer || !hasTrigger)
        {
            Log.Info(hasPlayer ? "No NotificationTriggerSignal found..." : "No PlayerGameDataMaster found...");
            return;
        }

        var chests = ServiceLocator.Get<PlayerGameDataMaster>().listChest;
        RemindOfChests([.. chests]);
        // A player with fewer slots has no star chest, where reading the fifth slot would throw and drop every reminder after it.
        if (chests.ElementAtOrDefault(StarChestSlot) is { } starChest)
        {
            RemindOfStarChest(starChest);
        }

        if (ServiceLocator.Find<ShopController>() is { } shop)
        {
            RemindOfRestock(shop.NextDailyRestock);
        }
        else
        {
            Log.Error("Shop Control has not instance");
        }

        RemindOfStores();

        if (ServiceLocator.Find<EventController>() is { } events)
        {
            RemindOfEvents(events.CompetitiveEvents, CompetitiveKind);
            RemindOfEvents(events.Challenges, ChallengeKind);
        }
    }

    /// <summary>The start of an event that has not started, its ending-soon point and its end, for the open events that still run.</summary>
    internal static void RemindOfEvents(IEnumerable<IEvent> events, int kind)
    {
        // A started event passes zero as its start, which falls below the shortest delay, so only
        // its ending reminders can remain.
        foreach (var live in events.Where(live => live.Unlocked.Value && !live.Ended))
            RemindOfEvent(live.StaticData.Name, kind, live.Started ? TimeSpan.Zero : live.TimeToStart, live.TimeToEndSoon, live.TimeToEnd);
    }

    private const int CompetitiveKind = 1;
    private const int ChallengeKind = 2;

    internal static void RemindOfRestock(DateTime nextDailyRestock)
    {
        var serverNow = DateTimeExtensions.Epoch.AddSeconds(TimerManager.CurrentStamp);
        // A restock that is due now or already past gets no reminder, which also keeps the delay
        // from being negative.
        if (nextDailyRestock > serverNow)
        {
            // Only the part before the first "-" is used, as the repeat value: "8-20" would give
            // 8. Text that does not start with an integer throws, which also ends the reminders
            // that come after this step.
            var period = int.Parse(MiscParams.Get("DailyRestockCycle").Split('-')[0], CultureInfo.InvariantCulture);
            Trigger(Reminder.ShopRestocked, (long)(nextDailyRestock - serverNow).TotalSeconds, period, [], []);
        }
    }

    /// <summary>A moment that has passed is given as zero.</summary>
    internal static void RemindOfEvent(string nameKey, int kind, TimeSpan toStart, TimeSpan toEndSoon, TimeSpan toEnd)
    {
        // Without a localization service, the key itself stands in for the name.
        var name = ServiceWrapper<ILocalizationManager>.instance?.GetText(nameKey) ?? nameKey;
        RequestIfNear(Reminder.EventStarts, toStart);
        RequestIfNear(Reminder.EventEndsSoon, toEndSoon);
        RequestIfNear(Reminder.EventEnds, toEnd);

        void RequestIfNear(Reminder reminder, TimeSpan wait)
        {
            // The wait is cut to whole seconds before both bounds are tested, and both are
            // exclusive: 30.9 becomes 30 and is dropped, 31 passes, 431999 passes and 432000 is
            // dropped. The zero given for a passed moment is dropped by the same test.
            if ((long)wait.TotalSeconds is > ShortestDelay and < MAX_SCHEDULE and var delay)
            {
                Trigger(reminder, delay, -1, [name], [kind]);
            }
        }
    }

    private static void RemindOfChests(List<ChestSlotData> slots)
    {
        // A chest being opened takes precedence: the reminder about a waiting chest is sent only
        // when no slot is opening. Only the first opening slot counts.
        if (slots.Find(slot => slot.Status.Value == ChestState.Opening) is { } opening)
        {
            Log.Info("Countdown time " + opening.CountDownTime);
            var name = ServiceLocator.Get<ChestDatabase>().GetDataById(opening.ChestId.Value)?.ChestName ?? "";
            Request(Reminder.ChestOpened, opening.CountDownTime, name);
        }
        else if (slots.Exists(slot => slot.Status.Value == ChestState.ReadyToOpen))
        {
            Request(Reminder.ChestReady, ChestReadyDelay);
        }
    }

    private static void RemindOfStarChest(ChestSlotData slot)
    {
        Log.Info($"Star chest amount {slot.Amount.Value}");
        // The refill matters only once the star chest has run out; with any left, no reminder is
        // sent.
        if (slot.Amount.Value != 0)
        {
            return;
        }

        var refill = slot.TimeToGetNewStarChest;
        Log.Info($"restock={slot.RestockStarChestTime} last={slot.Last} server_time={TimerManager.CurrentStamp} refill={refill}");
        if (refill > 0)
        {
            Request(Reminder.StarChestRefilled, refill);
        }
    }

    private static void RemindOfStores()
    {
        if (!ServiceLocator.IsSet<PlayerBattleData>() || !ServiceLocator.IsSet<BuildingStatDatabase>())
        {
            return;
        }

        // Declared outside the try because the mana reminder below is spaced against it.
        float goldTime = 0;
        try
        {
            goldTime = SecondsUntilFull("GoldBuildingId", "GOLD_BUILDING_ID");
            if (goldTime > 0)
            {
                Request(Reminder.GoldFull, (long)goldTime);
            }
        }
        catch (Exception error)
        {
            Log.Error(error);
            // Puts the time back to zero when the request itself failed, so that mana is not
            // spaced against a gold reminder that was never sent.
            goldTime = 0;
        }

        try
        {
            var manaTime = SecondsUntilFull("ManaBuildingId", "MANA_BUILDING_ID");
            if (manaTime > 0)
            {
                var gap = MiscParams.GetInt("MinTimeBetweenNotifications");
                // Keeps the two store reminders apart. With a gap of 600 and gold full after 3600,
                // mana at 3900 is moved to 4200, and so is mana at 3000, while mana at 5000 stays
                // where it is.
                Request(Reminder.ManaFull, (long)(Math.Abs(goldTime - manaTime) <= gap ? goldTime + gap : manaTime));
            }
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    /// <summary>0 when the player has no such store, or it is full already.</summary>
    private static float SecondsUntilFull(string tuningKey, string logName)
    {
        var id = MiscParams.GetInt(tuningKey);
        if (id < 1)
        {
            Log.Error($"{logName} not found, check MiscParams");
            return 0;
        }

        var buildings = ServiceLocator.Get<PlayerBattleData>().baseBuildingData.Values;
        if (buildings.FirstOrDefault(placed => placed.Id == id) is not { } store)
        {
            return 0;
        }

        // Levels count from 1 and the list from 0. A level outside the table throws, and
        // RemindOfStores catches that separately for each store.
        var level = ServiceLocator.Get<BuildingStatDatabase>().GetDataById(id)!.levelsData[store.level - 1];
        var free = level.capacity - store.resourceAmount;
        // The numeric value of the time unit serves as its length in seconds. With 500 free and
        // 100 made per unit of 60, the store fills in 5 * 60 = 300 seconds; with only 10 free the
        // result is below the floor and becomes 30.
        return free > 0 ? Math.Max(ShortestDelay, free / level.generateAmount * (int)level.generateTimeUnit) : 0;
    }

    /// <summary>
    /// For reminders that fire once and carry no link parameters.
    /// </summary>
    private static void Request(Reminder reminder, long delay, params object[] messageParameters) =>
        Trigger(reminder, delay, -1, messageParameters, []);

    private static void Trigger(
        Reminder reminder, long delay, long repeat, object[] messageParameters, object[] linkParameters) =>
        ServiceLocator.Get<NotificationTriggerSignal>().Dispatch((int)reminder, delay, repeat, messageParameters, linkParameters);
}
