namespace Vexhollow.TutorialSystem.CustomScripts;

/// <summary>
/// The first defence of the base. While the lesson talks the game's tips are off; once it ends, the base becomes the
/// battle: the squad that the server sent attacks the player's own base, moving and using its skills by itself, and is
/// all but unbeatable, so that the player sees what an undefended base suffers.
/// </summary>
public sealed class Tutorial31_1 : ITutorialCustomAction
{
    /// <summary>The attackers' defence: nothing that a new base has can hurt them.</summary>
    public const float AttackerDefense = 1_000_000;

    /// <summary>How many times their own attack the attackers strike with.</summary>
    public const float AttackerStrength = 3;

    /// <summary>The squad's pointer walks slowly here, so that the player can watch the attack come.</summary>
    public const float PointerSpeed = 8;

    /// <summary>Where the camera's rig glides to, so that the road in and the castle are both in sight.</summary>
    public static readonly Vector3 BattleView = new(6, 0, -30);

    /// <summary>How long the camera's glide to the battle takes, in seconds.</summary>
    public float timeChangeCam = 2;

    // The battle belongs to the base's scene, and goes when the base is loaded again.
    private const string BaseMapName = "BaseMap";

    private PlayerBaseBattlefield? battlefield;

    private static Contexts Contexts => Contexts.sharedInstance;

    public void Start(string data) => ServiceLocator.Find<GameTipsController>()?.SetGameTips(false);

    public void End()
    {
        ServiceLocator.Find<ShowValidGridObj>()?.DisableObj();
        LoadFTUEDefenseBattle();
    }

    public void LoadFTUEDefenseBattle()
    {
        Log.Error("Load FTUE denfense");
        ServiceLocator.Get<TargetGameDataMaster>().LoadBaseDefensePlayerBaseData();
        var attackers = ServiceLocatorLazy.Instance.Resolve<FTUEGetAttackerAPIHandler>();
        ServiceLocator.Unset<IAttackerDataMaster>();
        ServiceLocator.Set<IAttackerDataMaster>(new FTUEDefenseStepAttackerDataMaster([.. attackers.HeroesInSquad], attackers.NumberForward));

        // The battle's lists gather their units from the moment they exist, so they come before any unit; and units are
        // made as a battle's, not as the base's.
        battlefield = PlayerBaseBattlefield.Open(Scenes.Find(BaseMapName)?.Transform);
        battlefield.Runner.Begin();
        GameController.SetGameMode(GameController.BaseMode.Battle);
        ServiceLocator.Get<IRoutineRunner>().StartCoroutine(DisableAndEnableNavmeshRoutine());

        var state = Contexts.gameState;
        state.ReplaceStar(0, []);
        state.ReplaceWinOrLose(BattleOutcome.Undecided);
        state.ReplaceBattleTime(MiscParams.TryGetFloat(MiscParams.BATTLE_TIME, 0));
        state.ReplaceBattleMode(BattleMode.PVP);
        state.winOrLoseEntity!.AddWinOrLoseListener(new BaseDefenseWinLoseListenter());
        ServiceLocator.Replace<IBaseMapLayout>(ServiceLocator.Get<BaseBuildingDataReader>());
        battlefield.Ground.BuildNavMesh();

        AddBattleAnalistic();
        InitPointer();
        // The lists start once the pointer stands, so that they place no squad of their own, and before the units that
        // their avoidance steers.
        battlefield.Runner.InitializeNow();
        PlayerBaseBattlefield.LayFoes();
        InitHeroes(ServiceLocator.Get<IAttackerDataMaster>());

        GameController.SetGameState(GameController.State.Running);
        (state.isAutoMove, state.isAutoSkill) = (true, true);
        UpdateCamera();
        HideTheBasesMarks();
    }

    /// <summary>The squad's pointer, entity id -1, on the map's start.</summary>
    public static GameEntity InitPointer() => BattleInitSystem.CreatePointer(Contexts.game, PointerSpeed);

    /// <summary>The attacking squad in its formation, far stronger than the base it attacks.</summary>
    public static List<GameEntity> InitHeroes(IAttackerDataMaster attackerDataMaster)
    {
        var heroes = BattleInitSystem.CreateSquad(Contexts.game, attackerDataMaster);
        foreach (var hero in heroes)
        {
            hero.ReplaceDefense(AttackerDefense);
            hero.ReplaceBaseAttack(hero.baseAttack.value * AttackerStrength);
            hero.ReplaceAttack(hero.attack.value * AttackerStrength);
        }

        return heroes;
    }

    /// <summary>The battle's statistics, which name its most valuable hero.</summary>
    public static BattleHeroesBehaviour AddBattleAnalistic() =>
        new SceneObject("BattleHeroesBehaviour").AddComponent<BattleHeroesBehaviour>();

    /// <summary>
    /// The camera glides over the base while the battle waits; then the battle runs and the under-attack banner shows.
    /// The player's input stays off until the lesson's screen gives it back.
    /// </summary>
    public void UpdateCamera()
    {
        var camera = ServiceLocator.Find<ThreeDCamRef>();
        Contexts.gameState.isDisableInput = true;
        GameController.SetGameState(GameController.State.Pause);
        camera?.GetComponent<ChangeCameraWhenChangeBaseBuildingMode>()?.OnMainUIMode();
        if (camera?.Transform.Parent is { } rig)
            rig.TweenMove(BattleView, timeChangeCam).SetEase(Ease.InSine).OnComplete(OnCameraArrived);
        else
            OnCameraArrived();
    }

    /// <summary>The ground takes the base's cells as they are now, a frame after the map was laid.</summary>
    public IEnumerator DisableAndEnableNavmeshRoutine()
    {
        if (!ServiceLocator.IsSet<DynamicBlockColliderForMap>() || battlefield?.Ground is not { } ground)
            yield break;

        ground.Object.SetActive(false);
        yield return Wait.EndOfFrame;
        if (!ground.Exists())
            yield break;
        ground.Object.SetActive(true);
        ground.BuildNavMesh();
    }

    internal static void OnCameraArrived()
    {
        if (Contexts.input.tickEntity is { } tick)
            (tick.isTrail, tick.isTouchEnd) = (false, false);

        // An empty squad ends the battle during the move: Running would restart the finished battle under the attack's banner.
        if (Contexts.gameState is { hasWinOrLose: true, winOrLose.value: not BattleOutcome.Undecided })
            return;
        GameController.SetGameState(GameController.State.Running);
        ServiceLocator.Find<FTUEBattleDefenseTip>()?.ShowTipUnderAttack(UIText.Get("!!FTUE_UNDER_ATTACK"));
    }

    // The building grid, the guides' exclamation marks and the kingdom's status icons have no place in a battle.
    private static void HideTheBasesMarks()
    {
        ServiceLocator.Find<DynamicGridBaseMap>()?.Object.SetActive(false);
        foreach (var guide in ServiceLocator.Find<BuildingZadiNarrativeRoot>()?.GetComponentsInChildren<ZadiNarrativeController>(true) ?? [])
            guide.ExclamationGameObject.SetActive(false);
        foreach (var slot in Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.KingdomSlotName, GameMatcher.View)).GetEntities())
            slot.view.value.GetComponent<KingdomBuildingSlotObject>()?.SetStatusIconActive(false);
    }
}
