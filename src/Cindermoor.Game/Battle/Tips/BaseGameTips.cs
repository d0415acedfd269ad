namespace Vexhollow.Devevez;

public interface IBaseGameTips
{
    bool Opening { get; }

    int Priority { get; set; }

    TypeGameTips Type { get; }

    void OnHandleTrigger(GameTipsTriggerType type, object[] value);

    void SetActive(bool active);

    object? GetData();

    void OnExit();
}

/// <summary>A hint placed in a scene. It listens to the triggers of its table row and opens through the controller.</summary>
public class BaseGameTips : Component, IBaseGameTips
{
    internal Label textMessage = null!;

    /// <summary>The words' pill, when the tip is one; none for a tip of another layout.</summary>
    internal RectTransform? bubble;

    /// <summary>How near the pill may come to the edges of the strip that holds the tips.</summary>
    private const float EdgeRoom = 8;

    protected List<GameTipsTriggerType> listTrigger = [];

    public int Priority { get; set; }

    public virtual TypeGameTips Type => TypeGameTips.None;

    public virtual bool Opening
    {
        get => Object.ActiveSelf;
        set => Object.SetActive(value);
    }

    internal static bool IsMainInterfaceShown =>
        ServiceLocator.Find<BaseBuildingModeController>()?.currentMode == BaseBuildingMode.MainUIMode;

    /// <summary>No popup is open, no finger is down and the guide is silent.</summary>
    protected static bool IsBaseBuildingNoAction =>
        ServiceLocator.Find<IGamePopupManager>() is { IsAnyPopupOpen: false }
        && !Input.PointerHeld
        && ServiceLocator.Find<BuildingZadiMessageView>() is { Object.ActiveSelf: false };

    protected GameTipsController GameTipsController { get; private set; } = null!;

    /// <summary>A tip without a row is never bound, and so never opens.</summary>
    protected GameTipsData Row => ServiceLocator.Get<GameTipsDatabase>()[(int)Type];

    public virtual void OnHandleTrigger(GameTipsTriggerType type, object[] value) { }

    public virtual void SetActive(bool active) => Object.SetActive(active);

    public virtual void InitSignal() { }

    public virtual object? GetData() => null;

    public virtual void OnExit() { }

    public virtual void OnCheckConditionOpen() { }

    /// <summary>A free cell that is not road, as far as chance finds one.</summary>
    public virtual SceneObject? GetRandomObjNearest()
    {
        var cells = ServiceLocator.Get<IBaseBuildingPathData>().Select(cell => cell.Value).ToList();
        SceneObject? tried = null;
        for (var attempt = 0; attempt < cells.Count && tried is not { Transform.ChildCount: 0, Name: not "2" }; attempt++)
            tried = cells.Random();
        return tried;
    }

    /// <summary>One short line above the point where the tip stands: over a skill button, it just clears the board.</summary>
    internal static Node Bubble(BaseGameTips view) => Bubble(view, line: 0);

    internal static Node Bubble(BaseGameTips view, int line) =>
        Kit.Rect(view.GetType().Name,
                Kit.Pill(Kit.Title("", 17).Tinted(Palette.TextGold).Into(out view.textMessage)).Named("Bubble").Pad(12, 4)
                    .At(Anchor.Bottom, 0, 124 + (36 * line)).Into(out view.bubble)
                    .Autoplay(TimelineWrap.Loop, new AnimationTrack("Bubble").On("").Pulse(0, 1, 1.06f)))
            .With(new CanvasGroup { BlocksRaycasts = false }).Size(1, 1).At(Anchor.Bottom);

    protected override void OnCreate()
    {
        GameTipsController = ServiceLocator.Get<GameTipsController>();
        GameTipsController.RegisterGameTips(Type, this);
        if (ServiceLocator.Get<GameTipsDatabase>().ContainsKey((int)Type))
            InitSignal();
    }

    protected override void OnStart()
    {
        this.ListenTo(ServiceLocator.Find<BaseBuildingModeChangeSignal>(), OnBaseBuildingChangeMode);
        SetActive(false);
    }

    /// <summary>
    /// A pill centred over the first or last skill button may be wider than the room beside it, as Vietnamese words are:
    /// it moves inward until it stands whole inside the strip, clear of the window's edge.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (bubble is null || !Opening || Transform.Parent is not RectTransform strip)
            return;

        var (pill, room) = (bubble.ScreenRect, strip.ScreenRect);
        if (pill.Width <= 0 || room.Width <= 0)
            return;

        // Where the pill would stand unmoved, centred over its point, and how far it must move from there.
        var unitsPerPixel = bubble.Size.X / pill.Width;
        var (left, edge) = (pill.X - (bubble.AnchoredPosition.X / unitsPerPixel), EdgeRoom / unitsPerPixel);
        var shift = Math.Max(room.X + edge - left, 0) + Math.Min(room.X + room.Width - edge - (left + pill.Width), 0);
        if (Math.Abs((shift * unitsPerPixel) - bubble.AnchoredPosition.X) > 0.5f)
            bubble.AnchoredPosition = bubble.AnchoredPosition with { X = shift * unitsPerPixel };
    }

    protected override void OnDestroy()
    {
        if (!ServiceLocator.IsSet<GameTipsController>())
            return;

        listTrigger.ForEach(trigger => GameTipsController.UnRegisterTrigger(trigger, Type));
        GameTipsController.UnRegisterGameTips(Type, this);
    }

    /// <summary>Registers the row's triggers and takes its priority and its first message.</summary>
    protected void BindTriggers() => BindTriggers([.. Row.Trigger, Row.ExitingTrigger], showsMessage: true);

    /// <summary>Registers these triggers and takes the row's priority, and its first message when the tip shows it.</summary>
    protected void BindTriggers(List<GameTipsTriggerType> triggers, bool showsMessage)
    {
        listTrigger = triggers;
        listTrigger.ForEach(trigger => GameTipsController.RegisterTrigger(trigger, Type));
        Priority = Row.Priority;
        if (showsMessage && Row.Messages is [var message, ..] && textMessage.Exists())
            textMessage.Text = UIText.Get(message);
    }

    protected static int[] Numbers(string parameter) => [.. parameter.Split(',').Select(CsvRow.ParseInt)];

    protected void ExitWhenPlayStops() =>
        GameController.GameState.Where(_ => !BattleHud.IsRunning && Opening).Subscribe(_ => Exit()).AddTo(this);

    /// <summary>Closes the tip when the battle pauses, ends or enters a boss or win animation.</summary>
    protected void ExitWhenPlayEnds() =>
        GameController.GameState
            .Where(state => state is not (GameController.State.Running or GameController.State.Prepare))
            .Subscribe(_ => Exit()).AddTo(this);

    protected void Show() => GameTipsController.ShowTips(Type, Priority);

    protected void Exit() => GameTipsController.ExitTips(Type);

    private void OnBaseBuildingChangeMode(BaseBuildingMode mode)
    {
        if (mode != BaseBuildingMode.MainUIMode)
            return;

        Exit();
        if (!GameTipsController.IsAnyTipOpening)
            ServiceLocator.Find<BaseBuildingTip>()?.Hide();
    }
}
