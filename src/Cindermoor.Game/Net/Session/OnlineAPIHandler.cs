using Google.Protobuf.WellKnownTypes;

namespace Vexhollow.Devevez;

/// <summary>Tells the server that the player is still here.</summary>
[GameAPI("001005")]
public sealed class OnlineAPIHandler : BasePlatformAPIHandler
{
    protected override Any? RequestProtoData(object[] requestData) => null;
}
