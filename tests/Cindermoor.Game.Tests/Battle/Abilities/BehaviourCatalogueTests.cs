/*
 * Starts the behaviour types of the enum, one theory case per type with CountDeadHeroWithFaction
 * left out, in a battle of spawned formations and running systems. Start writes the type into row
 * 4 of an ability, gives that ability to a unit, listens for the row's completion and activates
 * either that row or the projectile in row 3 that leads to it. The test wants a completion unless
 * Silent lists the type, then starts the type again for units that die or lack a target. A new
 * enum member becomes a case by itself, so it may need an entry in Values and in the lists that
 * steer Start.
 */
using static Vexhollow.Devevez.BehaviourName;

namespace Cindermoor.Game.Tests;

/// <summary>Runs every behaviour type among real models and the battle's rules, whether or not the content uses it.</summary>
public sealed class BehaviourCatalogueTests : BattleTest
{
    /// <summary>
    /// DynamicInputDealDamage, DynamicInputEffectDamage and row 2 of EarlierRows use this string as
    /// well as DealDamage, so a change must still parse for each of them.
    /// </summary>
    private const string Hit = "10,Flat,0,1,Attack,Owner,0,0,1,0,0,Fire,5,2,1";
    /// <summary>
    /// HealingCriticalDamage appends two empty fields, Flat and 5 to this string, so adding or
    /// dropping a field here would shift them.
    /// </summary>
    private const string Heal = "10,Percent,20,1,Attack,Caster,0,0,1,0,0";
    private const string Shield = "50,Flat,0,1,Attack,Caster,2,1,0,0,2";
    /// <summary>
    /// Row 1 of EarlierRows and four types read this. StealStatModifier appends two more fields,
    /// whose place depends on the number of fields here.
    /// </summary>
    private const string Weaken = "Attack,0,Percent,20,-1,BaseAttack,Target,0,0,2,0";
    private const string Regenerate = "5,8,MaxHP,Target,2,1";
    /// <summary>
    /// AnimationActiveEffect and ActiveEffectWithTarget append a 0 and one word, so the field count
    /// here is part of their layout too.
    /// </summary>
    private const string Spark = "Fx_Hit_Fire,0,0,1,effect_common";
    /// <summary>
    /// The bracketed word is plain text at this point and goes into the row as it stands; nothing
    /// in this class replaces it.
    /// </summary>
    private const string Shot = "Fx_Orb_<Element>,effect_common,0.1,0";

    /// <summary>The rows that a sample may name. Every sample is chained to the launch, but only a flight waits for it.</summary>
    private static readonly string[] EarlierRows =
    [
        $"1,StatModifier,\"{Weaken}\",,Hold,,CurrentTarget,",
        $"2,DealDamage,\"{Hit}\",,Hold,,CurrentTarget,",
        "3,ProjectileAttack,\"Fx_Bomb_Fire,effect_common,0.1,0\",,Hold,,CurrentTarget,",
    ];

    /// <summary>A chain flies a projectile that carries its bolt.</summary>
    private const string ChainShot = "3,ProjectileAttack,\"Fx_Chain_Test,effect_common,0.1,0\",,Hold,,CurrentTarget,";

