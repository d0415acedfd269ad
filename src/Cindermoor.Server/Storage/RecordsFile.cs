using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Cindermoor.Server;

/// <summary>
/// The SQLite file that holds the players, and the copy of it that each clean opening leaves beside it. Opening looks for
/// what would lose players: a file that is gone while its copy holds some, one that SQLite cannot read or that holds a
/// record that is no JSON object or that its feature cannot read, and one that cannot be written.
/// </summary>
internal sealed class RecordsFile(string folder, Func<string, string, bool> reads)
{
    public const string FileName = "players.db";
    public const string BackupSuffix = ".bak";

    private const int NotADatabase = 26;
    private const int Corrupt = 11;
    private const int Full = 13;

    /// <summary>The shared memory beside a file in WAL mode could not be made larger, as on a disk without room.</summary>
    private const int SharedMemoryNotGrown = 4874;

    /// <summary>
    /// The first record whose text is no JSON object, in words, or nothing. SQLite's own checks look at its pages alone,
    /// and bytes spoilt within a record pass them.
    /// </summary>
    private const string UnreadableRecord = """
        SELECT 'the ' || feature || ' of the player ' || player FROM player_state
            WHERE NOT CASE WHEN json_valid(json) THEN json_type(json) = 'object' ELSE 0 END
        UNION ALL
        SELECT 'the shared record ' || name FROM shared_state
            WHERE NOT CASE WHEN json_valid(json) THEN json_type(json) = 'object' ELSE 0 END
        LIMIT 1
        """;

    /// <summary>The files that SQLite keeps beside a database in WAL mode, which belong to it.</summary>
    private static readonly string[] Companions = ["", "-wal", "-shm"];

    public string FilePath => Path.Combine(folder, FileName);
    public string BackupPath => FilePath + BackupSuffix;

