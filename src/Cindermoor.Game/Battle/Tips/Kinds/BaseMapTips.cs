namespace Vexhollow.Devevez;

/// <summary>
/// A hint of the base in build mode, shown by the base's hint line: it waits for some quiet seconds, and for some more
/// after each showing, stays for a while and goes when the player leaves the base screen or build mode.
/// </summary>
public abstract class BaseMapTips : BaseGameTips
{
    private bool opening;

    public override bool Opening
    {
        get => opening;
        set => opening = value;
    }

    public int TimeDisplay { get; private set; }

    public int TimeDisappear { get; private set; }

    public int TimeInterval { get; private set; }

    protected int countTimeDisplay;
    protected int countTimeDisappear;
    protected int countTimeInterval;

    /// <summary>Which of the row's trigger parameters holds the three times.</summary>
    protected virtual int TimesParameter => 0;

    protected static BaseBuildingTip? Label => ServiceLocator.Find<BaseBuildingTip>();

    protected static PlayerBattleData Records => ServiceLocator.Get<PlayerBattleData>();

    protected static CheckUnLockService Unlocks => ServiceLocator.Get<CheckUnLockService>();

    /// <summary>The base screen is on top, in build mode.</summary>
    protected static bool IsBaseInBuildMode =>
        ServiceLocator.Find<ScreenCanvasGroupManager>()?.GetCurScreen() is ThroneRoomScreen && !IsMainInterfaceShown;

    protected bool IsDue => countTimeDisplay > TimeDisplay && countTimeInterval > TimeInterval;

    public override void InitSignal()
    {
        BindTriggers();
        var times = Numbers(Row.TriggerParam[TimesParameter]);
        (TimeDisplay, TimeDisappear, TimeInterval) = (times[0], times[1], times[2]);
        countTimeInterval = TimeInterval;
    }

    public override void OnHandleTrigger(GameTipsTriggerType type, object[] value)
    {
        if (type == GameTipsTriggerType.OnTapToMap && Opening)
            Exit();
        else if (type == GameTipsTriggerType.OnTimeCountDown)
            OnSecond();
    }

    public override void SetActive(bool active)
    {
        if (active)
        {
            countTimeDisplay = countTimeInterval = 0;
            Opening = true;
            Point();
            return;
        }

        countTimeDisappear = 0;
        if (!Opening)
            return;

        Opening = false;
        OnHidden();
        Label?.Hide();
    }

    /// <summary>The quiet seconds count while it is closed; open, it counts down its showing.</summary>
    protected virtual void OnSecond()
    {
        if (!Opening)
        {
            if (!IsBaseBuildingNoAction)
                return;

            countTimeDisplay++;
            countTimeInterval++;
            OnCheckConditionOpen();
        }
        else if (++countTimeDisappear > TimeDisappear || !IsBaseInBuildMode)
        {
            Exit();
        }
    }

    /// <summary>Shows the hint line where the tip points.</summary>
    protected abstract void Point();

    protected virtual void OnHidden() { }

    protected static bool CanBuild(int id) => Unlocks.CheckBuildingResourceAvailable(id, 1);

    protected static bool HasRoomForDefenders => Records.GetTotalDefender() < Records.PopulationLimit.Value;

    /// <summary>The map object's first drawn part lies within the base camera's view.</summary>
    protected static bool IsOnScreen(SceneObject? spot)
    {
        if (spot is not { Transform.ChildCount: > 0 } || ServiceLocator.Find<ThreeDCamRef>()?.Camera is not { } camera)
            return false;

        var drawn = spot.GetComponentInChildren<Renderer>();
        if (drawn is not { IsActiveAndEnabled: true })
            return false;

        var seen = camera.WorldToViewportPoint(drawn.Bounds.Center);
        return seen.Z > 0 && seen.X is >= 0 and <= 1 && seen.Y is >= 0 and <= 1;
    }
}

/// <summary>Points a quiet builder at a free cell near the middle of the view, to build a tower or to place a troop.</summary>
public sealed class TapToBuildTip : BaseMapTips
{
    private const float ViewShare = 0.92f;

    private string message = "";

    public override TypeGameTips Type => TypeGameTips.TapToBuild;

    public override void OnCheckConditionOpen()
    {
        if (!IsDue)
            return;

        var room = HasRoomForDefenders;
        if (Records.DefaultBuilding.Any(CanBuild))
            message = room && Rng.Value < 0.5f ? Row.Messages[1] : Row.Messages[0];
        else if (room)
            message = Row.Messages[1];
        else
            return;

        Show();
    }

    /// <summary>A free cell off the road within the camera's view, or else one found by chance.</summary>
    public override SceneObject? GetRandomObjNearest()
    {
        if (ServiceLocator.Find<ThreeDCamRef>()?.Camera is not { } camera)
            return base.GetRandomObjNearest();

        var eye = camera.Transform.Position;
        var halfHeight = eye.Y * ViewShare * MathF.Tan(camera.FieldOfView / 2 * Maths.Deg2Rad);
        var halfWidth = halfHeight * Display.Width / Math.Max(1, Display.Height);
        var near = ServiceLocator.Get<IBaseBuildingPathData>().Select(cell => cell.Value)
            .Where(cell => cell.Name != "2" && cell.Transform.ChildCount == 0)
            .Where(cell => MathF.Abs(cell.Transform.Position.X - eye.X) <= halfWidth && MathF.Abs(cell.Transform.Position.Z - eye.Z) <= halfHeight)
            .ToList();
        return near.Count > 0 ? near.Random() : base.GetRandomObjNearest();
    }

