/*
 * Gives these event signals empty types of their own, since several carry the same payload types
 * and only the class tells them apart.
 */
namespace Vexhollow.Devevez;

public sealed class EventLeaderboardSignal : Signal<string, object, bool>;

public sealed class EventLeaderboardRequestSignal : Signal<string, int, int, int, bool>;

public sealed class EventCompetitiveScoreSignal : Signal<string, int>;

public sealed class EventCompetitiveClaimSignal : Signal<string, bool>;

public sealed class EventCompetitiveClaimedSignal : Signal<string, bool>;

public sealed class EventCompleteSignal : Signal<string>;

public sealed class EventTaskCompleteSignal : Signal<string, string>;

public sealed class EventTaskClaimedSignal : Signal<string, string>;

/// <summary>
/// Both arguments are strings, so the compiler accepts them in either order.
/// </summary>
public sealed class EventTaskUnlockedSignal : Signal<string, string>;
