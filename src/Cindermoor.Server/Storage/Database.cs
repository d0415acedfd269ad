using Microsoft.Data.Sqlite;

namespace Cindermoor.Server;

/// <summary>
/// The players, in SQLite: a JSON document for each feature of each player. Records that cannot be opened cleanly leave
/// a <see cref="Problem"/>, and every transaction is refused until they are mended or replaced.
/// </summary>
internal sealed class Database : IDisposable
{
    public const string FileName = RecordsFile.FileName;

    /// <summary>SQLite's code for a disk or a database that is full.</summary>
    private const int Full = 13;

    /// <summary>SQLite's codes for records that the disk under them will not let be written: denied, read-only, failing to write, or no journal to be made.</summary>
    private static readonly int[] Unwritable = [3, 8, 10, 14];

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS player_state (
            player TEXT NOT NULL,
            feature TEXT NOT NULL,
            json TEXT NOT NULL,
            PRIMARY KEY (player, feature)
        );
        CREATE TABLE IF NOT EXISTS shared_state (
            name TEXT NOT NULL PRIMARY KEY,
            json TEXT NOT NULL
        );
        """;

    private readonly Lock gate = new();
    private readonly RecordsFile file;
    private readonly Task opening;
    private SqliteConnection? connection;
    private RecordsProblem? problem;

    public Database(string folder)
    {
        file = new RecordsFile(Path.GetFullPath(folder), Player.Reads);

        // Opening reads every record, which takes a good part of a start, so the server's own start goes on meanwhile;
        // whatever uses the records, their problem included, waits until they are open.
        opening = Task.Run(OpenNow);
    }

    /// <summary>Null while the records can be used.</summary>
    public RecordsProblem? Problem
    {
        get
        {
            AwaitOpening();
            return problem;
        }
    }

    /// <summary>Opens the records afresh, as after the player has mended them.</summary>
    public void Open()
    {
        AwaitOpening();
        OpenNow();
    }

    /// <summary>
    /// Moves lost or damaged records aside and puts their copy in their place, or without a good copy starts with no
    /// players. Mends nothing that is <see cref="RecordsFault.Unusable"/>.
    /// </summary>
    public void Repair()
    {
        AwaitOpening();
        lock (gate)
        {
            if (problem is not { Fault: not RecordsFault.Unusable } mended)
                return;

            try
            {
                file.Replace(mended);
                (connection, problem) = file.Open(Schema);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                problem = mended with { Fault = RecordsFault.Unusable, Detail = error.Message.TrimEnd('.'), CanRestore = false };
            }
        }
    }

    /// <summary>
    /// Runs work alone, and keeps what it writes only if it returns. Work that finds the disk full, or the records no
    /// longer writable, keeps nothing and is refused with <see cref="ErrorCode.NoRoom"/>: either way what was asked was
    /// not kept, and can be asked again once the disk takes it.
    /// </summary>
    public T InTransaction<T>(Func<T> work)
    {
        AwaitOpening();
        lock (gate)
        {
            var open = connection ?? throw new Refusal(ErrorCode.ServerFault, "The players' records cannot be used.");
            try
            {
                using var transaction = open.BeginTransaction();
                var result = work();
                transaction.Commit();
                return result;
            }
            catch (SqliteException error) when (error.SqliteErrorCode == Full)
            {
                // The transaction is rolled back by now, by SQLite itself or as it was let go.
                throw new Refusal(ErrorCode.NoRoom, "There is no room left on the disk of the players' records.");
            }
            catch (SqliteException error) when (Unwritable.Contains(error.SqliteErrorCode))
            {
                throw new Refusal(ErrorCode.NoRoom, $"The players' records cannot be written: {error.Message}");
            }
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

    /// <summary>The ids of the players who have a document of a feature.</summary>
    public List<string> PlayersWith(string feature)
    {
        using var command = Command("SELECT player FROM player_state WHERE feature = $0", feature);
        using var rows = command.ExecuteReader();
        var players = new List<string>();
        while (rows.Read())
            players.Add(rows.GetString(0));
        return players;
    }

    /// <summary>A record that belongs to no one player, such as a channel's history; null when there is none.</summary>
    public string? ReadShared(string name)
    {
        using var command = Command("SELECT json FROM shared_state WHERE name = $0", name);
        return command.ExecuteScalar() as string;
    }

    public void WriteShared(string name, string json)
    {
        using var command = Command("INSERT OR REPLACE INTO shared_state VALUES ($0, $1)", name, json);
        command.ExecuteNonQuery();
    }

    public void Write(string player, string feature, string json)
    {
        using var command = Command("INSERT OR REPLACE INTO player_state VALUES ($0, $1, $2)", player, feature, json);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Has every write to the records fail as it does on a disk that has filled up, or lets them be written again, for a
    /// test of what a full disk does. Nothing of it reaches the file.
    /// </summary>
    internal void SeemFull(bool full)
    {
        lock (gate)
        {
            SQLitePCL.raw.sqlite3_create_function(connection!.Handle, "no_room", 0, null,
                (context, _, _) => SQLitePCL.raw.sqlite3_result_error_code(context, SQLitePCL.raw.SQLITE_FULL));
            var triggers = from table in new[] { "player_state", "shared_state" }
                from change in new[] { "INSERT", "UPDATE", "DELETE" }
                select !full
                    ? $"DROP TRIGGER IF EXISTS temp.full_{table}_{change};"
                    : $"CREATE TEMP TRIGGER IF NOT EXISTS full_{table}_{change} BEFORE {change} ON {table} BEGIN SELECT no_room(); END;";
            using var command = Command(string.Concat(triggers));
            command.ExecuteNonQuery();
        }
    }

    public void Dispose()
    {
        // An opening that failed has nothing to close, and its failure was met by whoever used the records.
        Task.WaitAny(opening);
        lock (gate)
            Close();
    }

    private void OpenNow()
    {
        lock (gate)
        {
            Close();
            (connection, problem) = file.Open(Schema);
        }
    }

    /// <summary>Raises what went wrong in the opening, other than the problems that the records are found to have.</summary>
    private void AwaitOpening() => opening.GetAwaiter().GetResult();

    private void Close()
    {
        connection?.Dispose();
        connection = null;
    }

    private SqliteCommand Command(string sql, params string[] values)
    {
        AwaitOpening();
        var command = connection!.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index}", value);
        return command;
    }
}
