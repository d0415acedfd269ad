using System.Runtime.CompilerServices;

namespace Vexhollow.Devevez;

/// <summary>A memory cache in front of the save files. It may be used from any thread.</summary>
public sealed partial class QVSaveData : ISaveData
{
    internal const string DefaultFile = "save.json";

    /// <summary>
    /// What a wipe keeps: the records of the store purchases paid for and not yet credited, which say what each bought.
    /// They stand for the player's money rather than for settings, and the store hands such a purchase over again.
    /// </summary>
    private static readonly string[] KeptThroughWipes = [SaveKeys.IAP_ID, SaveKeys.IAP_PACKAGES];

    private readonly Lock objectLock = new();
    private readonly Dictionary<string, object?> cached = [];
    private readonly Dictionary<string, Dictionary<string, object?>> cachedFiles = [];

    // Why each file whose cache has not all reached it could not be written.
    private readonly Dictionary<string, UnusableFileException> unsaved = [];

    // The keys of each file that were deleted while it could not be written: gone for the game, and from the file at the
    // first flush that can write it.
    private readonly Dictionary<string, HashSet<string>> undeleted = [];
    private readonly HeldSaveStorage storage;
    private readonly SaveFileStore store;

    public QVSaveData() : this(new DiskSaveStorage(Application.DataFolder))
    {
    }

    public QVSaveData(ISaveStorage storage)
    {
        this.storage = new HeldSaveStorage(storage);
        store = new SaveFileStore(this.storage, copied: DefaultFile);
        ServiceLocator.WasReset += Retire;
        Application.Quitting += SaveOnQuit;
    }

    public void Open()
    {
        using var scope = objectLock.EnterScope();
        try
        {
            store.Check(DefaultFile);
        }
        catch (UnreadableSaveFileException lost)
        {
            throw new UnreadableSaveFileException(lost.File, lost.Reason) { SetAside = store.SetAside(DefaultFile) };
        }
        catch (UnusableFileException)
        {
            // The game goes on with defaults until the player has been told, and none of them reaches the files.
            storage.IsHeld = true;
            throw;
        }
    }

    public T? Get<T>(string key)
    {
        using var scope = objectLock.EnterScope();
        if (!cached.ContainsKey(key))
        {
            if (IsUndeleted(DefaultFile, key))
            {
                return default;
            }

            try
            {
                cached[key] = store.Read<T>(DefaultFile, key);
            }
            catch (Exception error)
            {
                Log.Error(error.Message);
                return default;
            }
        }

        return (T?)cached[key];
    }

    [OverloadResolutionPriority(1)]
    public T Get<T>(string key, T defaultValue) => GetOrKeep(key, defaultValue, static value => value);

    /// <summary>Like <see cref="Get{T}(string, T)"/>, but makes the default only for a missing key.</summary>
    private T GetOrKeep<T, TArgument>(string key, TArgument argument, Func<TArgument, T> makeDefault)
    {
        using var scope = objectLock.EnterScope();
        if (!cached.TryGetValue(key, out var value))
        {
            cached[key] = value = IsUndeleted(DefaultFile, key) ? makeDefault(argument) : store.Read(DefaultFile, key, makeDefault(argument));
        }

        if (value is not (T or null))
        {
            Log.Error($"The value saved under \"{key}\" has another type");
            Log.Error($"Cast from {value.GetType()} to {typeof(T)}");
        }

        return value is T typed ? typed : default!;
    }

    public T? Get<T>(string key, string file)
    {
        using var scope = objectLock.EnterScope();
        if (!cachedFiles.TryGetValue(file, out var cache) || !cache.TryGetValue(key, out var value))
        {
            value = GetNoneCached<T>(key, file);
            CacheOf(file)[key] = value;
        }

        return (T?)value;
    }

    public T? GetNoneCached<T>(string key, string file)
    {
        using var scope = objectLock.EnterScope();
        return IsUndeleted(file, key) ? default : store.Read<T?>(file, key, default);
    }

    public event Action<UnusableFileException>? SaveFailed;

    public UnusableFileException? Unsaved(string file = DefaultFile)
    {
        using var scope = objectLock.EnterScope();
        return unsaved.GetValueOrDefault(file);
    }

    public void ForceSave()
    {
        UnusableFileException? failure;
        using (objectLock.EnterScope())
        {
            var wasSaved = unsaved.Count == 0;
            Settle(DefaultFile, Attempt(() => Flush(DefaultFile, cached)), flushed: true);
            foreach (var (file, cache) in cachedFiles)
            {
                Settle(file, Attempt(() => Flush(file, cache)), flushed: true);
            }

            // Only the files that no cache has flushed above: a second try at one that failed there may find its deletions
            // made, as when its copy was what could not be written, and would end a trouble that its cache still has.
            foreach (var file in undeleted.Keys.Where(file => file != DefaultFile && !cachedFiles.ContainsKey(file)).ToList())
            {
                Settle(file, Attempt(() => Flush(file, cache: null)), flushed: true);
            }

            if (unsaved.ContainsKey(Preferences.FileName))
            {
                Settle(Preferences.FileName, Preferences.Save(), flushed: true);
            }

            failure = wasSaved ? unsaved.Values.FirstOrDefault() : null;
        }

        Tell(failure);
    }

