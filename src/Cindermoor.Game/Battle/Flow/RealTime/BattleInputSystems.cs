namespace Vexhollow.Devevez;

/// <summary>A tap on the ground sends the squad's pointer there, and has every able hero form up and follow.</summary>
public sealed class BattleInputSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input), IInitializeSystem, ITearDownSystem
{
    public const int maxCountOfTapInSecond = 4;
    private const int TicksBeforeTouches = 20;
    private const float EdgeScrollSpeed = 3;

    private readonly GameContext _gameContext = contexts.game;
    private readonly GameStateContext _stateContext = contexts.gameState;
    private readonly Group<GameEntity> _heroGroup = contexts.game.GetGroup(GameMatcher.Hero);
    private GameEntity? _pointerEntity;
    private Camera? _mainCamera;
    private IDisposable? everySecond;

    public int CountTapInSecond { get; private set; }

    public void Initialize()
    {
        _mainCamera = ServiceLocator.Find<BattleCameraController>()?.BattleCamera;
        everySecond = Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => CountTapInSecond = 0);
    }

    public void TearDown() => everySecond?.Dispose();

    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.ScreenPoint);

    protected override bool Filter(InputEntity entity) =>
        entity.hasScreenPoint && GameController.controlledType == GameController.ControllType.Tap && !_stateContext.isDisableInput;

    protected override void Execute(List<InputEntity> entities)
    {
        // The game's own running state, not the state name of the game-state context: nothing sets that name, so a test
        // on it would let no tap through.
        if (entities.Count == 0 || GameController.GameState.Value != GameController.State.Running)
            return;

        var touch = entities[0];
        // A touch entity without its tick has no count to read: reading it would throw.
        if (!touch.hasTick || touch.tick.value < TicksBeforeTouches)
            return;
        if (touch.isTap)
        {
            AddTapCount(1);
            touch.isTap = false;
        }

        // Without the camera rig there is no camera to cast the ray from, and casting from none would throw.
        if (_mainCamera is null || !Physics.Raycast(_mainCamera.ScreenPointToRay(touch.screenPoint.position), out var hit,
                float.PositiveInfinity, Layers.Mask(CellColliderSet.GroundLayer)))
        {
            return;
        }

        TapToGround(hit.Point);
        ServiceLocator.Find<TapGlowGround>()?.Show(hit.Point);
        if (_stateContext.isAutoMove)
        {
            _stateContext.isAutoMoveAgain = false;
            _stateContext.ReplaceMoveUserCommand(hit.Point);
        }
    }

    public void AddTapCount(int taps)
    {
        CountTapInSecond += taps;
        if (CountTapInSecond == maxCountOfTapInSecond)
            ServiceLocator.Find<SpamBattleTapSignal>()?.Dispatch(CountTapInSecond);
    }

    /// <summary>
    /// Sends the pointer to the point. A squad that was standing gets the pointer back beside it first, so that it does
    /// not chase a pointer left far behind.
    /// </summary>
    public void TapToGround(Vector3 point)
    {
        _pointerEntity ??= _gameContext.GetEntityWithId(-1);
        // Before the set-up has made the pointer there is nothing to send: clearing its idle mark would throw.
        if (_pointerEntity is null)
            return;
        _pointerEntity.isIdle = false;

        var anyForming = false;
        foreach (var hero in _heroGroup.GetEntities())
        {
            anyForming |= hero.isForming;
            if (hero.hasSkillEntity || hero.isStunMove || hero.isBearTrapEffect)
                continue;
            hero.isForming = true;
            hero.ReplaceStoppingFrameWhenStuck(0);
            hero.ReplaceDeltaMovePerSecond(1);
        }

        if (!anyForming)
            WarpBesideSquad(_pointerEntity, point);
        ReplaceDestinationPointer(_pointerEntity, point);
    }

    /// <summary>
    /// A finger near an edge of the screen moves the camera that way, three units a second, as far as the camera's bounds.
    /// </summary>
    public static void MoveCamFollowFingerIfNearBoundOfScreen(Vector2 screenPosition)
    {
        if (Camera.Main?.Transform.Parent is not { } rig)
            return;

        var (fx, fy) = (screenPosition.X / Math.Max(1, Display.Width), screenPosition.Y / Math.Max(1, Display.Height));
        var step = EdgeScrollSpeed * Time.DeltaTime;
        var move = new Vector3(Edge(fx, CameraMoveConfig.X_BOUNDER), 0, Edge(fy, CameraMoveConfig.Y_BOUNDER)) * step;
        rig.Position += move;
        CameraMoveConfig.BoundCamera(Camera.Main, rig.Position);

        static float Edge(float fraction, float border) => fraction < border ? -1 : fraction > 1 - border ? 1 : 0;
    }

    internal static void ReplaceDestinationPointer(GameEntity pointer, Vector3 point)
    {
        pointer.ReplaceDestination(point);
        pointer.isFlagFindNextTrackPoint = true;
    }

    /// <summary>Puts the pointer one unit from the squad's centre, toward the point, and returns where.</summary>
    internal static Vector3 WarpBesideSquad(GameEntity pointer, Vector3 point)
    {
        var centre = SquadCentre(pointer);
        var toward = point - centre;
        var place = centre + (toward.LengthSquared() > 0 ? Vector3.Normalize(toward) : Vector3.Zero);
        pointer.ai.pathFindingBehaviour.GetAgent().Warp(place);
        return place;
    }

    private static Vector3 SquadCentre(GameEntity pointer)
    {
        if (ServiceLocator.Find<BattleCameraController>()?.BattleCamFollowTarget is { } group)
            return group.targetPos;

        // Without the camera rig there is no follow group to read, and reading it would throw: the heroes' own mean stands in.

        var heroes = Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.Hero).NoneOf(GameMatcher.Destroyed));
        return heroes.Count == 0 ? pointer.position.value
            : heroes.GetEntities().Aggregate(Vector3.Zero, (sum, hero) => sum + hero.position.value) / heroes.Count;
    }
}

