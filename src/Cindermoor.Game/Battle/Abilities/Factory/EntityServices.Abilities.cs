/*
 * Builds abilities row by row: each row gets its trigger, its target finder and an action made by
 * the factory of its name, and is then linked to the actions that it refers to. CreateAbility does
 * this work; AddAbility puts the result into a unit's list, while buildings call CreateAbility
 * directly. A row can refer only to rows built before it, so the order of the rows matters. The
 * trigger components must be on the unit before its abilities are built, apart from those that the
 * lookup may add on demand.
 */
namespace Vexhollow.Devevez;

// Turns behaviour rows into live actions. AbilityBehaviourActionSystem subscribes them to their triggers later.
public sealed partial class EntityServices
{
    public readonly IReadOnlyDictionary<BehaviourName, BehaviourFactory> behaviourTypeLookUp = BehaviourTable.Factories;

    private readonly IReadOnlyDictionary<TriggerName, int> triggerLookUpByName = TriggerTable.Indices;

    /// <summary>
    /// Call it once for an entity, as it does not check for triggers that are already there.
    /// </summary>
    public void AddTriggerComponentCharacter(GameEntity gameEntity)
    {
        foreach (var name in TriggerTable.AtConstruction)
            AddEmptyTrigger(gameEntity, triggerLookUpByName[name]);
    }

    /// <exception cref="InvalidOperationException">The unit lacks a trigger that only the lookup may add, or the name has no component.</exception>
    public IBehaviourTrigger? GetTriggerByName(GameEntity gameEntity, TriggerName name)
    {
        // These two wait on no component, so the caller gets null as the trigger.
        if (name is TriggerName.None or TriggerName.Hold)
            return null;

        var index = triggerLookUpByName[name];
        // Only the names in OnDemand are created when a row asks for them. Any other trigger must
        // have been added when the unit was constructed, or the check below throws.
        if (!gameEntity.HasComponent(index) && TriggerTable.OnDemand.Contains(name))
            AddEmptyTrigger(gameEntity, index);

        if (!gameEntity.HasComponent(index))
            throw new InvalidOperationException($"{gameEntity} does not carry the trigger {name}");

        return (IBehaviourTrigger)gameEntity.GetComponent(index);
    }

    /// <summary>Gives the unit an empty trigger component of the kind, if it has none yet.</summary>
    public void AddBehaviourTrigger(GameEntity unit, TriggerName name)
    {
        // A name without an index is passed over here, whereas GetTriggerByName fails on it.
        if (triggerLookUpByName.TryGetValue(name, out var index) && !unit.HasComponent(index))
            AddEmptyTrigger(unit, index);
    }

    /// <summary>Appends an action to an ability, waiting on the trigger.</summary>
    public void AddBehaviourAction(AbilityComponent ability, IBehaviourAction action, IBehaviourTrigger? trigger, GameEntity owner) =>
        ability.value.Add(new BehaviourActionAndTrigger(action, trigger, owner));

    /// <summary>Builds an ability at the end of the unit's list. The faction is the one that the unit fights.</summary>
    public AbilityComponent AddAbility(
        GameEntity unit, ElementType element, SkillType skillType, string codeName, int level,
        Dictionary<int, AbilityBehaviour> totalBehaviour, int faction, float cooldown = 0)
    {
        // Some actions read their ability's name, element and level while they are built, so a provisional entry goes first.
        var abilities = unit.totalAbility.values;
        // The position in the list is also the ability's id: with three abilities present, the new
        // one gets id 3. CreateSkillData relies on the same count.
        var index = abilities.Count;
        abilities.Add(CreateAbility(unit, index, element, skillType, codeName, level, [], faction, cooldown, 0));
        // Overwrites the provisional entry at the same index, so the id that the actions were
        // given stays valid.
        return abilities[index] =
            CreateAbility(unit, index, element, skillType, codeName, level, totalBehaviour, faction, cooldown, 0);
    }

