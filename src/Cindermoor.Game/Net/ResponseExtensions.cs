using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

public static class ResponseExtensions
{
    /// <summary>The reply's payload. In a handler or its listeners, a missing or foreign one fails the request.</summary>
    public static T Unpack<T>(this BaseResponseProto response) where T : IMessage, new() =>
        (response.Data ?? new Any()).Unpack<T>();
}
