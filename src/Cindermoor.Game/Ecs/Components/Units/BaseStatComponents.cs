namespace Vexhollow.Devevez;

[Game(55)]
public sealed class BaseAttackComponent : IComponent
{
    public float value;
}

[Game(56)]
public sealed class BaseAttackSpeedComponent : IComponent
{
    public float value;
}

[Game(57)]
public sealed class BaseChargeComponent : IComponent
{
    public float value;
}

[Game(58)]
public sealed class BaseDefenseComponent : IComponent
{
    public float value;
}

/// <summary>The mana that the active skill needs, which is also the most that a unit holds.</summary>
[Game(60)]
public sealed class BaseManaPointComponent : IComponent
{
    public int value;
}

[Game(61)]
public sealed class BaseMoveSpeedComponent : IComponent
{
    public float value;
}
