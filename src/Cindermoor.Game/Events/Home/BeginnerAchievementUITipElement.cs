namespace Vexhollow.Devevez;

/// <summary>
/// The quest button's tip: the current beginner achievement and its next task. A short press opens the achievements
/// instead; a press of half a second or more shows the tip, which stays for five seconds.
/// </summary>
public sealed class BeginnerAchievementUITipElement : UITipElement, IPointerDownHandler, IPointerUpHandler
{
    public const float DURATION = 5;
    public const string TipKey = "Beginner_Achievement";
    private const float LongPress = 0.5f;

    private float pointerDownTime;
    private Tween? hiding;

    public override bool AutoHide => false;

    /// <summary>The beginner achievement that the tip names, and the first of its tasks not claimed yet.</summary>
    public static (IEvent Achievement, IEventTask? Task)? Current(EventController events) =>
        events.Achievements.FirstOrDefault(live => live.StaticData.IsBeginner && live.Unlocked.Value && !live.Completed.Value)
            is { } achievement
            ? (achievement, achievement.Tasks.FirstOrDefault(task => !task.Claimed.Value))
            : null;

    public override void OnPointerClick(PointerEvent pointer)
    {
    }

    public void OnPointerDown(PointerEvent pointer) => pointerDownTime = Time.UnscaledNow;

    public void OnPointerUp(PointerEvent pointer)
    {
        if (Time.UnscaledNow - pointerDownTime >= LongPress)
            RequestShowTip();
        else
            OpenAchievements();
    }

    public override void RequestShowTip()
    {
        if (isBlock || ServiceLocator.Find<TutorialRuleManager>()?.CheckFeatureUnlocked(FeatureType.Achievements, "") != true)
            return;

        if (ServiceLocator.Find<EventController>() is not { } events || Current(events) is not { } current)
        {
            Log.Error("Can't find achievement!");
            return;
        }

        // With every task claimed, the achievement completes on the next answer; until then the tip names it alone.
        SetData(TipKey, [current.Achievement.StaticData.Description, current.Task?.DescriptionWithProgress ?? ""]);
        toolTipsController.ShowUITip(this.RectTransform, Key, AutoHide, SubKey, true, param);
        hiding = Tween.DelayedCall(DURATION, () => toolTipsController.HideUITip(forceHide: true), realTime: true).SetTarget(this);
    }

    /// <summary>The tip goes with the home screen, which other screens and popups cover.</summary>
    public void HideTip()
    {
        hiding?.Kill();
        if (isShowing)
            toolTipsController.HideUITip(forceHide: true);
    }

    private static void OpenAchievements() => ServiceLocator.Find<EventRoomScreen>()?.OpenEventList(EventType.Achievements);

    [Gallery("tip-beginner-achievement", Boot = true, Seconds = 0.5f)]
    private static void Sample() =>
        ServiceLocator.Get<MainModeView>().buttonQuest.GetComponent<BeginnerAchievementUITipElement>()!.RequestShowTip();

    protected override void OnDestroy()
    {
        hiding?.Kill();
        base.OnDestroy();
    }
}
