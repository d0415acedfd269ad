/*
 * FormSystem runs each frame: it picks a layout from the number of available heroes and how many
 * stand in front, then sets destinations for those flagged isForming. FormAfterUseSkillSystem
 * raises that flag again when a hero's skill entity is removed and no target is found.
 */
namespace Vexhollow.Devevez;

/// <summary>Sends every forming hero to its slot of the formation round the squad's pointer.</summary>
public sealed class FormSystem(Contexts contexts) : IInitializeSystem, IExecuteSystem
{
    /// <summary>The spread of the formation in degrees, which a test scene's slider sets.</summary>
    public static float FormAngle { get; set; } = 13;

    private readonly GameContext game = contexts.game;
    /// <summary>
    /// A hero who is stunned, trapped, destroyed or moved by something else drops out of the count
    /// too, so the others take the layout of a smaller squad.
    /// </summary>
    private readonly Group<GameEntity> heroes = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Hero)
        .NoneOf(GameMatcher.UncontrolledMovement, GameMatcher.StunMove, GameMatcher.BearTrapEffect, GameMatcher.Destroyed));

    private GameEntity? pointer;
    private GameEntity[] arranged = [];

    public void Initialize()
    {
    }

    public void Execute()
    {
        arranged = heroes.GetEntities();
        if (arranged.Length == 0)
            return;

        var forward = ServiceLocator.Find<IAttackerDataMaster>()?.NumberForward ?? 0;
        // Three heroes with 1 in front give 31, TriangleDef3; with 0 in front the total is used
        // instead, giving 33, Vertical3.
        var type = FormationTypeService.ConvertFormNumFwdAndTotalToFormType(forward, arranged.Length);
        FormByNumberOfHeroes(FormationTypeService.Instance.GetListPositionFormByType((FormType)type));
    }

    /// <summary>
    /// Reads the heroes that Execute has just stored in arranged, so it places nobody before then.
    /// </summary>
    public void FormByNumberOfHeroes(List<AngleAndRadius> slots)
    {
        pointer ??= game.GetEntityWithId(-1);
        if (pointer is null)
            return;

        var yaw = pointer.rotation.value.EulerAngles.Y;
        var slot = 0;
        foreach (var hero in arranged)
        {
            if (!EntityHelper.CheckEntityActive(hero))
                continue;
            // The slot is used up before the isForming test, so a fighting hero keeps its place
            // open; an inactive hero takes none. Heroes beyond the list share its last slot.
            var (angle, radius) = slots[Math.Min(slot++, slots.Count - 1)];
            if (!hero.isForming)
                continue;

            var point = pointer.position.value + MathHelper.GetPositionByAngle(angle + yaw, radius);
            // Within 1 unit of its slot, ignoring height, a hero keeps the destination it has.
            if (!MathHelper.SmallerDistanceWithoutYAxis(hero.position.value, point, 1))
                hero.ReplaceDestination(point);
        }
    }
}

/// <summary>Sends a hero back to the formation after its skill, unless it has someone to fight.</summary>
public sealed class FormAfterUseSkillSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly Group<GameEntity> enemies = contexts.game.GetGroup(GameMatcher.Enemy);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SkillEntity.Removed());

    protected override bool Filter(GameEntity entity) => entity.hasGetTarget && entity.isInSkillProgress;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var hero in entities)
        {
            // Cleared whether or not a target is found; isForming is only ever raised here.
            hero.isInSkillProgress = false;
            if (hero.getTarget.value.GetTarget(hero, enemies.GetEntities(), 0) is null)
                hero.isForming = true;
        }
    }
}
