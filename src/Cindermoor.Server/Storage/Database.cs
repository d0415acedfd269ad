using Microsoft.Data.Sqlite;

namespace Cindermoor.Server;

/// <summary>The players, in SQLite: a JSON document for each feature of each player.</summary>
internal sealed class Database : IDisposable
{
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

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;

    public Database(string folder)
    {
        Directory.CreateDirectory(folder);
        var settings = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "players.db"), Pooling = false };
        connection = new SqliteConnection(settings.ToString());
        connection.Open();
        using var command = Command(Schema);
        command.ExecuteNonQuery();
    }

    /// <summary>Runs work alone, and keeps what it writes only if it returns.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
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
            connection.Dispose();
    }

    private SqliteCommand Command(string sql, params string[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index}", value);
        return command;
    }
}
