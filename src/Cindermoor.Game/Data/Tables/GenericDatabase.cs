namespace Vexhollow.Devevez;

/// <summary>A table that is its own dictionary of rows.</summary>
public abstract class DictionaryDatabase<TKey, TRow> : Dictionary<TKey, TRow>, ICSVData where TKey : notnull
{
    public bool IsNeeded { get; set; }

    public ReactiveProperty<bool> IsDataReady { get; set; } = new();

    public virtual string DataPath { get; set; } = "";

    public bool IsLoadFromLocal { get; set; }

    public abstract void InnerDeserializeFromCSV(string csv);

    public abstract void DeserializeFromCSV(string csvContent);

    public virtual void CleanUp() => Clear();
}

/// <summary>Rows by integer id. A bad row is logged and ends the reading, and the table still reports ready.</summary>
public abstract class GenericDatabase<T> : DictionaryDatabase<int, T>
{
    public sealed override void InnerDeserializeFromCSV(string csv) => this.LoadOrLog(csv, GetType().FullName);

    public T? GetDataById(int id)
    {
        if (!TryGetValue(id, out var row))
        {
            Log.Info($"Opp! Can't get this id: {id}");
        }

        return row;
    }
}

/// <summary>Rows by any key. A bad row throws, and the table stays not ready.</summary>
public abstract class GenericDatabase<T1, T2> : DictionaryDatabase<T1, T2> where T1 : notnull
{
    public sealed override void InnerDeserializeFromCSV(string csv) => this.LoadOrThrow(csv);

    public virtual T2? GetDataById(T1 id) => TryGetValue(id, out var row) ? row : default;
}
