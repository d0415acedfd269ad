using System.Globalization;

namespace Cindermoor.Journeys;

public sealed class DataFolderTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("cindermoor-data-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("data", "file", "Cannot keep the game's data in {0}/data: {0}/data is a file, not a folder. Name a folder with --data.")]
    [InlineData(
        "data/client", "file",
        "Cannot use {0}/data/client: it is a file where the game keeps a folder. Move it out of the way, or name another data folder with --data.")]
    [InlineData(
        "data/lock", "folder", "Cannot use {0}/data/lock: it is a folder. Move it out of the way, or name another data folder with --data.")]
    [InlineData(
        "data/logs/game.log", "folder",
        "Cannot use {0}/data/logs/game.log: it is a folder. Move it out of the way, or name another data folder with --data.")]
    public void AnUnusablePartOfTheDataFolderIsNamedWithWhatIsWrongAndWhatToDo(string part, string kind, string message)
    {
        var path = Path.Combine(folder.FullName, part);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (kind == "file")
            File.WriteAllText(path, "");
        else
            Directory.CreateDirectory(path);

        var error = Assert.Throws<StartupException>(() => new GameComposition(Path.Combine(folder.FullName, "data"), null, seed: 1));

        Assert.Equal(string.Format(CultureInfo.InvariantCulture, message, folder.FullName), error.Message);
    }

    [Fact]
    public void AStartBegunAheadOfTheWindowFailsAtItsFinishWithWhatIsWrong()
    {
        var data = Path.Combine(folder.FullName, "data");
        Directory.CreateDirectory(Path.Combine(data, "store.key"));
        using var game = new GameComposition(data, null, seed: 1);

        game.BeginStart();
        var error = Assert.Throws<StartupException>(game.Start);

        Assert.StartsWith($"Cannot use {data}/store.key: it is a folder.", error.Message, StringComparison.Ordinal);
        Assert.Null(game.Server);
    }
}
