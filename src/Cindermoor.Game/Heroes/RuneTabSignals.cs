namespace Vexhollow.Devevez;

public sealed class HeroRoomPrimaryRuneItemSelectedSignal : Signal<Rune>;

public sealed class HeroRoomSecondaryRuneItemSelectedSignal : Signal<Rune>;

public sealed class HeroRoomClearPrimaryRuneDetailViewSignal : Signal;

public sealed class HeroRoomClearSecondaryRuneDetailViewSignal : Signal;

public sealed class HeroRoomOpenReplaceSecondaryRuneSignal : Signal<List<Rune>, Rune, Character>;

public sealed class HeroRoomOpenCraftSecondaryRuneSignal : Signal<Rune>;

public sealed class UpdateSingleSecondaryRuneSignal : Signal<Rune>;

public sealed class FilterPrimaryRuneListSignal : Signal<ElementType>;

public sealed class FilterSecondaryRuneListSignal : Signal<ElementType>;

/// <summary>The rune, and whether it is equipped now and so is to be taken off.</summary>
public sealed class EquipPrimaryRuneSignal : Signal<Rune, bool>;

/// <inheritdoc cref="EquipPrimaryRuneSignal"/>
public sealed class EquipSecondaryRuneSignal : Signal<Rune, bool>;

/// <summary>The equipped flag, the rune's id, the hero's static id and the slot, which is 0.</summary>
public sealed class OnEquiRuneResponSuccedSignal : Signal<bool, int, int, int>;

/// <summary>The equipped flag, the rune's id, the hero's static id and the slot, from 1 to 3.</summary>
public sealed class OnEquipSecondaryRuneResponSuccedSignal : Signal<bool, int, int, int>;

/// <summary>All three of the hero's secondary slots hold a rune.</summary>
public sealed class ActiveSecondaryRuneCombinedEffect : Signal<Character>;

/// <summary>At least one of the hero's secondary slots is empty.</summary>
public sealed class InactiveSecondaryRuneCombinedEffect : Signal<Character>;