    /// <summary>The value strings of the types that read one.</summary>
    private static readonly Dictionary<BehaviourName, string> Values = new()
    {
        [BehaviourName.StatModifier] = Weaken, [ShieldModifier] = Shield, [StealStatModifier] = Weaken + ",0,1",
        [DealDamage] = Hit, [BonusDamage] = "Caster,Attack,Percent,10", [StartAnimation] = "Attack,-1",
        [StartRandomAnimations] = "Attack,Idle,1.5", [MoveToPosition] = "5,1", [ActiveEffect] = Spark,
        [ActiveThunderEffect] = "Fx_Hit_Fire,0,1,effect_common", [AnimationActiveEffect] = Spark + ",0,Idle",
        [BehaviourName.CameraShake] = "0.3,y,0.4,0.18,30", [ChanceToBlockAttack] = "1", [ChanceToDealCriticalAttack] = "1",
        [ChanceToNextAction] = "100", [ProjectileAttack] = Shot, [SetActiveObject] = "Nothing,1",
        [LightningTowerAttackActive] = "Fx_Hit_Light,Fx_Hit_Light,2,0.5,3,effect_common", [FlameTowerAttackActive] = "2",
        [StatModifierSpecific] = "Attack,Flat,5,20,1,1", [BehaviourName.FindNearestTargetFromSkillPositionBehaviour] = "1,20",
        [CheckEnemyInDeadRange] = "1", [BehaviourName.AOEProjectileAttack] = "Fx_Blast_Fire,2,12,18,LowParabol,0,0,,0.2",
        [BehaviourName.ChainProjectileAttack] = "20", [BehaviourName.TargetProjectileAttack] = "20,Fx_Hit_Fire,effect_common,0,1",
        [AnimationProjectileAttack] = Shot + ",,,,Attack:Idle",
        [StraightProjectileAttack] = "20,0.5,1,1,0,0,Fx_Hit_Fire,effect_common,1", [SpikeTrapDealDamage] = "10,1,0.5",
        [AbsorbAllyDamageTaken] = "20,50,1,0.5,1,1", [FindNearestTargetOnDrag] = "1,20", [FindNearestGroupTargetOnDrag] = "1,20",
        [DrawSkillIndicator] = "SkillPointer/Circle,1,SingleTarget,2", [SetTargetColor] = "_Color,1,0,0,1", [Healing] = Heal,
        [HealingCriticalDamage] = Heal + ",,,Flat,5", [BehaviourName.CurseTrapAttackBehaviour] = "1,2,3", [ChargeUp] = "1,-1",
        [Revive] = "40", [BehaviourName.StunBehaviour] = "1,1,1,1,1", [BehaviourName.SetEnemyBehaviour] = "0",
        [BehaviourName.SetFactionBehaviour] = "0,1", [SetHPBarAsset] = "HPBar,0", [PunchAttack] = "3",
        [SummonMinions] = "9001,1,2,1,1,0.4,0,0,3", [SummonMultipleMinions] = "9001:9002,1,2,-1,2", [Stealth] = "1",
        [Camouflage] = "1", [HPValueCondition] = "Percent,10,1", [TauntAndBlindEnemy] = "2",
        [ReduceAbilityCoolDown] = "0,Flat,1,0", [DealChainDamage] = "2,2,3,8", [BuffTimeModifier] = "1",
        [CheckNumberPartyKilled] = "1,0", [StatModifierRuntimeTarget] = Weaken, [SuckTarget] = "3,1,1",
        [RevertStatModifier] = "1", [CheckNumberTargetKilled] = "-1,9", [Projectile] = "Fx_Orb_Fire,effect_common,0,2",
        [Silence] = "1,1,0,0", [ParaballPush] = "3,12,30", [OilWallAction] = "1,0", [Invulnerability] = "1", [Thorn] = "0.5,1",
        [ReduceBuildingDamage] = "Tower,0.5,1", [ReviveDeadMinion] = "2", [CompareStat] = "Attack,GreatOrEqual",
        [ActiveEffectWithTarget] = Spark + ",0,Caster", [CountTime] = "1", [StealStat] = "5,Flat,5,Target,Attack,Attack,Caster",
        [BehaviourName.BuffActiveSkillDealDamageBehaviour] = "10,0.5,1", [RandomIntergerValue] = "1,5,2",
        [CheckTriggerIntergerValue] = "2", [StatModifierDynamicByInputValue] = Weaken, [Cold] = "1,1,1", [Confuse] = "1",
        [CopyRandomDebuffToTarget] = "1", [DynamicInputProjectileAttack] = "Fx_Orb_Fire,effect_common,1,0,0,1,0",
        [DrawAOEViewOnTarget] = "Fx_Hit_Fire,effect_common,2,SelfForward", [ThrowWeapon] = "1,8", [ReleasePet] = "1,8",
        [DynamicInputDealDamage] = Hit, [DynamicInputShieldModifier] = Shield, [IntervalTime] = "1,0.4",
        [DynamicInputHealing] = Heal, [ChangeDurationOfStatusEffect] = "Debuff,1", [BuffDamageWhenTargetHasBurn] = "5,0.5,1",
        [SetStat] = "Attack,5,1,1", [RemoveSetStat] = "Attack,1", [Piercing] = "50", [DynamicInputEffectDamage] = Hit,
        [RunForwardToPosition] = "30", [RunBackToHolder] = "30", [WaitingForSelectingAbilityTarget] = "Enemy",
        [HealOverTurn] = Regenerate, [ImmunedNegativeEffect] = "1", [HealingModifier] = "-50,1",
        [SplitTakenDamageToAllies] = "1", [StealStatAndShareAllies] = "5,10,Attack", [TransferHealToCaster] = "1",
        [GetCenterPointOfSquad] = "Enemy", [CompareValue] = "1,1",
        [ActiveEffectAtPosition] = "Fx_Hit_Fire,effect_common,1", [ManaValueCondition] = "Flat,-1,1",
        [PlaySound] = "sfx_drvk_skill_fire,1,1,0,", [BurnEffect] = "Attack,40,Caster,Percent,2", [ReflectDamage] = "60,1",
        [GetTeamElementCount] = "Fire", [ModifyDefenceByAttackerElement] = "Fire,20,1", [GetIndexPointOfSquad] = "0",
        [DynamicInputHealOverTurn] = Regenerate, [CheckHeroDontHasListEffect] = "Stun", [BlockPositiveEffect] = "1",
    };