    /// <exception cref="FormatException">A row cannot be built; the message names it.</exception>
    public AbilityComponent CreateAbility(
        GameEntity gameEntity, int abilityId, ElementType element, SkillType skillType, string codeName, int level,
        Dictionary<int, AbilityBehaviour> totalBehaviour, int faction, float cooldown, float cooldownTime)
    {
        // Grows as the rows are built and is searched by Earlier, which is why a reference to a
        // later row cannot be resolved.
        var steps = new List<BehaviourActionAndTrigger>();
        foreach (var row in totalBehaviour.Values)
        {
            // Checked before the trigger, so a row with an unknown name is reported even if it
            // would have been skipped.
            if (!behaviourTypeLookUp.ContainsKey(row.Name))
                throw new FormatException($"Behaviour {row.Id} of ability {abilityId} of \"{codeName}\": no action has this name");
            // Such a row gets no step and cannot be found by Earlier. It stays in totalBehaviour,
            // which is handed to each factory, so other actions can still reach it.
            if (row.Trigger == TriggerName.None)
                continue;

            try
            {
                // OnBehaviourComplete waits on another action instead of a component of the unit:
                // with TriggerParam 1, the row starts when the action with id 1 completes, and
                // that row must come first.
                var trigger = row.Trigger == TriggerName.OnBehaviourComplete
                    ? Earlier<BaseBehaviourAction>(steps, row.TriggerParam).onCompleteTrigger
                    : GetTriggerByName(gameEntity, row.Trigger);
                var action = CreateAction(row, gameEntity, faction, abilityId, totalBehaviour, skillType);
                // Done before the action joins the steps, so an action cannot be linked to itself.
                LinkToEarlier(action, steps);
                steps.Add(new BehaviourActionAndTrigger(action, trigger, gameEntity));
            }
            catch (FormatException problem)
            {
                // Adds the row and the ability to the message, which the inner helpers do not
                // know, and keeps the first exception as the cause.
                throw new FormatException(
                    $"Behaviour {row.Id} ({row.Name}) of ability {abilityId} of \"{codeName}\": {problem.Message}", problem);
            }
        }

        return new AbilityComponent
        {
            value = steps,
            cooldown = cooldown,
            cooldownTime = cooldownTime,
            codeName = codeName,
            element = element,
            level = level,
            skillType = skillType,
        };
    }

    /// <summary>The action of a row, with its finder but not yet subscribed to anything.</summary>
    public BaseBehaviourAction CreateAction(
        AbilityBehaviour row, GameEntity owner, int faction, int abilityId,
        Dictionary<int, AbilityBehaviour> totalBehaviour, SkillType skillType)
    {
        // Checked here as well, because this method can be called without passing through
        // CreateAbility.
        var factory = behaviourTypeLookUp.GetValueOrDefault(row.Name) ?? throw new FormatException("no action has this name");
        return CreateBehaviourAction(factory, row, owner, CreateTargetFinder(row, faction), abilityId, totalBehaviour, skillType);
    }

    public BaseBehaviourAction CreateBehaviourAction(
        BehaviourFactory factory, AbilityBehaviour skillBehavior, GameEntity gameEntity, ITargetFinder? targetFinder,
        int abilityId, Dictionary<int, AbilityBehaviour> totalBehaviour, SkillType skilltype)
    {
        var action = factory(new BehaviourArguments(
            gameEntity, targetFinder, skillBehavior.Data, skillBehavior.delay, abilityId, totalBehaviour, skilltype));
        // Set only after the factory has returned, so an action cannot read these fields while it
        // is constructed. Earlier finds actions by this id.
        action.id = skillBehavior.Id;
        action.abilityId = abilityId;
        action.SkillType = skilltype;
        return action;
    }

    /// <summary>
    /// The faction is the one to be targeted, not the owner's. An unsupported target is logged and
    /// gives null, and the action is still built with it.
    /// </summary>
    public ITargetFinder? CreateTargetFinder(AbilityBehaviour skillBehavior, int faction)
    {
        var finder = TargetFinderTable.Create(skillBehavior.Target, faction, skillBehavior.TargetParams);
        if (finder is null)
            Log.Error($"Target type not support {skillBehavior.Target}");

        return finder;
    }

    private static void AddEmptyTrigger(GameEntity unit, int index)
    {
        // Never a pooled component: that would come with the subscribers of its last owner.
        unit.AddComponent(index, (IComponent)Activator.CreateInstance(GameComponentsLookup.componentTypes[index])!);
    }

    /// <summary>
    /// Template ids start at 1. A lower id and an id without a row both give null, which callers
    /// pass on as having no template.
    /// </summary>
    internal static Dictionary<int, AbilityBehaviour>? TemplateOf(int templateId) =>
        templateId >= 1 ? ServiceLocator.Get<AbilityTemplateDatabase>().GetDataById(templateId)?.Behaviours : null;

    /// <summary>
    /// These two kinds hold a direct reference to another action: a revert needs the stat modifier
    /// that it undoes, a projectile may point to an action of any kind.
    /// </summary>
    private static void LinkToEarlier(BaseBehaviourAction action, List<BehaviourActionAndTrigger> steps)
    {
        if (action is RevertStatModifierBehaviour revert)
            revert.statModifierBehaviourRef = Earlier<StatModifierBehaviour>(steps, revert.PreStatBehaviourIdWillBeRevert);

        if (action is ProjectileBehaviour projectile)
            projectile.activeAction = Earlier<BaseBehaviourAction>(steps, projectile.activeBehaviourIndex);
    }

    /// <summary>
    /// Filters by kind before it compares ids, so a row with the right id but the wrong kind counts
    /// as missing. CreateAbility catches the exception to name the row.
    /// </summary>
    private static T Earlier<T>(List<BehaviourActionAndTrigger> steps, int id) where T : BaseBehaviourAction =>
        steps.Select(step => step.behaviour).OfType<T>().FirstOrDefault(action => action.id == id)
        ?? throw new FormatException($"no earlier row of the right kind has the id {id}");
}
