using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Cindermoor.Server;

/// <summary>
/// The players, in SQLite: a JSON document for each feature of each player. Each clean opening leaves a copy of the file
/// beside it. One that is not clean leaves a <see cref="Problem"/> instead, and every transaction is refused until the
/// file is mended or replaced.
/// </summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "players.db";
    public const string BackupSuffix = ".bak";

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS player_state (
            player TEXT NOT NULL,
            feature TEXT NOT NULL,
            json TEXT NOT NULL,
            PRIMARY KEY (player, feature)
        );
        """;

    private const int NotADatabase = 26;
    private const int Corrupt = 11;

    /// <summary>The files that SQLite keeps beside a database in WAL mode, which belong to it.</summary>
    private static readonly string[] Companions = ["", "-wal", "-shm"];

    private readonly Lock gate = new();
    private readonly string folder;
    private SqliteConnection? connection;

    public Database(string folder)
    {
        this.folder = Path.GetFullPath(folder);
        Open();
    }

    public string FilePath => Path.Combine(folder, FileName);
    public string BackupPath => FilePath + BackupSuffix;

    /// <summary>Null while the records can be used.</summary>
    public RecordsProblem? Problem { get; private set; }

    /// <summary>Opens the file afresh, as after the player has mended it.</summary>
    public void Open()
    {
        lock (gate)
        {
            Close();
            Problem = Connect();
        }
    }

    /// <summary>
    /// Moves a lost or damaged file aside and puts the copy in its place, or without a good copy starts with no players.
    /// Mends nothing that is <see cref="RecordsFault.Unusable"/>.
    /// </summary>
    public void Repair()
    {
        lock (gate)
        {
            if (Problem is not { Fault: not RecordsFault.Unusable } problem)
                return;

            Close();
            try
            {
                SetAside();
                if (problem.CanRestore)
                    CopyFile(BackupPath, FilePath);
                Problem = Connect();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Problem = Unusable(FilePath, error);
            }
        }
    }

    /// <summary>Runs work alone, and keeps what it writes only if it returns.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        lock (gate)
        {
            var open = connection ?? throw new Refusal(ErrorCode.ServerFault, "The players' records cannot be used.");
            using var transaction = open.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    /// <summary>A player's documents by feature; none for an unknown player.</summary>
    public Dictionary<string, string> Read(string player)
    {
        using var command = Command("SELECT feature, json FROM player_state WHERE player = $0", player);
        using var rows = command.ExecuteReader();
        var documents = new Dictionary<string, string>();
        while (rows.Read())
            documents[rows.GetString(0)] = rows.GetString(1);
        return documents;
    }

    public void Write(string player, string feature, string json)
    {
        using var command = Command("INSERT OR REPLACE INTO player_state VALUES ($0, $1, $2)", player, feature, json);
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        lock (gate)
            Close();
    }

    private static SqliteConnection Connection(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate) =>
        new(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());

    private static bool HoldsPlayers(SqliteConnection database)
    {
        using var command = database.CreateCommand();
        command.CommandText = "SELECT EXISTS (SELECT 1 FROM sqlite_master WHERE name = 'player_state')";
        if (Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) == 0)
            return false;

        command.CommandText = "SELECT EXISTS (SELECT 1 FROM player_state)";
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) == 1;
    }

    /// <summary>Whether a copy can be read and holds players. A damaged copy holds none.</summary>
    private static bool CopyHoldsPlayers(string path)
    {
        if (!File.Exists(path))
            return false;

        try
        {
            using var copy = Connection(path, SqliteOpenMode.ReadOnly);
            copy.Open();
            return HoldsPlayers(copy);
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    private static string Run(SqliteConnection database, string sql)
    {
        using var command = database.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>SQLite's own words, without the number that it puts before them.</summary>
    private static string WordsOf(SqliteException error) =>
        error.Message.Split('\'') is [_, var words, ..] ? words : error.Message.TrimEnd('.');

    private static void CopyFile(string from, string to)
    {
        var temporary = $"{to}.{Environment.ProcessId}.tmp";
        File.Copy(from, temporary, overwrite: true);
        File.Move(temporary, to, overwrite: true);
    }

    private RecordsProblem Unusable(string file, Exception error) => new(
        RecordsFault.Unusable, file, BackupPath, Directory.Exists(file) ? "it is a folder" : error.Message.TrimEnd('.'), false);

    private RecordsProblem? Connect()
    {
        SqliteConnection? opened = null;
        try
        {
            Directory.CreateDirectory(folder);
            if (Directory.Exists(FilePath))
                return new(RecordsFault.Unusable, FilePath, BackupPath, "it is a folder", false);

            var copyHoldsPlayers = CopyHoldsPlayers(BackupPath);
            var found = new FileInfo(FilePath);
            if (copyHoldsPlayers && (!found.Exists || found.Length == 0))
                return new(RecordsFault.Lost, FilePath, BackupPath, found.Exists ? "it is empty" : "it is missing", true);

            opened = Connection(FilePath);
            opened.Open();

            // SQLite opens a file that it may not write for reading alone, and says so only at the first write.
            if (SQLitePCL.raw.sqlite3_db_readonly(opened.Handle, "main") == 1)
                return new(RecordsFault.Unusable, FilePath, BackupPath, "access to it is denied", false);

            using (var schema = opened.CreateCommand())
            {
                schema.CommandText = Schema;
                schema.ExecuteNonQuery();
            }

            if (Run(opened, "PRAGMA quick_check") is var check and not "ok")
                return Damaged(check, copyHoldsPlayers);
            if (copyHoldsPlayers && !HoldsPlayers(opened))
                return new(RecordsFault.Lost, FilePath, BackupPath, "it holds no players", true);

            (connection, opened) = (opened, null);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is NotADatabase or Corrupt)
        {
            return Damaged(WordsOf(error), CopyHoldsPlayers(BackupPath));
        }
        catch (SqliteException error)
        {
            return new(RecordsFault.Unusable, FilePath, BackupPath, WordsOf(error), false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Unusable(FilePath, error);
        }
        finally
        {
            opened?.Dispose();
        }

        return Backup();
    }

    private RecordsProblem Damaged(string detail, bool canRestore) =>
        new(RecordsFault.Damaged, FilePath, BackupPath, detail, canRestore);

    /// <summary>Copies the records as they stand at a clean start. A copy that cannot be written stops the start too.</summary>
    private RecordsProblem? Backup()
    {
        var temporary = $"{BackupPath}.{Environment.ProcessId}.tmp";
        try
        {
            File.Delete(temporary);
            using (var copy = Connection(temporary))
            {
                copy.Open();
                connection!.BackupDatabase(copy);

                // Without its own journal beside it, the copy can be read where it lies.
                Run(copy, "PRAGMA journal_mode = DELETE");
            }

            File.Move(temporary, BackupPath, overwrite: true);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or SqliteException)
        {
            Close();
            if (File.Exists(temporary))
                File.Delete(temporary);
            return Unusable(BackupPath, error);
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

    private void Close()
    {
        connection?.Dispose();
        connection = null;
    }

    private SqliteCommand Command(string sql, params string[] values)
    {
        var command = connection!.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index}", value);
        return command;
    }
}
