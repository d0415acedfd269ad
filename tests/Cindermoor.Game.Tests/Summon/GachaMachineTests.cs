namespace Cindermoor.Game.Tests;

public sealed class GachaMachineTests : UITest
{
    private readonly GachaMachine machine;

    public GachaMachineTests()
    {
        SamplePlayer.Load();
        machine = GachaScene.Build().Spawn().GetComponentInChildren<GachaMachine>()!;
        Step();
    }

    private string[] Counter => [.. new[] { machine.leftTextUp, machine.leftTextDown, machine.rightTextUp, machine.rightTextDown }
        .Select(text => $"{text.Text}@{text.Transform.LocalPosition.Y / GachaScene.CounterStep:0}")];

    [Fact]
    public void BothPlatesShowTheCountAboveAndOneLessBelowTheWindow()
    {
        machine.ShowSummonCount(3, tween: false);

        Assert.Equal(["3@0", "2@-1", "3@0", "2@-1"], Counter);
    }

    [Fact]
    public void ARollingCountMovesFromOneMoreUpToTheCountAndSettlesBack()
    {
        machine.ShowSummonCount(3, tween: false);
        machine.ShowSummonCount(2, tween: true);
        Step(0.25);
        Assert.Equal("3", machine.leftTextUp.Text);
        Assert.InRange(machine.leftTextDown.Transform.LocalPosition.Y, -GachaScene.CounterStep, 0);

        // A new count completes the roll under way before it starts its own.
        machine.ShowSummonCount(1, tween: true);
        Step(0.6);

        Assert.Equal(["1@0", "1@-1", "1@0", "1@-1"], Counter);
    }

    [Theory]
    [InlineData(new[] { 5, 1_000_000 }, 5.5f / 7)]
    [InlineData(new[] { 999_999 }, 1f)]
    [InlineData(new int[0], 1f)]
    public void LongAmountsShrinkTheRingsLetters(int[] amounts, float scale)
    {
        var rewards = amounts.Select(amount => new GachaRewardInfo(RewardType.Currency, "Gold", amount, null, null!, GachaPoolType.Common, 1, 1));

        Assert.Equal(scale, GachaMachineCarousel.AmountScale(rewards), 4);
    }
}