    protected override void Point() => Label?.SetTip(message, Vector3.Zero, GetRandomObjNearest(), Vector3.Zero);
}

/// <summary>After a tap outside the buildable cells, shows where a tap would build.</summary>
public sealed class TapOutSideTip : BaseMapTips
{
    private static readonly Vector3 Lift = new(0, 3, 0);

    public override TypeGameTips Type => TypeGameTips.TapOutSide;

    protected override int TimesParameter => 1;

    public override void OnHandleTrigger(GameTipsTriggerType type, object[] value)
    {
        if (type == GameTipsTriggerType.OnTapToOutSide && !Opening && IsBaseBuildingNoAction)
            OnCheckConditionOpen();
        else if (type == GameTipsTriggerType.OnTapToBuildable)
            Exit();
        else
            base.OnHandleTrigger(type, value);
    }

    public override void OnCheckConditionOpen()
    {
        if (IsDue && (HasRoomForDefenders || Records.DefaultBuilding.All(CanBuild)))
            Show();
    }

    // It opens on a tap outside, never on a second.
    protected override void OnSecond()
    {
        if (Opening)
            base.OnSecond();
        else if (IsBaseBuildingNoAction)
            (countTimeDisplay, countTimeInterval) = (countTimeDisplay + 1, countTimeInterval + 1);
    }

    protected override void Point() => Label?.SetTip(Row.Messages[0], Vector3.Zero, GetRandomObjNearest(), Lift);
}

/// <summary>Points at a tower at its last level whose next tier is open and affordable.</summary>
public sealed class UpgradeBuildingTip : BaseMapTips
{
    private static readonly Vector3 Lift = new(0, 2, 0);

    private int position = -1;

    public override TypeGameTips Type => TypeGameTips.UpgradeBuilding;

    public override void OnCheckConditionOpen()
    {
        if (!IsDue)
            return;

        var league = ServiceLocator.Get<PlayerGameDataMaster>().playerData.MaxLeague.Value;
        var cells = ServiceLocator.Get<IBaseBuildingPathData>();
        var candidates = Records.GetTowerIds()
            .Select(id => Records.GetBuildingDataByID(id))
            .Where(record => record?.StaticData is { } row && record.level == row.levelsData.Count
                && row.nextTowerIds.Any(next => Unlocks.CheckUnlockTower(league, next, 1) && CanBuild(next)))
            .Select(record => record!.position)
            .ToList();
        if (candidates.Count == 0)
            return;

        position = candidates.Cast<int?>().FirstOrDefault(index => IsOnScreen(cells.GetObjWithIndex(index!.Value))) ?? candidates.Random();
        Show();
    }

    protected override void Point() =>
        Label?.SetTip(Row.Messages[0], Vector3.Zero, ServiceLocator.Get<IBaseBuildingPathData>().GetObjWithIndex(position), Lift);

    protected override void OnHidden() => position = -1;
}

/// <summary>Over the build menu, points at a kind of tower whose first level the player can pay for.</summary>
public sealed class TapMenuBuildingTip : BaseMapTips
{
    private static readonly Vector2 Raise = new(0, 125);

    internal RectTransform board = null!;
    internal UIBuildingTowerHUD hud = null!;

    public override TypeGameTips Type => TypeGameTips.TapBuildingMenu;

    public override bool Opening
    {
        get => board.Object.ActiveSelf;
        set => board.Object.SetActive(value);
    }

    public override void OnCheckConditionOpen()
    {
        if (!IsDue)
            return;

        var buttons = hud.ButtonBuildTower;
        var payable = Records.DefaultBuilding.Select((id, index) => (id, index))
            .Where(entry => entry.index < buttons.Length && CanBuild(entry.id))
            .Select(entry => entry.index)
            .ToList();
        if (payable.Count == 0)
            return;

        var button = buttons[payable.Random()].RectTransform;
        (board.AnchorMin, board.AnchorMax, board.Pivot) = (button.AnchorMin, button.AnchorMax, new Vector2(0.5f, 0));
        board.AnchoredPosition = button.AnchoredPosition + ((new Vector2(0.5f) - button.Pivot) * button.SizeDelta) + Raise;
        textMessage.Text = UIText.Get(Row.Messages[0]);
        Show();
    }

    public override void SetActive(bool active)
    {
        if (active)
        {
            countTimeDisplay = countTimeInterval = 0;
            Opening = true;
            return;
        }

        countTimeDisappear = 0;
        Opening = false;
    }

    /// <summary>It counts only while the build menu is up, and goes when its time is over whatever the screen.</summary>
    protected override void OnSecond()
    {
        if (!Opening)
        {
            if (!hud.Object.ActiveInHierarchy)
                return;

            countTimeDisplay++;
            countTimeInterval++;
            OnCheckConditionOpen();
        }
        else if (++countTimeDisappear > TimeDisappear)
        {
            Exit();
        }
    }

    protected override void Point() { }

    /// <summary>Floats over the menu's row of buttons, whose places it takes its own from.</summary>
    internal static Node Layout(TapMenuBuildingTip tip, UIBuildingTowerHUD hud)
    {
        tip.hud = hud;
        return Kit.Rect(nameof(TapMenuBuildingTip),
                Kit.Pill(Kit.Title("", 17).Tinted(Palette.TextGold).Into(out tip.textMessage)).Named("Board").Pad(12, 4)
                    .At(Anchor.TopLeft).Inactive().Into(out tip.board)
                    .Autoplay(TimelineWrap.Loop, new AnimationTrack("Board").On("").Pulse(0, 1, 1.06f)))
            .With(tip).Fill().With(new CanvasGroup { BlocksRaycasts = false });
    }
}
