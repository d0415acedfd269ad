/*
 * Counts quiet seconds on the base and, when both waits are over, picks an unguarded spot and
 * hands it to BaseBuildingTip. OnHandleTrigger advances the counters and closes the tip,
 * OnCheckConditionOpen chooses IndexDefense, and SetActive shows or hides the hint line for it.
 * IndexDefense therefore has to be set before Show.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// On a quiet base, points the base's hint line at a defender spot that nobody guards yet, for a while, now and then.
/// It has no picture of its own: the hint line is what shows.
/// </summary>
public sealed class SubobjectiveDefenseTip : BaseGameTips
{
    private bool opening;
    private int TimeDisplay;
    private int TimeDisappear;
    private int TimeInterval;
    private int countTimeDisplay;
    private int countTimeDisappear;
    private int countTimeInterval;
    private List<int> listDefense = [];
    private string message = "";

    public override TypeGameTips Type => TypeGameTips.SubobjectiveDefense;

    /// <summary>
    /// Setting this changes only the flag; SetActive deals with the hint line itself.
    /// </summary>
    public override bool Opening
    {
        get => opening;
        set => opening = value;
    }

    /// <summary>The grid index of the spot pointed at.</summary>
    public int IndexDefense { get; private set; }

    private static bool IsThroneRoomOnTop => ServiceLocator.Find<ScreenCanvasGroupManager>()?.GetCurScreen() is ThroneRoomScreen;

    // The map may be read after the tip is bound; until then it knows no spots.
    private List<int> Spots =>
        listDefense.Count > 0 ? listDefense : listDefense = [.. ServiceLocator.Find<BaseBuildingDataReader>()?.HeroPositions ?? []];

    public override void InitSignal()
    {
        BindTriggers();
        _ = Spots;
        message = Row.Messages.FirstOrDefault() ?? "";
        var times = Numbers(Row.TriggerParam[0]);
        (TimeDisplay, TimeDisappear, TimeInterval) = (times[0], times[1], times[2]);
        // The interval starts as already served, so the first showing waits only for TimeDisplay.
        // With 5 and 30 for display and interval, it can come on the 6th quiet second, and later
        // ones on the 31st after closing.
        countTimeInterval = TimeInterval;
    }

    public override void OnHandleTrigger(GameTipsTriggerType type, object[] value)
    {
        if (type == GameTipsTriggerType.OnTapToMap && Opening)
        {
            Exit();
            return;
        }

        if (type != GameTipsTriggerType.OnTimeCountDown)
            return;

        // Seconds that are not quiet do not count, but they do not reset the counters either.
        if (!Opening && IsBaseBuildingNoAction)
        {
            countTimeDisplay++;
            countTimeInterval++;
            OnCheckConditionOpen();
        }

        // The counter goes first so that it advances on every tick while open. A tip opened just
        // above already counts this tick as its first.
        if (Opening && (++countTimeDisappear > TimeDisappear || !IsThroneRoomOnTop || IsMainInterfaceShown))
            Exit();
    }

    public override void OnCheckConditionOpen()
    {
        if (countTimeDisplay <= TimeDisplay || countTimeInterval <= TimeInterval)
            return;

        var built = ServiceLocator.Get<PlayerBattleData>();
        var empty = Spots.Where(index => !built.HasIndex(index)).ToList();
        if (empty.Count == 0)
            return;

        // Prefers the first unguarded spot in view: of spots 4 and 7 with only 7 visible, 7 is
        // taken. The cast to int? turns "none found" into null, then 0, which leads to a random
        // choice.
        var shown = empty.Cast<int?>().FirstOrDefault(index => IsOnScreen(index!.Value)) ?? 0;
        IndexDefense = shown > 0 ? shown : empty.Random();
        Show();
    }

    public override void SetActive(bool active)
    {
        if (active)
        {
            countTimeDisplay = countTimeInterval = 0;
            var spot = ServiceLocator.Find<IBaseBuildingPathData>()?.GetObjWithIndex(IndexDefense);
            ServiceLocator.Find<BaseBuildingTip>()?.SetTip(message, Vector3.Zero, spot, Vector3.Zero);
            Opening = true;
            return;
        }

        countTimeDisappear = 0;
        // A tip that is not open leaves the hint line alone, since something else may be showing
        // there.
        if (!Opening)
            return;

        Opening = false;
        ServiceLocator.Find<BaseBuildingTip>()?.Hide();
    }

    /// <summary>The spot's first drawn child lies within the base camera's view.</summary>
    private static bool IsOnScreen(int index)
    {
        if (ServiceLocator.Find<IBaseBuildingPathData>()?.GetObjWithIndex(index) is not { Transform.ChildCount: > 0 } spot
            || ServiceLocator.Find<ThreeDCamRef>()?.Camera is not { } camera)
            return false;

        var drawn = Enumerable.Range(0, spot.Transform.ChildCount)
            .Select(child => spot.Transform.GetChild(child).Object.GetComponentInChildren<Renderer>())
            .FirstOrDefault(renderer => renderer is not null);
        if (drawn is not { IsActiveAndEnabled: true })
            return false;

        // Viewport coordinates run from 0 to 1 across the view, so an X of 1.2 is off to the side.
        // Z has to be positive because a point behind the camera can also give X and Y within that
        // range.
        var seen = camera.WorldToViewportPoint(drawn.Bounds.Center);
        return seen.Z > 0 && seen.X is >= 0 and <= 1 && seen.Y is >= 0 and <= 1;
    }
}