    /// <summary>
    /// For these types Start launches the projectile in row 3, and row 4 is set off by its
    /// OnBehaviourComplete trigger. A type missing from this list has its own step activated
    /// directly, with no flight before it.
    /// </summary>
    private static readonly BehaviourName[] Flights =
    [
        BehaviourName.AOEProjectileAttack, BehaviourName.ChainProjectileAttack, BehaviourName.TargetProjectileAttack,
        StraightProjectileAttack,
    ];

    /// <summary>
    /// Start hands these the point (1, 1, 1) as their input result; for the other types it passes
    /// the number 2.
    /// </summary>
    private static readonly BehaviourName[] TakingAPoint =
        [MoveToPosition, BehaviourName.FindNearestTargetFromSkillPositionBehaviour, ActiveEffectAtPosition];

    /// <summary>The types that measure to the target they are given, and so are never started without one.</summary>
    private static readonly BehaviourName[] NeedingATarget = [CheckEnemyInDeadRange];

    /// <summary>The types that never complete, or find nothing to work on in a fresh battle.</summary>
    private static readonly BehaviourName[] Silent =
    [
        MoveToPosition, BehaviourName.TargetProjectileAttack, StraightProjectileAttack, SpikeTrapDealDamage, DrawSkillIndicator,
        FindNearestTargetOnDrag, FindNearestGroupTargetOnDrag, DrawAOEViewOnTarget, SetTargetColor, CamouflageBuilding,
        ReduceAbilityCoolDown, CheckAbilityCoolDown, PlaySound, BehaviourName.CameraShake, StatModifierSpecific, RemoveCharge,
        RevertStatModifier, ConvertNegativeEffectToPositiveEffect, ClearAllDebuffEffect, AbsorbAllyDamageTaken, ReviveDeadMinion,
        SplitTakenDamageToAllies, HealingModifier, CheckHeroDontHasListEffect, BehaviourName.BuffActiveSkillDealDamageBehaviour,
        Confuse, ReflectDamage, BuffTimeModifier, CopyRandomDebuffToTarget, Stealth, RemoveStealth, StealBuff, Cold,
        ModifyDefenceByAttackerElement,
    ];

    /// <summary>
    /// xUnit builds a new instance for each case, so this setup runs again for every behaviour
    /// type.
    /// </summary>
    public BehaviourCatalogueTests()
    {
        // The name and bundle must match those in ChainShot, or the chain's projectile would not
        // find this template and its bolt.
        Templates.Register(AssetRecipe.Template("Fx_Chain_Test", "effect_common", () =>
            new Node("Chain", new Node("LightningBolt").With<LightningBolt>())));
        Register<HeroDeathSignal>();
        ServiceLocator.Set<IGameAudioManager>(new QVAudioManager());
        ServiceLocator.Set<IBattleAttackerMode>(new BattleAttackerMode());
        BattleFormations.Party().Spawn();
        BattleFormations.Opponents(waves: 1).Spawn();
        BattleWorld.Camera().Spawn();
        // Step moves the battle on through these systems. A behaviour whose completion hangs on a
        // system that is not registered would fail the completion check.
        Run(
            new GameEffectSystems(Contexts), new DamageCalculateFeatures(Contexts), new KnockBackExecuteSystem(Contexts),
            new BallisticMotionMoveEntitySystem(Contexts), new HPReactiveSystem(Contexts), new HealingSystem(Contexts),
            new RemoveTargetIfTargetKilledSystem(Contexts), new FactionReactiveSystem(Contexts), new HPBarAssetSystem(Contexts),
            new ProjectTileAoeDamageSystem(Contexts), new RevertStatSystem(Contexts), new GameODBAssetSystem(Contexts),
            new DestroyedSystem(Contexts), new CamouflageSystem(Contexts.game), new ProjectileStraightMoveSystem(Contexts),
            new FollowingTargetMovementSystem(Contexts), new GameEventSystems(Contexts));
    }

