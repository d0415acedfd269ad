/*
 * Tests the prompt shown when the chest slots are full: which chest it picks, its countdown, its
 * open-now price and its closing. The constructor loads the player, sets the time conversion rate
 * and registers an inactive prompt. Each test that needs chests puts them in the player's list
 * through Slot before showing the prompt, then steps once before reading it.
 */
namespace Cindermoor.Game.Tests;

public sealed class ChestFullPromptTests : UITest
{
    private readonly PopupFullChestPrompt prompt;

    public ChestFullPromptTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        // Fixes the rate so that prices can be worked out by hand: 3600 seconds at 60 cost 60.
        MiscParams.Instance[MiscParams.TIME_CONVERSION_RATE] = "60";
        var node = Node.Of<PopupFullChestPrompt>(PopupFullChestPrompt.Layout).Inactive();
        node.Into(out prompt).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(prompt);
    }

    private static PlayerGameDataMaster Master => ServiceLocator.Get<PlayerGameDataMaster>();

    /// <summary>
    /// Replaces the entry at that index, so the player's list must already reach that position;
    /// slots a test does not set keep the sample player's chests.
    /// </summary>
    private static ChestSlotData Slot(int position, ChestState state, long openAt = 0)
    {
        var slot = new ChestSlotData(position, 101) { openAt = openAt };
        slot.Status.Value = state;
        Master.listChest[position] = slot;
        return slot;
    }

    [Fact]
    public void ThePromptPicksTheChestReadyToCollectAndCollectsItForNothing()
    {
        // The collectable chest stands last, behind a waiting and an opening one, so picking the
        // first slot would fail.
        Slot(0, ChestState.ReadyToOpen);
        Slot(1, ChestState.Opening, openAt: TimerManager.CurrentStamp);
        Slot(2, ChestState.ReadyToCollect);

        Popups.ShowPopup<PopupFullChestPrompt>();
        Step();

        Assert.Equal(("!!COLLECT", false), (prompt.openNow.Text, prompt.openNowCurrencyIconContainer.ActiveSelf));
        Assert.StartsWith("00", prompt.timeCounter.Text, StringComparison.Ordinal);
    }

    // A chest two seconds from open: the buttons go off for its last second, and the end of the count frees it.
    [Fact]
    public void ACountdownThatEndsInThePromptMakesTheChestReadyToCollect()
    {
        using var clock = new TimerManager();
        TimerManager.CurrentStamp = Now;
        var unlock = ServiceLocator.Get<ChestDatabase>()[101].UnlockTime;
        // openAt is when unlocking began, so moving it back by all but two seconds of the unlock
        // time leaves two. With an unlock time of 3600, it would be 3598 seconds ago.
        var opening = Slot(0, ChestState.Opening, openAt: TimerManager.CurrentStamp - unlock + 2);
        Popups.ShowPopup<PopupFullChestPrompt>();
        Step();
        Assert.True(prompt.buttonOpenNow.Interactable);

        Step(1);
        Assert.False(prompt.buttonOpenNow.Interactable);

        Step(1);
        Assert.Equal((true, "!!COLLECT", ChestState.ReadyToCollect),
            (prompt.buttonOpenNow.Interactable, prompt.openNow.Text, opening.Status.Value));
    }

    /// <summary>
    /// The price is 3600 / 60 = 60, so 59 falls one short and shows red, while exactly 60 is enough
    /// and shows white.
    /// </summary>
    [Theory]
    [InlineData(59, "Red")]
    [InlineData(60, "White")]
    public void AnOpenNowPriceIsTheUnlockTimeOverTheRateAndRedWhileThePlayerHasLess(int gems, string colour)
    {
        var currency = ServiceLocator.Get<ChestDatabase>()[101].SpeedUpCurrency;
        Master.playerData.SetResources(currency, gems);
        Slot(0, ChestState.ReadyToOpen);
        Popups.ShowPopup<PopupFullChestPrompt>();
        Step();

        Assert.Equal(60, prompt.CalculateOpenNowCurrency(3600, out var color));
        Assert.Equal(colour == "Red" ? Color.Red : Color.White, color);
    }

    [Fact]
    public void ClosingThePromptStopsItShowingByItself()
    {
        // Saved as true first, and read back below with a fallback of true, so only a false
        // written by the click passes.
        ServiceLocator.Get<ISaveData>().Save(true, SaveKeys.FULL_CHEST_PROMPT);
        Slot(0, ChestState.ReadyToCollect);
        Popups.ShowPopup<PopupFullChestPrompt>();
        Step();

        prompt.buttonForfeitReward.Clicked.Dispatch();

        Assert.False(ServiceLocator.Get<ISaveData>().Get(SaveKeys.FULL_CHEST_PROMPT, true));
    }
}
