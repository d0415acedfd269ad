/*
 * Gives UI tests short builders for nodes and a pointer to act on them. Box and Solid make the
 * tree, and Show hangs it under a canvas and steps the host once, so that Tap and Drag then find
 * it on screen.
 */
namespace Cindermoor.Engine.Tests;

/// <summary>Builds UI under a scaled overlay canvas and drives it with the pointer.</summary>
public abstract class UITest : HostedTest
{
    protected static Node Box(string name, float width = 0, float height = 0, params Node[] children) =>
        new(name, new RectTransform { SizeDelta = new Vector2(width, height) }, children);

    protected static Node Solid(string name, float width, float height, params Node[] children) =>
        Box(name, width, height, children).With<Image>();

    protected Canvas Show(params Node[] children)
    {
        Box("Canvas", 0, 0, children).With<Canvas>(out var canvas).With<CanvasScaler>().Spawn();
        Host.Step();
        return canvas;
    }

    protected void Tap(Component target)
    {
        InputFeed.Tap(target.RectTransform.ScreenRect.Center);
        Host.Step(3);
    }

    protected void Drag(Vector2 from, Vector2 travel)
    {
        InputFeed.MovePointer(from);
        InputFeed.PressPointer();
        // The first pass moves nowhere, so the press is seen at its starting point before ten
        // equal moves follow.
        for (var i = 0; i <= 10; i++)
        {
            Host.Step();
            InputFeed.MovePointer(from + travel * i / 10);
        }

        // Resting before the release leaves no speed to fling with.
        Host.Advance(1);
        InputFeed.ReleasePointer();
        Host.Step();
    }
}
