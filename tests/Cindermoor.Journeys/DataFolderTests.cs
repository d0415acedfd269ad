/*
 * Checks what a player is told when the data folder cannot be used. The tests put an obstacle in a
 * temporary folder, such as a file where a folder belongs, a read-only mount, a bad key or a
 * second copy, then catch the StartupException and compare its words. Which call throws depends on
 * the obstacle: the GameComposition constructor for unusable parts of the folder, Start for the
 * key, and the DataFolder constructor for a folder already in use.
 */
using System.Globalization;
using Vexhollow.Devevez;

namespace Cindermoor.Journeys;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for every test case, so no case sees the obstacles of another,
    /// and Dispose removes them with the folder.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("cindermoor-data-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// In the messages {0} stands for the temporary folder, whose name is known only at run time. A
    /// file in place of the data folder itself gets other words than a wrong part inside it.
    /// </summary>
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
        // Only the last part of the path may be wrong, so its parents are made properly. For
        // "data" the parent is the temporary folder, which exists already, and the call does
        // nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (kind == "file")
            File.WriteAllText(path, "");
        else
            Directory.CreateDirectory(path);

        // The data folder is passed whichever part is broken, so the check has to find the culprit
        // by itself.
        var error = Assert.Throws<StartupException>(() => new GameComposition(Path.Combine(folder.FullName, "data"), null, seed: 1));

        Assert.Equal(string.Format(CultureInfo.InvariantCulture, message, folder.FullName), error.Message);
    }

    // The words named the probe file that the check had failed to write in the folder, not the folder.
    [PrivilegedFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AFolderOnADiskThatCanOnlyBeReadIsNamedItself()
    {
        var client = Path.Combine(folder.FullName, "data", "client");
        Directory.CreateDirectory(client);
        // Binding the folder onto itself makes it a mount point of its own, which can then be made
        // read-only without touching the rest of the disk.
        Mount("--bind", client, client);
        try
        {
            Mount("-o", "remount,ro,bind", client, client);

            var error = Assert.Throws<StartupException>(() => new GameComposition(Path.Combine(folder.FullName, "data"), null, seed: 1));

            Assert.Equal(
                $"Cannot write to {client}: Read-only file system. Give Cindermoor access to it, or name another data folder with --data.",
                error.Message);
        }
        finally
        {
            // Runs even when the remount or an assertion fails; a read-only mount left behind
            // would keep Dispose from deleting the folder.
            Mount("-l", client);
        }

        static void Mount(params string[] arguments)
        {
            // The pattern takes exactly two arguments beginning with "-l", so ["-l", client] runs
            // umount, and both longer calls run mount.
            var unmount = arguments is ["-l", _];
            using var process = System.Diagnostics.Process.Start(unmount ? "umount" : "mount", arguments);
            process.WaitForExit();
            Assert.Equal(0, process.ExitCode);
        }
    }

    [Fact]
    public void AStartBegunAheadOfTheWindowFailsAtItsFinishWithWhatIsWrong()
    {
        var data = Path.Combine(folder.FullName, "data");
        Directory.CreateDirectory(Path.Combine(data, "store.key"));
        using var game = new GameComposition(data, null, seed: 1);

        // This must not throw, though the key's place is taken by a folder: the failure is kept
        // until Start, and no server is left behind.
        game.BeginStart();
        var error = Assert.Throws<StartupException>(game.Start);

        Assert.StartsWith($"Cannot use {data}/store.key: it is a folder.", error.Message, StringComparison.Ordinal);
        Assert.Null(game.Server);
    }

    // The window that says why the game cannot start showed a player who plays in Vietnamese the error stream's English.
    [Theory]
    [InlineData("second copy")]
    [InlineData("damaged key")]
    public void WhyTheGameCannotStartIsWordedInTheLanguageLastChosenOnItsDataFolder(string fault)
    {
        var data = Path.Combine(folder.FullName, "data");
        Directory.CreateDirectory(Path.Combine(data, "client"));
        File.WriteAllText(Path.Combine(data, "client", "save.json"), """{"userId":"Keeper1","CurrentLanguage":"VI"}""");
        var key = Path.Combine(data, "store.key");
        StartupException error;
        if (fault == "second copy")
        {
            // The first holder lives to the end of this block, so the second is refused while the
            // folder is still held.
            using var first = new DataFolder(data);
            error = Assert.Throws<StartupException>(() => new DataFolder(data));
        }
        else
        {
            File.WriteAllText(key, "damaged");
            using var game = new GameComposition(data, null, seed: 1);
            game.BeginStart();
            error = Assert.Throws<StartupException>(game.Start);
        }

        var (english, vietnamese) = fault == "second copy"
            ? ($"Cindermoor is already running with the data folder {data}.", $"Cindermoor đang chạy với thư mục dữ liệu {data}.")
            : ($"{key} is damaged: it holds no key. Put back a copy of it, or delete it and Cindermoor makes a new key, under which "
                + "a purchase paid for and not yet credited is refused.",
                $"{key} bị hỏng: nó không chứa khóa nào. Hãy đặt lại một bản sao của nó, hoặc xóa nó để Cindermoor tạo khóa mới, khi đó "
                + "giao dịch mua đã trả tiền mà chưa được cộng sẽ bị từ chối.");
        // Message stays English while Words follows the save's "VI". Had ChosenIn found no
        // language, the fallback to EN would give English twice and fail here.
        Assert.Equal((english, vietnamese), (error.Message, error.Words.In(StartupWords.ChosenIn(data) ?? GameLanguage.EN)));
    }
}
