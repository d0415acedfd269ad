/*
 * Callers start and stop playlists by name and play single sounds through this contract, with
 * muting kept apart from volume for both music and effects.
 */
namespace Vexhollow.Devevez;

/// <summary>Plays effects and music, and keeps the player's two mute settings.</summary>
public interface IGameAudioManager
{
    void PlaySFX(string name);

    /// <summary>
    /// The controller is a playlist's name, as in PlaylistName; the name is a song's, as in
    /// PlaylistSongName.
    /// </summary>
    void PlaySong(string controller, string name);

    void StartPlayList(string name);

    void StopPlayList(string name);

    void StopPlayList();

    void NextSongInPlaylist();

    void SetSFXVolume(float value);

    void SetMusicVolume(float value);

    bool IsSongPlaying(string songName);

    void MuteSFX();

    void MuteMusic();

    void UnMuteSFX();

    void UnMuteMusic();

    bool IsMuteMusic { get; }

    bool IsMuteSound { get; }

    void StopCurrentPlaylist();

    /// <summary>Applies the saved mute settings.</summary>
    void Init();

    void PlaySound(
        string soundGroupName, float volume = 1, float pitch = 1, float delaySoundTime = 0, string? variationName = null);
}
