namespace Vexhollow.Devevez;

[Game(359)]
public sealed class SplitTakenDamageToAlliesComponent : BuffAndDebuffBaseComponent;