/// <summary>While the on-screen stick is held, keeps the squad's pointer three units ahead in the stick's direction.</summary>
public sealed class BattleInputSystemJoyStick(Contexts contexts) : IInitializeSystem, IExecuteSystem
{
    private readonly GameContext _gameContext = contexts.game;
    private readonly Group<GameEntity> _heroGroup = contexts.game.GetGroup(GameMatcher.Hero);
    private BattleJoyStickUI? _battleJoyStickUi;
    private GameEntity? _pointerEntity;
    private Camera? _mainCamera;
    private bool isMoveving;

    public void Initialize() => _mainCamera = ServiceLocator.Find<BattleCameraController>()?.BattleCamera;

    public void Execute()
    {
        if (GameController.controlledType != GameController.ControllType.Joy)
            return;
        _battleJoyStickUi ??= ServiceLocator.Find<BattleJoyStickUI>();
        _pointerEntity ??= _gameContext.GetEntityWithId(-1);
        // Before the set-up has made the pointer there is nothing to drive: reading its place would throw.
        if (_battleJoyStickUi is null || _pointerEntity is null)
            return;

        ControllByJoy(_battleJoyStickUi.GetDirectorJoystick(), _pointerEntity);
    }

    public void ControllByJoy(Vector2 stick, GameEntity pointer)
    {
        if (stick.LengthSquared() <= 0.2f)
        {
            if (isMoveving)
            {
                pointer.ReplaceDestination(pointer.position.value);
                isMoveving = false;
            }

            return;
        }

        var centre = new Vector2(Display.Width * 0.5f, Display.Height * 0.5f);
        var way = Ground(centre + stick * 100) - Ground(centre);
        way.Y = 0;
        pointer.isIdle = false;
        var ahead = way.LengthSquared() > 0 ? Vector3.Normalize(way) * 3 : Vector3.Zero;
        pointer.ReplaceDestination(pointer.position.value + ahead);
        if (!isMoveving)
            pointer.ReplacePosition(BattleInputSystem.WarpBesideSquad(pointer, pointer.destination.value));

        isMoveving = true;
        foreach (var hero in _heroGroup.GetEntities().Where(hero => !hero.hasSkillEntity))
        {
            hero.isForming = true;
            hero.ReplaceStoppingFrameWhenStuck(0);
            hero.ReplaceDeltaMovePerSecond(1);
        }
    }

    // Without the camera rig there is no camera to cast from, and casting from none would throw.
    private Vector3 Ground(Vector2 screenPoint) =>
        _mainCamera is not null && Physics.Raycast(_mainCamera.ScreenPointToRay(screenPoint), out var hit,
            float.PositiveInfinity, Layers.Mask(CellColliderSet.GroundLayer))
            ? hit.Point
            : Vector3.Zero;
}

