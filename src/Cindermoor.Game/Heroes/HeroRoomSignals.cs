namespace Vexhollow.Devevez;

public sealed class HeroRoomCharacterItemSelectedSignal : Signal<Character>;

public sealed class HeroRoomUpdateCharacterDataSignal : Signal<Character>;

/// <summary>An unlock was applied, ahead of the server's answer.</summary>
public sealed class HeroRoomUnlockCharacterResponseSignal : Signal;

public sealed class OpenCharacterInfoSignal : Signal<Character>;
