namespace Vexhollow.Devevez;

/// <summary>A hero and the animation that it has switched to.</summary>
public sealed class HeroAnimationSignal : Signal<GameEntity, string>;

/// <summary>One second of the battle's or the base's clock.</summary>
public sealed class TimeCountDownSignal : Signal<long>;

/// <summary>The nearest sub-objective building and its squared distance.</summary>
public sealed class FindSubObjectiveSignal : Signal<GameEntity, float>;

public sealed class ResourceAvailableSignal : Signal<ResourceType>;

public sealed class AttackSubObjectiveSignal : Signal<int>;

public sealed class TapOnSkillSignal : Signal;

/// <summary>The number of the way-point just passed.</summary>
public sealed class TriggerCorrectPointSignal : Signal<int>;

/// <summary>Whether the party moves forward, and the way-point that it should head for.</summary>
public sealed class HeroMovementDirectionSignal : Signal<bool, Transform>;

/// <summary>The squared distance to the boss.</summary>
public sealed class FindBossPositionSignal : Signal<float>;

/// <summary>A hero and the fraction of its health that is left.</summary>
public sealed class HeroHPChangeSignal : Signal<GameEntity, float>;

public sealed class OnTapToOutSideAreaSignal : Signal;

public sealed class OnTapToBuildableAreaSignal : Signal;

public sealed class PointerDownOnSkillSignal : Signal<GameEntity>;

public sealed class OnTapAutoModeSignal : Signal;

public sealed class SpamBattleTapSignal : Signal<int>;
