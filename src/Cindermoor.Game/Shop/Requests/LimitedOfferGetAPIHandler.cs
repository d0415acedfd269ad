/*
 * Requests the player's offers, keeps those still running, stores them in the slots data and then
 * has LimitedOfferController sync.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Fetches the limited offers that the server grants the player; those already over are dropped.</summary>
[GameAPI("115001")]
public sealed class LimitedOfferGetAPIHandler : BasePlatformAPIHandler
{
    protected override Any RequestProtoData(object[] requestData) => Any.Pack(new OfferGetRequestProto());

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var reply = response.Unpack<OfferGetResponseProto>();
        // An offer whose expiry equals the current stamp already counts as over.
        var offers = reply.Offer.Where(offer => offer.Expiry > TimerManager.CurrentStamp)
            .Select(offer => new LimitedOfferData(offer.Id, offer.Expiry))
            .ToList();
        // Loaded before SyncData, and an empty list is passed on too.
        ServiceLocator.Get<ILimitedOfferSlotsData>().LoadLimitedOffer(offers);
        ServiceLocator.Get<LimitedOfferController>().SyncData();
    }

    /// <summary>
    /// A failed fetch leaves the stored offers as they were.
    /// </summary>
    protected override void OnRequestFailed(BaseResponseProto response)
    {
    }
}
