namespace Vexhollow.Devevez;

/// <summary>Two fingers moving apart or together, or a turn of the wheel.</summary>
public sealed class PinchRecognizer : GestureRecognizer
{
    private const float ScalePerNotch = 0.1f;

    /// <summary>The change of scale since the previous step; positive zooms in.</summary>
    public float deltaScale { get; private set; }

    public override void Update(IReadOnlyList<Touch> touches)
    {
        if (touches is [var first, var second])
        {
            var before = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
            Step(before > 0 ? Vector2.Distance(first.Position, second.Position) / before - 1 : 0);
        }
        else if (Input.Wheel != 0)
        {
            Step(Input.Wheel * ScalePerNotch);
        }
        else
        {
            Complete();
        }
    }

    private void Step(float change)
    {
        if (change != 0)
        {
            deltaScale = change;
            Recognize();
        }
    }
}

/// <summary>Two fingers turning about each other. Angles are in degrees, anticlockwise.</summary>
public sealed class RotationRecognizer : GestureRecognizer
{
    public float deltaRotation { get; private set; }

    public float accumulatedRotation { get; private set; }

    public override void Update(IReadOnlyList<Touch> touches)
    {
        if (touches is not [var first, var second])
        {
            Complete();
            accumulatedRotation = 0;
            return;
        }

        var now = second.Position - first.Position;
        var before = now - (second.Delta - first.Delta);
        deltaRotation = float.RadiansToDegrees(MathF.Atan2(before.X * now.Y - before.Y * now.X, Vector2.Dot(before, now)));
        if (deltaRotation != 0)
        {
            accumulatedRotation += deltaRotation;
            Recognize();
        }
    }
}
