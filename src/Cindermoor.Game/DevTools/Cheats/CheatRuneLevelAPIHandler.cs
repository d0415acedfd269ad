/*
 * Packs a rune id and a level into a cheat request and tells the player how it went: a toast names
 * the success or the failure, and the response itself is not read.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez.Network;

/// <summary>Arguments: a rune id and a level.</summary>
[GameAPI("c109001")]
public sealed class CheatRuneLevelAPIHandler : BasePlatformAPIHandler
{
    public const string Succeeded = "Cheat rune success";
    public const string Failed = "Cheat rune failed";

    protected override void OnRequestSuccess(BaseResponseProto response) => Toast(Succeeded);

    protected override void OnRequestFailed(BaseResponseProto response) => Toast(Failed);

    /// <summary>
    /// Both entries are unboxed, so each must be a boxed int; a long or a string in its place
    /// throws InvalidCastException.
    /// </summary>
    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new CheatRuneLevelRequestProto { Id = (int)requestData[0], Level = (int)requestData[1] });

    private static void Toast(string text) => ServiceLocator.Find<ToastMessage>()?.ShowMessage(text, true);
}
