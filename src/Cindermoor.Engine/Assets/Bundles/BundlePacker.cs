using System.Globalization;
using System.Text;

namespace Cindermoor.Engine;

/// <summary>
/// A download channel. Its function gives the names under which it offers a bundle: none, one, or its variants.
/// </summary>
public sealed record BundleChannel(string Name, Func<string, IEnumerable<string>> PublishedNames);

/// <summary>
/// Packs bundles into <c>output/channel/platform/bundle</c>, with a manifest bundle named like the platform folder.
/// A bundle holds the files of <c>content/art/bundle</c> and an entry for each recipe registered for it;
/// a <c>dependencies.txt</c> in that folder lists the bundles it needs. The hash of each packed file is kept beside them
/// with its size and time of writing, so that checking the output reads only the files that changed since.
/// </summary>
public sealed class BundlePacker(string contentFolder, string outputFolder, IReadOnlyList<BundleChannel> channels)
{
    private const string DependenciesFile = "dependencies.txt";
    private const string StampFile = "packed.stamp";
    private const string HashesFile = "hashes.txt";

    private readonly Dictionary<string, KnownHash> known = new(StringComparer.Ordinal);
    private readonly HashSet<string> used = new(StringComparer.Ordinal);
    private bool hashesChanged;

    public static string PlatformFolder { get; } =
        OperatingSystem.IsWindows() ? "StandaloneWindows" : OperatingSystem.IsMacOS() ? "StandaloneOSX" : "StandaloneLinux";

    /// <summary>
    /// Bundles to pack even when nothing is in them, because the game asks for them regardless. The list is read only
    /// once the packed files are being checked, so it may be one that takes time to make.
    /// </summary>
    public IEnumerable<string> RequiredBundles { get; init; } = [];

    /// <summary>Art folders whose files become a bundle each, named <c>folder_file</c>.</summary>
    public IReadOnlyList<string> PerFileFolders { get; init; } = [];

    private string ArtFolder => Path.Combine(contentFolder, "art");

    /// <summary>Returns false, having written nothing, when the output is up to date.</summary>
    public bool Pack()
    {
        ReadHashes();
        try
        {
            return PackUnlessIntact();
        }
        finally
        {
            WriteHashes();
        }
    }

    private bool PackUnlessIntact()
    {
        // The packed files are checked on another thread while the sources are listed, whose recipes and required bundles
        // may have to wait for the templates to be registered. Only a packing that goes ahead writes, once both are done.
        var intact = Task.Run(() => IsReadable(() => channels.All(IsIntact)));
        Source[] sources;
        try
        {
            sources = FindSources();
        }
        finally
        {
            // Waits without throwing, so that a failed listing is what the caller hears of.
            Task.WaitAny(intact);
        }

        var stamp = Stamp(sources);
        var stampPath = Path.Combine(outputFolder, StampFile);
        if (intact.GetAwaiter().GetResult() && IsReadable(() => File.Exists(stampPath) && File.ReadAllText(stampPath) == stamp))
            return false;

        // The output is a cache of the content, so whatever stands in the stamp's place goes with the rest.
        if (Directory.Exists(stampPath))
            Directory.Delete(stampPath, recursive: true);
        foreach (var channel in channels)
            PackChannel(channel, sources);
        SafeFile.Write(stampPath, stamp);
        return true;
    }

