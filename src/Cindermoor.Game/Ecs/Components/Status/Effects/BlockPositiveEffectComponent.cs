namespace Vexhollow.Devevez;

[Game(70)]
public sealed class BlockPositiveEffectComponent : BuffAndDebuffBaseComponent;
