/*
 * Checks chest slots over time: an opening chest that counts down from its stored start, star
 * chests that restock by cycle up to a limit, and won chests that fill the free battle slots.
 * Times are seconds relative to the test clock, which is moved forward by Step.
 */
namespace Cindermoor.Game.Tests;

public sealed class ChestSlotTests : GameTest
{
    private const int FiveMinuteChest = 101;

    /// <summary>
    /// The chest needs 300 seconds, so 100 elapsed leave 200, and exactly 300 make it ready. Chest
    /// id 0 means an empty slot, even though the stored status says Opening.
    /// </summary>
    [Theory]
    [InlineData(FiveMinuteChest, 100, ChestState.Opening, 200)]
    [InlineData(FiveMinuteChest, 300, ChestState.ReadyToCollect, 0)]
    [InlineData(0, 100, ChestState.Empty, 0)]
    public void AnOpeningChestKeepsCountingWhileThePlayerIsAway(int chestId, int elapsed, ChestState state, int secondsLeft)
    {
        var slot = SamplePlayer.Load(login => login.UserData.ChestData.PvpChest[0] = new()
        {
            ChestId = chestId,
            Status = (int)ChestState.Opening,
            OpenAt = Now - elapsed,
        }).listChest[0];

        Assert.Equal((state, secondsLeft), (slot.Status.Value, slot.CountDownTime));
    }

    [Fact]
    public void StarChestsRestockUpToTheirLimit()
    {
        using var clock = new TimerManager();
        TimerManager.CurrentStamp = Now;
        SamplePlayer.Load();
        MiscParams.Instance["StarChestGetCycle"] = "60-0";
        MiscParams.Instance["StarChestMaximumAmount"] = "3";

        using var slot = new ChestSlotData(PlayerData.STAR_CHEST_POSITION, star: 0, amount: 0, last: Now - 130);
        // 130 seconds hold two full cycles of 60 and 10 seconds of the third, which leaves 50 to
        // wait.
        Assert.Equal((2, 50, ChestState.RequiredKeys), (slot.Amount.Value, slot.TimeToGetNewStarChest, slot.Status.Value));
        // Two more cycles pass, but only one chest fits below the limit of 3.
        Step(120);
        slot.Star.Value = MiscParams.GetInt("StarChestStarRequired");

        Assert.Equal((3, ChestState.ReadyToCollect), (slot.Amount.Value, slot.Status.Value));
    }

    [Fact]
    public void WonChestsFillTheBattleSlotsOnly()
    {
        var master = SamplePlayer.Load();
        var refusals = new List<LogLevel>();
        void Hear(LogEntry entry) => refusals.AddRange(entry.Message.Contains("empty chest slot") ? [entry.Level] : []);
        Log.Written += Hear;
        try
        {
            // The four battle slots fill in order; the fifth chest gets -1 and one log line at
            // info level.
            Assert.Equal([0, 1, 2, 3, -1], Enumerable.Range(0, 5).Select(_ => master.AddChest(FiveMinuteChest)).ToList());
        }
        finally
        {
            Log.Written -= Hear;
        }

        Assert.Equal([LogLevel.Info], refusals);
    }
}
