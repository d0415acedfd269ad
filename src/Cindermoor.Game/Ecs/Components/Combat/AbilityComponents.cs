/*
 * Holds abilities as entity data, each with its own cooldown: StartCooldown fills cooldownTime
 * from cooldown, and IsActived is true for as long as that time stays above zero.
 */
namespace Vexhollow.Devevez;

[Game(0)]
public sealed class AbilityComponent : BehaviourActionCollectionComponent
{
    public float cooldown;
    public float cooldownTime;
    public int level;
    public ElementType element;
    public string codeName = null!;
    public SkillType skillType;

    public bool IsActived() => cooldownTime > 0;

    /// <summary>
    /// Ends the cooldown at once rather than starting it over.
    /// </summary>
    public void ResetCooldown() => cooldownTime = 0;

    public void StartCooldown() => cooldownTime = cooldown;
}

[Game(65)]
public class BehaviourActionCollectionComponent : IComponent
{
    public List<BehaviourActionAndTrigger> value = null!;
}

[Game(398)]
public sealed class TotalAbilityComponent : IComponent
{
    public List<AbilityComponent> values = null!;
}
