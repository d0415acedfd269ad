using Cindermoor.Tools;
using Vexhollow.TutorialSystem;

namespace Cindermoor.Journeys;

public sealed class ShopJourneys
{
    private const string StoreCall = "002001";

    /// <summary>The store's product of the package of 500 gems.</summary>
    private const string Gems500 = "cindermoor.gems.500";

    /// <summary>What a new player starts with.</summary>
    private const int StartingGems = 150;

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;
    private static ShopController Shop => ServiceLocator.Get<ShopController>();
    private static IGamePopupManager Popups => ServiceLocator.Get<IGamePopupManager>();
    private static int Gold => Player.GetResourceValue("Gold");
    private static int Gems => Player.GetResourceValue("Gem");

    [Fact]
    public void GemsBuyGoldSeveralTimesOverAndTheDailyStockSellsOutAndRestocks()
    {
        var gold = 0;
        Journey.Run(
            game =>
            {
                game.WaitForHome();
                game.OpenShop("MarketTab");
                gold = Gold;
                game.Buy("GOLD_1", "Options/Buy2");

                // The counters hold still while the result is on show, and count once it has been seen.
                game.WaitUntil(() => game.IsShown(nameof(PopupClaimedResourceSuccess)), what: "the result");
                Assert.Equal(FormatNumberHelper.ConvertToCurrencyNumber(gold), Counter("Gold"));
                game.TakeResult();
                game.WaitUntil(() => Counter("Gold") == FormatNumberHelper.ConvertToCurrencyNumber(gold + 5000), what: "the gold to count up");
                Assert.Equal((gold + 5000, StartingGems - 150), (Gold, Gems));
                game.Shot("shop-market-bought");

                game.Tap("DailyTab");
                game.Buy("STOCK_FREE_GOLD");
                game.TakeResult();
                var card = game.CardOf("STOCK_FREE_GOLD");
                game.WaitUntil(() => card.imageGradient.ActiveInHierarchy, what: "the sold-out stamp");
                game.ScrollTo(card);
                game.Tap(card);
                Assert.False(game.TryWaitUntil(() => game.IsShown(nameof(PopupPurchaseConfirm)), 1));

                game.Advance(Shop.NextDailyRestock - TimerManager.CurrentTime + TimeSpan.FromSeconds(1));
                game.WaitUntil(() => Shop.Packages.GetValueOrDefault("STOCK_FREE_GOLD")?.StockLeft == 1);
                gold = Gold;
                game.Buy("STOCK_FREE_GOLD");
                game.TakeResult();
                Assert.Equal(gold + 500, Gold);
                game.Shot("shop-daily-restocked");
                gold = Gold;
            },
            game =>
            {
                game.WaitForHome();
                Assert.Equal(gold, Gold);
            });
    }

