/*
 * Checks the video offers from the server's login data to the reward paid. The constructor loads a
 * player, puts one AdsController in the service locator and parses a two-offer table. LogIn then
 * creates an ad service and feeds that controller the views already watched, after which a test
 * reads the offer or shows a video. Tests of how an offer reads its parameter skip the login, and
 * some parse a table of their own first.
 */
using System.Reflection;
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Cindermoor.Game.Tests;

public sealed class AdvertTests : GameTest
{
    private const int Day = 86_400;

    private readonly AdsController ads = new();

    public AdvertTests()
    {
        SamplePlayer.Load();
        TestRoutineRunner.Register();
        ServiceLocator.Replace(ads);
        // The gem offer allows 3 views and is open for the first 3600 seconds of a cycle of 86400.
        // The quotes keep the commas of the hero's parameter inside one field.
        TestContent.Parse<VideoAdsDatabase>("""
            Id,Limit,Miscparam,StartTime,AvailabilityDuration,Cycle,AlternativeCurrency
            free_gem,3,Gem:5,0,3600,86400,
            free_upgrade_hero,2,"1:10,100:5,1",0,86400,86400,
            """);
    }

    /// <summary>
    /// Views left stop at zero: 9 watched of 3 gives 0, not -6. The offer is already closed at
    /// exactly 3600 seconds, though 2 views remain, and at a full day a new cycle has begun, so all
    /// 3 views are back.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 2, true)]
    [InlineData(9, 100, 0, false)]
    [InlineData(1, 3600, 2, false)]
    [InlineData(3, Day, 3, true)]
    public void AnOfferShowsEarlyInItsCycleWhileViewsAreLeft(int watched, int age, int left, bool shows)
    {
        LogIn<GoogleSingleAdService>(watched, age);

        Assert.Equal((left, shows), (ads.GetAdsLimit(AdsKey.FREE_GEM), ads.GetAdsData(AdsKey.FREE_GEM)!.ReadyToDisplay));
    }

    // Only a key's name travels: a number, or a list of names, is no key at all.
    [Theory]
    [InlineData("10")]
    [InlineData("free_gem,none")]
    [InlineData(" free_gem")]
    public void AnEntryWhoseIdIsNoKeyNameIsLoggedAndSkipped(string id)
    {
        // The usual Enum.TryParse takes numbers, comma-separated names and surrounding spaces, so
        // it would not turn such ids away by itself. Had the entry been applied, its 3 views would
        // leave 0 of the limit instead of 3.
        LogIn<GoogleSingleAdService>(entries: [new AdsLimitProto { Id = id, Watched = 3, Last = Now - 100 }]);

        Assert.Equal(3, ads.GetAdsLimit(AdsKey.FREE_GEM));
        Assert.Contains("Error process data ads with id " + id.ToUpperInvariant(), Logged);
    }

    // Filling only keeps the offer: its time left, or hiding a spent one, waits for the clock's next second.
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void TheFreeGemButtonFollowsItsOfferFromTheNextSecond(int watched, bool shown)
    {
        LogIn<GoogleSingleAdService>(watched: watched, age: 100);
        var button = Node.Of<ButtonFreeGemView>(ButtonFreeGemView.Layout).Spawn().GetComponent<ButtonFreeGemView>()!;

        button.FillData(ads.GetAdsData(AdsKey.FREE_GEM)!);
        // Read before the timer exists, so this holds what FillData alone did: no time left
        // written and the button still active, even for a spent offer.
        var filled = (button.textDuration.Text, button.Object.ActiveSelf);
        using var clock = new TimerManager();
        Step(1);

        Assert.Equal((("", true), (shown, shown)), (filled, (button.textDuration.Text != "", button.Object.ActiveSelf)));
    }

    // A cycle that this device began while its clock read a week ahead, for an offer with no views on the server, begins
    // again from the clock set right, as the server's own cycles do: its time left is no more than its own, and it ends
    // a cycle from now rather than once the real clock has passed the later start.
    [Fact]
    public void ACycleBegunUnderAClockSinceSetBackBeginsAgainFromNow()
    {
        ServiceLocator.Get<ISaveData>().Save(Now + 7 * Day, BaseAdsData.PrefixKey + "free_gem", savedImmediately: true);
        // With no entry from the server, the start saved on this device is the only one the offer
        // has to go by.
        LogIn<GoogleSingleAdService>(entries: []);
        var offer = ads.GetAdsData(AdsKey.FREE_GEM)!;
        var shown = offer.ReadyToDisplay;
        offer.OnWatchAdSuccess();
        offer.OnWatchAdSuccess();
        offer.OnWatchAdSuccess();
        var spent = offer.ReadyToDisplay;
        var saved = ServiceLocator.Get<ISaveData>().Get(BaseAdsData.PrefixKey + "free_gem", 0L);

        // One whole cycle after the corrected start, the offer must be open with all 3 views back.
        // Counted from the start saved a week ahead, it would not be.
        TimerManager.CurrentStamp = Now + Day;

        Assert.Equal((true, false, Now), (shown, spent, saved));
        Assert.Equal((true, 3), (offer.ReadyToDisplay, offer.Limited));
    }

    [Fact]
    public void TheHeroOfferedAFreeLevelIsTheSameAfterARestart()
    {
        LogIn<GoogleSingleAdService>();
        var offer = (FreeUpgradeHeroAdData)ads.GetAdsData(AdsKey.FREE_UPGRADE_HERO)!;
        var hero = offer.HeroIdFreeUpgrade;

        Assert.Contains(hero, SamplePlayer.Squad);
        // Each new offer object stands for a restart over the same saved data, so a hero drawn
        // afresh would have ten chances to differ.
        Assert.All(Enumerable.Range(0, 10), _ => Assert.Equal(hero, new FreeUpgradeHeroAdData(offer.Key).HeroIdFreeUpgrade));
    }

