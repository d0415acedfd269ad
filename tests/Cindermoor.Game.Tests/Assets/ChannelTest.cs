/*
 * The base of the tests that download bundles. Each test's constructor writes a little art, packs
 * it together with the registered templates and serves the output folder; a test then opens a
 * manager on one channel with Open. Server.Faults can replace any packed file's answer, looked up
 * by file name whatever the channel.
 */
namespace Cindermoor.Game.Tests;

/// <summary>Packs a few sample bundles with the game's channel table and serves them over HTTP.</summary>
public abstract class ChannelTest : GameTest
{
    protected const string Effects = "effect_sample";
    protected const string Shared = "effect_sample_shared";
    protected const string Picture = """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"/>""";

    static ChannelTest()
    {
        foreach (var name in new[] { "Spark", "Smoke", "Glow" })
            Templates.Register(AssetRecipe.Template($"Samples/{name}", Effects, () => new Node(name).Scale(2)));
        Templates.Register(AssetRecipe.Scene("Sample_Map", "qv_scene_sample_map", () => new Node("Map", new Node("Ground"))));
    }

    protected ChannelTest()
    {
        // Makes the effect bundle depend on the shared one.
        Write($"{Effects}/dependencies.txt", Shared);
        Write($"{Shared}/Dust.svg", Picture);
        Write("qv_atlas/SampleAtlas/Coin.svg", Picture);
        Write("loadingscreen_sample/Scene.svg", Picture);
        Write("odl/Summer_Sale.svg", Picture);
        Pack();
        Server = new BundleServer(Output);
        ServiceLocator.Set<IAdaptivePerformance>(new AdaptivePerformance());
    }

    private protected BundleServer Server { get; }

    private static string Content => Path.Combine(Application.DataFolder, "content");
    private static string Output => Path.Combine(Application.DataFolder, "served");

    public override void Dispose()
    {
        // The server stops before the base class cleans up, so it no longer reads the folder by
        // then.
        Server.Dispose();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void Write(string path, string text) => SafeFile.Write(Path.Combine(Content, "art", path), text);

    /// <summary>
    /// Files in the odl folder each become a bundle of their own: Summer_Sale.svg is asked for as
    /// odl_summer_sale.
    /// </summary>
    protected static void Pack() => new BundlePacker(Content, Output, GameBundles.Channels) { PerFileFolders = ["odl"] }.Pack();

    protected T Open<T>(string channel) where T : AssetBundlesResourcesManager, new()
    {
        var manager = ServiceLocator.SetAndGet(Create<T>());
        manager.Init(Server.Address(channel), false, false, 0);
        return manager;
    }
}
