namespace Cindermoor.Engine;

/// <summary>Sound effects and music, by the names of their clips among the built-in resources.</summary>
public static class Audio
{
    private static readonly Dictionary<string, PlaylistController> Playlists = [];
    private static readonly Dictionary<string, AudioClip?> Clips = [];
    private static AudioMixer? mixer;

    static Audio()
    {
        FrameLoop.Attach(FramePhase.Animation, Update);
        FrameLoop.OnReset(Reset);
    }

    public static AudioBus Effects { get; } = new();

    public static AudioBus Music { get; } = new();

    /// <summary>The controller that played last. Only one is heard at a time.</summary>
    public static PlaylistController? CurrentPlaylist { get; internal set; }

    /// <summary>Called by a host that has a sound device. Without one everything runs the same, silently.</summary>
    public static void Connect(IAudioOutput output)
    {
        var candidate = new AudioMixer();
        mixer = output.Start(candidate) ? candidate : null;
    }

    /// <summary>
    /// Plays an effect. A variation is the clip named after the group and the variation, or else the variation.
    /// </summary>
    public static void PlaySound(string group, float volume = 1, float pitch = 1, float delay = 0, string? variation = null)
    {
        var clip = string.IsNullOrEmpty(variation) ? null : FindVariation(group, variation);
        if ((clip ?? FindClip(group)) is not { } found)
        {
            return;
        }

        if (delay > 0)
        {
            Tween.DelayedCall(delay, () => Play(found, Effects, volume, pitch), realTime: true);
        }
        else
        {
            Play(found, Effects, volume, pitch);
        }
    }

    /// <summary>Null when nothing can be heard.</summary>
    public static AudioVoice? Play(AudioClip clip, AudioBus bus, float volume = 1, float pitch = 1, bool loops = false)
    {
        if (mixer is null || pitch <= 0)
        {
            return null;
        }

        var voice = new AudioVoice(clip, bus, volume, pitch, loops);
        mixer.Add(voice);
        return voice;
    }

    /// <summary>The controller of that name, made on first use.</summary>
    public static PlaylistController Playlist(string name) =>
        Playlists.TryGetValue(name, out var playlist) ? playlist : Playlists[name] = new PlaylistController(name);

    /// <summary>The only controller, or null while none or more than one has been made.</summary>
    public static PlaylistController? SinglePlaylist => Playlists.Count == 1 ? Playlists.Values.First() : null;

    /// <summary>The controller of that name, or null when none has been made.</summary>
    public static PlaylistController? FindPlaylist(string name) => Playlists.GetValueOrDefault(name);

    public static void StopAllPlaylists() => CurrentPlaylist?.Stop();

    public static AudioClip? FindClip(string name) =>
        Clips.TryGetValue(name, out var clip) ? clip : Clips[name] = name == "" ? null : Resources.Load<AudioClip>(name);

    private static void Update() => CurrentPlaylist?.Advance(Time.UnscaledDeltaTime);

    private static void Reset()
    {
        StopAllPlaylists();
        CurrentPlaylist = null;
        Playlists.Clear();
        Clips.Clear();
        (Effects.Volume, Effects.Muted, Music.Volume, Music.Muted) = (1, false, 1, false);
    }

    private static AudioClip? FindVariation(string group, string variation) =>
        Resources.Find<AudioClip>($"{group}_{variation}") ?? Resources.Find<AudioClip>(variation);
}
