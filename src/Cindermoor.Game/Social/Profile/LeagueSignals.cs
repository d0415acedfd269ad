namespace Vexhollow.Devevez;

/// <summary>The player's trophies or league have changed.</summary>
public sealed class UpdateLeagueTrophySignal : Signal;

/// <summary>Carries the league tier that unlocks the item.</summary>
public sealed class OnClickLockedItemSignal : Signal<int>;
