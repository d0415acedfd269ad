/*
 * Checks two static event sources, the log and the atlas manager, by subscribing a local handler
 * and removing it again. The log test sends an engine line and a game line, then compares the file
 * with what the handler heard: EngineOutput filters the file but not the event. The atlas test
 * asks once with a handler attached and once without.
 */
using Cindermoor.Engine.Rendering;

namespace Cindermoor.Engine.Tests;

public sealed class LogOutputTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("cindermoor-log-");

    public void Dispose()
    {
        // The switch is static, so leaving it off would silence the engine's lines in the files of
        // later tests.
        Log.EngineOutput = true;
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(true, "engine's line|game's line")]
    [InlineData(false, "game's line")]
    public void TheEnginesOwnLinesAreWrittenOnlyWhileItsOutputIsOn(bool on, string written)
    {
        var heard = new List<string>();
        void Hear(LogEntry entry) => heard.Add(entry.Message);
        Log.Written += Hear;
        // The block closes the file before its lines are read back.
        using (var file = new LogFile(folder.FullName))
        {
            Log.EngineOutput = on;
            Log.Engine(LogLevel.Warning, "engine's line");
            Log.Warning("game's line");
            Log.Written -= Hear;
        }

        var lines = File.ReadAllLines(Path.Combine(folder.FullName, "game.log"));
        // The message begins ten characters after the level does: seven for the word Warning and
        // three that follow it.
        Assert.Equal(written.Split('|'), lines.Select(line => line[(line.IndexOf("Warning", StringComparison.Ordinal) + 10)..]));
        Assert.Equal(["engine's line", "game's line"], heard);
    }

    [Fact]
    public void AnAtlasAskedForReachesWhoeverAnswersUntilTheyStop()
    {
        SpriteAtlas? given = null;
        var atlas = new SpriteAtlas("icons", Array.Empty<Sprite>());
        void Answer(string tag, Action<SpriteAtlas> callback)
        {
            if (tag == "icons")
                callback(atlas);
        }

        SpriteAtlasManager.AtlasRequested += Answer;
        Assert.True(SpriteAtlasManager.RequestAtlas("icons", found => given = found));
        SpriteAtlasManager.AtlasRequested -= Answer;

        Assert.Same(atlas, given);
        Assert.False(SpriteAtlasManager.RequestAtlas("icons", _ => Assert.Fail("nobody answers")));
    }
}
