namespace Cindermoor.Game.Tests;

/// <summary>The tile of a task's reward is smaller than a reward tile elsewhere, and must still hold its amount.</summary>
public sealed class TaskRewardTileTests : UITest
{
    [Theory]
    [InlineData("Gold", 500)]
    [InlineData("Gem", 20)]
    [InlineData("Gold", 3000)]
    public void TheAmountStaysInsideTheTileAndClearOfTheIcon(string currency, int amount)
    {
        SamplePlayer.Load();
        TestBundles.Open();
        Node.Of<TaskCurrencyItemView>(TaskCurrencyItemView.Layout).Into(out TaskCurrencyItemView cell).Spawn(PopupRoot.Transform);
        cell.SetData(new TaskCurrencyData(new Cost(amount, currency), isCollected: false), null);
        Step(1);

        var tile = cell.currencyView.RectTransform.ScreenRect;
        var number = cell.currencyView.value.RectTransform.ScreenRect;
        var icon = cell.currencyView.icon.RectTransform.ScreenRect;
        // The tile's rim is a few pixels wide; the amount is drawn over it when it reaches the tile's edge.
        var inside = tile.Inflate(-4);
        Assert.True(inside.Contains(number.Min) && inside.Contains(number.Max), $"the amount {number} runs over the rim of the tile {tile}");
        Assert.False(icon.Overlaps(number), $"the icon {icon} lies over the amount {number}");
    }
}
