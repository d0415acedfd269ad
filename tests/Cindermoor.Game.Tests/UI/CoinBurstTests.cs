namespace Cindermoor.Game.Tests;

public sealed class CoinBurstTests : UITest
{
    // The round pattern holds 120 coins; each is spent when it reaches the target.
    [Fact]
    public void TheKeyAStartsABurstOfTheWholePatternThatFliesIntoTheTarget()
    {
        Kit.Canvas("Burst", 10,
                Kit.Rect("Coins").Into(out RectTransform coins),
                Node.Prototype(() => Kit.Picture("Coin")).Inactive().Into(out Image coin),
                Kit.Rect("Target").At(Anchor.TopRight).Into(out RectTransform target),
                Kit.Picture("Glow").Into(out Image glow))
            .Spawn();
        var movement = coins.Object.AddComponent<CoinMovement>();
        (movement.coinImg, movement.targetPos, movement.targetScaleImage) = (coin, target, glow);
        Step(0.3);

        InputFeed.PressKey(InputKey.A);
        Step();
        InputFeed.ReleaseKey(InputKey.A);
        Step();
        Assert.Equal(120, coins.Children.Count());

        Step(2.5);
        Assert.Empty(coins.Children);
    }
}
