namespace Vexhollow.Devevez;

/// <summary>
/// A rune's main stat with its value at the next and at the top level, and the bar that runs while a power-up waits
/// for the server, then ends in success or failure.
/// </summary>
public sealed class RuneMainStatItemView : StatsItemView
{
    internal SceneObject statItemObj = null!;
    internal Slider powerUpProcess = null!;
    internal Label txtMaxStat = null!;
    internal Label txtStatus = null!;
    internal Image fillBar = null!;
    internal Color prepareBarColor1 = Palette.Slate;
    internal Color prepareBarColor2 = Palette.Water;
    internal Color successBarColor1 = Palette.TextGood;
    internal Color successBarColor2 = Palette.Light;
    internal Color failBarColor1 = Palette.Fire;
    internal Color failBarColor2 = Palette.TextBad;

    /// <summary>The outcome: the status swells, and only a success lets its track "Spark_success" throw sparks.</summary>
    internal TimelinePlayer resultEffect = null!;

    private const string SparkTrack = "Spark_success";

    private Tween? processTweener;

    /// <summary>The bright frame that the fill lies in, lit by a success.</summary>
    internal Image SuccessFrame => fillBar.Transform.Parent!.GetComponent<Image>()!;

    /// <summary>True once the bar has run to where it waits for the answer.</summary>
    public ReactiveProperty<bool> PrepareProcessDone { get; } = new(false);

    /// <summary>At level L the main value is (L + 1) times the value of level 0.</summary>
    public static (float Next, float Max) Forecast(RuneStat stat, int currentLevel, int maxLevel)
    {
        var perLevel = stat.Modifier.Value / (currentLevel + 1);
        return (perLevel * (currentLevel + 2), perLevel * (maxLevel + 1));
    }

    public void SetData(int currentLevel, int maxLevel, RuneStat data)
    {
        isNeedToRoundBaseNumber = false;
        var isPercent = data.Modifier.Type == StatModType.Percent;
        GenerateStatView(data.StatType, data.Modifier.Value, data.Modifier.Value, isPercent);
        var below = currentLevel < maxLevel;
        txtBonusNumber.Object.SetActive(below);
        txtMaxStat.Object.SetActive(below);
        if (!below)
        {
            return;
        }

        var (next, max) = Forecast(data, currentLevel, maxLevel);
        txtBonusNumber.Text = "<color=#22E413> > " + StatText(next, isPercent) + "</color>";
        // The English words are their own key, under which a language keeps its own.
        txtMaxStat.Text = UIText.Get("Max {0}", StatText(max, isPercent));
    }

    public void PrepareProcessEffect(float timeToPrepare)
    {
        // Completed after the bar is shown, a reset still running, as the popup's own soon after it opens, would hide it again.
        processTweener?.Complete();
        statItemObj.SetActive(false);
        powerUpProcess.Object.SetActive(true);
        PrepareProcessDone.Value = false;
        txtStatus.Text = "";
        SetFillBarColor(-1, null, prepareBarColor1, prepareBarColor2, 0.3f);
        powerUpProcess.Value = 0;
        var stop = Scatter.Range(0.5f, 0.9f);
        processTweener = Tween.To(() => powerUpProcess.Value, value => powerUpProcess.Value = value, stop, timeToPrepare)
            .SetEase(Ease.OutQuart).SetTarget(this).OnComplete(() => PrepareProcessDone.Value = true);
    }

    public void SuccessProcessEffect(Action? onNext, Action? onResetProcessComplete)
    {
        processTweener = Tween.To(() => powerUpProcess.Value, value => powerUpProcess.Value = value, 1, 0.5f)
            .SetEase(Ease.OutQuart).SetTarget(this).OnComplete(() =>
            {
                txtStatus.Text = "!!SUCCESS";
                PlayResult(success: true);
                SuccessFrame.Enabled = true;
                UISound.Play("sfx_drvk_end_battle_rewards");
                SetFillBarColor(1, () =>
                {
                    onNext?.Invoke();
                    SetFillBarColor(6, () => ResetProcess(0, onResetProcessComplete), successBarColor1, successBarColor2, 0.3f);
                }, prepareBarColor1, successBarColor1, 0.2f);
            });
    }

