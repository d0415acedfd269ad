namespace Cindermoor.Engine.Animation;

/// <summary>A clip as one player holds it, with its own time, speed and wrap mode.</summary>
public sealed class ClipState(AnimationClip clip)
{
    public AnimationClip Clip { get; } = clip;

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    /// <summary>Seconds played; it keeps growing while a clip loops.</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 0;
        set => Time = value * Length;
    }

    public float Speed { get; set; } = 1;

    public WrapMode WrapMode
    {
        get => field == WrapMode.Default ? Clip.WrapMode : field;
        set;
    }

    public bool IsLooping => WrapMode is WrapMode.Loop or WrapMode.PingPong;

    internal bool IsAtEnd => !IsLooping && (Speed < 0 ? Time <= 0 : Time >= Length);

    /// <summary>Plays again from a point, at the clip's own speed and wrap mode.</summary>
    internal void Restart(float normalizedTime)
    {
        (Speed, WrapMode) = (1, WrapMode.Default);
        NormalizedTime = normalizedTime;
    }

    /// <summary>Moves on, poses the rig and reports the events passed.</summary>
    internal void Advance(Rig rig, float seconds, Action<string>? onEvent)
    {
        var before = Time;
        var after = Time += seconds * Speed;
        rig.Pose(Clip, Clip.Wrap(after, WrapMode), seconds);
        var loopStart = IsLooping && Length > 0 ? MathF.Floor(before / Length) * Length : 0;
        for (var i = 0; i < Clip.Events.Count; i++)
        {
            var due = loopStart + Clip.Events[i].Time;
            due += due < before && IsLooping ? Length : 0;
            if (before <= due && due < after)
            {
                onEvent?.Invoke(Clip.Events[i].Name);
            }
        }
    }
}