    public void Save<T>(T value, string key, bool savedImmediately = false)
    {
        UnusableFileException? failure = null;
        using (objectLock.EnterScope())
        {
            // The user id and its secret or ticket are the only way back to the account, so they never wait in the cache.
            if (savedImmediately || key is SaveKeys.UserId or SaveKeys.UserSecret or SaveKeys.UserTicket)
            {
                failure = Settle(DefaultFile, Attempt(() => store.Write(DefaultFile, key, value)), flushed: false);
            }

            cached[key] = value;
        }

        Tell(failure);
    }

    public void Save<T>(T value, string key, string file, bool savedImmediately = false)
    {
        UnusableFileException? failure = null;
        using (objectLock.EnterScope())
        {
            if (savedImmediately)
            {
                failure = Settle(file, Attempt(() => store.Write(file, key, value)), flushed: false);
            }

            CacheOf(file)[key] = value;
        }

        Tell(failure);
    }

    public bool HasKey(string key)
    {
        using var scope = objectLock.EnterScope();
        return cached.ContainsKey(key) || (!IsUndeleted(DefaultFile, key) && store.HasKey(DefaultFile, key));
    }

    public bool HasKey(string key, string file)
    {
        using var scope = objectLock.EnterScope();
        return cachedFiles.TryGetValue(file, out var cache) ? cache.ContainsKey(key) : !IsUndeleted(file, key) && store.HasKey(file, key);
    }

    public void DeleteKey(string key) => Delete(DefaultFile, key, named: false);

    public void DeleteKey(string key, string file) => Delete(file, key, named: true);

    /// <summary>A key that its file cannot lose now, for want of room, is gone for the game all the same, as a save is kept.</summary>
    private void Delete(string file, string key, bool named)
    {
        UnusableFileException? failure;
        using (objectLock.EnterScope())
        {
            (named ? cachedFiles.GetValueOrDefault(file) : cached)?.Remove(key);
            failure = Attempt(() => store.DeleteKey(file, key));
            if (failure is not null)
            {
                undeleted.TryAdd(file, []);
                undeleted[file].Add(key);
            }

            failure = Settle(file, failure, flushed: false);
        }

        Tell(failure);
    }

    /// <summary>
    /// The kept values are written in place of the file's at once, so that no moment leaves them only in memory. A file
    /// that cannot be written now, for want of room, keeps all it held, the kept values among them: the rest is gone for
    /// the game, as deleted keys are, and leaves the file at the first flush that can write it.
    /// </summary>
    public void DeleteAll()
    {
        UnusableFileException? failure;
        using (objectLock.EnterScope())
        {
            var kept = KeptValues();
            cached.Clear();
            cachedFiles.Clear();
            undeleted.Remove(DefaultFile);
            failure = Attempt(() => store.Replace(DefaultFile, kept));
            if (failure is not null)
            {
                var left = StoredKeys(DefaultFile).Where(key => !kept.ContainsKey(key)).ToHashSet();
                if (left.Count > 0)
                {
                    undeleted[DefaultFile] = left;
                }
            }

            failure = Settle(DefaultFile, failure, flushed: false);

            // What came from the file is read from it again, as the type that its next reader asks for.
            foreach (var (key, value) in kept.Where(pair => pair.Value is not System.Text.Json.JsonElement))
            {
                cached[key] = value;
            }
        }

        Tell(failure);
    }

    private IEnumerable<string> StoredKeys(string file)
    {
        try
        {
            return store.Keys(file);
        }
        catch (UnreadableSaveFileException error)
        {
            // Nothing of an unreadable file reaches the game, and the next write sets it aside.
            Log.Error(error.Message);
            return [];
        }
    }

    public void DeleteAll(string file)
    {
        UnusableFileException? failure;
        using (objectLock.EnterScope())
        {
            // The default file's cache stays: dropping it with the named file would lose its values not yet saved.
            cachedFiles.Remove(file);
            undeleted.Remove(file);
            // A file that is gone holds all that the game has of it, which ends its trouble.
            failure = Settle(file, Attempt(() => store.Delete(file)), flushed: true);
        }

        Tell(failure);
    }

    public void ClearAllLocalData()
    {
        UnusableFileException? failure;
        using (objectLock.EnterScope())
        {
            DeleteAll();
            failure = ClearTheRest();
        }

        Tell(failure);
    }

