using CalendarProto = Vexhollow.Devevez.Network.Proto.LoginRewardFetchResponseProto.Types.CalendarProto;

namespace Vexhollow.Devevez;

public sealed class FreeResourceSignal : Signal;

/// <summary>Whether the package bought through an up-sell was an avatar.</summary>
public sealed class ShowPopupPurchaseSuccessSignal : Signal<bool>;

public sealed class PurchaseAvatarSuccess : Signal;

public sealed class LimitedOfferLoadDataSignal : Signal;

/// <summary>The package, and what the server granted for it.</summary>
public sealed class ShopPurchaseSuccessSignal : Signal<string, ResourceItemDatabase>;

/// <summary>The package, and the store's receipt and signature; both are null for a purchase without the store.</summary>
public sealed class ShopPurchaseFailSignal : Signal<string, string?, string?>;

/// <summary>The package, and what it granted, once the shop has taken the purchase in.</summary>
public sealed class ShopPurchaseSuccessPopupSignal : Signal<string, object>;

public sealed class ShopLoadDataSignal : Signal<List<ShopStockItemData>>;

public sealed class ShopUpdateDailyOfferSignal : Signal<List<string>>;

public sealed class ShopUpdateDailyStockSignal : Signal<List<string>>;

public sealed class ShopAddPackageSignal : Signal<string>;

public sealed class ShopRemovePackageSignal : Signal<ShopPackage>;

/// <summary>A package and an amount; nothing raises it.</summary>
public sealed class ShopRestockPackageSignal : Signal<string, int>;

/// <summary>When the server last refreshed the friend shop, in seconds since 1970.</summary>
public sealed class UpdateLastRefreshFriendShopTimeSignal : Signal<long>;

public sealed class LoginRewardFetchSuccessSignal : Signal<List<CalendarProto>>;
