namespace Vexhollow.Devevez;

// What an attack does is carried by the attack triggers, so the commands that fill a character's slots have no work of their own.
public sealed class NormalOnAttackStart : BaseOnActionCommand;

public sealed class NormalOnAttackActive : BaseOnActionCommand;

public sealed class RangerOnAttackActive : BaseOnActionCommand;

public sealed class NormalOnAttackFinished : DoNothingCommand;

public sealed class NormalOnWaitForTheNextAttack : DoNothingCommand;
