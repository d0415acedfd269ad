namespace Cindermoor.Engine;

/// <summary>Plays one song at a time on the music bus. Songs end by the unscaled clock, with or without a sound device.</summary>
public sealed class PlaylistController
{
    private const float FadeSeconds = 0.5f;

    private AudioVoice? voice;
    private float secondsLeft;

    internal PlaylistController(string name) => Name = name;

    /// <summary>Raised with the song's name when a song that does not loop has played to its end.</summary>
    public event Action<string>? SongEnded;

    public event Action<string, AudioClip>? SongChanged;

    public string Name { get; }

    /// <summary>The order for <see cref="Start"/> and <see cref="NextSong"/>. A song joins it when first played.</summary>
    public List<string> Songs { get; } = [];

    public AudioClip? CurrentSong { get; private set; }

    public void Start()
    {
        if (Songs.Count > 0)
        {
            PlaySong(Songs[0]);
        }
    }

    public void NextSong()
    {
        if (Songs.Count > 0)
        {
            PlaySong(Songs[(Songs.IndexOf(CurrentSong?.Name ?? "") + 1) % Songs.Count]);
        }
    }

    /// <summary>Fades out whatever music plays and starts the song. A loop that is already playing goes on.</summary>
    public void PlaySong(string song)
    {
        if (Audio.FindClip(song) is not { } clip || (clip.Loops && clip.Name == CurrentSong?.Name))
        {
            return;
        }

        if (!Songs.Contains(song))
        {
            Songs.Add(song);
        }

        Audio.StopAllPlaylists();
        Audio.CurrentPlaylist = this;
        CurrentSong = clip;
        secondsLeft = clip.Length;
        voice = Audio.Play(clip, Audio.Music, loops: clip.Loops);
        SongChanged?.Invoke(song, clip);
    }

    public void Stop()
    {
        voice?.Stop(FadeSeconds);
        voice = null;
        CurrentSong = null;
    }

    internal void Advance(float seconds)
    {
        secondsLeft -= seconds;
        if (CurrentSong is { Loops: false } song && secondsLeft <= 0)
        {
            Stop();
            SongEnded?.Invoke(song.Name);
        }
    }
}
