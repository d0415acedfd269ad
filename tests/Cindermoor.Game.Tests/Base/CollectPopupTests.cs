/*
 * Drives the collect popup against a store entity and player data that the tests change directly.
 * The constructor opens the popup on a store holding 0.8 of 10 mana, after the toast and popup
 * have been spawned and the popup registered. A test then alters the entity or the player's
 * balance, lets time pass or calls FillData so that the popup takes the change in, and reads the
 * button, the toast or the popup's state.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The popup that collects from a producing building, with "MinResourceCollectValue" at 5 and a capacity of 10.</summary>
public sealed class CollectPopupTests : UITest
{
    private readonly UISubObjectiveInfoOption popup;
    private readonly ToastMessage toast;
    private readonly GameEntity store;
    private readonly PlayerData player;

    public CollectPopupTests()
    {
        TestBundles.Open();
        Host.Step(1);
        player = SamplePlayer.Load().playerData;
        Contexts.sharedInstance = new Contexts();
        MiscParams.Instance["MinResourceCollectValue"] = "5";
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out toast).Spawn();
        Node.Of<UISubObjectiveInfoOption>(UISubObjectiveInfoOption.Layout).Inactive().Into(out popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        store = Contexts.sharedInstance.game.CreateEntity();
        // At 1 mana an hour, the few seconds that a test steps through could add less than 0.01,
        // so the amounts checked are those the tests set.
        store.AddGenerateResource(0.8f, ResourceType.Mana, 10, 1, TimeUnit.Hour, 0);
        store.AddKingdomBuildingSlotPosition("West");
        Popups.ShowPopupImmediately<UISubObjectiveInfoOption>(store);
        Step(0.5);
    }

    /// <summary>
    /// A button without a CanvasGroup counts as not grey, so only a true result proves that the
    /// group is there.
    /// </summary>
    private bool Grey => popup._btnCollect.GetComponent<CanvasGroup>()?.Grey ?? false;

    [Fact]
    public void HalfAUnitLightsTheButtonYetACollectAsksForAWholeOneAndCloses()
    {
        Assert.True(popup.CanCollect());
        Assert.False(Grey);

        popup.OnClickBtnCollect();

        Assert.Equal("Come back when it holds 1.", toast.label.Text);
        // No time is stepped after the click, so a popup still on its way out counts as closed
        // too.
        Assert.True(popup.IsClosing || popup.IsClosed);
    }

    [Fact]
    public void ThePopupIsKnownByTheResourceOfItsBuilding() => Assert.Equal("Base:SubObjectiveMana", popup.ScreenId);

    [Fact]
    public void AFullStoreOfTheCurrencyGreysTheButtonAndKeepsThePopupOpen()
    {
        // Food has a capacity of its own, which mana lacks.
        store.ReplaceGenerateResource(4, ResourceType.Food, 10, 1, TimeUnit.Hour, 0);
        // The balance is set to exactly the capacity, which already counts as full.
        player.SetResources("Food", player.GetCapacityResource("Food"));
        Step(1.1);
        Assert.True(Grey);

        popup.OnClickBtnCollect();

        Assert.Contains("is full", toast.label.Text, StringComparison.Ordinal);
        Assert.True(popup.IsOpened);
    }

    [Fact]
    public void TheAmountIsReadEverySecondAndABuildingThatIsGoneKeepsTheLastOne()
    {
        // 7.9 is shown as 7: the fraction is dropped, not rounded.
        store.generateResource.resourceValue = 7.9f;
        Step(1.1);
        Assert.Equal(7, popup._collectValue.CurrentValue);

        // The entity and its store stay readable here. The Destroyed component alone stops the
        // refresh, so the 9 appears only after it is removed.
        store.ReplaceDestroyed(DestroyType.Die);
        store.generateResource.resourceValue = 9;
        Step(1.1);
        Assert.Equal(7, popup._collectValue.CurrentValue);

        store.RemoveDestroyed();
        Step(1.1);
        Assert.Equal(9, popup._collectValue.CurrentValue);
    }

    [Theory]
    [InlineData(ResourceType.Gold, "btn_yellow")]
    [InlineData(ResourceType.Mana, "btn_blue")]
    public void TheCollectButtonWearsTheBaseFaceOfItsResource(ResourceType type, string face)
    {
        store.ReplaceGenerateResource(0.8f, type, 10, 1, TimeUnit.Hour, 0);
        popup.FillData(store);
        Host.Step(3);

        // The sprite arrives through a callback, so this stays null until the load has finished;
        // the steps before the check give it time.
        Sprite? expected = null;
        SpriteAtlases.Load(SpriteAtlases.BASE_BUILDING_ATLAS, atlas => expected = atlas.GetSprite(face));
        Host.Step(3);
        Assert.NotNull(expected);
        Assert.Same(expected, popup._btnCollect.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void ACollectIsTracedBelowTheOrdinaryInformation()
    {
        var lines = new List<LogEntry>();
        Log.Written += lines.Add;
        store.ReplaceGenerateResource(4, ResourceType.Food, 10, 1, TimeUnit.Hour, 0);
        player.SetResources("Food", player.GetCapacityResource("Food"));
        try
        {
            popup.OnClickBtnCollect();
        }
        finally
        {
            // Log.Written is shared by whatever logs, so the handler comes off even when the click
            // throws.
            Log.Written -= lines.Add;
        }

        var line = Assert.Single(lines, entry => entry.Message.StartsWith("Food resourceValue=", StringComparison.Ordinal));
        // The store holds only 4 of 10. It is the player's food balance, set to its capacity, that
        // makes isFull true.
        Assert.Equal((LogLevel.Debug, "Food resourceValue=4 generateAmount=1 isFull=True"), (line.Level, line.Message));
    }
}
