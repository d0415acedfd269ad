namespace Cindermoor.Engine.Rendering;

/// <summary>
/// Lines that code draws for a developer to see where things are. A line lasts the frame in which it was drawn and
/// changes nothing in play.
/// </summary>
public static class DebugLines
{
    private static readonly List<DebugLine> Lines = [];
    private static int frame = -1;

    /// <summary>The lines drawn in this frame so far.</summary>
    public static IReadOnlyList<DebugLine> Current
    {
        get
        {
            ForgetEarlierFrames();
            return Lines;
        }
    }

    public static void DrawLine(Vector3 start, Vector3 end, Color color)
    {
        ForgetEarlierFrames();
        Lines.Add(new DebugLine(start, end, color));
    }

    private static void ForgetEarlierFrames()
    {
        if (frame == Time.FrameCount)
            return;
        Lines.Clear();
        frame = Time.FrameCount;
    }
}

/// <summary>One line for a developer's eyes, in world space.</summary>
public readonly record struct DebugLine(Vector3 Start, Vector3 End, Color Color);