    /// <summary>A file of the output that cannot be read leaves the output stale, to be packed again, like a damaged one.</summary>
    private static bool IsReadable(Func<bool> check)
    {
        try
        {
            return check();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private string FolderOf(BundleChannel channel) => Path.Combine(outputFolder, channel.Name, PlatformFolder);

    /// <summary>Whether the channel's manifest reads, and each bundle that it lists is there with the hash that it gives.</summary>
    private bool IsIntact(BundleChannel channel)
    {
        var folder = FolderOf(channel);
        var manifestPath = Path.Combine(folder, PlatformFolder);
        if (!File.Exists(manifestPath)
            || BundleArchive.Read(File.ReadAllBytes(manifestPath))?.Entries
                .GetValueOrDefault(AssetBundleManifest.AssetName + AssetBundleManifest.Extension) is not { } json
            || AssetBundleManifest.Parse(Encoding.UTF8.GetString(json)) is not { } manifest)
        {
            return false;
        }

        return manifest.GetAllBundles().All(bundle => Path.Combine(folder, bundle) is var path
            && File.Exists(path) && HashOf(path) == manifest.GetHash(bundle));
    }

    /// <summary>The kept hash while the file's size and time are those it was kept with, else the hash of its bytes.</summary>
    private Hash128 HashOf(string path)
    {
        var key = KeyOfFile(path);
        var file = new FileInfo(path);
        if (known.TryGetValue(key, out var kept) && kept.Length == file.Length && kept.Ticks == file.LastWriteTimeUtc.Ticks)
        {
            used.Add(key);
            return kept.Hash;
        }

        var hash = Hash128.Compute(File.ReadAllBytes(path));
        Remember(path, hash);
        return hash;
    }

    private void Remember(string path, Hash128 hash)
    {
        var key = KeyOfFile(path);
        var file = new FileInfo(path);
        known[key] = new KnownHash(file.Length, file.LastWriteTimeUtc.Ticks, hash);
        used.Add(key);
        hashesChanged = true;
    }

    private string KeyOfFile(string path) => Path.GetRelativePath(outputFolder, path).Replace('\\', '/');

    /// <summary>A list that does not read whole is ignored: every file is then hashed again.</summary>
    private void ReadHashes()
    {
        known.Clear();
        used.Clear();
        hashesChanged = false;
        var path = Path.Combine(outputFolder, HashesFile);
        string[] lines;
        try
        {
            lines = File.Exists(path) ? File.ReadAllLines(path) : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return;
        }

        foreach (var line in lines)
        {
            if (line.Split(' ', 4) is not [var hash, var length, var ticks, var name]
                || Hash128.Parse(hash) is not { IsValid: true } parsed
                || !long.TryParse(length, NumberStyles.None, CultureInfo.InvariantCulture, out var size)
                || !long.TryParse(ticks, NumberStyles.None, CultureInfo.InvariantCulture, out var time))
            {
                known.Clear();
                return;
            }

            known[name] = new KnownHash(size, time, parsed);
        }
    }

    /// <summary>
    /// Keeps the hashes of the files that this packing checked or wrote, and only those. A list that cannot be written
    /// costs only the hashing of every file at the next check.
    /// </summary>
    private void WriteHashes()
    {
        if (!hashesChanged && used.Count == known.Count)
            return;

        var path = Path.Combine(outputFolder, HashesFile);
        var lines = used.Order(StringComparer.Ordinal)
            .Select(key => string.Create(CultureInfo.InvariantCulture, $"{known[key].Hash} {known[key].Length} {known[key].Ticks} {key}\n"));
        try
        {
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
            SafeFile.Write(path, string.Concat(lines));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Engine(LogLevel.Warning, $"The hashes of the packed bundles could not be kept: {error.Message}");
        }
    }

    private Source[] FindSources()
    {
        var files = ContentFolder.FilesBelow(ArtFolder)
            .Select(path => path.Split('/', 2))
            .Where(parts => parts.Length == 2)
            .ToLookup(BundleOfFile, parts => (parts[1], new FileInfo(Path.Combine(ArtFolder, parts[0], parts[1]))));
        var recipes = Templates.All
            .Where(recipe => !string.IsNullOrEmpty(recipe.Bundle))
            .ToLookup(recipe => KeyOf(recipe.Bundle!), recipe => recipe.EntryName);
        var names = RequiredBundles.Select(KeyOf)
            .Union(files.Select(group => group.Key))
            .Union(recipes.Select(group => group.Key));
        return [.. names.Order(StringComparer.Ordinal).Select(name => new Source(name, [.. files[name]], [.. recipes[name]]))];
    }

    private string BundleOfFile(string[] parts) =>
        KeyOf(PerFileFolders.Contains(parts[0]) ? $"{parts[0]}_{Path.GetFileNameWithoutExtension(parts[1])}" : parts[0]);

    private static string KeyOf(string bundle) => AssetNames.WithoutVariant(bundle).ToLowerInvariant();

    private string Stamp(Source[] sources)
    {
        var facts = sources.SelectMany(source => source.Files
            .Select(file => $"{file.Entry} {file.Info.Length} {file.Info.LastWriteTimeUtc.Ticks}")
            .Concat(source.Recipes)
            .Concat(channels.Select(channel => $"{channel.Name}: {string.Join(' ', channel.PublishedNames(source.Name))}")));
        return Hash128.Compute(Encoding.UTF8.GetBytes(string.Join('\n', facts))).ToString();
    }

    private void PackChannel(BundleChannel channel, Source[] sources)
    {
        var folder = FolderOf(channel);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);

        var rows = new List<AssetBundleManifest.Row>();
        foreach (var source in sources)
        {
            var dependencies = source.Dependencies.SelectMany(name => channel.PublishedNames(KeyOf(name)).Take(1)).ToArray();
            foreach (var name in channel.PublishedNames(source.Name))
                rows.Add(new(name, Write(folder, source.ToArchive(name)).ToString(), dependencies));
        }

        var manifest = new BundleArchive(PlatformFolder);
        manifest.Entries[AssetBundleManifest.AssetName + AssetBundleManifest.Extension] = new AssetBundleManifest(rows).ToJson();
        Write(folder, manifest);
    }

    private Hash128 Write(string folder, BundleArchive archive)
    {
        if (archive.Entries.Keys.Append(archive.Name).FirstOrDefault(name => !SafeFile.IsSafeName(name)) is { } unsafeName)
            throw new InvalidDataException($"\"{unsafeName}\" cannot be used as a name in the bundle {archive.Name}.");

        var bytes = archive.ToBytes();
        var path = Path.Combine(folder, archive.Name);
        SafeFile.Write(path, bytes);
        var hash = Hash128.Compute(bytes);
        Remember(path, hash);
        return hash;
    }

    private readonly record struct KnownHash(long Length, long Ticks, Hash128 Hash);

    private sealed record Source(string Name, (string Entry, FileInfo Info)[] Files, string[] Recipes)
    {
        public IEnumerable<string> Dependencies => Files
            .Where(file => file.Entry == DependenciesFile)
            .SelectMany(file => File.ReadAllLines(file.Info.FullName))
            .Select(line => line.Trim())
            .Where(line => line != "");

        public BundleArchive ToArchive(string publishedName)
        {
            var archive = new BundleArchive(publishedName);
            foreach (var (entry, info) in Files.Where(file => file.Entry != DependenciesFile))
                archive.Entries[entry] = File.ReadAllBytes(info.FullName);
            foreach (var entry in Recipes)
                archive.Entries[entry] = [];
            return archive;
        }
    }
}
