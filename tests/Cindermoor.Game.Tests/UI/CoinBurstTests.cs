/*
 * Runs two reward animations through the test scene: a burst of coins started by a key, and a
 * single icon flying to a resource counter. The burst test builds its nodes, wires them into the
 * component and then feeds it a key press. The icon test places the counters as named objects and
 * starts both kinds of flight side by side. Both tests step the scene past the end of the flight
 * and compare where things came to rest.
 */
namespace Cindermoor.Game.Tests;

public sealed class CoinBurstTests : UITest
{
    // The round pattern holds 120 coins; each fades out as it reaches the target and stays, spent, under the burst.
    [Fact]
    public void TheKeyAStartsABurstOfTheWholePatternThatFliesIntoTheTarget()
    {
        Kit.Canvas("Burst", 10,
                Kit.Rect("Coins").Into(out RectTransform coins),
                Node.Prototype(() => Kit.Picture("Coin")).Inactive().Into(out Image coin),
                Kit.Rect("Target").At(Anchor.TopRight).Into(out RectTransform target),
                Kit.Picture("Glow").Into(out Image glow))
            .Spawn();
        // The references are set before the first step, so no frame runs with the component half
        // wired.
        var movement = coins.Object.AddComponent<CoinMovement>();
        (movement.coinImg, movement.targetPos, movement.targetScalePos) = (coin, target, glow.RectTransform);
        Step(0.3);

        // The key is held for one frame and released in the next, which makes a single press and
        // so one burst.
        InputFeed.PressKey(InputKey.A);
        Step();
        InputFeed.ReleaseKey(InputKey.A);
        Step();
        Assert.Equal(120, coins.Children.Count());

        Step(2.5);
        var spent = coins.Children.Select(child => child.GetComponent<Image>()!).ToList();
        Assert.Equal(120, spent.Count);
        Assert.All(spent, each => Assert.Equal((target.Position, 0f), (each.Transform.Position, each.Color.A)));
    }

    // Gold flies to the gold counter and food to the mana counter, both shifted by the offset; anything else to the mana counter.
    [Theory]
    [InlineData(ResourceType.Gold, 100.37f, -0.37f)]
    [InlineData(ResourceType.Food, 0.37f, 99.63f)]
    [InlineData(ResourceType.Mana, 0, 100)]
    public void AFloatingIconEndsOnTheCounterOfItsResource(ResourceType type, float x, float y)
    {
        // The icons are handed only a resource type, never these objects. Gold ends at 100 + 0.37
        // and 0 - 0.37, food at 0 + 0.37 and 100 - 0.37, and mana exactly on its counter.
        new SceneObject("Raw_Gold_Icon").Transform.Position = new Vector3(100, 0, 0);
        new SceneObject("Raw_Mana_Icon").Transform.Position = new Vector3(0, 100, 0);
        var icons = new[] { new SceneObject("Icon").AddComponent<FloatingIcon>(), new SceneObject("Jumping").AddComponent<FloatingIcon>() };
        var ended = false;

        icons[0].StartAnimation(type);
        icons[1].StartJumpAnimation(type, () => ended = true);
        var arrived = Vector3.Zero;
        // Keeps the last place seen while the icon was active, so nothing that happens to it after
        // it is switched off can change the result.
        void Watch() => arrived = icons[0].Object.ActiveSelf ? icons[0].Transform.Position : arrived;
        for (var frame = 0; frame < 150; frame++)
        {
            Step();
            Watch();
        }

        Assert.All(new[] { arrived, icons[1].Transform.Position }, end => Assert.Equal(new Vector3(x, y, 0), end));
        Assert.True(ended);
        Assert.False(icons[1].Object.ActiveSelf);
    }
}
