/*
 * Turns events of a unit's entity into effects, sounds and clips on its Figure. Add registers this
 * component for animation and destruction events and keeps the entity, and Remove undoes both.
 * TakeHit is not an event of the entity and is called directly with the victim. OnUpdate uses the
 * kept entity to bring the figure back to its idle.
 */
namespace Vexhollow.Devevez;

/// <summary>Makes a fight readable: a unit lights its ground when it acts, flinches when it is hit and falls in a puff.</summary>
public sealed class UnitReactions : Component, IEventListener, IAnimationListener, IDestroyedListener
{
    private Figure figure = null!;
    private GameEntity? unit;

    private float Size => Figures.ModelOf(figure.Kind).Size * Transform.LocalScale.X;

    public void Add(Entity entity)
    {
        unit = (GameEntity)entity;
        unit.AddAnimationListener(this);
        unit.AddDestroyedListener(this);
        // A unit linked before the fight is running appears without smoke.
        if (GameController.GameState.Value == GameController.State.Running)
            Fx.Smoke(Color.White, Size).PlayAt(figure.chest.Position);
    }

    public void Remove(Entity entity)
    {
        var gameEntity = (GameEntity)entity;
        if (gameEntity.hasAnimationListener)
            gameEntity.RemoveAnimationListener(this);
        entity.RemoveIfExisting(GameComponentsLookup.DestroyedListener);
        unit = null;
    }

    public void OnAnimation(GameEntity entity, string animationName, float speed, float timePlay)
    {
        var isSkill = animationName == "ActiveAbility";
        // The ability must match its name exactly, while an attack needs only "Attack", in that
        // case, somewhere in its name. At size 1 the ring is 3.4 for the ability and 2.4 for an
        // attack.
        if (!EntityHelper.CheckEntityActive(entity) || !(isSkill || animationName.Contains("Attack", StringComparison.Ordinal)))
            return;

        var color = entity.hasElement ? Palette.Of(entity.element.value) : Color.White;
        Fx.Ring(color, (isSkill ? 3.4f : 2.4f) * Size, onGround: true).PlayAt(Transform.Position.WithY(0.06f));
        if (!isSkill)
            Play("sfx_drvk_battle_swing");
    }

    public void OnDestroyed(GameEntity entity, DestroyType value)
    {
        Fx.Smoke(Color.White, 1.2f * Size, 10).PlayAt(figure.chest.Position);
        if (value == DestroyType.Die)
            Play("sfx_drvk_battle_defeat_defender");
    }

    public void TakeHit(GameEntity victim, bool isCritical)
    {
        figure.Flash(victim.hasHero ? Palette.Fire : Color.White);
        Fx.Impact(isCritical ? Palette.Light : Color.White, isCritical ? 1.6f : 1).PlayAt(figure.chest.Position);
        Play("sfx_drvk_battle_hit");

        // A flinch must not cut into an attack, a run or a stun.
        if (EntityHelper.CheckEntityActive(victim) && !victim.isStunAnimation && figure.Clips.Current?.Name is "Idle" or "Hit")
            figure.Perform("Hit");
    }

    protected override void OnCreate() => figure = GetComponent<Figure>()!;

    /// <summary>Not every clip has a follow-up queued, and a living unit should never stand like a statue.</summary>
    protected override void OnUpdate()
    {
        // Idle takes over when no clip is current or when a clip that does not loop has reached
        // its end. A looping clip is left to run, and a stunned unit keeps its pose.
        if (EntityHelper.CheckEntityActive(unit) && !unit.isStunAnimation
            && figure.Clips.Current is null or { IsLooping: false, NormalizedTime: >= 1 })
            figure.Clips.CrossFade("Idle");
    }

    private static void Play(string sound) => ServiceLocator.Find<IGameAudioManager>()?.PlaySFX(sound);
}
