namespace Cindermoor.Engine.Timelines;

/// <summary>A whole animation clip on an animation track.</summary>
public sealed class AnimationTrackClip : TimelineClip
{
    public AnimationClip? Clip { get; set; }
}

/// <summary>
/// Moves, scales, turns and fades its object. Each property holds its first value before and its last value after.
/// </summary>
public sealed class AnimationTrack(string name) : Track(name)
{
    private readonly AnimationClip keys = new(name);
    private string part = "";
    private Rig? keyRig;
    private Rig? clipRig;

    public override double End => Math.Max(base.End, keys.Length);

    internal override bool IsPose => true;

    /// <summary>Makes the calls that follow act on a descendant of the bound object.</summary>
    public AnimationTrack Part(string descendant)
    {
        part = descendant;
        return this;
    }

    public AnimationTrack Scale(float start, float duration, float from, float to, Ease ease = Ease.OutQuad) =>
        Scale(start, duration, new Vector3(from), new Vector3(to), ease);

    public AnimationTrack Scale(float start, float duration, Vector3 from, Vector3 to, Ease ease = Ease.OutQuad) =>
        Span(AnimatedProperty.Scale, start, duration, new Vector4(from, 1), new Vector4(to, 1), ease);

    public AnimationTrack Fade(float start, float duration, float from, float to, Ease ease = Ease.Linear) =>
        Span(AnimatedProperty.Alpha, start, duration, new Vector4(from), new Vector4(to), ease);

    /// <summary>Moves between two offsets from the object's own place.</summary>
    public AnimationTrack Move(float start, float duration, Vector3 from, Vector3 to, Ease ease = Ease.OutQuad) =>
        Span(AnimatedProperty.Offset, start, duration, new Vector4(from, 0), new Vector4(to, 0), ease);

    /// <summary>Arrives at the object's own place from an offset.</summary>
    public AnimationTrack SlideIn(float start, float duration, float x, float y, Ease ease = Ease.OutCubic) =>
        Move(start, duration, new Vector3(x, y, 0), Vector3.Zero, ease);

    public AnimationTrack SlideOut(float start, float duration, float x, float y, Ease ease = Ease.InCubic) =>
        Move(start, duration, Vector3.Zero, new Vector3(x, y, 0), ease);

    /// <summary>Turns about z, in degrees.</summary>
    public AnimationTrack Rotate(float start, float duration, float from, float to, Ease ease = Ease.OutQuad) =>
        Rotate(start, duration, Vector3.UnitZ * from, Vector3.UnitZ * to, ease);

    public AnimationTrack Rotate(float start, float duration, Vector3 from, Vector3 to, Ease ease = Ease.OutQuad) =>
        Span(AnimatedProperty.Rotation, start, duration, new Vector4(from, 0), new Vector4(to, 0), ease);

    public AnimationTrack Tint(float start, float duration, Color from, Color to) =>
        Keys(AnimatedProperty.Tint, (Key)(start, from) with { IsStep = true }, (start + duration, to));

    /// <summary>Grows from nothing with an overshoot.</summary>
    public AnimationTrack PopIn(float start, float duration = 0.3f) => Scale(start, duration, 0, 1, Ease.OutBack);

    public AnimationTrack PopOut(float start, float duration = 0.2f) => Scale(start, duration, 1, 0, Ease.InBack);

    /// <summary>Swells and returns to its size.</summary>
    public AnimationTrack Pulse(float start, float duration = 0.3f, float peak = 1.2f) =>
        Keys(AnimatedProperty.Scale, (start, 1), (start + duration * 0.35f, peak, Ease.OutQuad), (start + duration, 1));

    /// <summary>Drives any number, such as a fill amount. The callback is given the animated object.</summary>
    public AnimationTrack Value(
        float start, float duration, float from, float to, Action<Transform, float> set, Ease ease = Ease.Linear)
    {
        var property = new AnimatedProperty((target, value) => set(target, value.X));
        return Span(property, start, duration, new Vector4(from), new Vector4(to), ease);
    }

    public AnimationTrack Keys(AnimatedProperty property, params ReadOnlySpan<Key> values)
    {
        keys.Animate(part, property, values);
        return this;
    }

    /// <summary>Plays a clip; a null one is a slot that code fills later.</summary>
    public AnimationTrack Play(double start, double duration, AnimationClip? clip) =>
        this.Add(start, duration, new AnimationTrackClip { Clip = clip, DisplayName = clip?.Name ?? "" });

    protected internal override void Evaluate(FrameData frame)
    {
        if (frame.BoundObject?.Transform is not { } target)
        {
            LetGo();
            return;
        }

        if (LatestClip(frame.Time) is { Clip: { } clip } slot)
        {
            var time = clip.Wrap((float)Math.Clamp(frame.Time - slot.Start, 0, slot.Duration), clip.WrapMode);
            if (frame.Binding is Animator animator)
            {
                // Bound to a state machine, a clip shows while the playhead is in it; before and after, the states do.
                if (frame.Time >= slot.Start && frame.Time < slot.End)
                {
                    animator.PoseFromTimeline(clip, time);
                }
            }
            else
            {
                clipRig = clipRig?.Root == target ? clipRig : new Rig(target);
                clipRig.Pose(clip, time);
            }
        }

        keyRig = keyRig?.Root == target ? keyRig : new Rig(target);
        keyRig.Pose(keys, (float)frame.Time);
    }

    /// <summary>The poses' parts are found again at the next play, so a timeline kept for later keeps no figure since gone.</summary>
    internal override void LetGo() => (keyRig, clipRig) = (null, null);

    private AnimationTrackClip? LatestClip(double time)
    {
        AnimationTrackClip? latest = null;
        foreach (var clip in Clips)
        {
            latest = clip is AnimationTrackClip candidate && (latest is null || clip.Start <= time) ? candidate : latest;
        }

        return latest;
    }

    private AnimationTrack Span(AnimatedProperty property, float start, float duration, Vector4 from, Vector4 to, Ease ease) =>
        Keys(property, new Key(start, from) { IsStep = true }, new Key(start + duration, to, ease));
}
