/*
 * Feeds shares from 0 to 1 to the pile over a store and checks which of its parts are shown, how
 * the tag is coloured and how a drop in the share makes it shake. The constructor builds the pile
 * by hand from empty child objects and supplies the mode signal before the first host step.
 * SetValue drives everything but the indicator, which listens to the base's mode.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The pile over a store: its size and tag follow the share it holds, and taking from it shakes it.</summary>
public sealed class ResourceIconElementTests : GameTest
{
    private readonly ResourceIconElement pile;
    private readonly SceneObject tagChild;

    public ResourceIconElementTests()
    {
        var holder = new SceneObject("GoldPile");
        pile = holder.AddComponent<ResourceIconElement>();
        pile.effect = Part("Glow", holder);
        pile._currencyS = Part("Small", holder);
        pile._currencyM = Part("Medium", holder);
        pile._currencyL = Part("Large", holder);
        pile._resourceTag = Part("Tag", holder).AddComponent<Image>();
        tagChild = Part("Mark", pile._resourceTag.Object);
        pile.resourceIndicator = Part("Indicator", holder);
        ServiceLocator.Set(new BaseBuildingModeChangeSignal());
        Host.Step(1);
    }

    /// <summary>
    /// The cases sit on the limits: Medium begins at 0.5 and Large at 0.8. The tag's alpha is the
    /// share plus 0.2, as in 0.49 giving 0.69, held neither to 1 nor below, so a full store has
    /// 1.2. The mark comes with Medium, the glow is there at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, "Small", 0.5f, false, 0.2f, false)]
    [InlineData(0.49f, "Small", 0.5f, false, 0.69f, false)]
    [InlineData(0.5f, "Medium", 0.5f, true, 0.7f, false)]
    [InlineData(0.8f, "Large", 1f, true, 1f, false)]
    [InlineData(1f, "Large", 1f, true, 1.2f, true)]
    public void TheShareChoosesThePileAndTheTag(float value, string shown, float shade, bool mark, float alpha, bool glow)
    {
        pile.SetValue(value);

        Assert.Equal([shown], new[] { pile._currencyS!, pile._currencyM!, pile._currencyL! }.Where(part => part.ActiveSelf).Select(part => part.Name));
        var colour = pile._resourceTag!.Color;
        Assert.Equal((shade, alpha), (colour.R, colour.A), new NearlyEqual());
        Assert.Equal((mark, glow), (tagChild.ActiveSelf, pile.effect!.ActiveSelf));
    }

    [Fact]
    public void TakingFromItShakesItAndHigherAmountsWaitUntilTheShakeIsOver()
    {
        // Added before the drop, so that the shake finds it among the pile's children and can
        // pause it.
        var bobbing = Part("Bob", pile.Object).AddComponent<TransformUpDownY>();
        pile.SetValue(0.9f);

        // A fall from 0.9 to 0.3 starts the shake.
        pile.SetValue(0.3f);
        Assert.True(pile.isInShake);
        Assert.False(bobbing.Enabled);
        pile.SetValue(0.6f);
        // Large still stands from 0.9. Had 0.6 been taken up during the shake, Medium would be
        // showing.
        Assert.True(pile._currencyL!.ActiveSelf);

        // After 0.6 seconds the shake has ended, bobbing is back on and the next amount, 0.7, is
        // shown at once.
        Step(0.6);
        Assert.False(pile.isInShake);
        Assert.True(bobbing.Enabled);
        pile.SetValue(0.7f);
        Assert.True(pile._currencyM!.ActiveSelf);
    }

    [Fact]
    public void ItsIndicatorShowsOnlyOnTheMainScreenOfTheBase()
    {
        var modes = ServiceLocator.Get<BaseBuildingModeChangeSignal>();

        modes.Dispatch(BaseBuildingMode.BuildMode);
        Assert.False(pile.resourceIndicator!.ActiveSelf);
        modes.Dispatch(BaseBuildingMode.MainUIMode);
        Assert.True(pile.resourceIndicator.ActiveSelf);
    }

    private static SceneObject Part(string name, SceneObject parent)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return part;
    }

    /// <summary>
    /// Compares shade and alpha with a small tolerance, because float sums such as 0.49 + 0.2 need
    /// not match the written value exactly.
    /// </summary>
    private sealed class NearlyEqual : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 1e-4f && MathF.Abs(x.Item2 - y.Item2) < 1e-4f;

        /// <summary>
        /// Pairs that count as equal may differ in their bits, so one constant hash keeps equal
        /// pairs from getting different hashes.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
