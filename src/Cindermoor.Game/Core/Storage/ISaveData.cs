using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Vexhollow.Devevez;

/// <summary>
/// Typed values that are kept between runs. Values are held by reference in a cache, and reach their file when saved
/// immediately or at the next <see cref="ForceSave"/>.
/// </summary>
public interface ISaveData
{
    /// <summary>
    /// Reads the default file, or the copy of it that is kept beside it when the file is damaged. If neither can be read,
    /// raises an <see cref="UnreadableSaveFileException"/> that names where the damaged file was moved, and the store
    /// goes on without it. If either cannot be opened at all, raises an <see cref="UnusableFileException"/>, and the store
    /// goes on with defaults and writes nothing until it is made anew.
    /// </summary>
    void Open();

    /// <summary>A missing key is logged, and reads as the empty value.</summary>
    T? Get<T>(string key);

    /// <summary>A missing key reads as the default, which is then kept under that key.</summary>
    [OverloadResolutionPriority(1)]
    T Get<T>(string key, T defaultValue);

    /// <summary>To read a string, name the argument (<c>file:</c>); otherwise it is taken for a default value.</summary>
    T? Get<T>(string key, string file);

    T? GetNoneCached<T>(string key, string file);

    /// <summary>
    /// Why something saved in a file, the default one unless another is named, has not reached it, as when its disk is full,
    /// or null. What could not be written stays in the cache and goes on being used; the next <see cref="ForceSave"/> that
    /// writes the file ends it.
    /// </summary>
    UnusableFileException? Unsaved(string file = QVSaveData.DefaultFile);

    /// <summary>Heard once when a save first fails to reach its file, and again only after saving has worked in between.</summary>
    event Action<UnusableFileException>? SaveFailed;

    /// <summary>Writes every cached value. A file that cannot be written raises nothing: see <see cref="Unsaved"/>.</summary>
    void ForceSave();

    /// <summary>A value saved immediately that cannot be written is kept in the cache all the same: see <see cref="Unsaved"/>.</summary>
    void Save<T>(T value, string key, bool savedImmediately = false);

    void Save<T>(T value, string key, string file, bool savedImmediately = false);

    void Add<T>(T value, string key, bool allowDuplicated = false, bool saveImmediately = false);

    void Remove<T>(T value, string key, bool saveImmediately = false);

    void RemoveAt<T>(string key, int index);

    int IndexOf<T>(T value, string key);

    bool Contains<T>(T value, string key);

    bool HasKey(string key);

    /// <summary>Once a file has a cache, only the cache is asked.</summary>
    bool HasKey(string key, string file);

    void DeleteKey(string key);

    void DeleteKey(string key, string file);

    /// <summary>Drops all caches and deletes the default file's values, but for the records of store purchases not yet credited.</summary>
    void DeleteAll();

    /// <summary>Drops the named file's cache and deletes the file, which needs no room on the disk.</summary>
    void DeleteAll(string file);

    /// <summary>
    /// Deletes everything that the client keeps on this device but what a paid purchase still needs: the game's records
    /// of store purchases not yet credited, and the store's own purchases that wait among the preferences.
    /// </summary>
    void ClearAllLocalData();

    /// <summary>
    /// Clears all local data as <see cref="ClearAllLocalData"/> does, but with these values in the default file in place of
    /// the rest, written in one go before anything is deleted. When that write fails, as on a full disk, nothing changes,
    /// for the game or on the disk, and why is returned for the caller to tell; otherwise null.
    /// </summary>
    UnusableFileException? ReplaceAllLocalData(IReadOnlyDictionary<string, object?> values);

    V? GetDictionary<U, V>(string saveKey, U key) where U : notnull;

    V GetDictionary<U, V>(string saveKey, U key, V defaultValue) where U : notnull;

    bool TryGetDictionary<U, V>(string saveKey, U key, [MaybeNullWhen(false)] out V value) where U : notnull;

    void SetDictionary<U, V>(string saveKey, U key, V value, bool saveImmediately = false) where U : notnull;

    bool DictionaryContains<U, V>(string saveKey, U key) where U : notnull;

    void RemoveDictionary<U, V>(string saveKey, U key, bool saveImmediately = false) where U : notnull;

    void CleanDictionary<U, V>(string saveKey, List<U> keysThatKeep, bool saveImmediately = false) where U : notnull;
}