    [Fact]
    public void TheSharedVideoPaysOncePerShowingAndReloads() => WatchTwice(LogIn<GoogleSingleAdService>());

    [Fact]
    public void AVideoPerOfferPaysOncePerShowingAndReloads() => WatchTwice(LogIn<GoogleAdMobService>());

    [Fact]
    public void TheSharedVideoKeepsNothingOfTheShowingsThatPaid()
    {
        var service = LogIn<GoogleSingleAdService>();
        Create<StandInPrompts>();
        var kept = new List<int>();
        for (var showing = 0; showing < 3; showing++)
        {
            var paid = false;
            service.OnVideoFinished(_ => paid = true).ShowVideoAds(AdsKey.FREE_GEM);
            Step(4);
            Assert.True(paid);
            // The count is compared with that of the first showing, not with zero, because the
            // service may hold listeners of its own. One listener left behind by each showing
            // would make the count climb.
            kept.Add(DestroyedListeners((Component)service));
        }

        Assert.Equal([kept[0], kept[0], kept[0]], kept);
    }

    /// <summary>
    /// Stray underscores around the number do no harm, as in "__boost__12_", which gives 12. A
    /// missing or unreadable number gives 0 rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("boost_7", 7)]
    [InlineData("__boost__12_", 12)]
    [InlineData("boost", 0)]
    [InlineData("boost_x", 0)]
    [InlineData("", 0)]
    public void TheBoostOnOfferIsTheNumberAfterTheUnderscore(string parameter, int boostId)
    {
        TestContent.Parse<VideoAdsDatabase>($"Id,Limit,Miscparam,StartTime,AvailabilityDuration,Cycle,AlternativeCurrency\ndouble_resource_generated,3,{parameter},0,21600,21600,");
        var offer = new DoubleResourceAdData(AdsKey.DOUBLE_RESOURCE_GENERATED);
        // The first read is thrown away so that one-time work, such as compiling the getter, does
        // not count as allocation in the measured read.
        _ = offer.BoostId;

        var before = GC.GetAllocatedBytesForCurrentThread();
        var read = offer.BoostId;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((boostId, 0L), (read, allocated));
    }

    /// <summary>
    /// Spaces around the number are allowed, but " 1800 60" is refused as a whole and gives 0, not
    /// 1800.
    /// </summary>
    [Theory]
    [InlineData("1800", 1800)]
    [InlineData(" 1800 ", 1800)]
    [InlineData(" 1800 60", 0)]
    [InlineData("soon", 0)]
    public void AChestIsHurriedByTheNumberOfItsOffer(string parameter, int seconds)
    {
        TestContent.Parse<VideoAdsDatabase>($"Id,Limit,Miscparam,StartTime,AvailabilityDuration,Cycle,AlternativeCurrency\nreduce_chest_time,5,{parameter},0,86400,86400,");

        Assert.Equal(seconds, new ReduceChestTimeAdData(AdsKey.REDUCE_CHEST_TIME).TimeReduce);
    }

    [Fact]
    public void TheHeroOfferReadsItsLevelsAndWeightsFromItsParameter()
    {
        var offer = new FreeUpgradeHeroAdData(AdsKey.FREE_UPGRADE_HERO);

        // The values come in order from "1:10,100:5,1": levels 1 to 10, weight 100 falling by 5,
        // and skill level 1.
        Assert.Equal((1, 10, 100, 5, 1), (offer.MinLevelHero, offer.MaxLevelHero, offer.StartWeight, offer.WeightDecrease, offer.MaxLevelSkill));
    }

    /// <summary>What the component will run when it goes: whatever it still holds on to for that.</summary>
    private static int DestroyedListeners(Component component) =>
        (typeof(Component).GetField(nameof(Component.Destroyed), BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(component) as Action)
        ?.GetInvocationList().Length ?? 0;

    private IAdService LogIn<TService>(int watched = 0, int age = 0, AdsLimitProto[]? entries = null)
        where TService : AdServiceBase, new()
    {
        var service = Create<TService>();
        Step();
        // Null entries mean one default entry, while an empty array means that the server knows of
        // no views. The mixed case of "Free_Gem" must still find FREE_GEM.
        ads.LoadAdsLoginData(new() { Ads = { entries ?? [new AdsLimitProto { Id = "Free_Gem", Watched = watched, Last = Now - age }] } });
        Step(0.2);
        return service;
    }

    private void WatchTwice(IAdService service)
    {
        Create<StandInPrompts>();
        var rewards = 0;
        service.OnVideoFinished(_ => rewards++).ShowVideoAds(AdsKey.FREE_GEM);
        Step(1);
        // Asked for while the first video is still up, this second showing must add no reward:
        // after four more seconds the count is 1.
        service.ShowVideoAds(AdsKey.FREE_GEM);
        Assert.Equal((0, true), (rewards, Scenes.Find("StandInPrompt").Exists()));
        Step(4);
        Assert.Equal((1, false), (rewards, Scenes.Find("StandInPrompt").Exists()));

        // The slots served that showing only, and keep nothing of whoever asked for it.
        Assert.Null(service.onVideoFinished);
        service.OnVideoFinished(_ => rewards++).ShowVideoAds(AdsKey.FREE_GEM);
        Step(4);
        Assert.Equal((2, null), (rewards, service.onVideoFinished));
    }
}
