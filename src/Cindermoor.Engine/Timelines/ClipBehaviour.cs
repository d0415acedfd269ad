namespace Cindermoor.Engine.Timelines;

/// <summary>What a clip does while the playhead is in it. Playing past the end always gives a last frame at the end.</summary>
public abstract class ClipBehaviour
{
    /// <summary>Whether a seek that jumps over the whole clip still shows its last frame, as a counter should.</summary>
    public virtual bool ShowsEndOnSeek => false;

    /// <summary>The timeline starts afresh: forget what the last play did.</summary>
    public virtual void OnReset()
    {
    }

    /// <summary>The playhead has entered the clip.</summary>
    public virtual void OnPlay(FrameData frame)
    {
    }

    public virtual void ProcessFrame(FrameData frame)
    {
    }

    /// <summary>The playhead has left the clip, or the timeline was paused or stopped in it.</summary>
    public virtual void OnPause(FrameData frame)
    {
    }
}

/// <summary>Work on a whole track, after its clips have had their frame.</summary>
public abstract class MixerBehaviour
{
    public abstract void ProcessFrame(FrameData frame, IReadOnlyList<TimelineClip> inputs);
}
