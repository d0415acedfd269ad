namespace Cindermoor.Game.Tests;

public sealed class ShopScreenTests : UITest
{
    private readonly FakeServer server;
    private readonly ShopController controller;

    public ShopScreenTests()
    {
        server = new FakeServer(Host);
        SamplePlayer.Load();
        TestBundles.Open();
        ServiceLocator.Set<IGameAudioManager>(new QVAudioManager());
        controller = ServiceLocator.SetAndGet(new ShopController());
        server.Settle();
    }

    public override void Dispose()
    {
        controller.Dispose();
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheBaseMusicStartsOnceTheShopHasComeIn()
    {
        var shop = Kit.Canvas("ShopCanvas", 10, Node.Of<ShopView>(ShopView.Layout)).Spawn().GetComponentInChildren<ShopView>(includeInactive: true)!;
        Step(0.1);
        var audio = ServiceLocator.Get<IGameAudioManager>();
        audio.PlaySong(PlaylistName.BaseView, PlaylistSongName.mus_drvk_battle);

        shop.Open();
        Step(0.1);
        Assert.False(audio.IsSongPlaying(PlaylistSongName.mus_drvk_base_building));
        Step(0.5);

        Assert.True(audio.IsSongPlaying(PlaylistSongName.mus_drvk_base_building));
    }

    [Fact]
    public void GemsSpentOnOneTabShowOnTheCountersOfEveryOther()
    {
        var shop = Kit.Canvas("ShopCanvas", 10, Node.Of<ShopView>(ShopView.Layout)).Spawn().GetComponentInChildren<ShopView>(includeInactive: true)!;
        Step(0.1);
        shop.Open();
        Step(1);
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        var gems = player.GetResourceValue("Gem") - 25;

        player.SetResources("Gem", gems);
        Step(1);

        foreach (var tab in new[] { ShopTab.Market, ShopTab.Offers, ShopTab.Gems })
        {
            shop.CurrentTab = tab;
            Step(0.1);
            var counter = shop.GetComponentsInChildren<ShopCurrencyCounter>().Single(shown => shown.Currency == "Gem");
            Assert.Equal(FormatNumberHelper.ConvertToCurrencyNumber(gems), counter.View.GetTextValue().Text);
        }
    }
}
