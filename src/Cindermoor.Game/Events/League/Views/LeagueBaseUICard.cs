/*
 * Shows the player's league, trophies and claimable rewards on a home-screen card and replays a
 * change of trophies as a moving bar. OnShow and the trophy signal both lead to FillUpLeagueBar,
 * which compares the saved old_trophy with the player's count and queues an action when they
 * differ. A gain queues the timeline built in Layout, whose event calls
 * TweenLeagueProgressAnimation; a loss queues that sequence itself. Segments cuts the way into one
 * run per league, and TweenLeagueProgressBar animates each run. LeagueAnimationPlaying holds the
 * badge back during a replay, and old_league is saved only as the last run ends.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// The home card of the leagues: the league's badge and the way through it. A change of trophies is replayed from
/// what the card showed last, league by league, in the home screen's queue.
/// </summary>
public sealed class LeagueBaseUICard : BaseUICard
{
    public const float LEAGUE_ANIMATION_DURATION = 1;
    public const string ActionId = "PlayFillUpLeagueProgressAction";

    internal Slider leagueProgress = null!;
    internal Slider leagueProgressOverlay = null!;
    internal Label txtLeagueProgress = null!;
    internal Image iconLeagueBadge = null!;
    internal RectTransform dialogueBox = null!;
    internal Label txtTrophyPoint = null!;
    internal TimelinePlayer addTrophyTimeline = null!;
    internal TimelinePlayer claimableLeagueRewardTimeline = null!;
    internal SceneObject claimableLeagueRewardNoti = null!;

    /// <summary>
    /// These stay null until OnCreate has looked them up; the signal may be missing even then, so
    /// its uses are null-conditional.
    /// </summary>
    private PlayerData playerData = null!;
    private ISaveData saveData = null!;
    private LeaguesDatabase leagueDatabase = null!;
    private UpdateLeagueTrophySignal? trophySignal;

    public ReactiveProperty<bool> LeagueAnimationPlaying { get; } = new(false);

    private float CurrentProgress => leagueDatabase.GetProgressTrophy(playerData.League, playerData.Trophy);

    public override void OnShow()
    {
        base.OnShow();
        // Raised before the bar is filled, because FillUpLeagueBar lowers it at once when there is
        // nothing to replay.
        LeagueAnimationPlaying.Value = true;
        FillUpLeagueBar();
        CheckClaimableLeagueReward();
    }

    /// <summary>Queues the replay of the trophies that changed since the card last showed them.</summary>
    public void FillUpLeagueBar()
    {
        var trophy = playerData.Trophy;
        if (TutorialManager.IsFTUE)
        {
            leagueProgress.Value = CurrentProgress;
            // Unset, the count beside the filled bar would read no trophies at all through the first lessons, whatever the player has.
            txtLeagueProgress.Text = FormatNumberHelper.ConvertToCurrencyNumber(trophy);
            LeagueAnimationPlaying.Value = false;
            saveData.Save(trophy, "old_trophy");
            return;
        }

        var oldTrophy = saveData.Get("old_trophy", trophy);
        // The defaults are the current values, so a first run with nothing saved counts as no
        // change.
        var oldLeague = saveData.Get("old_league", playerData.League);
        leagueProgress.Value = leagueDatabase.GetProgressTrophy(oldLeague, oldTrophy);
        txtLeagueProgress.Text = FormatNumberHelper.ConvertToCurrencyNumber(oldTrophy);
        if (oldTrophy == trophy)
        {
            LeagueAnimationPlaying.Value = false;
            leagueProgress.Value = CurrentProgress;
            return;
        }

        // The loss sequence is built here, while the bar still stands at the old progress set
        // above, and takes that as its start. The gain's sequence is built later, when the
        // timeline reaches its event.
        var action = oldTrophy > trophy
            ? TweenLeagueProgressAnimation().SetDelay(0.2f).AddTweenToQueueAction(ActionId, ScreenManager.SCREEN_ID_BASE_MAIN)
            : addTrophyTimeline.AddTimelineToQueueAction(ActionId, ScreenManager.SCREEN_ID_BASE_MAIN);
        if (oldTrophy > trophy)
            action.OnComplete.AddOnce(_ => LeagueAnimationPlaying.Value = false);
        action.OnExecute.AddOnce(_ => ServiceLocator.Find<BaseUIScrollView>()?.JumpToChildIndex(
            BaseUIScrollView.ChildrenIndex.LeagueArea, Ease.OutQuart, 0.5f));
        action.OnStart.AddOnce(_ => PopBubble(oldTrophy, trophy));
        action.SetDelay(0.5f).SetDependActions("PlayNewChestAction", "PlayNewStarChestAction", "ShowPopupInterstitialAction");
        // Saved when the replay is queued, not when it ends, so a further call with the same count
        // takes the equal branch and queues nothing more. old_league must wait, because the
        // sequence still reads it to learn which leagues to pass through.
        saveData.Save(trophy, "old_trophy");
    }

    /// <summary>The replay proper; the gain's timeline calls it once it has begun.</summary>
    public void LeagueProgressAnimation() => TweenLeagueProgressAnimation();

    /// <summary>One run of the bar for each league between the one shown last and the current one.</summary>
    public Sequence TweenLeagueProgressAnimation()
    {
        var (current, old) = (playerData.League, saveData.Get("old_league", playerData.League));
        // The start is whatever the bar shows now, so the bar has to be at the old progress before
        // this is called.
        var (start, end) = (leagueProgress.Value, CurrentProgress);
        var sequence = new Sequence();
        foreach (var (league, from, to, rising, last) in Segments(old, current, start, end))
        {
            // The runs share one second: from league 2 to 4 there are three runs of a third of a
            // second each. Only the last run saves old_league.
            var duration = LEAGUE_ANIMATION_DURATION / (Math.Abs(current - old) + 1);
            TweenLeagueProgressBar(sequence, league, from, to, duration, last ? () => saveData.Save(current, "old_league") : null, rising);
        }

        sequence.OnComplete(() =>
        {
            LeagueAnimationPlaying.Value = false;
            CheckClaimableLeagueReward();
        });
        return sequence;
    }

    /// <summary>The runs of the bar: from the old league's point up or down through each league between, to the current.</summary>
    public static List<(int League, float From, float To, bool Rising, bool Last)> Segments(int old, int current, float start, float end)
    {
        // Within one league a single run is enough, and its direction comes from comparing the two
        // progress values rather than the leagues.
        if (old == current)
            return [(current, start, end, end > start, true)];

        var rising = old < current;
        var step = rising ? 1 : -1;
        // A rise leaves each league at 1 and enters the next at 0; a fall does the reverse.
        // Segments(2, 4, 0.5, 0.25) gives 2 from 0.5 to 1, 3 from 0 to 1, then 4 from 0 to 0.25.
        // Segments(3, 2, 0.4, 0.8) gives 3 from 0.4 to 0, then 2 from 1 to 0.8.
        var segments = new List<(int, float, float, bool, bool)> { (old, start, rising ? 1 : 0, rising, false) };
        for (var league = old + step; league != current; league += step)
            segments.Add((league, rising ? 0 : 1, rising ? 1 : 0, rising, false));
        segments.Add((current, rising ? 0 : 1, end, rising, true));
        return segments;
    }

    public void TweenLeagueProgressBar(Sequence sequence, int leagueId, float startValue, float endValue, float duration,
        Action? onComplete, bool showAdded)
    {
        // The bar runs from the league's floor, so counting from its rise to the next would show trophies the player lacks.
        var (low, high) = (leagueDatabase.GetLeaguePointDown(leagueId), leagueDatabase.GetLeaguePointUp(leagueId));
        // Moves bar, count and bubble together on each step of the tween. With a league from 100
        // to 300, a value of 0.25 reads 100 + 0.25 * 200 = 150; the cast drops any fraction.
        void Show(float value)
        {
            leagueProgress.Value = value;
            txtLeagueProgress.Text = FormatNumberHelper.ConvertToCurrencyNumber((int)(low + (value * (high - low))));
            dialogueBox.AnchoredPosition = dialogueBox.AnchoredPosition with { X = leagueProgress.RectTransform.Size.X * value };
        }

        // A rise spends 0.7 of its time moving and the other 0.3 fading the light below, so rises
        // and falls take the same total. The overlay is set at the run's start value and shown
        // only on a rise.
        var run = Tween.Value(startValue, endValue, showAdded ? 0.7f * duration : duration, Show).OnStart(() =>
        {
            ServiceLocator.Find<IGameAudioManager>()?.PlaySFX("sfx_drvk_league_progress_bar");
            leagueProgressOverlay.Value = startValue;
            leagueProgressOverlay.Object.SetActive(showAdded);
            FillEffect?.ColorFactor = showAdded ? 0.6f : 0;
        }).OnComplete(() =>
        {
            onComplete?.Invoke();
            leagueProgress.Value = endValue;
            dialogueBox.TweenScale(0, 0.2f).SetDelay(2).SetEase(Ease.InElastic).OnComplete(() => dialogueBox.Object.SetActive(false));
        });
        // Appending makes the runs play one after another in the order Segments lists them, each
        // with its own start and finish callbacks.
        sequence.Append(run);
        if (showAdded)
        {
            sequence.Append(Tween.Value(0.6f, 0, 0.3f * duration, factor => FillEffect?.ColorFactor = factor)
                .OnComplete(() => leagueProgressOverlay.Object.SetActive(false)));
        }
    }

    /// <summary>The bar's fill image, whose colour factor lights a rise.</summary>
    private Image? FillEffect => leagueProgress.FillRect?.GetComponent<Image>();

    public void SetLeagueBadge(int leagueNum)
    {
        // League numbers start at 1 here; anything lower hides the badge instead of asking the
        // atlas for a sprite.
        if (leagueNum < 1)
        {
            iconLeagueBadge.Object.SetActive(false);
            return;
        }

        SpriteAtlases.GetSprite("LeagueBadges", string.Format(CultureInfo.InvariantCulture, "UI_Icon_League_{0}", leagueNum), sprite =>
        {
            // The sprite arrives through a callback, by which time the badge may be gone, so it is
            // checked before use.
            if (iconLeagueBadge.OrNull() is not { } badge)
                return;
            badge.Sprite = sprite;
            badge.Object.SetActive(true);
        });
    }

    public void CheckClaimableLeagueReward()
    {
        // Comparing with true turns a missing controller into "nothing to claim", which hides the
        // mark and resets its pulse.
        var claimable = ServiceLocator.Find<LeagueSystemController>()?.ListTrophyMilestones.Any(milestone => milestone.CanClaim(out _)) == true;
        claimableLeagueRewardNoti.SetActive(claimable);
        if (claimable)
            claimableLeagueRewardTimeline.Play();
        else
            claimableLeagueRewardTimeline.Reset();
    }

    /// <summary>
    /// Building the tree also fills the view's fields. The gain's timeline starts the bar at 0.1 s;
    /// the bar runs for 1 s, so the empty event at 1.2 s falls after its end.
    /// </summary>
    internal static Node Layout(LeagueBaseUICard view) =>
        Frame(view, FeatureType.league, "!!LEAGUE", Tone.Neutral,
                Kit.Icon(null, 120).Named("Badge").At(Anchor.Center, 0, 10).Into(out view.iconLeagueBadge),
                Kit.Pill(Kit.Number("", 18).Into(out view.txtTrophyPoint)).Named("Bubble").Scale(0.5f)
                    .At(Anchor.BottomLeft, 20, 80).Inactive().Into(out view.dialogueBox),
                Kit.Stack(
                        Kit.Bar(Tone.Confirm).Named("Overlay").Size(176, 36).Inactive().Into(out view.leagueProgressOverlay),
                        Kit.Bar(Tone.Main, 0, Kit.Number("", 20).Fill().Into(out view.txtLeagueProgress)).Size(176, 36)
                            .Into(out view.leagueProgress))
                    .Dock(Anchor.Bottom, 36, new Padding(20, 20, 0, 16)),
                Kit.Badge("!", Tone.Warning).Named("Claimable").Inactive().Into(out view.claimableLeagueRewardNoti))
            .WithTimeline(out view.addTrophyTimeline,
                new AnimationTrack("Badge").Pulse(0, 0.4f, 1.15f),
                new Track("Events").At(0.1, view.LeagueProgressAnimation).At(LEAGUE_ANIMATION_DURATION + 0.2, () => { }))
            .Children(Kit.Group("ClaimPulse").WithTimeline(out view.claimableLeagueRewardTimeline,
                new AnimationTrack("Claimable").Pulse(0, 0.6f, 1.2f)));

    protected override void OnCreate()
    {
        base.OnCreate();
        playerData = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        saveData = ServiceLocator.Get<ISaveData>();
        leagueDatabase = ServiceLocator.Get<LeaguesDatabase>();
        trophySignal = ServiceLocator.Find<UpdateLeagueTrophySignal>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        trophySignal?.AddListener(FillUpLeagueBar);
        var oldTrophy = saveData.Get("old_trophy", playerData.Trophy);
        // Puts the bar at the old progress when a replay is due, so that it doesn't show the end
        // before the replay has run.
        leagueProgress.Value = TutorialManager.IsFTUE || oldTrophy == playerData.Trophy
            ? CurrentProgress
            : leagueDatabase.GetProgressTrophy(saveData.Get("old_league", playerData.League), oldTrophy);
        // The badge is set only when the flag reads false, so it doesn't change to the new league
        // in the middle of a replay.
        LeagueAnimationPlaying.Where(playing => !playing).Subscribe(_ => SetLeagueBadge(playerData.League)).AddTo(this);
    }

    protected override void OnDestroy()
    {
        trophySignal?.RemoveListener(FillUpLeagueBar);
        base.OnDestroy();
    }

    protected override void OnAbleToClickMe() => ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupLeagueRoadInfoView>();

    /// <summary>
    /// Shows the signed change above the bar's current end: a gain of 40 gets a plus sign, while a
    /// loss gets no prefix here. On a bar 176 wide at 0.5 the bubble sits at X 88. It grows from
    /// scale 0.2 to 0.5, half a second later for a gain.
    /// </summary>
    internal void PopBubble(int oldTrophy, int trophy)
    {
        var change = trophy - oldTrophy;
        txtTrophyPoint.Text = (change > 0 ? "+" : "") + FormatNumberHelper.ConvertToCurrencyNumber(change);
        dialogueBox.AnchoredPosition = dialogueBox.AnchoredPosition with { X = leagueProgress.RectTransform.Size.X * leagueProgress.Value };
        dialogueBox.LocalScale = new Vector3(0.2f);
        dialogueBox.TweenScale(0.5f, 0.2f).SetEase(Ease.OutElastic).SetDelay(change > 0 ? 0.5f : 0)
            .OnStart(() => dialogueBox.Object.SetActive(true));
    }
}
