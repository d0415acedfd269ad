/*
 * Looks up a playlist once, in OnStart, and passes its song events to two empty hooks for
 * subclasses to override.
 */
namespace Vexhollow.Devevez;

/// <summary>Follows the songs of a named playlist.</summary>
public class BaseMusicControl : Component
{
    protected PlaylistController? controller;
    /// <summary>
    /// Must be set before OnStart; if no playlist has this name, no events are followed.
    /// </summary>
    protected internal string controlName = "";

    protected override void OnStart()
    {
        controller = Audio.FindPlaylist(controlName);
        if (controller == null)
            return;

        controller.SongEnded += OnSongEnd;
        controller.SongChanged += OnSongChange;
    }

    protected override void OnDestroy()
    {
        controller?.SongEnded -= OnSongEnd;
        controller?.SongChanged -= OnSongChange;
    }

    protected virtual void OnSongChange(string songName, AudioClip song) { }

    protected virtual void OnSongEnd(string songName) { }
}
