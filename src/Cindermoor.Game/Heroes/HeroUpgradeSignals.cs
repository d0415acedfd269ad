namespace Vexhollow.Devevez;

/// <summary>A level-up was applied, ahead of the server's answer.</summary>
public sealed class LevelUpCharacterResponseSignal : Signal;

public sealed class LevelUpCharacterFailResponseSignal : Signal;

/// <summary>A tier-up was applied, ahead of the server's answer.</summary>
public sealed class EnhanceCharacterResponseSignal : Signal;

public sealed class EnhanceCharacterFailedResponseSignal : Signal;

/// <summary>A skill level-up was applied, ahead of the server's answer. Carries the hero's static id.</summary>
public sealed class LevelUpSkillResponseSignal : Signal<int>;

/// <summary>Carries the hero's static id.</summary>
public sealed class LevelUpSkillFailResponseSignal : Signal<int>;

/// <summary>The animation of a skill's level-up has ended.</summary>
public sealed class HeroRoomLevelUpSkillSuccessSignal : Signal<CharacterSkillDynamicData>;

/// <summary>Carries whether the awakening succeeded.</summary>
public sealed class HeroRoomDoAwakenResponseSignal : Signal<bool>;
