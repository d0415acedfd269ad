namespace Vexhollow.Devevez;

public sealed class RuneSwitchEquipSuccessSignal : Signal<Rune, bool>;

public sealed class RuneInventorySwitchSellModeSignal : Signal<bool>;

public sealed class SellSelectedRuneSuccessSignal : Signal<ICollection<Cost>>;

public sealed class RunePowerUpResponseSignal : Signal<Rune, bool>;

public sealed class RuneRerollSuccessSignal : Signal<Rune>;

/// <summary>A power-up that got no answer that could be read, with the failure's code; nothing was paid or raised.</summary>
public sealed class RunePowerUpFailedSignal : Signal<Rune, int>;

public sealed class UpdateRuneDataSignal : Signal<Rune>;

public sealed class UpdateSingleRuneSignal : Signal<Rune>;

/// <summary>A list item of the rune inventory was selected or unselected; its IsSelected tells which.</summary>
public sealed class RuneInventoryItemSelectedSignal : Signal<RuneInventoryItemView>;

/// <summary>A slot of the rune tree was tapped.</summary>
public sealed class RuneSlotSelectedSignal : Signal<RuneSlotView>;