    public void FailProcessEffect(Action? onNext, Action? onResetProcessComplete)
    {
        txtStatus.Text = "!!FAIL";
        PlayResult(success: false);
        UISound.Play(UISound.Refuse);
        SetFillBarColor(1, () => SetFillBarColor(5, () =>
        {
            onNext?.Invoke();
            ResetProcess(0, onResetProcessComplete);
        }, failBarColor1, failBarColor2, 0.3f), prepareBarColor1, failBarColor1, 0.3f);
    }

    private void PlayResult(bool success)
    {
        resultEffect.MuteTrack(SparkTrack, !success);
        resultEffect.Time = 0;
        resultEffect.Play();
    }

    public void ResetProcess(float delayTime, Action? onNext)
    {
        txtStatus.Text = "";
        SuccessFrame.Enabled = false;
        processTweener?.Kill();
        processTweener = Tween.To(() => powerUpProcess.Value, value => powerUpProcess.Value = value, 0, 0.5f)
            .SetDelay(delayTime).SetEase(Ease.OutQuart).SetTarget(this).OnComplete(() =>
            {
                statItemObj.SetActive(true);
                powerUpProcess.Object.SetActive(false);
                onNext?.Invoke();
            });
    }

    /// <summary>Passes back and forth between two colours; -1 passes for ever.</summary>
    public void SetFillBarColor(int loop, Action? onComplete, Color color1, Color color2, float duration)
    {
        fillBar.KillTweens(complete: true);
        fillBar.Color = color1;
        var tween = fillBar.TweenColor(color2, duration).SetEase(Ease.Linear).SetLoops(loop, LoopType.Yoyo).SetTarget(fillBar);
        if (onComplete != null)
        {
            tween.OnComplete(onComplete);
        }
    }

    public void Refresh()
    {
        processTweener?.Kill();
        powerUpProcess.Value = 0;
        statItemObj.SetActive(true);
        powerUpProcess.Object.SetActive(false);
        PrepareProcessDone.Value = false;
    }

    internal static Node Layout(RuneMainStatItemView view) =>
        Kit.Stack(
                Layout((StatsItemView)view, StatsType.None).Children(
                        Kit.Caption("", 18).Named("Max").Into(out view.txtMaxStat))
                    .Named("Stat").Into(out view.statItemObj),
                Kit.Bar(Tone.Neutral, 0, Kit.Title("", 20).Named("Status").Fill().Into(out view.txtStatus)).Size(520, 36)
                    .Named("Progress").Inactive().Into(out view.powerUpProcess)
                    .Do(bar => view.fillBar = FramedFill(bar.Transform)),
                Fx.Sparkle(Palette.TextGold, 90, 14).OnCanvas().Named("Sparks").Inactive())
            .Named("MainStat").Width(540)
            .WithTimeline(out view.resultEffect,
                new AnimationTrack("Status").Pulse(0, 0.35f, 1.3f),
                new ActivationTrack(SparkTrack).On("Sparks").Active(0, 1),
                new Track("End").Label(1.2, "End"));

    /// <summary>Puts the bar's fill into a frame of the bar's size, unlit until a success.</summary>
    private static Image FramedFill(Transform bar)
    {
        var fill = bar.Find("Fill")!;
        var frame = Kit.Picture("SuccessFrame", Skins.BarTrack).Tinted(Palette.TextGold).Fill();
        frame.Transform.SetParent(bar, false);
        frame.Transform.SetSiblingIndex(fill.GetSiblingIndex());
        fill.SetParent(frame.Transform, false);
        frame.Object.GetComponent<Image>()!.Enabled = false;
        return fill.GetComponent<Image>()!;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }
}
