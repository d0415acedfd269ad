using Vexhollow.Devevez.Blueprint.Proto;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

public sealed class BlueprintReader : IBlueprintReader
{
    public const string BaseLocalPath = "StaticData/";

    private const int EstimatedTableCount = 50;

    private readonly HashSet<ICSVData> unread = [];
    private List<ICSVData>? _csvDataCollection;

    public ReactiveProperty<int> LoadBlueprintCount { get; } = new();
    public ReactiveProperty<bool> IsReadNeededBlueprintCompleted { get; } = new();
    public ReactiveProperty<bool> IsReadBlueprintCompleted { get; } = new();
    public int TotalBlueprint { get; private set; }

    public void ReadAllBlueprint(byte[] buffers)
    {
        IsReadNeededBlueprintCompleted.Value = false;
        IsReadBlueprintCompleted.Value = false;
        LoadBlueprintCount.Value = 0;
        TotalBlueprint = EstimatedTableCount;
        LoadingTimeTracker.StartTrack(LoadTime.ReadBlueprint);
        Jobs.Run(() => (Texts: Unpack(buffers), Tables: _csvDataCollection ??= TableCatalog.RegisterAll()),
            delivery => StartReading(delivery.Tables, delivery.Texts),
            OnUnreadableDelivery);
    }

    /// <summary>There is nothing to undo: a reload drops the tables with all other services.</summary>
    public void UnReadAllBlueprint()
    {
    }

    private static Dictionary<string, string> Unpack(byte[] buffers) =>
        BaseResponseProto.Parser.ParseFrom(buffers).Unpack<CommonBlueprintResponseProto>().Blueprints
            .ToDictionary(entry => entry.Key, entry => entry.Value.Unpack<DumpBlueprintData>().Raw);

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

    private static ICSVData Read(ICSVData table, string text)
    {
        try
        {
            table.CleanUp();
            table.InnerDeserializeFromCSV(text);
        }
        catch (Exception error)
        {
            Log.Error($"<color=red> Load blueprint Error {table.DataPath}: {error}</color>");
        }

        return table;
    }

    /// <summary>
    /// Each table is a task of the thread pool, which may run them all at once: some parsers wait for another table. A
    /// thread apiece, as jobs have, took longer to start, one after another, than nearly all of the tables take to read;
    /// and the pool adds threads while all of its own are waiting, so a parser that waits never holds up the one it waits for.
    /// </summary>
    private void StartReading(List<ICSVData> tables, Dictionary<string, string> delivered)
    {
        TotalBlueprint = tables.Count;
        Log.Info($"<color=cyan>Total CSV Files:  {tables.Count} </color>");
        unread.UnionWith(tables);
        foreach (var table in tables)
        {
            var text = (table.IsLoadFromLocal ? null : delivered.GetValueOrDefault(table.DataPath)) ?? BuiltInText(table);
            Jobs.Track(Task.Run(() => Read(table, text)), OnRead);
        }
    }

    private void OnRead(ICSVData table)
    {
        unread.Remove(table);
        LoadBlueprintCount.Value++;
        if (!IsReadNeededBlueprintCompleted.Value && !unread.Any(other => other.IsNeeded))
        {
            Log.Info("<color=cyan>IsReadNeededBlueprintCompleted</color>");
            IsReadNeededBlueprintCompleted.Value = true;
        }

        if (unread.Count == 0)
        {
            Log.Info($"<color=cyan>Total blueprint loaded:  {LoadBlueprintCount.Value} </color>");
            StartTimes.Reach("tables");
            LoadingTimeTracker.EndTrack(LoadTime.ReadBlueprint);
            IsReadBlueprintCompleted.Value = true;
        }
    }
}
