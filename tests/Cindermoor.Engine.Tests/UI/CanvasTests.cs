/*
 * Checks that an element's nearest canvas, and a nested canvas's sorting order, stay right as the
 * hierarchy changes under them. The first test takes one tree through a chain of changes, each
 * starting from the state the last one left, so the steps cannot be reordered freely.
 */
namespace Cindermoor.Engine.Tests;

public sealed class CanvasTests : UITest
{
    [Fact]
    public void TheNearestCanvasFollowsNewParentsAndCanvasesAddedOrTakenAway()
    {
        var screen = Show(Box("Panel", 100, 100, Box("Leaf", 10, 10).Into(out RectTransform leaf)).Into(out RectTransform panel));
        var elsewhere = Show(Box("Slot", 50, 50).Into(out RectTransform slot));
        // Assigned only when the second step acts, so the expected canvases are functions called
        // after each change.
        Canvas? inner = null;

        (string Step, Action Act, Func<Canvas?> Expected)[] steps =
        [
            ("as built", () => { }, () => screen),
            ("a canvas is added on the panel", () => inner = panel.Object.AddComponent<Canvas>(), () => inner),
            ("the panel is switched off", () => panel.Object.SetActive(false), () => inner),
            ("the panel's canvas goes", () => EngineObject.DestroyImmediate(inner), () => screen),
            ("the leaf moves to another canvas", () => leaf.SetParent(slot), () => elsewhere),
            ("the leaf stands alone", () => leaf.SetParent(null), () => null),
            ("the leaf comes back", () => leaf.SetParent(panel), () => screen),
        ];
        foreach (var (step, act, expected) in steps)
        {
            // Read before the change so that an answer remembered from here would show up as stale
            // afterwards.
            _ = leaf.Canvas;
            act();
            Assert.True(expected() == leaf.Canvas, step);
        }
    }

    [Fact]
    public void ANestedCanvasTakesItsOrderFromTheCanvasAboveUntilItIsMovedOut()
    {
        var screen = Show(Box("Panel", 100, 100).With<Canvas>(out var nested));
        screen.SortingOrder = 7;
        Assert.False(nested.IsRoot);
        Assert.Equal(7, nested.SortingOrder);

        // Moved out, the canvas is a root with an order of its own. Back under the screen it
        // reports 7 again, not the 3 it was given.
        nested.Transform.SetParent(null);
        nested.SortingOrder = 3;
        Assert.True(nested.IsRoot);
        Assert.Equal(3, nested.SortingOrder);

        nested.Transform.SetParent(screen.Transform);
        Assert.Equal(7, nested.SortingOrder);
    }
}
