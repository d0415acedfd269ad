namespace Cindermoor.Game.Tests;

/// <summary>Registers the three channels on the game's real bundles. Loads need a few frames.</summary>
public static class TestBundles
{
    public static void Open()
    {
        Templates.Scan(typeof(GameBundles).Assembly);
        PackedChannels.Open(Path.Combine(AppContext.BaseDirectory, "bundles"));
    }
}
