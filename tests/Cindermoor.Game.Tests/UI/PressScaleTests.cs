/*
 * Calls the pointer handlers of the press-scale components directly and reads the scale of the
 * object they act on. A wait of 0.3 lets the movement between 1 and 0.85 finish before a value is
 * read. Make gives one test both variants: a UI button that scales its own object, and a component
 * that scales a separate model.
 */
namespace Cindermoor.Game.Tests;

public sealed class PressScaleTests : UITest
{
    // A button that turns non-interactable while pressed still springs back at the release, and takes the next press.
    [Theory]
    [InlineData("button")]
    [InlineData("model")]
    public void APressedButtonThatTurnsNonInteractableSpringsBackAndTakesTheNextPress(string kind)
    {
        var (scale, shown, setInteractable) = Make(kind);

        scale.OnPointerDown(default!);
        Step(0.3);
        setInteractable(false);
        scale.OnPointerUp(default!);
        Step(0.3);
        // Stored now, because the second press below changes the same transform before the
        // assertions run.
        var released = shown.LocalScale.X;
        setInteractable(true);
        scale.OnPointerDown(default!);
        Step(0.3);

        Assert.Equal(1, released, 0.001f);
        Assert.Equal(0.85f, shown.LocalScale.X, 0.001f);
    }

    // Disabled while pressed, a set of objects puts back only the component's own object; the others stay pressed.
    [Fact]
    public void ObjectsScaleDisabledWhilePressedRestoresOnlyItsOwnObject()
    {
        var holder = Kit.Canvas("Canvas", 0, Kit.Rect("Holder").Size(100, 100)).Spawn().Transform.GetChild(0).Object;
        var other = new SceneObject("Other");
        var scale = holder.AddComponent<UIObjectsScale>();
        scale._objects = [holder, other];

        scale.OnPointerDown(default!);
        Step(0.3);
        // Nothing steps after this, so the holder's scale has to be restored by the disabling
        // itself.
        scale.Enabled = false;

        Assert.Equal(1, holder.Transform.LocalScale.X, 0.001f);
        Assert.Equal(0.85f, other.Transform.LocalScale.X, 0.001f);
    }

    /// <summary>
    /// The interactable flag sits on the Button in one case and on the scale component in the
    /// other, so a setter is returned in place of either.
    /// </summary>
    private static (PressScale Scale, Transform Shown, Action<bool> SetInteractable) Make(string kind)
    {
        var holder = Kit.Canvas("Canvas", 0, Kit.Rect("Holder").Size(100, 100)).Spawn().Transform.GetChild(0).Object;
        if (kind == "button")
        {
            var button = holder.AddComponent<Button>();
            return (holder.AddComponent<UIButtonScale>(), holder.Transform, on => button.Interactable = on);
        }

        var model = new SceneObject("Model");
        var scale3D = holder.AddComponent<ButtonScale3D>();
        scale3D.TargetObject = model;
        return (scale3D, model.Transform, on => scale3D.Interactable = on);
    }
}
