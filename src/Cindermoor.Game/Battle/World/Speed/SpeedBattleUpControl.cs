/*
 * Steps the battle through the configured speeds, one per click, and shows the current one on the
 * button. The chosen index lives in TimeScaleController rather than here, so a new button picks up
 * the earlier choice. Clicks and start-up both go through ApplyChosenStep, while game state
 * changes only switch between the battle's time scale and the ordinary one.
 */
namespace Vexhollow.Devevez;

/// <summary>The speed button. The chosen speed holds only while the battle is running.</summary>
public sealed class SpeedBattleUpControl : Component
{
    internal ChangeGrayScaleBase background = null!;
    internal Label text = null!;
    internal Button myButton = null!;

    private int defaultSpeedIndexConfig;
    private float[] speedConfig = [];

    public void OnChangeState()
    {
        // Wraps round at the end: with three steps, index 2 goes back to 0.
        TimeScaleController.CurrentTimeScaleIndex = (TimeScaleController.CurrentTimeScaleIndex + 1) % speedConfig.Length;
        ApplyChosenStep();
    }

    public void OnChangeState(GameController.State state)
    {
        if (state == GameController.State.Running)
            TimeScaleController.ResetBattleTimeScale();
        else
            TimeScaleController.ResetTimeScale();
    }

    public void UpdateView()
    {
        // Invariant formatting keeps the point in "x1.5" under cultures that write a comma.
        text.Text = FormattableString.Invariant($"x{TimeScaleController.CurrentTimeBattleScale}");
        background.SetGrayScale(TimeScaleController.CurrentTimeBattleScale <= 1);
    }

    internal static Node Layout(SpeedBattleUpControl view) =>
        Kit.Button("ButtonSpeed", Tone.Neutral, Kit.Title("x1", 22).Size(60, 32).Into(out view.text)).Size(76, 68)
            .With<ImageChangeGrayScale2>().Into(out view.background).Into(out view.myButton);

    protected override void OnStart()
    {
        myButton.Clicked.AddListener(OnChangeState);
        // An empty list would make the modulo on click divide by zero, so a single step of 1
        // stands in.
        speedConfig = MiscParams.GetArrayFloat(MiscParams.SPEED_BATTLE_CONFIG) is { Length: > 0 } steps ? steps : [1];
        defaultSpeedIndexConfig = MiscParams.GetInt(MiscParams.SPEED_BATTLE_UP_DEFAULT_INDEX);
        // A negative index means nothing is chosen yet; an earlier choice is kept.
        if (TimeScaleController.CurrentTimeScaleIndex < 0)
            TimeScaleController.CurrentTimeScaleIndex = defaultSpeedIndexConfig;

        ApplyChosenStep();
        this.FollowGameState(OnChangeState);
    }

    protected override void OnDestroy()
    {
        myButton.Clicked.RemoveListener(OnChangeState);
        TimeScaleController.ResetTimeScale();
    }

    private void ApplyChosenStep()
    {
        // An index beyond the list, such as 5 with three steps, uses the last step, but the stored
        // index is left unchanged.
        var step = Math.Clamp(TimeScaleController.CurrentTimeScaleIndex, 0, speedConfig.Length - 1);
        TimeScaleController.CurrentTimeBattleScale = speedConfig[step];
        TimeScaleController.ResetBattleTimeScale();
        UpdateView();
    }
}
