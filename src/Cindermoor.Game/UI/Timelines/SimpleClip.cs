namespace Vexhollow.Devevez;

/// <summary>Logs a message in every frame, for finding one's way in a timeline.</summary>
public sealed class SimpleClip : TimelineClip<SimpleBehaviour>;

public sealed class SimpleBehaviour : ClipBehaviour
{
    public string message = "";

    public override void ProcessFrame(FrameData frame) => Log.Info(message);
}