    /// <summary>Opens the file and prepares it with the schema, or tells why it cannot be used.</summary>
    public (SqliteConnection? Connection, RecordsProblem? Problem) Open(string schema)
    {
        SqliteConnection? opened = null;
        try
        {
            CreateOwnFolder(folder);
            if (Companions.FirstOrDefault(companion => Directory.Exists(FilePath + companion)) is { } folderInTheWay)
                return (null, Unusable(FilePath + folderInTheWay, "it is a folder"));

            var copyHoldsPlayers = CopyHoldsPlayers();
            var found = new FileInfo(FilePath);
            if (copyHoldsPlayers && (!found.Exists || found.Length == 0))
                return (null, Problem(RecordsFault.Lost, found.Exists ? "it is empty" : "it is missing", canRestore: true));

            opened = Connection(CreateOwnFile(FilePath));
            opened.Open();

            // SQLite opens a file that it may not write for reading alone, and says so only at the first write.
            if (SQLitePCL.raw.sqlite3_db_readonly(opened.Handle, "main") == 1)
                return (null, Unusable(FilePath, "access to it is denied"));

            Execute(opened, schema);

            // Nor does it say, until then, that a journal beside the file cannot be written.
            Execute(opened, "BEGIN IMMEDIATE; ROLLBACK");
            if (Scalar(opened, "PRAGMA quick_check") is var check and not "ok")
                return (null, Problem(RecordsFault.Damaged, check, copyHoldsPlayers));
            if ((Scalar(opened, UnreadableRecord) is [_, ..] unread ? unread : FirstUnreadableDocument(opened)) is { } record)
                return (null, Problem(RecordsFault.Damaged, $"{record} cannot be read", copyHoldsPlayers));
            if (copyHoldsPlayers && !HoldsPlayers(opened))
                return (null, Problem(RecordsFault.Lost, "it holds no players", canRestore: true));

            if (Backup(opened) is { } unwritable)
                return (null, unwritable);

            (var ready, opened) = (opened, null);
            return (ready, null);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is NotADatabase or Corrupt)
        {
            return (null, Problem(RecordsFault.Damaged, WordsOf(error), CopyHoldsPlayers()));
        }
        catch (Exception error) when (IsOutOfRoom(error))
        {
            return (null, NoRoom(FilePath));
        }
        catch (SqliteException error)
        {
            return (null, DeniedJournal() is { } journal ? Unusable(journal, "access to it is denied") : Unusable(FilePath, WordsOf(error)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return (null, Unusable(FilePath, error.Message.TrimEnd('.')));
        }
        finally
        {
            opened?.Dispose();
        }
    }

    /// <summary>Moves the file aside, and puts the copy in its place if it can stand in.</summary>
    public void Replace(RecordsProblem problem)
    {
        SetAside();
        if (problem.CanRestore)
        {
            var temporary = $"{FilePath}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
            File.Copy(BackupPath, temporary, overwrite: true);
            File.Move(temporary, FilePath);
        }
    }

    /// <summary>
    /// Makes the file empty, for SQLite to fill, when it is missing, so that only its owner may read it: the journal
    /// files that SQLite keeps beside it take its mode.
    /// </summary>
    private static string CreateOwnFile(string path)
    {
        if (!OperatingSystem.IsWindows() && !File.Exists(path))
        {
            new FileStream(path, new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
            }).Dispose();
        }

        return path;
    }

    private static void CreateOwnFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>The journal beside the file that may not be written, if there is one.</summary>
    private string? DeniedJournal()
    {
        foreach (var journal in Companions.Skip(1).Select(companion => FilePath + companion).Where(File.Exists))
        {
            try
            {
                File.Open(journal, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete).Dispose();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return journal;
            }
        }

        return null;
    }

    private static SqliteConnection Connection(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate) =>
        new(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());

    private static void Execute(SqliteConnection database, string sql)
    {
        using var command = database.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string Scalar(SqliteConnection database, string sql)
    {
        using var command = database.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>
    /// The first player's document that its feature cannot read, in words, or null. It is looked for before the copy is
    /// made, which would otherwise take the damage in place of the good records that it holds.
    /// </summary>
    private string? FirstUnreadableDocument(SqliteConnection database)
    {
        using var command = database.CreateCommand();
        command.CommandText = "SELECT player, feature, json FROM player_state";
        using var rows = command.ExecuteReader();
        while (rows.Read())
        {
            if (!reads(rows.GetString(1), rows.GetString(2)))
                return $"the {rows.GetString(1)} of the player {rows.GetString(0)}";
        }

        return null;
    }

    private static bool HoldsPlayers(SqliteConnection database) =>
        Scalar(database, "SELECT EXISTS (SELECT 1 FROM sqlite_master WHERE name = 'player_state')") == "1"
        && Scalar(database, "SELECT EXISTS (SELECT 1 FROM player_state)") == "1";

    /// <summary>SQLite's own words, without the number that it puts before them.</summary>
    private static string WordsOf(SqliteException error) =>
        error.Message.Split('\'') is [_, var words, ..] ? words : error.Message.TrimEnd('.');

    private RecordsProblem Problem(RecordsFault fault, string detail, bool canRestore) =>
        new(fault, FilePath, BackupPath, detail, canRestore);

    private RecordsProblem Unusable(string file, string detail) =>
        new(RecordsFault.Unusable, file, BackupPath, detail, CanRestore: false);

    private RecordsProblem NoRoom(string file) =>
        new(RecordsFault.NoRoom, file, BackupPath, "there is no room left on its disk", CanRestore: false);

    /// <summary>
    /// Whether a failure to open or copy the records came of a disk without room. SQLite says so of its own writes, and of
    /// the shared memory that it grows beside the file only as a failure to grow it.
    /// </summary>
    private static bool IsOutOfRoom(Exception error) => error switch
    {
        SqliteException { SqliteErrorCode: Full } => true,
        SqliteException { SqliteExtendedErrorCode: SharedMemoryNotGrown } => true,
        IOException { HResult: var code } => OperatingSystem.IsWindows()
            ? code is unchecked((int)0x80070070) or unchecked((int)0x80070027)
            : code is 28 || code == (OperatingSystem.IsMacOS() ? 69 : 122),
        _ => false,
    };

    /// <summary>Whether the copy can be read and holds players. A damaged copy holds none.</summary>
    private bool CopyHoldsPlayers()
    {
        if (!File.Exists(BackupPath))
            return false;

        try
        {
            using var copy = Connection(BackupPath, SqliteOpenMode.ReadOnly);
            copy.Open();
            return HoldsPlayers(copy);
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    /// <summary>Copies the records as they stand at a clean start. A copy that cannot be written stops the start too.</summary>
    private RecordsProblem? Backup(SqliteConnection records)
    {
        var temporary = $"{BackupPath}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            using (var copy = Connection(CreateOwnFile(temporary)))
            {
                copy.Open();
                records.BackupDatabase(copy);

                // Without a journal of its own beside it, the copy can be read where it lies.
                Execute(copy, "PRAGMA journal_mode = DELETE");
            }

            File.Move(temporary, BackupPath, overwrite: true);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or SqliteException)
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
            if (IsOutOfRoom(error))
                return NoRoom(BackupPath);
            return Unusable(BackupPath, Directory.Exists(BackupPath) ? "it is a folder" : error.Message.TrimEnd('.'));
        }
    }

    /// <summary>Keeps the file and its journal under a new name, so that nothing the player had is deleted.</summary>
    private void SetAside()
    {
        var name = Enumerable.InfiniteSequence(1, 1)
            .Select(number => $"{FilePath}.old{number}")
            .First(candidate => Companions.All(companion => !File.Exists(candidate + companion)));
        foreach (var companion in Companions)
        {
            if (File.Exists(FilePath + companion))
                File.Move(FilePath + companion, name + companion);
        }
    }
}
