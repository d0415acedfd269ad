namespace Cindermoor.Game.Tests;

/// <summary>
/// A running match-3 battle without a board or views, in the player's turn. Units come from the real factory. Only the ability
/// and skill systems run, so a test adds the systems that it is about with <see cref="Run"/>.
/// </summary>
public abstract class BattleTest : GameTest
{
    private const string RowHeader =
        "Id,BehaviourID,BehaviourType,BehaviourValue,Delay,TriggerOn,TriggerParam,BehaviourTarget,TargetParams";

    private const int FirstMadeUpId = 900_000;
    private const int MadeUpSkillId = 899_999;

    private readonly Feature systems = new("Test");
    private readonly AbilityBehaviourActionSystem binder;
    private int heroCount;
    private int enemyCount;

    protected BattleTest()
    {
        TestContent.Load();

        // Without role bonuses, a made-up hero's hit is worth exactly its amount.
        TestContent.Parse<SpecializationDatabase>("Specialization,TargetType,MultiplierAttack");
        Contexts = Contexts.sharedInstance = new Contexts();
        GameController.SetGameMode(GameController.BaseMode.Match3);
        OpenBundles();
        Create<ObjectHolderRef>();
        // The battle's interface scene keeps the heroes' statistics, which revives and kills count into.
        Create<BattleHeroesBehaviour>();

        // Disabled, the controller provides its services but does not start up a scene.
        var controller = Create<GameController>();
        controller.Enabled = false;
        ServiceLocator.Set<IRoutineRunner>(controller);
        Host.Step(3);
        GameController.SetGameState(GameController.State.Running);
        Contexts.gameState.ReplaceTurnState(TurnState.Player);

        binder = new AbilityBehaviourActionSystem(Game);
        Run(binder, new SkillFeatures(Contexts));
        Create<SystemLoop>().Systems = systems;
    }

    protected static EntityServices Services => ServiceLocator.Get<EntityServices>();

    protected Contexts Contexts { get; }

    protected GameContext Game => Contexts.game;

    /// <summary>Called during construction. A test that brings templates of its own packs them elsewhere.</summary>
    protected virtual void OpenBundles() => TestBundles.Open();

    /// <summary>Runs these systems every frame, after those added before. They see only later changes.</summary>
    protected void Run(params ISystem[] added)
    {
        foreach (var system in added)
        {
            systems.Add(system);
            (system as IInitializeSystem)?.Initialize();
        }
    }

    /// <summary>A party hero in the next free slot, with no abilities, no critical hits and no evasion.</summary>
    protected GameEntity Hero(float hp = 1000, float attack = 100, float defense = 0, ElementType element = ElementType.Fire) =>
        HeroOf(MadeUp(hp, attack, defense, element), skillLevels: Unlearned);

    protected GameEntity Enemy(float hp = 1000, float attack = 100, float defense = 0, ElementType element = ElementType.Fire) =>
        EnemyOf(MadeUp(hp, attack, defense, element), skillLevels: Unlearned);

    /// <summary>A hero of the real tables, with its real abilities.</summary>
    protected GameEntity HeroOf(int characterId, int level = 1, List<int>? skillLevels = null, List<Rune>? runes = null)
    {
        var slot = heroCount++;
        var hero = Services.CreateHeroEntity(Recipe(characterId, GameConstant.PartyFaction, slot, level, skillLevels, runes));
        hero.AddHero(slot);
        hero.isPartyFaction = true;
        return Enlist(hero, slot);
    }

    protected GameEntity EnemyOf(int characterId, int level = 1, List<int>? skillLevels = null)
    {
        var slot = enemyCount++;
        var enemy = Services.CreateEnemyEntity(Recipe(characterId, GameConstant.EnemyFaction, slot, level, skillLevels, null));
        enemy.isEnemyFaction = true;
        return Enlist(enemy, slot);
    }

    /// <summary>
    /// Gives the unit a passive ability, ready to be triggered. Each row is written as in the template table, less its first
    /// column: id, behaviour, value, delay, trigger, trigger parameter, target, target parameters.
    /// </summary>
    protected static AbilityComponent Give(GameEntity unit, params string[] rows) => Give(unit, SkillType.Passive, rows);

    protected static AbilityComponent Give(GameEntity unit, SkillType type, params string[] rows)
    {
        var table = new AbilityTemplateDatabase();
        table.DeserializeFromCSV($"{RowHeader}\n1{string.Join('\n', rows.Select(row => "," + row))}");
        var faction = Sides.Opposing(unit.faction.faction);
        var ability = Services.AddAbility(unit, unit.element.value, type, "Tester", 1, table[1].Behaviours, faction);
        ability.Subscribe(unit);
        return ability;
    }

