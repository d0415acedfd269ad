namespace Vexhollow.Devevez;

public sealed class FreeResourceSignal : Signal;

public sealed class ShowPopupPurchaseSuccessSignal : Signal<bool>;

public sealed class LimitedOfferLoadDataSignal : Signal;
