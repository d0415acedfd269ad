/*
 * Refreshes once a second from the running boost and passes it on to the tube, the glow, the badge
 * and the posters. A click opens the offer by way of a routine that also needs a finger tap, which
 * the two finger handlers record in wasTapped. The day of the last opening is saved, and together
 * with the boost it decides whether the board glows.
 */
namespace Vexhollow.Devevez;

/// <summary>The billboard on the base, which sells the production boost and shows how much of it is left.</summary>
public sealed partial class BillboardAdsView : SceneService<BillboardAdsView>, IPointerClickHandler
{
    private const string SaveKey = "KEY_BILLBOARD";
    /// <summary>
    /// The tube is 4.4 long and grows from its left end at -3.3, so a scale of 1.5 makes it 6.6
    /// long and ends it at 3.3.
    /// </summary>
    private const float FullTube = 1.5f;

    internal readonly List<BillboardAdsContent> contents = [];
    internal TimelinePlayer fireworkTimeline = null!;
    internal SceneObject firework = null!;
    internal Transform gasTube = null!;
    internal SceneObject glow = null!;

    private bool wasTapped;
    private int lastTapDay;
    private int today;

    private static bool IsFirstTimeExperience => TutorialManager.IsFTUE;

    private static bool IsInView => ServiceLocator.Get<ScreenCanvasGroupManager>().GetCurScreen() is ThroneRoomScreen
        && !ServiceLocator.Get<IGamePopupManager>().IsAnyPopupOpen;

    public void PlayFireWork()
    {
        firework.SetActive(true);
        fireworkTimeline.Play();
    }

    public void UpdateTimeRemaining()
    {
        if (IsFirstTimeExperience)
        {
            Show(null, glows: false);
        }
        else if (IsInView)
        {
            // With another screen or a popup in front, the last state stays as it is.
            var boost = BoostOffer.Running;
            Show(boost, glows: boost == null && lastTapDay != today);
        }
    }

    public void OnPointerClick(PointerEvent pointer) => StartRoutine(OpenOffer());

    protected override void OnStart()
    {
        var date = Time.UtcNow.ToLocalTime();
        // Year, month and day sit in separate digits, so month 3 and day 7 end the number in 0307
        // and no two days share one.
        today = date.Year * 10000 + date.Month * 100 + date.Day;
        // The default of 0 equals no day, so a player who has never opened the offer sees the
        // glow.
        lastTapDay = ServiceLocator.Get<ISaveData>().Get(SaveKey, 0);
        fireworkTimeline.Stopped += _ => firework.SetActive(false);
        TimerManager.EveryOneSecond += UpdateTimeRemaining;
        FingerTracker.OnFingerTap += OnFingerTap;
        FingerTracker.OnFingerDown += OnFingerDown;
        UpdateTimeRemaining();
    }

    protected override void OnDisable()
    {
        fireworkTimeline.Stop();
        firework.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // These events outlive the billboard and would go on calling it after its end.
        TimerManager.EveryOneSecond -= UpdateTimeRemaining;
        FingerTracker.OnFingerTap -= OnFingerTap;
        FingerTracker.OnFingerDown -= OnFingerDown;
    }

    private void OnFingerTap(Finger finger) => wasTapped = true;

    private void OnFingerDown(Finger finger) => wasTapped = false;

    private void Show(Boost? boost, bool glows)
    {
        // A boost with half of the most time left gives 0.5, and so a tube scale of 0.75.
        var fill = boost == null ? 0 : Maths.Clamp01(boost.SecondsLeft / BoostOffer.MaxSeconds);
        gasTube.LocalScale = gasTube.LocalScale with { X = fill * FullTube };
        glow.SetActive(glows);
        ServiceLocator.Get<BadgeNotificationsManager>().BoostAvailable.Value = boost == null ? 0 : 1;
        foreach (var content in contents)
            content.UpdateTimeRemaining(boost);
    }

    private IEnumerator OpenOffer()
    {
        // Lets the finger handlers of the same frame run before wasTapped is read, whichever order
        // the events come in.
        yield return Wait.EndOfFrame;
        if (IsFirstTimeExperience)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!FINISH_FTUE_TO_UNLOCK", true);
            yield break;
        }

        // A press that did not end as a tap, or one over the UI, does not open the offer.
        if (!wasTapped || EventSystem.IsPointerOverUI())
            yield break;

        wasTapped = false;
        BoostOffer.ShowPopup();
        if (lastTapDay != today)
        {
            lastTapDay = today;
            ServiceLocator.Get<ISaveData>().Save(today, SaveKey, savedImmediately: true);
            // Put out here, because UpdateTimeRemaining changes nothing while a popup is open.
            glow.SetActive(false);
        }
    }
}
