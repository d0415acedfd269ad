namespace Vexhollow.Devevez;

/// <summary>Plays effects and music, and keeps the player's two mute settings.</summary>
public interface IGameAudioManager
{
    bool IsMuteMusic { get; }

    bool IsMuteSound { get; }

    /// <summary>Applies the saved mute settings.</summary>
    void Init();

    void PlaySFX(string name);

    void PlaySound(
        string soundGroupName, float volume = 1, float pitch = 1, float delaySoundTime = 0, string? variationName = null);

    void PlaySong(string controller, string name);

    bool IsSongPlaying(string songName);

    void StartPlayList(string name);

    void StopPlayList(string name);

    void StopPlayList();

    void StopCurrentPlaylist();

    void NextSongInPlaylist();

    void SetSFXVolume(float value);

    void SetMusicVolume(float value);

    void MuteSFX();

    void MuteMusic();

    void UnMuteSFX();

    void UnMuteMusic();
}