    // Counting the dead needs the squads of a whole battle.
    public static TheoryData<BehaviourName> Types => [.. Enum.GetValues<BehaviourName>().Except([CountDeadHeroWithFaction])];

    /// <summary>
    /// Only the first start is checked for a completion. The later ones pass as long as nothing
    /// throws while their units die and the turns go by.
    /// </summary>
    [Theory]
    [MemberData(nameof(Types))]
    public void ABehaviourCompletesAndSurvivesTheDeathOfEitherUnit(BehaviourName name)
    {
        // The units are split so that each start has its own situation: hero 0 on enemy 0 is the
        // plain run, enemy 1 is a target that dies, and enemy 2 is an owner that dies.
        GameEntity[] heroes = [Hero(), Hero()];
        GameEntity[] enemies = [Enemy(), Enemy(), Enemy()];
        Step(0.2);

        var completions = Start(name, heroes[0], enemies[0]);
        Step(2);
        // Silent only waives the demand, so a listed type that does complete still passes. The
        // list is filled through the listener during Step, which is why it is read after the step
        // and not straight after Start.
        Assert.True(completions.Count > 0 || Silent.Contains(name), "The chain did not go on");

        Start(name, heroes[1], enemies[1]);
        Start(name, enemies[2], heroes[0]);
        // Hero 0 was given a target by the first start; Start takes it off again, so this run
        // really has none.
        if (!NeedingATarget.Contains(name))
            Start(name, heroes[0], null);
        // The range leaves out enemy 0, so one target stays alive while the target of hero 1 and
        // the attacker of hero 0 both die with their behaviours already started.
        foreach (var enemy in enemies[1..])
            enemy.ReplaceHp(0);
        // Time comes first for what is in flight, then turns for effects that count them, both now
        // working with dead units.
        Step(2);
        PassTurns(3);
    }

    /// <summary>
    /// Gives the owner a four-row ability whose last row is the sample and sets it going. The
    /// returned list is live: it is empty or short at first and grows as the battle is stepped.
    /// </summary>
    private static List<object?> Start(BehaviourName name, GameEntity owner, GameEntity? target)
    {
        // The same unit may be started more than once, so the target of an earlier start must go
        // before another is added or before a start without one.
        owner.RemoveIfExisting(GameComponentsLookup.Target);
        // The tower attack needs a bolt on its owner, and the check keeps a second start from
        // giving the same unit another.
        if (name == LightningTowerAttackActive && !owner.hasLightningTowerElement)
            owner.GiveBolt();
        if (target is not null)
            owner.AddTarget(target);

        // The straight projectile takes its target from the result of the step before it, not from
        // the owner's Target component.
        var finder = name == StraightProjectileAttack ? BehaviourTarget.BehaviourResult : BehaviourTarget.CurrentTarget;
        // The columns are id, type, value, delay, trigger, trigger parameter, target and target
        // parameters. The quotes keep the commas of the value in one column, and a type without an
        // entry in Values gets an empty value.
        var row = $"4,{name},\"{Values.GetValueOrDefault(name)}\",,OnBehaviourComplete,3,{finder},";
        // The chain's own shot replaces the third row and keeps its id of 3, so row 4's trigger
        // and the indices below hold for both variants.
        string[] earlier = name == BehaviourName.ChainProjectileAttack ? [.. EarlierRows[..2], ChainShot] : EarlierRows;
        // The rows have ids 1 to 4 and become steps 0 to 3, so step 2 is the projectile and step 3
        // the sample.
        var steps = Give(owner, SkillType.Active, [.. earlier, row]).value.ConvertAll(step => step.behaviour);
        // Listening has to begin before Active, because a behaviour may complete within that very
        // call.
        var completions = Listen(steps[3].onCompleteTrigger);
        object data = TakingAPoint.Contains(name) ? new Vector3BehaviourResult(Vector3.One) : new NumberBehaviourResult(2);
        // A flight begins at step 2 and reaches the sample through the chain; for the others the
        // sample itself is started and the earlier rows stay idle.
        steps[Flights.Contains(name) ? 2 : 3].Active(owner, data);
        return completions;
    }
}
