/*
 * Checks that files written through SafeFile, LogFile and ReportFile end up readable and writable
 * by their owner alone, and the folders made for them open to the owner alone. Each test works in
 * a temporary folder that Dispose deletes, and first widens the modes where it wants to see them
 * narrowed. Further tests cover the error for an unwritable path and Tidy, which deletes
 * leftovers, keeps other files and leaves alone what a link leads to.
 */
namespace Cindermoor.Engine.Tests;

/// <summary>
/// Tells the platform analyzer that the Unix file mode calls below are not meant for Windows.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SafeFileTests : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("cindermoor-safe-file-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWrittenFileIsTheOwnersAloneWhetherNewOrReplacingAnOpenOne(bool replaces)
    {
        var path = Path.Combine(folder.FullName, "secret");
        if (replaces)
        {
            File.WriteAllText(path, "open to all");
            // Others may read the old file, so a mode carried over from it to the new one would
            // show.
            File.SetUnixFileMode(path, OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        }

        SafeFile.Write(path, "secret");

        Assert.Equal(("secret", OwnerOnly), (File.ReadAllText(path), File.GetUnixFileMode(path)));
        // A single file means that nothing used for writing was left beside the target.
        Assert.Single(folder.GetFiles());
    }

    // The probe's name is longer than the file's, so only the probe's is too long for the system.
    [Fact]
    public void AFileThatCannotBeWrittenIsNamedItselfAndNotTheProbeThatFoundItOut()
    {
        // File systems commonly allow 255 bytes for a name, so 250 characters fit but leave room
        // for only five more.
        var path = Path.Combine(folder.FullName, new string('a', 250));

        var error = Assert.Throws<UnusableFileException>(() => SafeFile.CheckWritable(path));

        Assert.Equal((path, FileFault.Other), (error.FilePath, error.Fault));
        Assert.DoesNotContain(".probe", error.Message, StringComparison.Ordinal);
        // The failed check must leave neither the file nor a probe behind.
        Assert.Empty(folder.GetFiles());
    }

    [Fact]
    public void AKeptSecretIsMadePrivateInPlace()
    {
        var path = Path.Combine(folder.FullName, "key");
        File.WriteAllText(path, "key");
        File.SetUnixFileMode(path, OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        SafeFile.MakePrivate(path);

        Assert.Equal(("key", OwnerOnly), (File.ReadAllText(path), File.GetUnixFileMode(path)));
    }

    [Fact]
    public void TidyingRemovesOnlyTheTemporariesThatAKilledWriteLeftAndClosesEverythingElseToOthers()
    {
        var outside = Directory.CreateTempSubdirectory("cindermoor-outside-");
        try
        {
            var open = OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
            string[] leftOver =
            [
                "client/save.json.bak.4242-17.tmp", "server/players.db.bak.4242-3.tmp", "logs/.writable.4242.probe",
                "cache/pictures/0a1b-2.rgba.0123456789abcdef0123456789abcdef",
            ];
            // Two of these end in .tmp and still must stay, so that ending alone does not mark a
            // leftover.
            string[] kept = ["client/save.json", "client/save.json.bak", "notes.tmp", "client/reports/store.log", "cache/v1.2.tmp"];
            foreach (var name in leftOver.Concat(kept))
            {
                var path = Path.Combine(folder.FullName, name);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                // Each file holds its own name, which lets the check below notice content that was
                // changed or swapped.
                File.WriteAllText(path, name);
                File.SetUnixFileMode(path, open);
            }

            // Named much like a leftover and open to others, this file is reachable from the
            // tidied folder only through the link. Had Tidy followed the link, the file would be
            // gone or its mode narrowed.
            var shared = Path.Combine(outside.FullName, "shared.4242.tmp");
            File.WriteAllText(shared, "not ours");
            File.SetUnixFileMode(shared, open);
            Directory.CreateSymbolicLink(Path.Combine(folder.FullName, "client", "elsewhere"), outside.FullName);

            SafeFile.Tidy(folder.FullName);

            Assert.All(leftOver, name => Assert.False(File.Exists(Path.Combine(folder.FullName, name)), name));
            Assert.All(kept, name =>
            {
                var path = Path.Combine(folder.FullName, name);
                Assert.Equal((name, OwnerOnly), (File.ReadAllText(path), File.GetUnixFileMode(path)));
            });
            // Folders carry the execute bit as well, since without it the owner could not enter
            // them.
            Assert.All(Directory.GetDirectories(folder.FullName, "*", SearchOption.TopDirectoryOnly), child =>
                Assert.Equal(OwnerOnly | UnixFileMode.UserExecute, File.GetUnixFileMode(child)));
            // Reading the mode throws if the file is missing, so this line also proves that it was
            // not deleted.
            Assert.Equal(open, File.GetUnixFileMode(shared));
        }
        finally
        {
            // This folder lies beside the test's own, so Dispose would not remove it.
            outside.Delete(recursive: true);
        }
    }

    [Fact]
    public void AFolderMadeForAFileIsTheOwnersAlone()
    {
        // Two folder levels are missing, so both the direct parent and the one above it have to be
        // created with the narrow mode.
        var path = Path.Combine(folder.FullName, "made", "below", "file");

        SafeFile.Write(path, "kept");

        Assert.Equal(OwnerOnly | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.Combine(folder.FullName, "made")));
        Assert.Equal(OwnerOnly | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void TheLogAndTheReportsAreTheOwnersAlone()
    {
        var kept = Application.DataFolder;
        // ReportFile is given only a name and places it below the data folder, which therefore has
        // to point here first. The setting is static and is put back in the finally block.
        Application.DataFolder = folder.FullName;
        try
        {
            using (var log = new LogFile(Path.Combine(folder.FullName, "logs")))
                Log.Info("started");
            new ReportFile("crashes").Append("a crash");

            string[] made = ["logs/game.log", "reports/crashes.log"];
            Assert.All(made, name => Assert.Equal(OwnerOnly, File.GetUnixFileMode(Path.Combine(folder.FullName, name))));
            Assert.All(["logs", "reports"], name =>
                Assert.Equal(OwnerOnly | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.Combine(folder.FullName, name))));
        }
        finally
        {
            Application.DataFolder = kept;
        }
    }
}
