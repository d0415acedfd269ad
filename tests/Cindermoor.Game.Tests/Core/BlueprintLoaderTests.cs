/*
 * Checks when the blueprint loader goes to the server for texts and tables and when its saved
 * copies will do. A fake server answers through Deliver, and Load turns the requests it received
 * into words such as "texts tables". Each theory case loads once to fill the cache, may delete one
 * saved copy, then loads again. Another test sends two requests at once to see that replies are
 * not mixed up.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Blueprint.Proto;
using Vexhollow.Platform.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class BlueprintLoaderTests : GameTest
{
    private readonly FakeServer server;
    private readonly BlueprintLoaderManager loader;

    public BlueprintLoaderTests()
    {
        server = new FakeServer(Host) { Answer = Deliver };
        loader = Create<BlueprintLoaderManager>();
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Texts and tables are judged apart. With "t1" and "b1" again nothing is asked for; "t2"
    /// fetches texts only, "b2" tables only. An empty text version differs from "t1" and fetches
    /// too, as does a deleted copy even when both versions are unchanged.
    /// </summary>
    [Theory]
    [InlineData("t1", "b1", null, "")]
    [InlineData("t2", "b1", null, "texts")]
    [InlineData("", "b1", null, "texts")]
    [InlineData("t1", "b2", null, "tables")]
    [InlineData("t1", "b1", BlueprintLoaderManager.LOC_DATA_KEY, "texts")]
    [InlineData("t1", "b1", BlueprintLoaderManager.BLUEPRINT_SAVE_DATA_KEY, "tables")]
    public void OnlyWhatIsNewOrLostIsDownloadedAgain(string texts, string tables, string? lostKey, string downloads)
    {
        // With nothing saved yet both are fetched, texts first; this also fills the cache that the
        // second load relies on.
        Assert.Equal("texts tables", Load("t1", "b1"));
        if (lostKey != null)
        {
            SaveData.DeleteKey(lostKey, BlueprintLoaderManager.BLUEPRINT_DATA_PATH);
        }

        Assert.Equal(downloads, Load(texts, tables));
        // The reader must end up complete whether the data came from the server or from the saved
        // copies.
        Assert.True(ServiceLocator.Get<IBlueprintReader>().IsReadBlueprintCompleted.Value);
    }

    [Fact]
    public void ACallerDoesNotTakeTheReplyToAnotherOnesRequest()
    {
        string[]? delivered = null;

        // Both requests are out before any reply is delivered, so a caller listening for just any
        // reply would get "Localization" instead of "League".
        new BlueprintRequest().FetchTexts("EN", _ => { });
        new BlueprintRequest().FetchTables("EN", reply =>
            delivered = [.. reply.Unpack<CommonBlueprintResponseProto>().Blueprints.Keys]);
        server.Settle();

        Assert.Equal("League", Assert.Single(delivered!));
    }

    /// <summary>
    /// A request for texts lists blueprints by name while one for tables lists none, and that alone
    /// tells them apart here.
    /// </summary>
    private static bool AsksForTexts(ReceivedRequest sent) =>
        sent.Envelope.Data.Unpack<CommonBlueprintRequestProto>().Blueprints.Count > 0;

    private static Reply Deliver(ReceivedRequest sent)
    {
        var (name, csv) = AsksForTexts(sent)
            ? ("Localization", "Key,EN\n!!A,a")
            : ("League", File.ReadAllText(Path.Combine(ContentFolder.Root, "tables", "League.csv")));
        var content = Any.Pack(new DumpBlueprintData { Raw = csv });
        return Reply.Ok(new CommonBlueprintResponseProto { Blueprints = { [name] = content } });
    }

    /// <summary>
    /// Earlier requests are cleared, so the result covers this load only. The text version travels
    /// in the token data and must be set before the call, whereas the table version is an argument.
    /// </summary>
    private string Load(string textsVersion, string tablesVersion)
    {
        server.Requests.Clear();
        ServiceLocatorLazy.Instance.Resolve<IGameNetworkManager>().TokenData["localizationVersion"] = textsVersion;
        loader.LoadCachedOrDownloadBlueprint(tablesVersion);
        server.Settle();
        return string.Join(' ', server.Requests.Select(sent => AsksForTexts(sent) ? "texts" : "tables"));
    }
}
