namespace Cindermoor.Engine.Animation;

/// <summary>What a clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>On a state: whatever its clip says. On a clip: once.</summary>
    Default,
    Once,
    Loop,
    PingPong,
    ClampForever,
}

/// <summary>A named moment of a clip.</summary>
public readonly record struct AnimationEvent(float Time, string Name);

/// <summary>Keyed motion of named parts, found anywhere below the animated object; "" is that object itself.</summary>
public sealed class AnimationClip(string name, float length = 0, WrapMode wrapMode = WrapMode.Once)
{
    private readonly List<AnimationEvent> events = [];

    public string Name { get; } = name;

    /// <summary>Seconds; it grows to take in the last key.</summary>
    public float Length { get; private set; } = length;

    public WrapMode WrapMode { get; } = wrapMode;

    public bool IsLooping => WrapMode is WrapMode.Loop or WrapMode.PingPong;

    public IReadOnlyList<AnimationEvent> Events => events;

    internal List<Channel> Channels { get; private init; } = [];

    public AnimationClip Move(string part, params ReadOnlySpan<Key> keys) => Animate(part, AnimatedProperty.Offset, keys);

    public AnimationClip Rotate(string part, params ReadOnlySpan<Key> keys) => Animate(part, AnimatedProperty.Rotation, keys);

    public AnimationClip Scale(string part, params ReadOnlySpan<Key> keys) => Animate(part, AnimatedProperty.Scale, keys);

    public AnimationClip Fade(string part, params ReadOnlySpan<Key> keys) => Animate(part, AnimatedProperty.Alpha, keys);

    public AnimationClip Animate(string part, AnimatedProperty property, params ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
        {
            ChannelOf(part, property).Add(key);
            Length = Math.Max(Length, key.Time);
        }

        return this;
    }

    public AnimationClip Event(float time, string eventName)
    {
        events.Add(new AnimationEvent(time, eventName));
        return this;
    }

    /// <summary>The same motion under another name.</summary>
    public AnimationClip Alias(string otherName)
    {
        var alias = new AnimationClip(otherName, Length, WrapMode) { Channels = Channels };
        alias.events.AddRange(events);
        return alias;
    }

    /// <summary>Where in the clip a playing time falls.</summary>
    internal float Wrap(float time, WrapMode mode) => mode switch
    {
        _ when Length <= 0 => 0,
        WrapMode.Loop => time - MathF.Floor(time / Length) * Length,
        WrapMode.PingPong => Length - Math.Abs(Math.Abs(time) % (2 * Length) - Length),
        _ => Math.Clamp(time, 0, Length),
    };

    private Channel ChannelOf(string part, AnimatedProperty property)
    {
        var channel = Channels.Find(other => other.Part == part && other.Property == property);
        if (channel is null)
        {
            Channels.Add(channel = new Channel(part, property));
        }

        return channel;
    }
}
