/*
 * Plays the end of a battle, from the last blow to the result popup. OnStartWinGame and
 * OnStartDefeatGame share one timeline: each activates it, unmutes its own tracks, shows one
 * banner and waits for the timeline's length. Both then hand over to ShowResultOnceAnswered, which
 * holds the final picture until battleEndGotData is true. That last wait is kept in the staging
 * field, so that cancelling a lost connection can stop it.
 */
namespace Vexhollow.Devevez;

public sealed partial class WinLoseListener
{
    public const string TrackCameraWin = "BattleCameraWin";
    public const string TrackWin = "Win";
    public const string TrackCameraLose = "BattleCameraLose";
    public const string TrackLose = "Lose";

    private const float LastBlowSeconds = 3.5f;
    private const float BannerSeconds = 1.5f;

    // The winners' close-up, in seconds, times nearer, and units of the battle's view to the left.
    internal const float WinCameraSeconds = 1.6f;
    private const float WinCameraZoom = 1.3f;
    private const float WinCameraShift = -2.2f;

    internal TimelinePlayer cameraWinDirector = null!;
    internal SceneObject textYouWin = null!;
    internal SceneObject textTimeUp = null!;
    internal SceneObject textTeamDefeat = null!;

    // It has no owner, so that it outlives the listener's object being hidden.
    private Routine? staging;

    /// <summary>
    /// The xor flips the layer's bit, so this hides the minions while the camera shows them, and a
    /// second call would bring them back.
    /// </summary>
    private static void HideMinions() => ServiceLocator.Find<ThreeDCamRef>()?.Camera.CullingMask ^= Layers.Mask("Minion");

    private static void SetHeroesIdle()
    {
        foreach (var hero in LivingHeroes)
            hero.ReplaceAnimation("Idle", 1, 0);
    }

    private static void PlayVictoryAnimation()
    {
        foreach (var hero in LivingHeroes.Where(hero => hero.hasView))
        {
            var view = hero.view.value;
            // Takes the hero's animation listener off, so that an animation set on the entity
            // later does not cut into the clips started below.
            view.GetComponent<HeroAnimationListener>()?.Remove(hero);
            view.GetComponent<IdleAnimationListener>()?.idleEffect.Object.SetActive(false);
            if (view.GetComponentInChildren<ClipPlayer>() is not { } clips)
                continue;

            clips["Victory"]?.Speed = 1;
            clips["Idle"]?.Speed = 1;
            clips.CrossFade("Victory");
            // Queued, so the hero returns to idle once the victory clip has played.
            clips.CrossFadeQueued("Idle");
        }
    }

    private IEnumerator OnStartWinGame()
    {
        UISound.Play("sfx_drvk_battle_defeat_defender");
        HideMinions();
        yield return Wait.Seconds(LastBlowSeconds);
        // The timeline may be gone after the wait, and then the sequence ends here without a
        // result.
        if (cameraWinDirector is null)
            yield break;

        cameraWinDirector.Object.SetActive(true);
        SettingCameraWin();
        yield return Wait.EndOfFrame;

        cameraWinDirector.Play();
        if (GameController.GameMode.Value is GameController.BaseMode.Battle or GameController.BaseMode.Match3)
            BattleHud.PlaySong(PlaylistSongName.stg_drvk_battle_victory);
        yield return Wait.Seconds(BannerSeconds);

        GameController.SetGameState(GameController.State.Win);
        PlayVictoryAnimation();
        yield return Wait.Seconds((float)cameraWinDirector.Duration);
        staging = Routine.Start(PlayWinAnimation());
    }

    private IEnumerator OnStartDefeatGame(int value)
    {
        HideMinions();
        SetHeroesIdle();
        yield return Wait.EndOfFrame;

        cameraWinDirector.Object.SetActive(true);
        SettingCameraLose(value);
        yield return Wait.EndOfFrame;

        cameraWinDirector.Play();
        yield return Wait.Seconds((float)cameraWinDirector.Duration);
        staging = Routine.Start(ShowResultOnceAnswered(false));
    }

    private IEnumerator PlayWinAnimation() => ShowResultOnceAnswered(true);

    private IEnumerator ShowResultOnceAnswered(bool won)
    {
        yield return Wait.EndOfFrame;
        // If the answer came during the animation, this passes straight away; otherwise the banner
        // stays up until it does.
        yield return Wait.Until(() => battleEndGotData);
        cameraWinDirector.Object.SetActive(false);
        ShowEndBattlePopup(won);
    }

    private void SettingCameraWin()
    {
        UnmuteOnly(TrackCameraWin, TrackWin);
        // Just a plain false lets the close-up take the camera. In other cases the heroes are put
        // to idle and the track is not bound here.
        if (BossArea.IsIntroPending != false)
            SetHeroesIdle();
        else if (ServiceLocator.Find<ThreeDCamRef>()?.GetComponent<Animator>() is { } camera)
            cameraWinDirector.Bind(TrackCameraWin, camera);
        ShowEndText(textYouWin);
    }

    private void SettingCameraLose(int value)
    {
        UnmuteOnly(TrackLose);
        // Any outcome other than TimeUp shows the team defeat banner.
        ShowEndText(value == BattleOutcome.TimeUp ? textTimeUp : textTeamDefeat);
    }

    /// <summary>
    /// Sets all four outcome tracks on each call, because the same timeline serves victory and
    /// defeat.
    /// </summary>
    private void UnmuteOnly(params string[] playing)
    {
        foreach (var track in (string[])[TrackCameraWin, TrackWin, TrackCameraLose, TrackLose])
            cameraWinDirector.MuteTrack(track, !playing.Contains(track));
    }

    /// <summary>
    /// Passing null hides all three banners.
    /// </summary>
    private void ShowEndText(SceneObject? shown)
    {
        foreach (var text in (SceneObject[])[textYouWin, textTimeUp, textTeamDefeat])
            text.SetActive(text == shown);
    }

    private void StopStaging()
    {
        staging?.Stop();
        staging = null;
    }
}
