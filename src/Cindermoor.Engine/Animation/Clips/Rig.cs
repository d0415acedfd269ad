namespace Cindermoor.Engine.Animation;

/// <summary>
/// Poses the parts below one object from clips. A cross-fade blends from the pose that was showing when it began.
/// </summary>
internal sealed class Rig(Transform root)
{
    private readonly Dictionary<Channel, Slot> slotsByChannel = [];

    // The slots of each clip's channels by index, so that a pose, many a frame, looks nothing up while its parts stand.
    private readonly Dictionary<AnimationClip, Slot?[]> slotsByClip = [];
    private readonly List<Slot> slots = [];

    // Channels whose part was not found, with the state of the tree then: until something is renamed or changes parents,
    // looking again would find nothing either.
    private readonly Dictionary<Channel, int> missing = [];
    private float fadeSeconds;
    private float fadeElapsed;

    public Transform Root => root;

    /// <summary>The nearest descendant of that name; a name with slashes is looked up a step at a time.</summary>
    public static Transform? FindPart(Transform root, string path)
    {
        var part = root;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            part = part is null ? null : FindNearest(part, name);
        }

        return part;
    }

    /// <summary>Finds the parts that a clip moves before it first plays.</summary>
    public void Bind(AnimationClip clip)
    {
        var known = SlotsOf(clip);
        for (var i = 0; i < clip.Channels.Count; i++)
        {
            known[i] = SlotOf(clip.Channels[i]);
        }
    }

    public void BeginFade(float seconds)
    {
        (fadeSeconds, fadeElapsed) = (seconds, 0);
        slots.ForEach(static slot => slot.FadeFrom = slot.Shown);
    }

    public void Pose(AnimationClip clip, float time, float deltaTime = 0)
    {
        fadeElapsed += deltaTime;
        var blend = fadeElapsed < fadeSeconds ? fadeElapsed / fadeSeconds : 1;
        var channels = clip.Channels;
        var known = SlotsOf(clip);
        for (var i = 0; i < channels.Count; i++)
        {
            var slot = known[i] is { } found && found.Part.Exists() ? found : known[i] = SlotOf(channels[i]);
            slot?.Keyed = channels[i].Sample(time);
        }

        // By index: activating a part can start this very rig again.
        for (var i = 0; i < slots.Count; i++)
        {
            slots[i].Show(blend);
        }
    }

    private static Transform? FindNearest(Transform root, string name)
    {
        var queue = new Queue<Transform>([root]);
        while (queue.TryDequeue(out var parent))
        {
            for (var i = 0; i < parent.ChildCount; i++)
            {
                var child = parent.GetChild(i);
                if (child.Name == name)
                {
                    return child;
                }

                queue.Enqueue(child);
            }
        }

        return null;
    }

    private Slot?[] SlotsOf(AnimationClip clip)
    {
        if (!slotsByClip.TryGetValue(clip, out var known) || known.Length != clip.Channels.Count)
            slotsByClip[clip] = known = new Slot?[clip.Channels.Count];
        return known;
    }

    private Slot? SlotOf(Channel channel)
    {
        if (slotsByChannel.TryGetValue(channel, out var slot) && slot.Part.Exists())
        {
            return slot;
        }

        var tree = SceneObject.TreeVersion;
        if (missing.TryGetValue(channel, out var searched) && searched == tree)
        {
            return null;
        }

        if (FindPart(root, channel.Part) is not { } part)
        {
            missing[channel] = tree;
            return null;
        }

        missing.Remove(channel);
        return slotsByChannel[channel] = SlotOf(part, channel.Property);
    }

    private Slot SlotOf(Transform part, AnimatedProperty property)
    {
        slots.RemoveAll(static slot => !slot.Part.Exists());
        var slot = slots.Find(other => other.Part == part && other.Property == property);
        if (slot is null)
        {
            slots.Add(slot = new Slot(part, property));
            property.Prepare(part);
        }

        return slot;
    }

    private sealed class Slot(Transform part, AnimatedProperty property)
    {
        public Transform Part => part;

        public AnimatedProperty Property => property;

        public Vector4? Keyed { get; set; }

        public Vector4? Shown { get; private set; } = property.Neutral;

        public Vector4? FadeFrom { get; set; } = property.Neutral;

        public void Show(float blend)
        {
            var goal = Keyed ?? (Shown == property.Neutral ? null : property.Neutral);
            Keyed = null;
            if (goal is { } value && part.Exists())
            {
                Shown = blend < 1 && FadeFrom is { } from ? Vector4.Lerp(from, value, blend) : value;
                property.Write(part, Shown.Value);
            }
        }
    }
}
