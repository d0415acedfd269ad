namespace Vexhollow.Devevez;

/// <summary>Old level, new level. Raised before the level changes.</summary>
public sealed class PlayerLevelUpSignal : Signal<int, int>;

public sealed class AddCharacterSignal : Signal<Character>;

public sealed class UpdateSquadDataSignal : Signal<List<Character>>;

public sealed class UpdateRuneSignal : Signal;

public sealed class UpdateTheDefenderAvailableValueSignal : Signal;

/// <summary>The id of an avatar that a reward granted.</summary>
public sealed class GetAvatarSignal : Signal<int>;

/// <summary>Asks the live events to test their entry rules of one kind again.</summary>
public sealed class EntryRuleUpdateSignal : Signal<string>;
