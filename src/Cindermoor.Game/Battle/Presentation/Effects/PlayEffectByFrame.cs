/*
 * Turns the configured effects into a queue of cues and spawns each when its clip reaches the
 * cue's frame. Play fills the queue and OnUpdate moves due cues into playingEffects, so a cue
 * fires once per Play. From then on Follow holds each copy on its parent until it is destroyed or
 * switched off. A null ani means stopped, and OnUpdate then does nothing.
 */
namespace Vexhollow.Devevez;

/// <summary>Spawns effects at given frames of a model's clips, and keeps them on their parents.</summary>
public sealed class PlayEffectByFrame : Component
{
    public const int FPS = 30;

    public bool playOnEnable = true;
    public List<EffectData> effects = [];

    private readonly List<QueueAction> queue = [];
    private readonly Dictionary<SceneObject, QueueAction> playingEffects = [];
    private ClipPlayer? ani;

    public event Action<SceneObject>? On_Spawn;

    public static bool IsPlayingAnimationClip(ClipPlayer animation, AnimationClip clip) => animation.IsPlaying(clip.Name);

    public void Play()
    {
        ani = GetComponent<ClipPlayer>();
        playingEffects.Clear();
        queue.Clear();
        // Cues without an effect object are left out here, which is what lets Spawn use fxObj
        // unchecked.
        queue.AddRange(effects.SelectMany(effect =>
            effect.frames.Where(frame => frame.fxObj.Exists()).Select(frame => new QueueAction(effect.clip, frame))));
    }

    public void Stop()
    {
        // The entries stay in the dictionary, but OnUpdate skips them while ani is null and the
        // next Play clears them.
        foreach (var effect in playingEffects.Keys)
            Destroy(effect);
        ani = null;
    }

    protected override void OnEnable()
    {
        if (playOnEnable)
            Play();
    }

    /// <summary>Once gone, it spawns nothing more.</summary>
    protected override void OnDestroy()
    {
        ani = null;
        queue.Clear();
    }

    protected override void OnUpdate()
    {
        if (ani is not { } clips)
            return;

        // FindAll returns a new list, so Spawn can take cues out of the queue during the loop.
        // Frame 15 is due at 15 / 30 = 0.5 seconds. If the player lacks the clip, the comparison
        // with null is false and the cue waits.
        foreach (var due in queue.FindAll(action => clips[action.clip.Name]?.Time >= (float)action.cue.frame / FPS))
            Spawn(due);
        // Runs after the spawning, so that new copies are placed in the same update. Follow may
        // remove entries meanwhile, which Dictionary allows during a loop; adding one would throw.
        foreach (var (effect, action) in playingEffects)
            Follow(effect, action, clips);
    }

    private void Spawn(QueueAction action)
    {
        queue.Remove(action);
        var effect = Instantiate(action.cue.fxObj!);
        On_Spawn?.Invoke(effect);
        playingEffects.Add(effect, action);
        effect.SetActive(true);
    }

    private void Follow(SceneObject effect, QueueAction action, ClipPlayer clips)
    {
        if (!effect.Exists() || !effect.ActiveSelf)
        {
            playingEffects.Remove(effect);
            return;
        }

        // A cue without a parent follows this component's own object.
        var parent = (action.cue.parent ?? Object).Transform;
        effect.Transform.SetPositionAndRotation(parent.Position, parent.Rotation);
        // Only switched off here; the next update finds it inactive and drops it from the
        // dictionary.
        if (action.cue.removeOnFinishClip && !IsPlayingAnimationClip(clips, action.clip))
            effect.SetActive(false);
    }

    public sealed record EffectData(AnimationClip clip, FrameData[] frames);

    public sealed record FrameData(int frame, SceneObject? fxObj, SceneObject? parent = null, bool removeOnFinishClip = false);

    private sealed record QueueAction(AnimationClip clip, FrameData cue);
}
