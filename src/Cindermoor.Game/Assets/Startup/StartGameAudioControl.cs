/*
 * Waits out a short delay, checks that the loading scene is still the current one, and keeps its
 * object until the clip has run its length; the muted and skipped paths destroy the object too.
 */
namespace Vexhollow.Devevez;

/// <summary>Plays the logo sound once during the start-up, unless music is muted, and then removes itself.</summary>
public sealed class StartGameAudioControl : Component
{
    internal AudioClip? clipLogoLoading;
    internal float timeDelay;

    protected override void OnStart()
    {
        if (ServiceLocator.IsSet<IGameAudioManager>() && ServiceLocator.Get<IGameAudioManager>().IsMuteMusic)
        {
            Destroy(Object);
            return;
        }

        StartRoutine(PlayLogoSound());
    }

    private IEnumerator PlayLogoSound()
    {
        // A delay of zero or less waits for the end of the frame instead.
        yield return timeDelay > 0 ? Wait.Seconds(timeDelay) : Wait.EndOfFrame;
        if (SceneName.CurrentScene == SceneName.ASSETLOADER && clipLogoLoading != null)
        {
            Audio.Play(clipLogoLoading, Audio.Music);
            yield return Wait.Seconds(clipLogoLoading.Length);
        }

        Destroy(Object);
    }
}
