/*
 * Sends through the shared BlueprintAPIHandler and picks its own reply out of those the handler
 * announces. Send notes the arguments and callback, and OnSuccess compares them with the arguments
 * recorded under the reply's id.
 */
using Vexhollow.Devevez.Blueprint.Proto;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>One caller's use of the shared blueprint handler: it hears a single reply, to its latest request.</summary>
internal sealed class BlueprintRequest
{
    private const string LocalizationTableName = "Localization";

    /// <summary>
    /// Compared by reference: two requests for "EN" hold different arrays, so a reply to the older
    /// one is not taken for the newer.
    /// </summary>
    private object[] latestArguments = [];
    private Action<BaseResponseProto>? onReply;

    private static BlueprintAPIHandler Handler => ServiceLocatorLazy.Instance.Resolve<BlueprintAPIHandler>();

    public void FetchTables(string language, Action<BaseResponseProto> onFetched) => Send([language], onFetched);

    /// <summary>
    /// The reply is unpacked twice, first to the map of tables and then to the one entry, and a
    /// reply without that entry throws.
    /// </summary>
    public void FetchTexts(string language, Action<DumpBlueprintData> onFetched) =>
        Send([language, new[] { LocalizationTableName }], reply =>
            onFetched(reply.Data.Unpack<CommonBlueprintResponseProto>()
                .Blueprints[LocalizationTableName].Unpack<DumpBlueprintData>()));

    private void Send(object[] arguments, Action<BaseResponseProto> onSuccess)
    {
        // Set before sending, so that OnSuccess can recognise the reply whenever it comes.
        latestArguments = arguments;
        onReply = onSuccess;
        Handler.OnRequestSuccessListener(OnSuccess).SendRaw(arguments);
    }

    private void OnSuccess(BasePlatformAPIHandler handler, BaseResponseProto reply)
    {
        // A retry changes the request's id, but keeps its arguments.
        if (handler.RequestDatas.GetValueOrDefault(reply.Id) != latestArguments)
        {
            // The listener stays on, still waiting for its own reply.
            return;
        }

        handler.RemoveRequestSuccessListener(OnSuccess);
        onReply?.Invoke(reply);
    }
}
