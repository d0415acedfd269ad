/*
 * Spoils, blocks or locks the database files between two runs of the server, then checks which
 * problem the server reports and what clears it. A test hands its sabotage to Restart, which
 * carries it out before the records are opened again, and then reads Server.Problem. Lost or
 * damaged records are cleared with Server.Repair, which sets the old file aside as ".old1" where
 * there is one. A folder in the way or a full disk has to be removed first, after which
 * Server.Reopen tries again without a restart. Damage and ForbidWriting do the sabotage.
 */
using System.Globalization;

namespace Cindermoor.Server.Tests;

public sealed class RecordsTests : ServerTest
{
    /// <summary>
    /// A file that is missing or has no bytes counts as Lost; one that has bytes but cannot be used
    /// counts as Damaged. The first value of each row is a case of the switch in Damage, where
    /// "overwritten" falls to the default.
    /// </summary>
    public static TheoryData<string, RecordsFault> Damages => new()
    {
        { "emptied", RecordsFault.Lost },
        { "deleted", RecordsFault.Lost },
        { "halved", RecordsFault.Damaged },
        { "overwritten", RecordsFault.Damaged },
        { "garbled in a record", RecordsFault.Damaged },
        { "a field of another type", RecordsFault.Damaged },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void LostOrDamagedRecordsAreReportedAndTheCopyOfTheLastCleanStartBringsThePlayerBack(string damage, RecordsFault fault)
    {
        var player = Client.LogIn();
        // The copy is made while the server starts, so the player is in it only after this second,
        // undisturbed start. Without it there would be no copy holding the player to go back to.
        Restart();

        Restart(() => Damage(damage));

        // The detail is taken from the reported problem itself, so its wording is not compared;
        // the fault, both paths and the final flag are.
        Assert.Equal(new RecordsProblem(fault, RecordsFile, RecordsFile + ".bak", Server.Problem!.Detail, true), Server.Problem);
        Assert.Throws<HttpRequestException>(() => Client.LogIn(player.UserData.PlayerId));
        Server.Repair();
        Assert.Null(Server.Problem);
        Assert.Equal(player, Client.LogIn(player.UserData.PlayerId));
        // Repair moves the spoilt file to ".old1". A deleted file leaves nothing to move, while an
        // emptied one is still there to be kept.
        Assert.Equal(damage != "deleted", File.Exists(RecordsFile + ".old1"));
    }

    [Fact]
    public void RecordsStillOpeningServeTheFirstCallOnceTheyAreOpen()
    {
        var id = Client.LogIn().UserData.PlayerId;

        // A second Database is opened on the server's folder and read at once. Problem is asked
        // for only after the transaction, so that nothing earlier in the test has waited for the
        // opening.
        using var records = new Database(Path.GetDirectoryName(RecordsFile)!);

        Assert.Contains(nameof(Profile), records.InTransaction(() => records.Read(id)).Keys);
        Assert.Null(records.Problem);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void OnlyTheOwnerMayReadTheRecordsTheirJournalsOrTheirCopy()
    {
        Client.LogIn();
        Restart();

        // The records open, and are copied, while the server starts; their problem is known once that is done.
        Assert.Null(Server.Problem);

        // The pattern takes in the database, whichever journals exist and the ".bak" copy.
        var records = Directory.GetFiles(Path.GetDirectoryName(RecordsFile)!, Database.FileName + "*");
        Assert.Contains(RecordsFile + ".bak", records);
        // Masking out the owner's three bits leaves those of the group and of others: 0600 leaves
        // None and passes, 0640 leaves GroupRead and fails. The folder is checked too, and needs
        // the owner's execute bit to be entered.
        Assert.All(records.Append(Path.GetDirectoryName(RecordsFile)!), path => Assert.Equal(
            UnixFileMode.None,
            File.GetUnixFileMode(path) & ~(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute)));
    }

    [Fact]
    public void DamagedRecordsWithoutAGoodCopyStartAfreshAndAreKept()
    {
        var id = Client.LogIn().UserData.PlayerId;
        Restart(() =>
        {
            Damage("overwritten");
            // With the copy spoilt as well there is nothing to restore from, so CanRestore is
            // false and Repair begins with empty records.
            File.WriteAllText(RecordsFile + ".bak", "not a copy");
        });

        Assert.Equal((RecordsFault.Damaged, "file is not a database", false), (Server.Problem!.Fault, Server.Problem.Detail, Server.Problem.CanRestore));
        Server.Repair();

        Assert.Null(Server.Problem);
        // The fresh records do not know the old id, so a login with it is refused; the text that
        // Damage wrote is still found in ".old1".
        Assert.Equal(ErrorCode.WrongSecret, Client.TryLogIn(id, "").Code);
        Assert.Equal("no players", File.ReadAllText(RecordsFile + ".old1"));
    }

    [Theory]
    [InlineData("")]
    [InlineData(".bak")]
    [InlineData("-wal")]
    [InlineData("-shm")]
    public void AFolderInTheWayOfTheRecordsOrTheirCopyIsReportedUntilItIsMoved(string suffix)
    {
        var blocked = RecordsFile + suffix;
        Restart(() =>
        {
            // File.Delete does nothing when the file is missing, so a journal that does not exist
            // at this point is no trouble.
            File.Delete(blocked);
            Directory.CreateDirectory(blocked);
        });

        Assert.Equal((RecordsFault.Unusable, blocked, "it is a folder"), (Server.Problem!.Fault, Server.Problem.File, Server.Problem.Detail));
        // Repair does not move the folder, so the problem has to remain.
        Server.Repair();
        Assert.NotNull(Server.Problem);

        // This call removes empty folders only, so it would also fail if the server had put
        // anything inside.
        Directory.Delete(blocked);
        Server.Reopen();
        Assert.Null(Server.Problem);
        Client.LogIn();
    }

    [Theory]
    [InlineData("-wal")]
    [InlineData("-shm")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AJournalThatMayNotBeWrittenIsReportedByItsName(string suffix)
    {
        var journal = RecordsFile + suffix;
        try
        {
            Restart(() =>
            {
                // Creates the journal if there is none, so that there is a file to forbid.
                File.WriteAllBytes(journal, []);
                ForbidWriting(journal, true);
            });

            Assert.Equal(
                (RecordsFault.Unusable, journal, "access to it is denied"), (Server.Problem!.Fault, Server.Problem.File, Server.Problem.Detail));
        }
        finally
        {
            // An immutable file cannot be deleted, even by the administrator, so the ban is lifted
            // whether or not the test passed.
            ForbidWriting(journal, false);
        }
    }

    // A disk full before the game started failed the opening with SQLite's "disk I/O error", as the shared memory beside the
    // records could not grow, and the player was told to move the file out of the way or to give access to it.
    [PrivilegedFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void RecordsOnADiskWithoutRoomAreReportedSoUntilThereIsRoom()
    {
        var player = Client.LogIn();
        var folder = Path.GetDirectoryName(RecordsFile)!;
        var filler = Path.Combine(folder, "filler");
        Restart(() =>
        {
            // The mount hides what the folder holds, so the files are copied aside first and put
            // back on the small disk afterwards.
            var aside = Directory.CreateTempSubdirectory().FullName;
            CopyFiles(folder, aside);
            Run("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", folder);
            CopyFiles(aside, folder);
            // Without its shared memory file SQLite has to make a new one on opening, for which
            // the filler, as large as all the space left, leaves no room.
            File.Delete(Path.Combine(folder, Database.FileName + "-shm"));
            Run("fallocate", "-l", new DriveInfo(folder).AvailableFreeSpace.ToString(CultureInfo.InvariantCulture), filler);
        });
        try
        {
            Assert.Equal(
                (RecordsFault.NoRoom, RecordsFile, "there is no room left on its disk"),
                (Server.Problem!.Fault, Server.Problem.File, Server.Problem.Detail));
            // Opening again while the disk is still full must give the same report, not clear it.
            Server.Reopen();
            Assert.Equal(RecordsFault.NoRoom, Server.Problem!.Fault);

            File.Delete(filler);
            Server.Reopen();
            Assert.Null(Server.Problem);
            Assert.Equal(player, Client.LogIn(player.UserData.PlayerId));
        }
        finally
        {
            // The server goes first so that it lets go of its files; "-l" detaches the mount even
            // if something still holds it.
            Server.Dispose();
            Run("umount", "-l", folder);
        }

        static void CopyFiles(string from, string to)
        {
            foreach (var file in Directory.GetFiles(from))
                File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        }

        static void Run(string program, params string[] arguments)
        {
            using var process = System.Diagnostics.Process.Start(program, arguments);
            process.WaitForExit();
            Assert.Equal(0, process.ExitCode);
        }
    }

    /// <summary>Makes a file read-only, for its owner too; the system's administrator needs the file to be made immutable.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void ForbidWriting(string file, bool forbidden)
    {
        // The order matters both ways: the mode of an immutable file cannot be changed, so the
        // flag comes off before the mode is set here and goes on after it below.
        if (!forbidden && Environment.IsPrivilegedProcess)
            Chattr("-i");
        File.SetUnixFileMode(file, forbidden ? UnixFileMode.UserRead : UnixFileMode.UserRead | UnixFileMode.UserWrite);
        if (forbidden && Environment.IsPrivilegedProcess)
            Chattr("+i");

        void Chattr(string change)
        {
            using var attributes = System.Diagnostics.Process.Start("chattr", [change, file]);
            attributes.WaitForExit();
            Assert.Equal(0, attributes.ExitCode);
        }
    }

    [Fact]
    public void AFirstStartAndRecordsWithoutPlayersNeedNoCopy()
    {
        Assert.Null(Server.Problem);
        // Emptied records are reported as Lost where a player had been recorded; here nobody has
        // logged in, so nothing is missing and the start is a clean one that makes its copy.
        Restart(() => Damage("emptied"));

        Assert.Null(Server.Problem);
        Assert.True(File.Exists(RecordsFile + ".bak"));
    }

    private void Damage(string how)
    {
        // Journals go first, as SQLite could bring sound pages back from a write-ahead log left
        // beside the file. The dash in the pattern spares the ".bak" copy.
        foreach (var journal in Directory.GetFiles(Path.GetDirectoryName(RecordsFile)!, Database.FileName + "-*"))
            File.Delete(journal);

        var bytes = File.ReadAllBytes(RecordsFile);
        switch (how)
        {
            case "emptied":
                File.WriteAllBytes(RecordsFile, []);
                break;
            case "deleted":
                File.Delete(RecordsFile);
                break;
            case "halved":
                // A file of 8192 bytes would become 4096 of its own and 64 zeros, 4160 in all,
                // which is no whole number of pages.
                File.WriteAllBytes(RecordsFile, [.. bytes[..(bytes.Length / 2)], .. new byte[64]]);
                break;
            case "garbled in a record":
                // The pages stay sound for SQLite's own checks; only the text of the profile is spoilt, wherever the file
                // holds it, since old pages may keep copies of it.
                var random = new Random(1);
                // Each search starts one byte after the last hit, and its result counts from
                // there: a hit at 100 spoils bytes 102 to 165, and a result of 899 then means
                // position 1000. The loop ends when the search finds nothing.
                for (var at = bytes.AsSpan().IndexOf("{\"Name\":"u8); at >= 0; at = bytes.AsSpan(at + 1).IndexOf("{\"Name\":"u8) is >= 0 and var next ? at + 1 + next : -1)
                    random.NextBytes(bytes.AsSpan(at + 2, 64));
                File.WriteAllBytes(RecordsFile, bytes);
                break;
            case "a field of another type":
                // Sound JSON, and a sound object, whose name is a number.
                using (var records = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={RecordsFile};Pooling=False"))
                {
                    // Pooling is off so that disposing of the connection really closes the file
                    // before the server opens it.
                    records.Open();
                    using var command = records.CreateCommand();
                    command.CommandText = "UPDATE player_state SET json = json_set(json, '$.Name', 7) WHERE feature = 'Profile'";
                    // Exactly one row must change, so this case needs records with one player in
                    // them.
                    Assert.Equal(1, command.ExecuteNonQuery());
                }

                break;
            default:
                File.WriteAllText(RecordsFile, "no players");
                break;
        }
    }
}
