namespace Vexhollow.Devevez;

[Game(188)]
public sealed class ImmunedNegativeEffectComponent : BuffAndDebuffBaseComponent;
