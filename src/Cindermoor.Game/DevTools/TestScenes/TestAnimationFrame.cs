using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Key A plays the attack clip; from then on each frame logs the time, the frame count and the clip's progress.</summary>
public sealed class TestAnimationFrame : Component
{
    public const string Clip = "Attack";

    public ClipPlayer? animatio;
    public object? atlas;
    public bool start;
    public float frame;
    public int frameCount;

    protected override void OnStart() => animatio = GetComponent<ClipPlayer>();

    protected override void OnUpdate()
    {
        if (Input.KeyPressed(InputKey.A))
        {
            animatio?.Play(Clip);
            (start, frame, frameCount) = (true, 0, 0);
        }

        if (!start)
            return;
        frame += Time.DeltaTime;
        Log.Info("Frame " + frame.ToString(CultureInfo.InvariantCulture));
        Log.Info("Frame Count  " + frameCount.ToString(CultureInfo.InvariantCulture));
        frameCount++;
        var progress = animatio?[Clip]?.NormalizedTime ?? 0;
        Log.Info("Animation Frame " + progress.ToString(CultureInfo.InvariantCulture));
    }
}
