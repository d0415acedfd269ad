namespace Vexhollow.Devevez;

/// <summary>
/// Starts a real-time battle: the pointer that the squad follows, the heroes in formation round the map's start, the
/// intro, and the first march into the map.
/// </summary>
public sealed class BattleInitSystem : IInitializeSystem, ITearDownSystem
{
    public const string PointerTemplate = "Pointer";

    /// <summary>How fast the pointer of a battle's squad moves.</summary>
    public const float PointerSpeed = 50;

    private readonly Contexts contexts;
    private readonly BattleCameraController? _cameraController;
    private readonly Group<GameEntity> groupEntity;
    private IDisposable? introDisposable;

    public BattleInitSystem(Contexts contexts)
    {
        this.contexts = contexts;
        _cameraController = ServiceLocator.Find<BattleCameraController>();
        groupEntity = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.OnBattleStartIntroTrigger).NoneOf(GameMatcher.Destroyed));
    }

    public int totalHero { get; private set; } = 4;

    public static Vector3 StartPosition => MathHelper.GetPositionByMatrixPosValue(ServiceLocator.Get<IBaseMapLayout>().StartPoint);

    public void Initialize()
    {
        if (GameController.GameMode.Value != GameController.BaseMode.Battle)
            return;

        // A lesson that placed the pointer and the squad itself runs these lists after them: a second pointer would be a
        // second entity with id -1, which the id index refuses with an exception, and its squad would fight twice.
        if (contexts.game.GetEntityWithId(-1) is not null)
        {
            // Such a battle has no intro to count what there is to destroy: a total of 0 would never earn its star.
            CaculateStarWithDestroyAllEnemyAndTower.totalEnemy = -1;
            return;
        }

        InitPointer();
        InitHeroes(ServiceLocator.Get<IAttackerDataMaster>());
        if (_cameraController is not null && GameController.GameMode.Value == GameController.BaseMode.Battle)
            _cameraController.OnIntroFinished += OnIntroFinished;
        CaculateStarWithDestroyAllEnemyAndTower.totalEnemy = 0;
        ServiceLocator.Find<PreperationFinishSignal>()?.AddOnce(ready =>
        {
            if (ready)
                PlayIntro();
        });
    }

    public void TearDown()
    {
        try
        {
            introDisposable?.Dispose();
            if (_cameraController.Exists())
                _cameraController!.OnIntroFinished -= OnIntroFinished;
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
        }
    }

    /// <summary>Has every hero form up and sends the pointer to the point.</summary>
    public static void TapToGround(GameEntity pointer, GameContext game, Vector3 point)
    {
        foreach (var hero in game.GetGroup(GameMatcher.Hero).GetEntities())
            hero.isForming = true;
        pointer.ReplaceDestination(point);
        pointer.isFlagFindNextTrackPoint = true;
    }

    private void InitPointer() => CreatePointer(contexts.game, PointerSpeed);

    private void InitHeroes(IAttackerDataMaster attackers)
    {
        totalHero = attackers.HeroesInSquad.Count;
        CreateSquad(contexts.game, attackers);
    }

    /// <summary>
    /// The pointer that the squad follows, entity id -1, standing on the map's start: its object comes from the
    /// "Pointer" template under the scene's object holder.
    /// </summary>
    public static GameEntity CreatePointer(GameContext game, float speed)
    {
        var view = ServiceLocator.Get<IResourcesManager>().InitGameObject(PointerTemplate);
        view.Transform.Position = new Vector3(0, 0, -48);
        view.Transform.SetParent(ServiceLocator.Find<ObjectHolderRef>()?.Transform);
        var start = StartPosition;
        var body = view.GetComponent<PathFindingBehaviour>()!;
        // An agent left at the holder's corner would pull the pointer and its squad off the start on the first frame.
        body.GetAgent().Warp(start);

        var pointer = game.CreateEntity();
        pointer.AddSyncPosition(view.AddComponent<SyncPositionView>());
        pointer.AddSpeed(speed);
        pointer.AddAi(body);
        pointer.AddPosition(start);
        pointer.AddPrePosition(start);
        pointer.AddDestination(start);
        pointer.AddRotation(Quaternion.Identity);
        pointer.isIdle = true;
        pointer.AddReTrackPosition(start);
        pointer.AddView(view);
        pointer.AddId(-1);
        GameEntityService.LinkEntityAndManagement(view, pointer, Contexts.sharedInstance.game);
        foreach (var listener in view.GetComponents<IEventListener>())
            listener.Add(pointer);
        return pointer;
    }

    /// <summary>
    /// One hero of the party's faction for each of the squad, in the squad's order, which is also its hero index, at the
    /// places of the squad's formation round the map's start.
    /// </summary>
    public static List<GameEntity> CreateSquad(GameContext game, IAttackerDataMaster attackers)
    {
        var squad = attackers.HeroesInSquad;
        var type = FormationTypeService.ConvertFormNumFwdAndTotalToFormType(attackers.NumberForward, squad.Count);
        var slots = FormationTypeService.Instance.GetListPositionFormByType((FormType)type);
        var origin = StartPosition;
        var characters = ServiceLocator.Get<CharacterStatDatabase>();
        var heroes = new List<GameEntity>();
        foreach (var (slot, (_, character)) in squad.Index())
        {
            var (angle, radius) = slots[slot];
            var data = new CharacterEntityData(characters[character.StaticId], "Idle", character.Level.Value,
                character.Star.Value, character.AwakenStar.Value, GameConstant.PartyFaction, character.GetAllRunes(),
                origin + MathHelper.GetPositionByAngle(angle, radius), [.. character.SkillLevels.Select(level => level.Value)]);
            var hero = ServiceLocator.Get<EntityServices>().CreateHeroEntity(data);
            hero.AddHero(slot);
            heroes.Add(hero);
        }

        return heroes;
    }

    private void PlayIntro()
    {
        var defending = ServiceLocator.Find<IBattleAttackerMode>()?.AttackerMode.Value == BattleAttackerModeEnum.Opponent;
        if (defending)
        {
            introDisposable = Observable.Timer(TimeSpan.FromSeconds(0.5)).Subscribe(_ =>
            {
                _cameraController?.PlayIntroUnderAttack();
                RaiseIntro();
            });
        }
        else if (ServiceLocator.Find<GameTipsController>()?.IsAnimationBattle == true)
        {
            introDisposable = Observable.Timer(TimeSpan.FromSeconds(1)).Subscribe(_ =>
            {
                _cameraController?.PlayIntro();
                RaiseIntro();
            });
            ServiceLocator.Get<IRoutineRunner>().StartCoroutine(FormEnterbattle(MiscParams.GetFloat("BattleStartEnterFirstAreaTime")));
        }
        else
        {
            introDisposable = Observable.Timer(TimeSpan.FromSeconds(1)).Subscribe(_ => DirectIntro());
        }
    }

    private void DirectIntro()
    {
        RaiseIntro();
        if (_cameraController.Exists())
        {
            _cameraController!.Transform.LocalPosition = new Vector3(-34.79f, 42.736f, -50);
            _cameraController.Transform.LocalRotation = Quaternion.Euler(35, 35, 0);
            _cameraController.BattleCamera.FieldOfView = 10.1f;
            _cameraController.Transform.Parent?.Position = StartPosition;
        }

        // Without the overlay there is no fade to wait for: fetching it would throw and the intro would never end.
        if (ServiceLocator.Find<CutSceneRef>() is { } cutScene)
            cutScene.myImage.TweenFade(0, 1.5f).OnComplete(() => _cameraController?.OnIntroFinished?.Invoke());
        else
            _cameraController?.OnIntroFinished?.Invoke();
        ServiceLocator.Get<IRoutineRunner>().StartCoroutine(FormEnterbattle(2));
    }

    private void RaiseIntro()
    {
        foreach (var unit in groupEntity.GetEntities())
            unit.Raise(TriggerName.OnBattleStartIntro);
    }

    private IEnumerator FormEnterbattle(float delay)
    {
        yield return Wait.Seconds(delay);
        if (contexts.game.GetEntityWithId(-1) is { } pointer)
            TapToGround(pointer, contexts.game, StartPosition + CameraBattleHolder.EnterFirstAreaOffset);
    }

    private void OnIntroFinished()
    {
        if (CaculateStarWithDestroyAllEnemyAndTower.totalEnemy == 0)
        {
            CaculateStarWithDestroyAllEnemyAndTower.totalEnemy = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Enemy)
                .NoneOf(GameMatcher.Destroyed, GameMatcher.SubObjective, GameMatcher.Decorator)).Count;
        }

        ServiceLocator.Find<BoostManager>()?.BoostAt(BoostTrigger.StartBattle, null!);
        foreach (var input in contexts.input.GetGroup(InputMatcher.ScreenPoint).GetEntities())
            input.RemoveScreenPoint();
    }
}
