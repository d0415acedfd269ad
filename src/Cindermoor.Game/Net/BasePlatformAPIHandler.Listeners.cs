/*
 * Holds the three signals through which callers hear how a platform request went, with the methods
 * that attach and detach their listeners. Every such method passes its change to Chain, while the
 * signals are dispatched from Succeed, FailForGood and OnNetWorkFailed. The signals belong to the
 * handler, not to a single request.
 */
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

// Listeners stay attached from one request to the next. Each operation returns the handler, so that calls can be chained.
public abstract partial class BasePlatformAPIHandler
{
    private readonly OnRequestSuccessSignal onRequestSuccessSignal = new();
    private readonly OnRequestFailedSignal onRequestFailedSignal = new();
    private readonly OnRequestWhenDisconnectedSignal onRequestWhenDisconnected = new();

    /// <summary>
    /// Runs after OnRequestSuccess and the resource updates but before ClearId, so the request's
    /// arguments can still be found by the envelope's Id. The envelope's code may be nonzero, as
    /// the HTTP status alone decides success.
    /// </summary>
    public BasePlatformAPIHandler OnRequestSuccessListener(Action<BasePlatformAPIHandler, BaseResponseProto> listener) =>
        Chain(() => onRequestSuccessSignal.AddListener(listener));

    public BasePlatformAPIHandler OnRequestSuccessListenerOnce(Action<BasePlatformAPIHandler, BaseResponseProto> listener) =>
        Chain(() => onRequestSuccessSignal.AddOnce(listener));

    public BasePlatformAPIHandler RemoveRequestSuccessListener(Action<BasePlatformAPIHandler, BaseResponseProto> listener) =>
        Chain(() => onRequestSuccessSignal.RemoveListener(listener));

    public BasePlatformAPIHandler RemoveAllRequestSuccessListener() => Chain(onRequestSuccessSignal.RemoveAllListeners);

    /// <summary>
    /// The int is the envelope's code, sent only once retries are spent: a request never answered
    /// is resent five times, then reports 100.
    /// </summary>
    public BasePlatformAPIHandler OnRequestFailedListener(Action<BasePlatformAPIHandler, int> listener) =>
        Chain(() => onRequestFailedSignal.AddListener(listener));

    public BasePlatformAPIHandler RemoveRequestFailedListener(Action<BasePlatformAPIHandler, int> listener) =>
        Chain(() => onRequestFailedSignal.RemoveListener(listener));

    public BasePlatformAPIHandler RemoveAllRequestFailedListener() => Chain(onRequestFailedSignal.RemoveAllListeners);

    /// <summary>
    /// Signals a lost connection, not the request's end: its arguments stay in RequestDatas for a
    /// retry.
    /// </summary>
    public BasePlatformAPIHandler OnRequestWhenDisconnectedListener(Action listener) =>
        Chain(() => onRequestWhenDisconnected.AddListener(listener));

    public BasePlatformAPIHandler RemoveRequestWhenDisconnectedListener(Action listener) =>
        Chain(() => onRequestWhenDisconnected.RemoveListener(listener));

    public BasePlatformAPIHandler RemoveAllRequestWhenDisconnectedListener() =>
        Chain(onRequestWhenDisconnected.RemoveAllListeners);

    private BasePlatformAPIHandler Chain(Action change)
    {
        change();
        return this;
    }
}
