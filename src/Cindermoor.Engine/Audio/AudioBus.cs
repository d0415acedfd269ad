namespace Cindermoor.Engine;

/// <summary>The volume and mute switch shared by a family of sounds.</summary>
public sealed class AudioBus
{
    public float Volume { get; set; } = 1;

    public bool Muted { get; set; }

    internal float Gain => Muted ? 0 : Volume;
}