    [Fact]
    public void AStorePurchaseThatNeverReachedTheServerIsDeliveredOnceAtTheNextStart() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            game.OpenShop("GemsTab");
            game.Server.Stop();
            game.Buy("GEM_2");
            game.AnswerStore();
            game.Wait(0.5f);
            game.Crash();
        },
        game =>
        {
            game.WaitForHome();
            game.WaitUntil(() => Gems == StartingGems + 500);
            game.Advance(TimeSpan.FromMinutes(2));
            game.Wait(2);
            Assert.Equal(StartingGems + 500, Gems);
            Assert.Empty(ServiceLocator.Get<ISaveData>().Get(SaveKeys.IAP_ID, new List<string>()));
            Assert.Empty(ServiceLocator.Get<IAPServices>().PendingProducts);
        });

    [Fact]
    public void AStorePurchaseCreditedJustBeforeACrashIsNotCreditedAgain() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            var player = Player.PlayerId;
            game.OpenShop("GemsTab");
            Engine.Jobs.Lag = 600;
            game.Buy("GEM_2");
            game.AnswerStore();
            game.WaitUntil(() => game.Server.Credit(player, "Gem", 0) == StartingGems + 500);
            game.Crash();
        },
        game =>
        {
            game.WaitForHome();
            game.WaitUntil(() => ServiceLocator.Get<IAPServices>().PendingProducts.Count == 0);
            game.Advance(TimeSpan.FromMinutes(2));
            game.Wait(2);
            Assert.Equal(StartingGems + 500, Gems);
            Assert.Contains(StoreCall, game.Server.Switches.Requests);
            Assert.Empty(ServiceLocator.Get<ISaveData>().Get(SaveKeys.IAP_ID, new List<string>()));
        });

    // A restart before the first lesson is done clears the settings of a player so new to the server; a store purchase
    // that was paid and never credited must survive that, to be credited once the player is home.
    [Fact]
    public void AStorePurchaseLeftUncreditedDuringTheFirstLessonSurvivesARestart() => Journey.Run(
        new JourneyOptions { NewPlayer = true },
        game =>
        {
            game.WaitUntil(() => ServiceLocator.Find<IAPServices>()?.IsInitialized == true, what: "the store");
            game.Server.Stop();
            Shop.SavePendingIAP(Gems500, "GEM_2", "");
            Engine.Platform.PlatformServices.Store.Purchase(Gems500);
            game.AnswerStore();
            game.Wait(1);
            game.Crash();
        },
        game =>
        {
            game.WaitUntil(() => ServiceLocator.Find<IAPServices>()?.IsInitialized == true, what: "the store");
            Assert.True(TutorialManager.IsFTUE);
            Assert.Equal([Gems500], ServiceLocator.Get<IAPServices>().PendingProducts.Select(purchase => purchase.ProductId));
            Assert.Equal([Gems500], ServiceLocator.Get<ISaveData>().Get(SaveKeys.IAP_ID, new List<string>()));
            Assert.Equal(["GEM_2:"], ServiceLocator.Get<ISaveData>().Get(SaveKeys.IAP_PACKAGES, new List<string>()));
        });

    [Fact]
    public void TheLoginRewardComesOnceADayAndALimitedOfferCountsDownAndIsBought() => Journey.Run(
        new JourneyOptions { TimeBetweenLegs = TimeSpan.FromDays(1) },
        game =>
        {
            game.WaitForHome(keepsGreetings: true);
            var looks = WatchOffersComeUpWhole();
            var greetings = Greetings(game, "first-day");
            Assert.Equal(["EMBER_OFFER", "HOARD_OFFER", nameof(PopupLoginReward)], greetings.Order());

            // The calendar comes up as soon as its day is claimed, its pictures as they arrive.
            looks.Remove("Login_WeekChest");
            Assert.Equal(new Dictionary<string, bool> { ["EMBER_OFFER"] = true, ["HOARD_OFFER"] = true }, looks);
            Assert.Equal(2000 + 500, Gold);

            var countdown = game.TextOf("LimitedOffer1/Countdown");
            game.Advance(TimeSpan.FromHours(1));
            game.Wait(1.5f);
            Assert.NotEqual(countdown, game.TextOf("LimitedOffer1/Countdown"));
            game.Tap("LimitedOffer1/Offer");
            game.Tap($"{nameof(PopupLimitedOffer)}/Purchase");
            game.AnswerStore();
            game.TakeResult();
            Assert.Equal(StartingGems + 600, Gems);
        },
        game =>
        {
            game.WaitForHome(keepsGreetings: true);
            var greetings = Greetings(game, "second-day");
            // A day away brings bots' raids on the base, whose log greets the player too.
            Assert.Equal(["HOARD_OFFER", nameof(PopupInboxAndBattleLog), nameof(PopupLoginReward)], greetings.Order());
            var week = ServiceLocator.Get<CalendarsController>().ActiveCalendars["WEEKLY"].RewardPackageDatas;
            Assert.Equal([LoginRewardState.Claimed, LoginRewardState.Claimed], week.Take(2).Select(day => day.CurrentState.Value));
        });

    // The offer that greets a player at home, bought there and then, shows what it gave before the next greeting comes,
    // where the next greeting took the result's place before it was seen.
    [Fact]
    public void AnOfferBoughtFromItsGreetingShowsWhatItGave() => Journey.Run(game =>
    {
        game.WaitForHome(keepsGreetings: true);
        for (var greeting = game.WaitForGreeting<BasePopupView>(); greeting is not PopupLimitedOffer { Offer.Id: "EMBER_OFFER" };
             greeting = game.WaitForGreeting<BasePopupView>())
        {
            game.Key(InputKey.Escape);
            game.WaitUntil(() => !greeting.IsOpened, what: $"{greeting.Name} to close");
        }

        game.Tap($"{nameof(PopupLimitedOffer)}/Purchase");
        game.AnswerStore();
        game.TakeResult();
        Assert.Equal(StartingGems + 600, Gems);
        game.DismissGreetings();
    });

    // The next greeting waits until the result of the offer bought from its greeting has been read, however late the
    // server's answer comes, and then comes up itself, where it came up over a long wait and the result closed it unseen,
    // or, with the result's popup at hand, came up over the result a moment after it opened.
    [Theory]
    [InlineData(120, false)]
    [InlineData(18, true)]
    public void AnOfferBoughtFromItsGreetingShowsWhatItGaveBeforeTheNextGreeting(int framesToAnswer, bool resultAtHand) => Journey.Run(game =>
    {
        game.WaitForHome(keepsGreetings: true);
        var seen = new List<string>();
        for (var greeting = game.WaitForGreeting<BasePopupView>(); greeting is not PopupLimitedOffer { Offer.Id: "EMBER_OFFER" };
             greeting = game.WaitForGreeting<BasePopupView>())
        {
            seen.Add(NameOf(greeting));
            game.Key(InputKey.Escape);
            game.WaitUntil(() => !greeting.IsOpened, what: $"{greeting.Name} to close");
        }

        if (resultAtHand)
        {
            // As after the lessons, whose rewards show in the same popup: it is at hand and opens at once.
            var template = Node.Prototype(() => PopupCatalog.Build(typeof(PopupClaimedResourceSuccess))).Object;
            var result = SceneObject.Instantiate(template, Scenes.Find("PopupCanvas")!.Transform);
            result.SetActive(false);
            Popups.AddBasePopupView(result.GetComponent<PopupClaimedResourceSuccess>());
        }

        game.Tap($"{nameof(PopupLimitedOffer)}/Purchase");
        Jobs.Lag = framesToAnswer;
        game.AnswerStore();
        Jobs.Lag = 0;
        game.TakeResult();
        Assert.Equal(StartingGems + 600, Gems);

        game.DismissGreetings(greeting => seen.Add(NameOf(greeting)));
        Assert.Equal(["HOARD_OFFER", nameof(PopupLoginReward)], seen.Order());

        static string NameOf(BasePopupView greeting) => greeting is PopupLimitedOffer { Offer: { } shown } ? shown.Id : greeting.GetType().Name;
    });

    // The day's gold is the player's as the calendar shows the day claimed, and the bar at home shows it.
    [Fact]
    public void TheDaysGoldReachesTheBarAtHomeWithTheCalendarThatClaimedIt() => Journey.Run(game =>
    {
        game.WaitForHome(keepsGreetings: true);
        var atCalendar = (0, LoginRewardState.Unclaimed);
        game.DismissGreetings(greeting =>
        {
            if (greeting is PopupLoginReward calendar)
                atCalendar = (Gold, calendar.rewardScrollView.Calendar!.RewardPackageDatas[0].CurrentState.Value);
        });

        Assert.Equal((2000 + 500, LoginRewardState.Claimed), atCalendar);
        game.WaitUntil(() => game.TextOf("GoldAmount") == FormatNumberHelper.ConvertToCurrencyNumber(2000 + 500), what: "the day's gold on the bar");
    });

    /// <summary>
    /// The free gems taken while the clock read a week ahead are sold out once it is set right, and come back at its next
    /// midnight, when the server gives them again, where the game waited a day more and the server a week.
    /// </summary>
    [Fact]
    public void FreeGemsTakenAWeekAheadComeBackAtTheNextMidnightOnceTheClockIsSetRight() => Journey.Run(
        new JourneyOptions { Clock = new(2030, 1, 14, 12, 0, 0, DateTimeKind.Utc), Boot = false },
        game =>
        {
            game.Boot();
            game.WaitForHome();
            game.OpenShop("GemsTab");
            game.Buy("GEM_FREE");
            game.TakeResult();
            game.WaitUntil(() => Shop.Packages["GEM_FREE"].StockLeft == 0);
        },
        game =>
        {
            Time.UtcNow -= TimeSpan.FromDays(7);
            game.Boot();
            game.WaitForHome();
            game.OpenShop("GemsTab");
            Assert.Equal(0, Shop.Packages["GEM_FREE"].StockLeft);
            game.Advance(TimerManager.CurrentTime.Date.AddDays(1) - TimerManager.CurrentTime + TimeSpan.FromSeconds(1));
            game.WaitUntil(() => Shop.Packages["GEM_FREE"].StockLeft == 1);
            var gems = Gems;
            game.Buy("GEM_FREE");
            game.TakeResult();
            Assert.Equal(gems + 5, Gems);
        });

    [Fact]
    public void AVideoGivesItsGoldUntilThePackagesStockIsGone()
    {
        var gold = 0;
        Journey.Run(
            game =>
            {
                game.WaitForHome();
                game.OpenShop("OffersTab");
                gold = Gold;
                foreach (var _ in Enumerable.Range(0, 3))
                {
                    game.Buy("VIDEO_GOLD");
                    game.WaitFor("StandInPrompt");
                    game.WaitUntilGone("StandInPrompt");
                    game.TakeResult();
                }

                Assert.Equal((gold + (3 * 300), StartingGems), (Gold, Gems));
                var card = game.CardOf("VIDEO_GOLD");
                game.WaitUntil(() => card.imageGradient.ActiveInHierarchy, what: "the sold-out stamp");
                game.Shot("shop-video-sold-out");
                gold = Gold;
            },
            game =>
            {
                game.WaitForHome();
                Assert.Equal(gold, Gold);
                Assert.Equal(0, Shop.Packages["VIDEO_GOLD"].StockLeft);
            });
    }

    [Fact]
    public void ALockedAvatarIsBoughtFromItsBoardAndIsStillUnlockedAfterARestart() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            game.OpenProfile("TabAvatars");
            var ninja = game.WaitFor<AvatarBoardView>().GetComponentsInChildren<AvatarView>().First(view => view.Avatar.StaticData.Id == 4);
            Assert.False(ninja.Avatar.Unlocked);
            game.Tap(ninja);
            game.WaitUntil(() => game.IsShown(nameof(PopupUpsell)), what: "the avatar's offer");
            game.Shot("avatar-offer");
            game.Tap($"{nameof(PopupUpsell)}/Buttons/Purchase");
            // The result shows the portrait that was bought.
            game.WaitUntil(() => ServiceLocator.Get<IGamePopupManager>().GetCurrentPopupView is PopupClaimedResourceSuccess { IsPlayAnimationComplete: true });
            game.Shot("avatar-result");
            var shown = game.WaitFor<PopupClaimedResourceSuccess>().GetComponentsInChildren<PopupPurchaseConfirmItem>()
                .Where(item => item.Object.ActiveInHierarchy).ToList();
            Assert.Equal("AVATAR_4", Assert.Single(shown).itemDataName);
            game.TakeResult();
            Assert.True(ServiceLocator.Get<IAvatarManager>().GetAvatar(4)!.Unlocked);
            game.WaitUntil(() => game.IsShown(nameof(PlayerInfoPopupView)), what: "the player's popup to come back");
            game.Shot("avatar-bought");
            Assert.Equal(StartingGems - 100, Gems);

            // The shop's own purchases afterwards leave the player in the shop, where each opened the avatars again.
            game.Tap($"{nameof(PlayerInfoPopupView)}/TitleBar/ButtonClose");
            game.WaitUntil(() => !game.IsShown(nameof(PlayerInfoPopupView)), what: "the player's popup to close");
            game.OpenShop("MarketTab");
            foreach (var (tab, package, button) in new[] { ("MarketTab", "GOLD_1", "Options/Buy1"), ("DailyTab", "STOCK_FREE_GOLD", "Buttons/Purchase") })
            {
                game.Tap(tab);
                game.Buy(package, button);
                game.TakeResult();
                Assert.False(game.TryWaitUntil(() => game.IsShown(nameof(PlayerInfoPopupView)), 1.5f), $"the avatars after {package}");
                Assert.True(ServiceLocator.Get<ShopView>().IsOpened);
            }

            Assert.Equal(StartingGems - 100 - 30, Gems);
        },
        game =>
        {
            game.WaitForHome();
            Assert.True(ServiceLocator.Get<IAvatarManager>().GetAvatar(4)!.Unlocked);
            Assert.Equal(StartingGems - 100 - 30, Gems);
        });

    /// <summary>What the shop's counter of a currency shows, on the bar of the tab on show.</summary>
    private static string Counter(string currency) =>
        ServiceLocator.Get<ShopView>().GetComponentsInChildren<ShopCurrencyCounter>().First(counter => counter.Currency == currency).View.GetTextValue().Text;

    /// <summary>
    /// Notes, by offer, whether its popup showed its banner and what lies on it while it was on top, and by
    /// day of the login calendar that shows several rewards behind one picture, whether that picture was in from the first
    /// frame the day was drawn.
    /// </summary>
    private static Dictionary<string, bool> WatchOffersComeUpWhole()
    {
        var looks = new Dictionary<string, bool>();
        Routine.Start(Watch());
        return looks;

        System.Collections.IEnumerator Watch()
        {
            while (true)
            {
                if (ServiceLocator.Find<IGamePopupManager>()?.GetCurrentPopupView is PopupLimitedOffer { Offer: { } offer } popup)
                {
                    looks[offer.Id] = looks.GetValueOrDefault(offer.Id)
                        || (popup.rootHolder.ActiveSelf && IsPicture(popup.bannerImage.GetImage().Sprite));
                }

                foreach (var day in Scenes.FindComponents<CalendarRewardItemView>().Where(day => day.Object.ActiveInHierarchy))
                {
                    if (day.rewardCurrencyView.loadOdlImage.src is { Length: > 0 } picture)
                        looks.TryAdd(picture, IsPicture(day.rewardCurrencyView.Icon.Sprite));
                }

                yield return null;
            }
        }

        static bool IsPicture(Sprite? sprite) => sprite != null && sprite != ODLResourcesManager.FailedSprite;
    }

    /// <summary>The greetings of an arrival, by offer or popup, with a picture of each.</summary>
    private static List<string> Greetings(GameDriver game, string day)
    {
        var seen = new List<string>();
        game.DismissGreetings(greeting =>
        {
            var name = greeting is PopupLimitedOffer { Offer: { } offer } ? offer.Id : greeting.GetType().Name;
            game.Shot($"greeting-{day}-{name}");
            seen.Add(name);
        });
        return seen;
    }

    [Fact]
    public void TooFewGemsForARefillOfferTheSmallestPackageThatCoversItAndTheGemsBoughtPayForTheNextTap() => Journey.Run(game =>
    {
        game.WinUnseen("Forest", upToLevel: 1, stars: 3);
        game.OpenChapter("Forest");
        game.Tap("ButtonFastForward");
        game.Tap("ButtonAll");
        game.Reach("ButtonRefill");
        game.Server.Charge(Player.PlayerId, "Gem", Gems - 5);
        Player.SetResources("Gem", 5);
        game.Tap("ButtonRefill");

        var upSell = game.WaitForGreeting<PopupUpsell>();
        Assert.Equal("GEM_1", upSell.Data?.Id);
        game.Shot("upsell");
        game.Tap($"{nameof(PopupUpsell)}/Purchase");
        game.AnswerStore();
        game.TakeResult();
        game.WaitUntil(() => Gems == 5 + 80);
        Assert.DoesNotContain("120006", game.Server.Switches.Requests);

        game.Tap("ButtonFastForward");
        game.Reach("ButtonRefill");
        game.Tap("ButtonRefill");
        game.WaitUntil(() => Gems == 5 + 80 - 20);
        Assert.Contains("120006", game.Server.Switches.Requests);
    });

    [Fact]
    public void AForgedReceiptAStorePackageBoughtForGemsAndAnEmptyStockAreRefusedWithTheirCodes() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.OpenShop("DailyTab");
        var refusals = new List<int>();
        ServiceLocatorLazy.Instance.Resolve<ShopInAppPurchaseAPIHandler>().OnRequestFailedListener((_, code) => refusals.Add(code));
        ServiceLocatorLazy.Instance.Resolve<ShopPurchaseAPIHandler>().OnRequestFailedListener((_, code) => refusals.Add(code));
        const string Forged = """{"orderId":"forged","productId":"cindermoor.gems.80"}""";
        game.Request<ShopInAppPurchaseAPIHandler>("GEM_1", "1", Forged, "Zm9yZ2Vk", "");
        var toast = ServiceLocator.Get<ToastMessage>();
        game.WaitUntil(() => toast.Object.ActiveInHierarchy && toast.label.Text == UIText.Get("!!ERROR_RECEIPT_INVALID"), what: "the refusal's toast");
        game.Shot("purchase-refused");
        game.Request<ShopPurchaseAPIHandler>("GEM_1", new Cost(0, "IAPItem"), "", 1);
        game.Buy("STOCK_FREE_GOLD");
        game.TakeResult();
        game.Request<ShopPurchaseAPIHandler>("STOCK_FREE_GOLD", default(Cost), "", 1);

        // The forged receipt goes back four more times, and is refused each time.
        game.WaitUntil(() => refusals.Count(code => code == 6) == 5, what: "the forged receipt's last refusal");
        Assert.Equal([3, 11], refusals.Where(code => code != 6));
        Assert.DoesNotContain(Scenes.FindComponents<PopupCommonView>(), view => view.IsOpened);
        Assert.Equal(StartingGems, Gems);
        Assert.True(ServiceLocator.Get<ShopView>().IsOpened);
    });

    // Records that can no longer be written, as on a disk remounted read-only, made SQLite report a disk I/O error, which
    // the purchase met as a fault of the server's own: it was sent again five times, and its confirmation stayed without a
    // word. Only the system's administrator can forbid writing to files that are open already.
    [PrivilegedFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void APurchaseThatTheRecordsCannotKeepSaysSoTakesNothingAndItsRetryBuysOnce() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.OpenShop("MarketTab");
        var (gold, gems) = (Gold, Gems);
        var records = Path.Combine(game.Composition.Data.Root, "server", "players.db");
        string[] files = [records, records + "-wal"];
        PopupCommonView? notice = null;
        Immutable(files, true);
        try
        {
            game.Buy("GOLD_1", "Options/Buy2");
            game.WaitUntil(() => (notice = Scenes.FindComponents<PopupCommonView>()
                .FirstOrDefault(view => view.AwaitsAnswer && view.inputData.title == UIText.Get(UnsavedNotice.Title))) != null, what: "the notice");
            Assert.Equal(UIText.Get("!!RECORDS_NOT_SAVED_MESSAGE"), notice!.inputData.content);
            Assert.Equal((gold, gems), (Gold, Gems));
            game.Shot("purchase-not-saved");
        }
        finally
        {
            Immutable(files, false);
        }

        game.Tap(notice.btnYes);
        game.TakeResult();
        Assert.Equal((gold + 5000, gems - 150), (Gold, Gems));
    });

    private static void Immutable(string[] files, bool immutable)
    {
        using var attributes = System.Diagnostics.Process.Start("chattr", [immutable ? "+i" : "-i", .. files]);
        attributes.WaitForExit();
        Assert.Equal(0, attributes.ExitCode);
    }
}
