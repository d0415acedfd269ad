using Vexhollow.Devevez.Blueprint.Proto;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

public sealed class BlueprintReader : IBlueprintReader
{
    public const string BaseLocalPath = "StaticData/";

    private const int EstimatedTableCount = 50;

    private readonly HashSet<ICSVData> unread = [];
    private List<ICSVData>? _csvDataCollection;

    public ReactiveProperty<int> LoadBlueprintCount { get; set; } = new();
    public ReactiveProperty<bool> IsReadNeededBlueprintCompleted { get; set; } = new();
    public ReactiveProperty<bool> IsReadBlueprintCompleted { get; set; } = new();
    public int TotalBlueprint { get; set; }

    public void ReadAllBlueprint(byte[] buffers)
    {
        IsReadNeededBlueprintCompleted.Value = false;
        IsReadBlueprintCompleted.Value = false;
        LoadBlueprintCount.Value = 0;
        TotalBlueprint = EstimatedTableCount;
        LoadingTimeTracker.StartTrack(LoadTime.ReadBlueprint);

        // A second reading fills the tables of the first, which stay registered: new ones would be refused by the
        // locator and filled unseen, and a completion flag that rose only once left the second reading never done.
        Jobs.Run(
            () =>
            {
                var tables = _csvDataCollection ??= TableCatalog.RegisterAll();
                return (Texts: Unpack(buffers, tables), Tables: tables);
            },
            delivery => StartReading(delivery.Tables, delivery.Texts),
            OnUnreadableDelivery);
        Log.Info($"<color=cyan>Total blueprint loaded:  {LoadBlueprintCount.Value} </color>");
        Log.Info($"<color=cyan>Total CSV Files:  {_csvDataCollection?.Count ?? 0} </color>");
    }

    /// <summary>There is nothing to undo: a reload drops the tables with all other services.</summary>
    public void UnReadAllBlueprint()
    {
    }

    /// <summary>
    /// The delivered text of each table read from the delivery, or none for a delivered table without text, which is left
    /// empty. An entry that is not a table's text raises the protocol error here, which fails the delivery as a whole.
    /// </summary>
    private static Dictionary<string, string?> Unpack(byte[] buffers, List<ICSVData> tables)
    {
        var delivered = BaseResponseProto.Parser.ParseFrom(buffers).Unpack<CommonBlueprintResponseProto>().Blueprints;
        Dictionary<string, string?> texts = [];
        foreach (var table in tables)
        {
            if (!table.IsLoadFromLocal && delivered.TryGetValue(table.DataPath, out var entry))
            {
                var raw = entry.Unpack<DumpBlueprintData>().Raw;
                if (raw.Length == 0)
                {
                    Log.Error("Can't unpack blueprint " + table.DataPath);
                }

                texts[table.DataPath] = raw.Length == 0 ? null : raw;
            }
        }

        return texts;
    }

    // A delivery that does not parse at all would leave every reader of the flags waiting for ever.
    private static void OnUnreadableDelivery(Exception error)
    {
        Log.Error($"Can't unpack blueprint delivery: {error}");

        // Without its version, the stored copy is passed over and the retry downloads afresh.
        ServiceLocator.Get<ISaveData>().DeleteKey(BlueprintLoaderManager.BLUEPRINT_VERSION_KEY);
        ServiceLocator.Get<LoadBlueprintErrorSignal>().Dispatch();
    }

    private static string BuiltInText(ICSVData table)
    {
        if (!table.IsLoadFromLocal)
        {
            Log.Error($"CHECK HERE! This {table.DataPath} is marked read from remote but is read from local instead!!");
        }

        var copy = Resources.Load<TextAsset>(BaseLocalPath + table.DataPath);
        if (copy is null)
        {
            Log.Error($"Unable to load {table.DataPath} static data from resources folder {table.GetType().Name}");
        }

        // Reading an empty text still marks the table as ready, for those that wait for it.
        return copy?.Text ?? "";
    }

    private static ICSVData Read(ICSVData table, string text, bool builtIn)
    {
        try
        {
            table.CleanUp();
        }
        catch (Exception error)
        {
            Log.Error($"<color=red> Load blueprint Error {error.Message}</color>");
        }

        try
        {
            table.InnerDeserializeFromCSV(text);
        }
        catch (Exception error) when (builtIn)
        {
            Log.Error(error.Message + "\n" + error.StackTrace);
            Log.Error($"Unable to load {table.DataPath} static data from resources folder {table.GetType().Name}");
        }
        catch (Exception error)
        {
            Log.Error(error);
        }

        return table;
    }

    /// <summary>
    /// Each table is a task of the thread pool, which may run them all at once: some parsers wait for another table. A
    /// thread apiece, as jobs have, took longer to start, one after another, than nearly all of the tables take to read;
    /// and the pool adds threads while all of its own are waiting, so a parser that waits never holds up the one it waits for.
    /// </summary>
    private void StartReading(List<ICSVData> tables, Dictionary<string, string?> delivered)
    {
        TotalBlueprint = tables.Count;
        List<(ICSVData Table, string Text, bool BuiltIn)> readings = [];
        foreach (var table in tables)
        {
            if (!delivered.TryGetValue(table.DataPath, out var text))
            {
                readings.Add((table, BuiltInText(table), true));
            }
            else if (text != null)
            {
                readings.Add((table, text, false));
            }
        }

        // The built-in copies are counted as well: flags raised before them would have the player's records filled, and
        // their screens built, from tables that are still empty. They are read here, on the main thread, once the
        // delivered tables are under way, so that one that waits for a delivered table finds it being read.
        unread.UnionWith(readings.Select(reading => reading.Table));
        foreach (var (table, text, _) in readings.Where(reading => !reading.BuiltIn))
        {
            Jobs.Track(Task.Run(() => Read(table, text, builtIn: false)), OnRead);
        }

        foreach (var (table, text, _) in readings.Where(reading => reading.BuiltIn))
        {
            OnRead(Read(table, text, builtIn: true));
        }

        CheckCompleted();
    }

    private void OnRead(ICSVData table)
    {
        unread.Remove(table);
        LoadBlueprintCount.Value++;
        CheckCompleted();
    }

    private void CheckCompleted()
    {
        if (!IsReadNeededBlueprintCompleted.Value && !unread.Any(other => other.IsNeeded))
        {
            Log.Info("<color=cyan>IsReadNeededBlueprintCompleted</color>");
            IsReadNeededBlueprintCompleted.Value = true;
        }

        if (unread.Count == 0 && !IsReadBlueprintCompleted.Value)
        {
            Log.Info($"<color=cyan>Total blueprint loaded:  {LoadBlueprintCount.Value} </color>");
            StartTimes.Reach("tables");
            LoadingTimeTracker.EndTrack(LoadTime.ReadBlueprint);
            IsReadBlueprintCompleted.Value = true;
        }
    }
}