/// <summary>The on-screen stick of the real-time battle, as the input systems find it.</summary>
public sealed class BattleJoyStickUI : Component
{
    private const float KnobReach = 56;

    public Joystick Joystick = null!;
    internal RectTransform knob = null!;

    public Vector2 GetDirectorJoystick() => Joystick.ScaledValue;

    /// <summary>Puts the knob where a stick pushed this way would be.</summary>
    public void Show(Vector2 direction) => knob.AnchoredPosition = direction * KnobReach;

    internal static Node Layout(BattleJoyStickUI view) =>
        Kit.Picture("JoystickBase", Skins.Circle).Tinted(Palette.Panel.WithAlpha(0.8f)).Size(180, 180)
            .With<Joystick>().Into(out view.Joystick)
            .Children(
                Kit.Picture("Ring", Skins.Ring).Tinted(Color.White.WithAlpha(0.5f)).Fill(),
                Kit.Picture("Knob", Skins.Round(Tone.Neutral)).Size(84, 84).At(Anchor.Center).Into(out view.knob));

    protected override void OnCreate()
    {
        Joystick ??= GetComponentInChildren<Joystick>()!;
        ServiceLocator.Set(this);
    }

    protected override void OnUpdate()
    {
        if (Joystick.ScaledValue != Vector2.Zero || Input.PointerReleased)
            Show(Joystick.ScaledValue);
    }

    protected override void OnDestroy()
    {
        if (ServiceLocator.Find<BattleJoyStickUI>() == this)
            ServiceLocator.Unset<BattleJoyStickUI>();
    }
}

/// <summary>Under automatic control, every two seconds moves the pointer beside the foremost objective still standing.</summary>
public sealed class BattleAutoSystem(Contexts contexts) : IExecuteSystem
{
    private const float timeControl = 2;

    private readonly GameContext _gameContext = contexts.game;
    private readonly Group<GameEntity> heroesGroup = contexts.game.GetGroup(GameMatcher.Hero);
    private GameEntity? _pointerEntity;
    private float currentTime;

    public void Execute()
    {
        _pointerEntity ??= _gameContext.GetEntityWithId(-1);
        if (currentTime < timeControl)
        {
            currentTime += Time.DeltaTime;
            return;
        }

        currentTime = 0;
        if (GameController.controlledType != GameController.ControllType.Auto || _pointerEntity is null)
            return;

        var (gold, mana, centre) = (Objective(8), Objective(6), Objective(0));
        var castle = _gameContext.GetGroup(GameMatcher.Castle).GetEntities().FirstOrDefault(unit => unit.castle.value && Standing(unit));
        var (chosen, point) = gold is not null ? (gold, Beside(gold))
            : centre is not null ? (centre, centre.position.value - Vector3.UnitZ * RadiusOf(centre))
            : mana is not null ? (mana, Beside(mana))
            : castle is not null ? (castle, Beside(castle))
            : (null, Vector3.Zero);
        if (chosen is null)
            return;

        _pointerEntity.ReplaceDestination(point);
        foreach (var hero in heroesGroup.GetEntities().Where(hero => !hero.hasTarget || hero.target.value != chosen))
            hero.isForming = true;
    }

    private GameEntity? Objective(int id) =>
        _gameContext.GetGroup(GameMatcher.SubObjective).GetEntities().FirstOrDefault(unit => unit.subObjective.value == id && Standing(unit));

    private static bool Standing(GameEntity unit) => unit.IsEnabled && !unit.hasDestroyed;

    private static float RadiusOf(GameEntity unit) => unit.hasRadius ? unit.radius.value : 0;

    private static Vector3 Beside(GameEntity unit)
    {
        var position = unit.position.value;
        var inward = position.Length() > 0.00001f ? -position / position.Length() : Vector3.Zero;
        return position + inward * RadiusOf(unit);
    }
}

/// <summary>The input systems of the real-time battle.</summary>
public sealed class InputBattleFeatures : Feature
{
    public InputBattleFeatures(Contexts contexts)
        : base("Input Battle System")
    {
        Add(Taps = new BattleInputSystem(contexts));
        Add(new BattleInputSystemJoyStick(contexts));
        Add(new BattleAutoSystem(contexts));
    }

    /// <summary>The tap input, whose ground taps scripted play may also make.</summary>
    public BattleInputSystem Taps { get; }
}
