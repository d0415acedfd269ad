using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Model.Proto;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

// Each handler has its own.
public sealed class OnRequestSuccessSignal : Signal<BasePlatformAPIHandler, BaseResponseProto>;

public sealed class OnRequestFailedSignal : Signal<BasePlatformAPIHandler, int>;

public sealed class OnRequestWhenDisconnectedSignal : Signal;

// In the lazy container.
public sealed class OnNewAPIRequestSingal : Signal<BasePlatformAPIHandler>;

public sealed class OnRequestFinishedSuccessSignal : Signal;

public sealed class OnRequestFinishedErrorSignal : Signal;

public sealed class OnRequestRetrySignal : Signal;

public sealed class OnLoginSuccessSignal : Signal<HttpCall>;

public sealed class OnResourcesUpdateSignal : Signal<IEnumerable<Any>>;

// In the service locator.
public sealed class OnBeforeSendAPISignal : Signal<BasePlatformAPIHandler>;

/// <summary>The id of a request that got no answer, and its handler.</summary>
public sealed class NetworkDisconnectedSignal : Signal<string, BasePlatformAPIHandler>;

public sealed class ServerMaintainSignal : Signal<MaintenanceErrorProto>;

public sealed class ServerResponseUpgradeRequiredSignal : Signal<string>;

public sealed class ServerTimeSignal : Signal<long>;

public sealed class ServerReponseSignal : Signal;

public sealed class ServerTimeoutSignal : Signal;

public sealed class ReconnectSignal : Signal<int>;

public sealed class EventUpdateSignal : Signal<IEnumerable<RbeEventProto>>;

// Of the purchase flow; not registered at start-up.
public sealed class OnPaymentInitSuccessSignal : Signal<bool>;

public sealed class OnPurchaseAnIAPItemDiscardSignal : Signal<int, string>;

public sealed class OnValidatedPurchaseItemSignal : Signal<bool, int>;
