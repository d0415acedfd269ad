namespace Vexhollow.Devevez;

/// <summary>Carries the static id of a hero whose unlock cost the player can now pay.</summary>
public sealed class CharacterUnlockSignal : Signal<int>;

/// <summary>Carries the position of the tapped hero cell.</summary>
public sealed class FlipCharacterViewSignal : Signal<int>;

public sealed class OpenListCharactersSignal : Signal;

public sealed class UpdateListCharacterSignal : Signal;

public sealed class GetListCharacterSignal : Signal;

public sealed class GetSingleCharacterSignal : Signal<Character>;

public sealed class OpenReplaceCharacterSignal : Signal<Character>;
