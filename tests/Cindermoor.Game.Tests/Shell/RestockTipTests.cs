/*
 * Checks when the tip for a free shop item may show. One theory tests the stock rule alone,
 * through the static HasFreeDailyStock; the other goes the whole way, from CheckShopFreeTip on a
 * spawned bar to the shared tooltip. Both write straight into the ShopController that the
 * constructor registers and empties.
 */
namespace Cindermoor.Game.Tests;

public sealed class RestockTipTests : UITest
{
    private readonly FakeServer server;
    private readonly ShopController shop;

    public RestockTipTests()
    {
        server = new FakeServer(Host);
        SamplePlayer.Load();
        shop = ServiceLocator.SetAndGet(new ShopController());
        server.Settle();
        // Emptied after the server has settled, so that a row's stock is just what the test adds.
        shop.DailyStocks.Clear();
        shop.Packages.Clear();
    }

    public override void Dispose()
    {
        shop.Dispose();
        server.Dispose();
        base.Dispose();
    }

    // The tip is for a free item that can still be collected; one sold out or a priced one does not count.
    [Theory]
    [InlineData("", false)]
    [InlineData("paid:1 free:0", false)]
    [InlineData("free:0 free:1", true)]
    [InlineData("gone free:1", true)]
    public void TheTipWaitsForAFreeDailyItemStillInStock(string stock, bool tip)
    {
        // Each word of the row becomes one daily item, S0, S1 and so on; the empty row gives none.
        foreach (var (entry, i) in stock.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select((entry, i) => (entry, i)))
        {
            var id = $"S{i}";
            shop.DailyStocks.Add(id);
            // A word without a colon fails this pattern. In "gone free:1", S0 is listed for the
            // day but has no package, so the check must pass over it and still find S1, free with
            // 1 left.
            if (entry.Split(':') is [var kind, var left])
            {
                var data = new ShopPackageData { Id = id, Currency = kind == "free" ? ShopPackageData.FREE : "Gem", Price = kind == "free" ? 0 : 10, StockLimited = 1 };
                shop.Packages[id] = new ShopPackage(data, int.Parse(left, System.Globalization.CultureInfo.InvariantCulture), 0);
            }
        }

        Assert.Equal(tip, TopBarRightButtonsView.HasFreeDailyStock());
    }

    // Whether a trainer speaks does not matter: one that appears later puts the tip away itself.
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    public void TheTipPointsAtTheShopWhileTheThroneRoomIsOnTop(bool throneOnTop, bool trainerSpeaks, bool tip)
    {
        TestRoutineRunner.Register();
        TestContent.Load();
        Register<ShowTutorialDialogSignal>();
        TutorialCanvas.Layout().Spawn();
        // One free item is in stock in all three rows, which leaves the screen on top to decide
        // the tip.
        shop.DailyStocks.Add("S0");
        shop.Packages["S0"] = new ShopPackage(
            new ShopPackageData { Id = "S0", Currency = ShopPackageData.FREE, Price = 0, StockLimited = 1 }, 1, 0);
        var screen = new SceneObject("Screen");
        // Switched off before the screen component is added: the test needs the screen on the
        // stack, not at work.
        screen.SetActive(false);
        ServiceLocator.Get<ScreenCanvasGroupManager>().CurScreens.Push(
            throneOnTop ? screen.AddComponent<ThroneRoomScreen>() : screen.AddComponent<ShopView>());
        if (trainerSpeaks)
            ServiceLocator.Get<TutorialDialogView>().ShowDialog(
                new("zadi_ask", "!!TUTORIAL_HOME_WELCOME", PositionEnum.Bottom, []));
        var bar = Node.Of<TopBarRightButtonsView>(TopBarRightButtonsView.Layout).Spawn().GetComponent<TopBarRightButtonsView>()!;
        Step(1);

        bar.CheckShopFreeTip();
        Step();

        Assert.Equal(tip, ToolTipHelper.TooltipInstance.IsShowing);
    }
}
