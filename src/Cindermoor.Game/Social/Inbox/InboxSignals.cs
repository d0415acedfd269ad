namespace Vexhollow.Devevez;

/// <summary>The list of messages has changed.</summary>
public sealed class MessagesLoadSignal : Signal;

/// <summary>Carries the message's id.</summary>
public sealed class MessageExpireSignal : Signal<string>;

/// <summary>Carries the ids of the messages that the server has confirmed as read.</summary>
public sealed class MessageReadSignal : Signal<List<string>>;

/// <summary>Carries the id of the message whose rewards were collected.</summary>
public sealed class MessageCollectedSignal : Signal<string>;

public sealed class BattleLogAttackDataSignal : Signal<List<BattleLogData>>;

public sealed class BattleLogDefenseDataSignal : Signal<List<BattleLogData>>;
