using System.Security.Cryptography;
using System.Text.Json;

namespace Vexhollow.Devevez;

/// <summary>
/// Typed values by key, in files that each hold one JSON object. A file that is copied has its last good content beside
/// it, which stands in for it when it is damaged or gone.
/// </summary>
internal sealed class SaveFileStore(ISaveStorage storage, params string[] copied)
{
    public const string CopySuffix = ".bak";

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    // What each file was last written with, a digest of each value by key, so that a flush that would write a file over
    // with what it holds already leaves it alone. A write that fails, and anything else that changes a file, forgets it.
    private readonly Dictionary<string, Dictionary<string, byte[]>> written = [];

    public bool HasKey(string file, string key) => Load(file).ContainsKey(key);

    public T Read<T>(string file, string key) => Load(file)[key].Deserialize<T>(Options)!;

    public T Read<T>(string file, string key, T defaultValue) =>
        Load(file).TryGetValue(key, out var stored) ? stored.Deserialize<T>(Options)! : defaultValue;

    /// <summary>Raises an <see cref="UnreadableSaveFileException"/> if neither the file nor its copy can be read.</summary>
    public void Check(string file) => Load(file);

    public void Write(string file, string key, object? value)
    {
        var entries = LoadForChange(file);
        entries[key] = JsonSerializer.SerializeToElement(value, Options);
        Commit(file, entries);
    }

    /// <summary>
    /// Keeps the file's other keys. A value that cannot be written does not hold back the rest. A file that its last write
    /// left holding these very values is not written again.
    /// </summary>
    public void WriteAll(string file, Dictionary<string, object?> values)
    {
        var fresh = new Dictionary<string, JsonElement>();
        foreach (var (key, value) in values)
        {
            Log.Guard(() => fresh[key] = JsonSerializer.SerializeToElement(value, Options));
        }

        if (fresh.Count == 0 || Holds(file, fresh))
        {
            return;
        }

        var entries = LoadForChange(file);
        foreach (var (key, element) in fresh)
        {
            entries[key] = element;
        }

        Commit(file, entries);
    }

    // A file that this run has not written yet, as the tables cached at an earlier start, is compared with what it holds.
    private bool Holds(string file, Dictionary<string, JsonElement> fresh)
    {
        if (!written.TryGetValue(file, out var held))
        {
            if (Holding(file) is not { } found)
            {
                return false;
            }

            written[file] = held = found;
        }

        return fresh.All(pair => held.TryGetValue(pair.Key, out var digest) && digest.AsSpan().SequenceEqual(Digest(pair.Value)));
    }

    /// <summary>What the file holds, a digest of each value by key; none when it is unreadable, or its copy is not the same.</summary>
    private Dictionary<string, byte[]>? Holding(string file)
    {
        if (storage.Read(file) is not { } content
            || (copied.Contains(file) && (storage.Read(file + CopySuffix) is not { } copy || !copy.AsSpan().SequenceEqual(content))))
        {
            return null;
        }

        return Parse(content, out _)?.ToDictionary(pair => pair.Key, pair => Digest(pair.Value));
    }

    public IEnumerable<string> Keys(string file) => Load(file).Keys;

    public void DeleteKey(string file, string key) => DeleteKeys(file, [key]);

    /// <summary>Takes the keys from the file in one write, or in none if it holds none of them.</summary>
    public void DeleteKeys(string file, IReadOnlyCollection<string> keys)
    {
        var entries = LoadForChange(file);
        var removed = false;
        foreach (var key in keys)
        {
            removed |= entries.Remove(key);
        }

        if (removed)
        {
            Commit(file, entries);
        }
    }

    /// <summary>Puts these values in place of all that the file holds, or deletes the file and its copy when there are none.</summary>
    public void Replace(string file, Dictionary<string, object?> values)
    {
        if (values.Count == 0)
        {
            Delete(file);
            return;
        }

        Commit(file, values.ToDictionary(pair => pair.Key, pair => JsonSerializer.SerializeToElement(pair.Value, Options)));
    }

    /// <summary>Deletes the file and its copy.</summary>
    public void Delete(string file)
    {
        written.Remove(file);
        storage.Delete(file);
        if (copied.Contains(file))
        {
            storage.Delete(file + CopySuffix);
        }
    }

    /// <summary>
    /// Moves an unreadable file out of the way, with its copy if that is unreadable too, so that it can be mended by hand.
    /// Returns the file's new name, or its copy's if the file was gone.
    /// </summary>
    public string SetAside(string file)
    {
        var moved = file;
        string[] names = copied.Contains(file) ? [file + CopySuffix, file] : [file];
        foreach (var name in names)
        {
            written.Remove(name);
            if (storage.Read(name) is { } content && (name == file || Parse(content, out _) is null))
            {
                moved = Enumerable.InfiniteSequence(1, 1)
                    .Select(number => $"{name}.unreadable{number}")
                    .First(candidate => storage.Read(candidate) is null);
                storage.Write(moved, content);
                storage.Delete(name);
            }
        }

        return moved;
    }

    private static Dictionary<string, JsonElement>? Parse(byte[] content, out string error)
    {
        try
        {
            error = "";
            return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(content) ?? throw new JsonException("It holds null.");
        }
        catch (JsonException exception)
        {
            error = exception.Message;
            return null;
        }
    }

    /// <summary>The file's entries, or its copy's when the file is damaged or gone, in which case the copy replaces it.</summary>
    private Dictionary<string, JsonElement> Load(string file)
    {
        var content = storage.Read(file);
        var copy = copied.Contains(file) ? storage.Read(file + CopySuffix) : null;
        var problem = "it is missing";
        if (content is null && copy is null)
        {
            return [];
        }

        if (content is not null && Parse(content, out problem) is { } entries)
        {
            return entries;
        }

        if (copy is not null && Parse(copy, out _) is { } kept)
        {
            Log.Error($"The save file {file} is unreadable ({problem}), and was read from its copy.");
            try
            {
                Restore(file, content, copy);
            }
            catch (UnusableFileException error)
            {
                // The start's check of the files that it writes tells the player.
                Log.Error(error.Message);
            }

            return kept;
        }

        throw new UnreadableSaveFileException(file, problem);
    }

    /// <summary>Deletes every file and folder but the files of these names.</summary>
    public void DeleteEverythingBut(IReadOnlyCollection<string> spared)
    {
        written.Clear();
        storage.DeleteEverythingBut(spared);
    }

    private static byte[] Digest(JsonElement value) => SHA256.HashData(JsonSerializer.SerializeToUtf8Bytes(value));

    private void Restore(string file, byte[]? damaged, byte[] copy)
    {
        written.Remove(file);
        if (damaged is not null)
        {
            SetAside(file);
        }

        storage.Write(file, copy);
    }

    /// <summary>What a change starts from: a file that cannot be read at all is set aside, and the change starts afresh.</summary>
    private Dictionary<string, JsonElement> LoadForChange(string file)
    {
        try
        {
            return Load(file);
        }
        catch (UnreadableSaveFileException error)
        {
            Log.Error($"{error.Message} It was set aside as {SetAside(file)}.");
            return [];
        }
    }

    /// <summary>Writes the file, and its copy where it has one. Until both are written, what the file holds is not known.</summary>
    private void Commit(string file, Dictionary<string, JsonElement> entries)
    {
        written.Remove(file);
        var content = JsonSerializer.SerializeToUtf8Bytes(entries);
        storage.Write(file, content);
        if (copied.Contains(file))
        {
            storage.Write(file + CopySuffix, content);
        }

        written[file] = entries.ToDictionary(pair => pair.Key, pair => Digest(pair.Value));
    }
}
