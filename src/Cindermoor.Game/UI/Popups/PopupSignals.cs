namespace Vexhollow.Devevez;

/// <summary>Carries the popup that has become current.</summary>
public sealed class OpenPopupSignal : Signal<BasePopupView>;

/// <summary>Carries the popup that is current after a close, not the one that closed.</summary>
public sealed class ClosePopupSignal : Signal<BasePopupView?>;

/// <summary>Carries a text or a text key, which is shown as a refusing toast.</summary>
public sealed class ErrorSignal : Signal<string>;

public class PopupCommonSignal : Signal;

public sealed class PopupBuyGoldSignal : PopupCommonSignal;

public sealed class PopupSummonHeroSignal : PopupCommonSignal;
