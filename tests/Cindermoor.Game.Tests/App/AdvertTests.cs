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
        TestContent.Parse<VideoAdsDatabase>("""
            Id,Limit,Miscparam,StartTime,AvailabilityDuration,Cycle,AlternativeCurrency
            free_gem,3,Gem:5,0,3600,86400,
            free_upgrade_hero,2,"1:10,100:5,1",0,86400,86400,
            """);
    }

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

    [Fact]
    public void TheHeroOfferedAFreeLevelIsTheSameAfterARestart()
    {
        LogIn<GoogleSingleAdService>();
        var offer = (FreeUpgradeHeroAdData)ads.GetAdsData(AdsKey.FREE_UPGRADE_HERO)!;
        var hero = offer.HeroIdFreeUpgrade;

        Assert.Contains(hero, SamplePlayer.Squad);
        Assert.All(Enumerable.Range(0, 10), _ => Assert.Equal(hero, new FreeUpgradeHeroAdData(offer.Key).HeroIdFreeUpgrade));
    }

    [Fact]
    public void TheSharedVideoPaysOncePerShowingAndReloads() => WatchTwice(LogIn<GoogleSingleAdService>());

    [Fact]
    public void AVideoPerOfferPaysOncePerShowingAndReloads() => WatchTwice(LogIn<GoogleAdMobService>());

    private IAdService LogIn<TService>(int watched = 0, int age = 0) where TService : AdServiceBase, new()
    {
        var service = Create<TService>();
        Step();
        ads.LoadAdsLoginData(new() { Ads = { new AdsLimitProto { Id = "Free_Gem", Watched = watched, Last = Now - age } } });
        Step(0.2);
        return service;
    }

    private void WatchTwice(IAdService service)
    {
        Create<StandInPrompts>();
        var rewards = 0;
        service.OnVideoFinished(_ => rewards++).ShowVideoAds(AdsKey.FREE_GEM);
        Step(1);
        service.ShowVideoAds(AdsKey.FREE_GEM);
        Assert.Equal((0, true), (rewards, Scenes.Find("StandInPrompt").Exists()));
        Step(4);
        Assert.Equal((1, false), (rewards, Scenes.Find("StandInPrompt").Exists()));

        service.ShowVideoAds(AdsKey.FREE_GEM);
        Step(4);
        Assert.Equal(2, rewards);
    }
}
