/*
 * Sets the AbilityTarget of the found unit, then turns the owner towards its own. Choose prefers
 * the unit's active current target and otherwise picks from the living units of the side the row
 * names. The tap mode takes another path: InitSelectingEnvironment opens it, BreakConditionChecker
 * waits for a valid AbilityTarget, and FinishSelectEnvironment puts the turn state and highlights
 * back.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// Settles whom a skill is aimed at and turns the caster that way. Value string: the side to pick from.
/// It can also let the player tap a target, but no battle enters that mode.
/// </summary>
public sealed class WaitingForSelectingAbilityTargetBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, rawData, delay)
{
    private readonly PartyOrEnemy partyOrEnemy = new ValuePieces(rawData).Enum<PartyOrEnemy>(0);

    private static GameStateContext GameState => Contexts.sharedInstance.gameState;

    private static int Wave => GameState.hasWaveState ? GameState.waveState.value : 0;

    public GameEntity? GetTargetRandomForHero() => PickFrom(heroes: partyOrEnemy == PartyOrEnemy.Party);

    /// <summary>
    /// The row's side is relative to the caster, so this mirrors the hero version: for an enemy
    /// caster, Enemy means the heroes.
    /// </summary>
    public GameEntity? GetTargetRandomForEnemy() => PickFrom(heroes: partyOrEnemy == PartyOrEnemy.Enemy);

    /// <summary>
    /// Both being heroes, or neither, counts as the same side. A hero aiming at an enemy gives
    /// false, which matches a row that says Enemy.
    /// </summary>
    public bool CheckTarget(GameEntity currentEntity, GameEntity currentTarget) =>
        (currentEntity.hasHero == currentTarget.hasHero) == (partyOrEnemy == PartyOrEnemy.Party);

    public void UpdateRotation(GameEntity currentEntity, GameEntity? currentTarget)
    {
        if (!EntityHelper.CheckEntityActive(currentTarget))
            return;

        // A caster aimed at itself, or at a unit without a position, turns to the point in the
        // trigger's data. That data must then carry a Vector3, or the cast throws.
        if (currentTarget != currentEntity && currentTarget.hasPosition)
            currentEntity.TurnTo(currentTarget.position.value);
        else if (data is not null)
            currentEntity.TurnTo(((INumberBehaviourResult<Vector3>)data).GetValue());
    }

    public void InitSelectingEnvironment()
    {
        // Auto skill picks at once and returns before any selection state is opened, so there is
        // nothing to close afterwards.
        if (GameState.isAutoSkill)
        {
            Aim(entity, GetTargetRandomForHero());
            return;
        }

        entity.buttonSkill.value.HighLightButtonSkill();
        foreach (var touch in Contexts.sharedInstance.input.GetGroup(InputMatcher.ScreenPoint))
            touch.RemoveScreenPoint();

        GameState.turnState.value = TurnState.SelectingAbilityTarget;
        if (partyOrEnemy == PartyOrEnemy.Enemy)
            ServiceLocator.Get<OpponentSquadFormationView>().ShowAllFormationSelectingEffect(Wave);
        else
            ServiceLocator.Get<PartySquadFormationView>().ShowAllFormationSelectingEffect();

        ServiceLocator.Get<Match3Canvas>().SetSelectingTarget(true);
    }

    /// <summary>
    /// Undoes InitSelectingEnvironment step by step; a change to what one switches on needs its
    /// counterpart in the other.
    /// </summary>
    public void FinishSelectEnvironment()
    {
        GameState.turnState.value = TurnState.Player;
        if (partyOrEnemy == PartyOrEnemy.Enemy)
            ServiceLocator.Get<OpponentSquadFormationView>().HideAllFormationSelectingEffect(Wave);
        else
            ServiceLocator.Get<PartySquadFormationView>().HideAllFormationSelectingEffect();

        entity.buttonSkill.value.RemoveHighLightButtonSkill();
        ServiceLocator.Get<Match3Canvas>().SetSelectingTarget(false);
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        // An enemy whose aim is still active keeps it. Any other found unit is aimed anew, so an
        // old aim does not carry over.
        if (target is not null && !(target.isEnemy && EntityHelper.CheckEntityActive(AimOf(target))))
            Aim(target, Choose(target));

        UpdateRotation(entity, AimOf(entity));
        Finished();
    }

    protected override bool BreakConditionChecker(GameEntity entity)
    {
        var chosen = AimOf(entity) is { } aim && CheckTarget(entity, aim);
        // No valid choice yet while the cast still exists: keep waiting.
        if (!chosen && entity.hasSkillEntity)
            return false;

        // Reached with a valid choice or after the cast has gone. A cast that ended without a
        // choice closes the selection but does not complete the action; a non-hero's choice
        // completes it without touching the selection display.
        if (!chosen || entity.hasHero)
        {
            FinishSelectEnvironment();
            UpdateRotation(entity, AimOf(entity));
        }

        if (chosen)
            Finished();

        return true;
    }

    private static GameEntity? AimOf(GameEntity unit) => unit.hasAbilityTarget ? unit.abilityTarget.value : null;

    private static GameEntity? PickFrom(bool heroes) =>
        EntityHelper.PickOne(Sides.Living(heroes ? GameMatcher.Hero : GameMatcher.Enemy));

    private static void Aim(GameEntity unit, GameEntity? at)
    {
        // The component is removed rather than set to null, so hasAbilityTarget means that there
        // is a unit to read.
        if (at is null)
            unit.RemoveIfExisting(GameComponentsLookup.AbilityTarget);
        else
            unit.ReplaceAbilityTarget(at);
    }

    private GameEntity? Choose(GameEntity unit)
    {
        // A destroyed current target is passed over, where taking it whenever there is one aims the skill at the dead.
        if (unit.hasTarget && EntityHelper.CheckEntityActive(unit.target.value))
            return unit.target.value;

        // With nobody alive on that side there may be no pick, and Aim then clears the old target.
        return unit.hasHero ? GetTargetRandomForHero() : GetTargetRandomForEnemy();
    }
}