    public UnusableFileException? ReplaceAllLocalData(IReadOnlyDictionary<string, object?> values)
    {
        UnusableFileException? failure;
        using (objectLock.EnterScope())
        {
            var kept = KeptValues();
            foreach (var (key, value) in values)
            {
                kept[key] = value;
            }

            if (Attempt(() => store.Replace(DefaultFile, kept)) is { } refused)
            {
                // Told by the caller, in the words of what it was doing; the trouble is noted so that no other save tells it again.
                Settle(DefaultFile, refused, flushed: false);
                return refused;
            }

            cached.Clear();
            cachedFiles.Clear();
            undeleted.Clear();
            unsaved.Remove(DefaultFile);
            foreach (var (key, value) in kept.Where(pair => pair.Value is not System.Text.Json.JsonElement))
            {
                cached[key] = value;
            }

            failure = ClearTheRest();
        }

        Tell(failure);
        return null;
    }

    /// <summary>
    /// Deletes every other file and the preferences, once the default file holds what is to be kept. The download cache of
    /// the bundles lies in the same folder, and goes with it. The preferences' file holds the store's purchases that wait for
    /// the game as well, so it is not deleted but written again without the rest; preferences that cannot be written now
    /// are written by the first flush that can, and until then the player is told as for any file.
    /// </summary>
    private UnusableFileException? ClearTheRest()
    {
        var left = Attempt(() => store.DeleteEverythingBut([DefaultFile, DefaultFile + SaveFileStore.CopySuffix, Preferences.FileName]));
        Preferences.DeleteAll();
        var failure = Settle(Preferences.FileName, Preferences.Save(), flushed: true);
        if (left is null)
        {
            return failure;
        }

        // What stays in the folder holds nothing that the game reads again, so no later flush has it to write: it is told
        // now, unless a trouble that is told already stands.
        Log.Error($"Not cleared: {left.Message}");
        return failure ?? (unsaved.Count == 0 ? left : null);
    }

    /// <summary>The values that a wipe keeps, as the cache has them or else as the default file does.</summary>
    private Dictionary<string, object?> KeptValues()
    {
        var kept = new Dictionary<string, object?>();
        foreach (var key in KeptThroughWipes)
        {
            if (cached.TryGetValue(key, out var value) && value is not null)
            {
                kept[key] = value;
                continue;
            }

            try
            {
                if (store.HasKey(DefaultFile, key))
                {
                    kept[key] = store.Read<System.Text.Json.JsonElement>(DefaultFile, key);
                }
            }
            catch (UnreadableSaveFileException error)
            {
                Log.Error($"{error.Message} Nothing of it is kept through the wipe.");
            }
        }

        return kept;
    }

    private bool IsUndeleted(string file, string key) => undeleted.GetValueOrDefault(file)?.Contains(key) == true;

    /// <summary>Takes from the file the keys deleted while it could not be written, then writes its cache, if it has one.</summary>
    private void Flush(string file, Dictionary<string, object?>? cache)
    {
        if (undeleted.TryGetValue(file, out var keys))
        {
            store.DeleteKeys(file, keys);
            undeleted.Remove(file);
        }

        if (cache is not null)
        {
            store.WriteAll(file, cache);
        }
    }

    private static UnusableFileException? Attempt(Action write)
    {
        try
        {
            write();
            return null;
        }
        catch (UnusableFileException error)
        {
            return error;
        }
    }

    /// <summary>
    /// Notes how a write to a file went. A value that could not be written stays in the cache, which the game goes on with,
    /// and reaches its file at the first flush that can write it; only such a flush ends the file's trouble. Returns the
    /// failure that begins a trouble where no file had one, which the player is to be told of.
    /// </summary>
    private UnusableFileException? Settle(string file, UnusableFileException? failure, bool flushed)
    {
        if (failure is null)
        {
            if (flushed)
            {
                unsaved.Remove(file);
            }

            return null;
        }

        Log.Error($"Not saved: {failure.Message}");
        var isNew = unsaved.Count == 0;
        unsaved[file] = failure;
        return isNew ? failure : null;
    }

    private void Tell(UnusableFileException? failure)
    {
        if (failure is not null)
        {
            SaveFailed?.Invoke(failure);
        }
    }

    private Dictionary<string, object?> CacheOf(string file)
    {
        cachedFiles.TryAdd(file, []);
        return cachedFiles[file];
    }

    /// <summary>A reload replaces this object with a new one, which knows only what has reached the files.</summary>
    private void Retire()
    {
        ServiceLocator.WasReset -= Retire;
        Application.Quitting -= SaveOnQuit;
        Log.Guard(SaveOnQuit);
    }

    /// <summary>A file that cannot be written was put to the player when it first failed, and now there is nobody left to tell.</summary>
    private void SaveOnQuit()
    {
        SaveFailed = null;
        ForceSave();
        using var scope = objectLock.EnterScope();
        foreach (var error in unsaved.Values)
        {
            Log.Error($"What was not saved is lost: {error.Message}");
        }
    }
}