    /// <summary>Builds one action and runs it at once on the target. Returns what it completes with, now and later.</summary>
    protected static List<object?> Act(
        GameEntity owner, BehaviourName name, string value, GameEntity? target, object? data = null,
        SkillType type = SkillType.Active)
    {
        var ability = Give(owner, type, $"1,{name},\"{value}\",,Hold,,None,");
        var action = (BaseBehaviourAction)ability.value[0].behaviour;
        action.TargetFinder = new FixedFinder(target);
        var results = Listen(action.onCompleteTrigger);
        action.Active(owner, data);
        return results;
    }

    /// <summary>The data of every later publication of the trigger.</summary>
    protected static List<object?> Listen(GameEntity unit, TriggerName name) => Listen(Services.GetTriggerByName(unit, name)!);

    protected static List<object?> Listen(IBehaviourTrigger trigger)
    {
        var heard = new List<object?>();
        trigger.Trigger += (_, data) => heard.Add(data);
        return heard;
    }

    /// <summary>Starts the unit's first active skill, as auto-play does, and returns the entity of the cast.</summary>
    protected static GameEntity Cast(GameEntity unit)
    {
        var skill = unit.listSkill.data[0].CreateSkillEntity();
        skill.ReplaceOnDrag(unit.position.value);
        skill.isOnStart = true;
        return skill;
    }

    /// <summary>Enters the opponent's turn and returns to the player's, a frame each.</summary>
    protected void PassTurns(int count = 1)
    {
        for (var turn = 0; turn < count; turn++)
        {
            Contexts.gameState.ReplaceTurnState(TurnState.Opponent);
            Host.Step(1);
            Contexts.gameState.ReplaceTurnState(TurnState.Player);
            Host.Step(1);
        }
    }

    /// <summary>A made-up hero lists one skill, as every hero does, but has not learnt it, so it brings no ability.</summary>
    private static List<int> Unlearned => [0];

    private static int MadeUp(float hp, float attack, float defense, ElementType element)
    {
        ServiceLocator.Get<HeroAbilityDatabase>()[MadeUpSkillId] = new HeroAbilityData
        {
            Id = MadeUpSkillId,
            SkillType = SkillType.Passive,
            AutoActiveSkillType = AutoActiveSkillType.Normal,
            LevelData = [new HeroAbilityLevelData()],
        };
        var characters = ServiceLocator.Get<CharacterStatDatabase>();
        var id = FirstMadeUpId + characters.Count;
        var level = new CharacterStatLevelData
        {
            baseHP = (int)hp,
            baseAttack = attack,
            baseDefense = defense,
            baseAttackSpeed = 1,
            attackRange = 2,
            aggoRange = 10,
            movementSpeed = 3,
            criticalMultiplier = 150,
            accuracyRate = 100,
        };
        characters[id] = new CharacterStatData
        {
            id = id,
            codeName = "Knight",
            element = element,
            baseStar = 1,
            levels = [level],
            upgradeHPFactor = [0],
            upgradeATKFactor = [0],
            upgradeDEFFactor = [0],
            Role = [CharacterRole.Fighter],
            skillIds = [MadeUpSkillId],
        };
        return id;
    }

    // The sides stand in two rows, 6 units apart, with 2 units between neighbours.
    private static CharacterEntityData Recipe(int id, int faction, int slot, int level, List<int>? skillLevels, List<Rune>? runes)
    {
        var stats = ServiceLocator.Get<CharacterStatDatabase>()[id];
        var position = new Vector3(2 * slot, 0, 6 * faction);
        return new CharacterEntityData(stats, "Idle", level, stats.baseStar, 0, faction, runes, position, skillLevels);
    }

    private GameEntity Enlist(GameEntity unit, int slot)
    {
        unit.AddSquadIndex(slot);
        unit.ReplaceOppositeFaction(Sides.Opposing(unit.faction.faction));
        unit.ReplaceGetTarget(new GetTargetInMatch3Formation());
        unit.ReplacePositionBuff(1, 1);
        binder.Execute();
        return unit;
    }

    protected sealed class FixedFinder(GameEntity? target) : TargetFinder
    {
        protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) => [target];
    }

    private sealed class SystemLoop : Component
    {
        public Feature? Systems { get; set; }

        protected override void OnUpdate()
        {
            Systems?.Execute();
            Systems?.Cleanup();
        }
    }
}
