/*
 * Drives the static Audio class: playlists and sounds by name, and one bus each for music and
 * effects. The constructor fills the playlists from Themes and then calls Init, which reads the
 * saved mute settings, so ISaveData must be registered before an instance is made. Mute changes go
 * to the bus and the save together, while volume changes go to the bus alone.
 */
namespace Vexhollow.Devevez;

public sealed class QVAudioManager : IGameAudioManager
{
    private static readonly (string Playlist, string Song)[] Themes =
    [
        (PlaylistName.BaseView, PlaylistSongName.mus_drvk_base_building),
        (PlaylistName.Battle, PlaylistSongName.mus_drvk_battle),
        (PlaylistName.SummonRoom, PlaylistSongName.mus_drvk_throne_room),
        (PlaylistName.CarouselRolling, PlaylistSongName.mus_drvk_carousel_rolling),
        (PlaylistName.CarouselRolling, PlaylistSongName.stg_drvk_carousel_stop),
    ];

    public QVAudioManager()
    {
        // The lists are emptied in a pass of their own because CarouselRolling stands in Themes
        // twice: cleared and filled in one loop, its second entry would wipe the rolling music and
        // leave just the stop sting.
        foreach (var (playlist, _) in Themes)
        {
            Audio.Playlist(playlist).Songs.Clear();
        }

        foreach (var (playlist, song) in Themes)
        {
            Audio.Playlist(playlist).Songs.Add(song);
        }

        Init();
    }

    public bool IsMuteMusic => Audio.Music.Muted;

    public bool IsMuteSound => Audio.Effects.Muted;

    private static ISaveData SaveData => ServiceLocator.Get<ISaveData>();

    public void Init()
    {
        Restore(Audio.Music, SaveKeys.MUTE_MUSIC);
        Restore(Audio.Effects, SaveKeys.MUTE_SOUND);
    }

    public void PlaySFX(string name) => Audio.PlaySound(name);

    public void PlaySound(
        string soundGroupName, float volume = 1, float pitch = 1, float delaySoundTime = 0, string? variationName = null) =>
        Audio.PlaySound(soundGroupName, volume, pitch, delaySoundTime, variationName);

    public void PlaySong(string controller, string name) => Audio.Playlist(controller).PlaySong(name);

    /// <summary>
    /// Compares names, so the defeat and out-of-time stings, which share one string, can't be told
    /// apart. False when there is no single playlist or it has no current song.
    /// </summary>
    public bool IsSongPlaying(string songName) => Audio.SinglePlaylist?.CurrentSong is { } song && song.Name == songName;

    public void StartPlayList(string name) => Audio.Playlist(name).Start();

    public void StopPlayList(string name) => Audio.Playlist(name).Stop();

    public void StopPlayList() => Audio.StopAllPlaylists();

    public void StopCurrentPlaylist() => Audio.SinglePlaylist?.Stop();

    public void NextSongInPlaylist() => Audio.CurrentPlaylist?.NextSong();

    public void SetSFXVolume(float value) => Audio.Effects.Volume = value;

    public void SetMusicVolume(float value) => Audio.Music.Volume = value;

    public void MuteSFX() => SetMuted(Audio.Effects, SaveKeys.MUTE_SOUND, true);

    public void MuteMusic() => SetMuted(Audio.Music, SaveKeys.MUTE_MUSIC, true);

    public void UnMuteSFX() => SetMuted(Audio.Effects, SaveKeys.MUTE_SOUND, false);

    public void UnMuteMusic() => SetMuted(Audio.Music, SaveKeys.MUTE_MUSIC, false);

    private static void Restore(AudioBus bus, string key)
    {
        // With no saved value the bus is unmuted and false is saved, so later calls find the key.
        if (SaveData.HasKey(key))
        {
            bus.Muted = SaveData.Get<bool>(key);
        }
        else
        {
            bus.Muted = false;
            SaveData.Save(false, key);
        }
    }

    private static void SetMuted(AudioBus bus, string key, bool muted)
    {
        bus.Muted = muted;
        // Left to the next write, the choice is lost to a game killed before one, which may be the whole session away.
        SaveData.Save(muted, key, savedImmediately: true);
    }
}
