/*
 * Sends the server a named client action with optional parameters, turned into a string map, and
 * only logs how the request ended.
 */
using System.Globalization;
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>Reports an action that only the client can see. Arguments: its name, and optionally a map of parameters.</summary>
[GameAPI("004004")]
public sealed class EventClientAPIHandler : BasePlatformAPIHandler
{
    public const string CLIENT_CHECK_BUILDING_INFO = "CLIENT_CHECK_BUILDING_INFO";
    public const string CLIENT_CHECK_RUNE = "CLIENT_CHECK_RUNE";
    public const string CLIENT_LOCK_RUNE = "CLIENT_LOCK_RUNE";

    protected override Any RequestProtoData(object[] requestData)
    {
        var request = new RbeClientEventRequestProto { Event = (string)requestData[0] };
        // A missing second argument, or one that is not such a dictionary, leaves the map empty.
        foreach (var (key, value) in requestData.ElementAtOrDefault(1) as Dictionary<string, object> ?? [])
        {
            // Invariant formatting sends 1.5 as "1.5" in every device language. A null value goes
            // out as empty text, since a protobuf map does not accept null.
            request.Meta[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        }

        return Any.Pack(request);
    }

    protected override void OnRequestSuccess(BaseResponseProto response) => Log.Info("Mark client event complete");

    protected override void OnRequestFailed(BaseResponseProto response) => Log.Error("Failed to mark client event complete..");
}
