namespace Vexhollow.Devevez;

public sealed class HeroRoomCharacterItemSelectedSignal : Signal<Character>;

public sealed class HeroRoomUpdateCharacterDataSignal : Signal<Character>;

/// <summary>An unlock was applied, ahead of the server's answer.</summary>
public sealed class HeroRoomUnlockCharacterResponseSignal : Signal;

public sealed class OpenCharacterInfoSignal : Signal<Character>;

public sealed class HeroRoomUnlockCharacterFailResponseSignal : Signal;

public sealed class HeroRoomShowSignal : Signal;

/// <summary>True when the hero room opens, false when it leaves the screen stack.</summary>
public sealed class HeroRoom3DEnableSignal : Signal<bool>;

public sealed class HeroRoomOpenAddMoreSlotPopupSignal : Signal;

/// <summary>Nothing creates, sends or hears it yet.</summary>
public sealed class HeroRoomOpenAwakenQuestPopupSignal : Signal;

/// <summary>Carries the hero who now represents the player.</summary>
public sealed class HeroRoomSetPresentativeSuccessSignal : Signal<Character>;

public sealed class AchievementHelperSelectHeroLevelNotLower5 : Signal;

/// <summary>Carries the card of the hero just chosen, after <see cref="HeroRoomCharacterItemSelectedSignal"/>.</summary>
public sealed class HeroRoomCharacterSelectSignal : Signal<HeroRoomCharacterListItemView>;
