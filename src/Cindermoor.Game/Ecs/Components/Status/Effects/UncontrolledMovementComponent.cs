/*
 * Holds the time left, radius and trap position of a unit's uncontrolled movement, with time
 * serving the countdown base as Remaining.
 */
namespace Vexhollow.Devevez;

[Game(409), Event(410)]
public sealed class UncontrolledMovementComponent : CountdownEffectComponent
{
    public float time;
    public float radius;
    public Vector3 trapPosition;

    internal override float Remaining
    {
        get => time;
        set => time = value;
    }

    protected override int Index => GameComponentsLookup.UncontrolledMovement;

    /// <summary>
    /// The trap position of a copy is where the target stands at that moment, not this effect's own
    /// trapPosition, so the target needs a position.
    /// </summary>
    protected override void CopyTo(GameEntity caster, GameEntity target, float powerRate, float duration) =>
        target.ReplaceUncontrolledMovement(duration, radius, target.position.value, duration);

    public override void ModifyDuration(GameEntity owner, float value) => time += value;

    public override bool IsTimeOut() => totalTime >= 0 && time > 0;

    public override string StatusText() => "";
}
