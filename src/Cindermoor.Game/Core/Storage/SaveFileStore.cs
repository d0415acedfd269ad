using System.Text.Json;

namespace Vexhollow.Devevez;

/// <summary>Typed values by key, in files that each hold one JSON object.</summary>
internal sealed class SaveFileStore(ISaveStorage storage)
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public bool HasKey(string file, string key) => Load(file).ContainsKey(key);

    public T Read<T>(string file, string key) => Load(file)[key].Deserialize<T>(Options)!;

    public T Read<T>(string file, string key, T defaultValue) =>
        Load(file).TryGetValue(key, out var stored) ? stored.Deserialize<T>(Options)! : defaultValue;

    public void Write(string file, string key, object? value)
    {
        var entries = Load(file);
        entries[key] = JsonSerializer.SerializeToElement(value, Options);
        Commit(file, entries);
    }

    /// <summary>Keeps the file's other keys. A value that cannot be written does not hold back the rest.</summary>
    public void WriteAll(string file, Dictionary<string, object?> values)
    {
        if (values.Count == 0)
        {
            return;
        }

        var entries = Load(file);
        foreach (var (key, value) in values)
        {
            Log.Guard(() => entries[key] = JsonSerializer.SerializeToElement(value, Options));
        }

        Commit(file, entries);
    }

    public void DeleteKey(string file, string key)
    {
        var entries = Load(file);
        if (entries.Remove(key))
        {
            Commit(file, entries);
        }
    }

    private Dictionary<string, JsonElement> Load(string file)
    {
        if (storage.Read(file) is not { } content)
        {
            return [];
        }

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(content) ?? [];
        }
        catch (JsonException error)
        {
            Log.Error($"The save file {file} is unreadable, and was set aside as {SetAside(file, content)}: {error.Message}");
            return [];
        }
    }

    private string SetAside(string file, byte[] content)
    {
        var name = Enumerable.InfiniteSequence(1, 1)
            .Select(number => $"{file}.unreadable{number}")
            .First(candidate => storage.Read(candidate) is null);
        storage.Write(name, content);
        storage.Delete(file);
        return name;
    }

    private void Commit(string file, Dictionary<string, JsonElement> entries) =>
        storage.Write(file, JsonSerializer.SerializeToUtf8Bytes(entries));
}
