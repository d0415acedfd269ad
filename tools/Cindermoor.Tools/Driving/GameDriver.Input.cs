namespace Cindermoor.Tools;

// Positions are pixels from the bottom left. Input goes through the same queue and hit tests as a real mouse.
public sealed partial class GameDriver
{
    private const int FramesToSettle = 2;

    /// <summary>Waits until an object is still and nothing covers it, then taps it.</summary>
    public void Tap(string name, float seconds = DefaultPatience) => Tap(Reach(name, seconds));

    public void Tap(SceneObject target) => Tap(Reach(target.Path, () => [target], DefaultPatience));

    public void Tap(Component target) => Tap(target.Object);

    /// <summary>
    /// Taps as a player who sees a dialog come up over the control while reaching for it, and answers that first: false,
    /// with nothing tapped, when one does.
    /// </summary>
    public bool TapUnlessAsked(Component target)
    {
        if (Reach(target.Object.Path, () => [target.Object], DefaultPatience, givesWay: true) is not { } point)
            return false;

        Tap(point);
        return true;
    }

    public void Tap(Vector2 position) => Hold(position, seconds: 0.05f);

    public void Hold(Vector2 position, float seconds) => Drag(position, position, seconds);

    public void Drag(string from, string to) => Drag(Reach(from), PositionOf(WaitFor(to)));

    public void Drag(string name, Vector2 offset)
    {
        var start = Reach(name);
        Drag(start, start + offset);
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.25f)
    {
        InputFeed.MovePointer(from);
        InputFeed.PressPointer();
        Step();
        var frames = (int)Math.Ceiling(seconds / HeadlessHost.FrameSeconds);
        for (var frame = 1; frame <= frames; frame++)
        {
            InputFeed.MovePointer(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }

        InputFeed.ReleasePointer();
        Step(FramesToSettle);
    }

    public void Wheel(Vector2 position, float notches)
    {
        InputFeed.MovePointer(position);
        InputFeed.Scroll(notches);
        Step(FramesToSettle);
    }

    /// <summary>Types into the field that was tapped last.</summary>
    public void Type(string text)
    {
        InputFeed.Type(text);
        Step(FramesToSettle);
    }

    public void Key(InputKey key)
    {
        InputFeed.TapKey(key);
        Step(FramesToSettle);
    }
}
