/*
 * Packs a small content folder into bundles and checks the way from there to the game: the packer,
 * the manifest with the bundles' hashes and dependencies, the loaded bundle and the cache of
 * downloads. The constructor writes the content, registers a template and a scene for the knight's
 * bundle and packs once, so each test starts from a sound output. Tests then edit, damage or
 * remove files and pack or fetch again; Pack returns true when it had something to write and false
 * when the output already fitted. The packed files' own paths serve as download addresses.
 */
using Cindermoor.Engine.Rendering;

namespace Cindermoor.Engine.Tests;

public sealed class BundleTests : HostedTest
{
    private const string Knight = "hero_knight.hd";

    private readonly string content;
    private readonly string output;
    private readonly BundleCache cache = new("odb");
    private readonly BundlePacker packer;

    /// <summary>
    /// The knight needs hero_shared, which needs hero_base, so the manifest has a chain to follow;
    /// hero_base is named but gets no content here. The recipes are registered before Pack, since
    /// the knight's bundle is to serve both.
    /// </summary>
    public BundleTests()
    {
        (content, output) = (Path.Combine(Application.DataFolder, "content"), Path.Combine(Application.DataFolder, "packed"));
        SafeFile.Write($"{content}/art/hero_knight/Icons/sword.svg", """<svg width="32" height="16"/>""");
        SafeFile.Write($"{content}/art/hero_knight/dependencies.txt", "hero_shared\n");
        SafeFile.Write($"{content}/art/hero_shared/dependencies.txt", "hero_base");
        Templates.Register(AssetRecipe.Template("Heroes/Knight", "hero_knight", () => new Node("Knight")));
        Templates.Register(AssetRecipe.Scene("Keep", Knight, () => new Node("Keep")));
        packer = new(content, output, [new("odb", name => name.StartsWith("hero_") ? [$"{name}.hd"] : [])]);
        packer.Pack();
    }

    /// <summary>
    /// Read from disk at each use, so a manifest kept from before a packing can be compared with
    /// the one after it.
    /// </summary>
    private AssetBundleManifest Manifest => AssetBundle.LoadFromFile(Address(BundlePacker.PlatformFolder))!
        .LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName)!;

    [Fact]
    public void APackedBundleServesItsPicturesTemplatesAndScenesUntilUnloaded()
    {
        Assert.Equal(["hero_shared.hd", "hero_base.hd"], Manifest.GetAllDependencies(Knight));
        // A scene that belongs to a bundle cannot be loaded until that bundle is.
        Assert.Null(Scenes.Load("Keep"));

        var bundle = Fetch(Knight, Manifest.GetHash(Knight)).Bundle!;
        // Just the last part of the path counts, in any case of letters.
        var template = bundle.LoadAsset<SceneObject>("Anywhere/KNIGHT")!;
        var instance = EngineObject.Instantiate(template);
        Assert.Equal(Knight, bundle.Name);
        Assert.Equal(32, bundle.LoadAsset<SpriteAtlas>("Icons")!.GetSprite("sword")!.Rect.Width);
        Assert.Null(bundle.LoadAsset<Sprite>("Knight"));
        Assert.NotNull(Scenes.Load("Keep", LoadSceneMode.Additive));

        bundle.Unload(unloadLoadedObjects: true);
        // Unloading takes the template with it but leaves the instance made from it.
        Assert.True(instance.Exists() && !template.Exists());
        Assert.Null(Scenes.Load("Keep"));
    }

    [Fact]
    public void PackingAgainChangesOnlyWhatWasEdited()
    {
        var before = Manifest;
        Assert.False(packer.Pack());

        SafeFile.Write($"{content}/art/hero_shared/note.txt", "new");
        Assert.True(packer.Pack());

        // An edit to a dependency changes its own bundle's hash and not that of the bundle that
        // needs it.
        Assert.Equal(before.GetHash(Knight), Manifest.GetHash(Knight));
        Assert.NotEqual(before.GetHash("hero_shared.hd"), Manifest.GetHash("hero_shared.hd"));
    }

    [Fact]
    public void ARequiredListThatFailsStopsThePackingAndLeavesWhatWasPackedAsItWas()
    {
        var before = File.ReadAllBytes(Address(Knight));
        var failing = new BundlePacker(content, output, [new("odb", name => name.StartsWith("hero_") ? [$"{name}.hd"] : [])])
        {
            RequiredBundles = Failing(),
        };

        Assert.Equal("no list", Assert.Throws<InvalidOperationException>(() => failing.Pack()).Message);
        Assert.Equal(before, File.ReadAllBytes(Address(Knight)));
        Assert.False(packer.Pack());

        // An iterator runs as it is read, so the error comes inside Pack, after one name has been
        // given.
        static IEnumerable<string> Failing()
        {
            yield return "hero_base";
            throw new InvalidOperationException("no list");
        }
    }

    /// <summary>The packed bundles are a cache of the content, so a damaged one is packed again rather than served.</summary>
    [Theory]
    [InlineData("packed.stamp", "folder")]
    [InlineData("packed.stamp", "unreadable")]
    [InlineData("odb/StandaloneLinux/hero_knight.hd", "unreadable")]
    [InlineData("odb/StandaloneLinux/StandaloneLinux", "unreadable")]
    [InlineData("odb/StandaloneLinux/hero_knight.hd", "truncated")]
    [InlineData("odb/StandaloneLinux/hero_knight.hd", "folder")]
    [InlineData("odb/StandaloneLinux/hero_knight.hd", "garbled")]
    [InlineData("odb/StandaloneLinux/StandaloneLinux", "garbled")]
    public void ADamagedFileOfThePackedBundlesIsPackedAgain(string file, string damage)
    {
        // Taken first, since the manifest itself is the file damaged in some cases.
        var hash = Manifest.GetHash(Knight);
        var path = Path.Combine(output, file.Replace("StandaloneLinux", BundlePacker.PlatformFolder, StringComparison.Ordinal));
        var bytes = File.ReadAllBytes(path);
        // The path must be free before a folder or a link can be made there.
        File.Delete(path);
        if (damage == "folder")
            Directory.CreateDirectory(path);
        else if (damage == "unreadable")
            MakeUnreadable(path, bytes);
        else
            File.WriteAllBytes(path, damage == "truncated" ? bytes[..(bytes.Length / 2)] : [.. bytes.Select(each => (byte)~each)]);

        Assert.True(packer.Pack());

        // Packing the same content gives the same bytes, so the old hash must come back.
        Assert.Equal(hash, Manifest.GetHash(Knight));
        Assert.Equal(hash, Hash128.Compute(File.ReadAllBytes(Address(Knight))));
        Assert.False(packer.Pack());
    }

    /// <summary>
    /// A file that its owner may not read, or under root, where nothing is denied, one whose reading fails as on a failing
    /// disk.
    /// </summary>
    private static void MakeUnreadable(string path, byte[] bytes)
    {
        // Mode bits do not stop root. Reading /proc/self/mem from its start fails instead, as
        // nothing is mapped at address 0.
        if (Environment.IsPrivilegedProcess)
        {
            File.CreateSymbolicLink(path, "/proc/self/mem");
            return;
        }

        File.WriteAllBytes(path, bytes);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.None);
    }

    [Fact]
    public void ABundleWhoseSizeAndTimeAreThoseItsHashWasKeptWithIsNotReadAgain()
    {
        var path = Address(Knight);
        var written = File.GetLastWriteTimeUtc(path);
        // Flipping each byte's bits changes the content but not the size. With the old time put
        // back, the file looks untouched and Pack goes by the kept hash; a time one second later
        // makes it hash the file.
        File.WriteAllBytes(path, [.. File.ReadAllBytes(path).Select(each => (byte)~each)]);
        File.SetLastWriteTimeUtc(path, written);

        Assert.False(packer.Pack());

        File.SetLastWriteTimeUtc(path, written.AddSeconds(1));
        Assert.True(packer.Pack());
        Assert.Equal(Manifest.GetHash(Knight), Hash128.Compute(File.ReadAllBytes(path)));
    }

    /// <summary>The kept hashes only spare reading: damaged, they are ignored, and every file is hashed again.</summary>
    [Theory]
    [InlineData("garbled")]
    [InlineData("truncated")]
    [InlineData("folder")]
    [InlineData("lying")]
    public void DamagedHashesAreIgnoredAndWrittenAnew(string damage)
    {
        var hashes = Path.Combine(output, "hashes.txt");
        var kept = File.ReadAllText(hashes);
        var knight = Address(Knight);
        var written = File.GetLastWriteTimeUtc(knight);
        File.Delete(hashes);
        // Garbled text spoils the start of the first line, truncated text stops nine characters
        // into the second, and the lying list is well formed but has a wrong hash for the knight.
        if (damage == "folder")
            Directory.CreateDirectory(hashes);
        else
            File.WriteAllText(hashes, damage switch
            {
                "garbled" => "\u0001\u00ff" + kept[3..],
                "truncated" => kept[..(kept.IndexOf('\n', StringComparison.Ordinal) + 10)],
                _ => kept.Replace(Manifest.GetHash(Knight).ToString(), new string('7', 32), StringComparison.Ordinal),
            });

        // A knight damaged behind the list's back is found only by hashing it.
        File.WriteAllBytes(knight, [.. File.ReadAllBytes(knight).Select(each => (byte)~each)]);
        // With the size and time unchanged, a list still believed would let the damage pass.
        File.SetLastWriteTimeUtc(knight, written);

        Assert.True(packer.Pack());
        Assert.Equal(Manifest.GetHash(Knight), Hash128.Compute(File.ReadAllBytes(knight)));
        Assert.False(packer.Pack());
        Assert.True(File.Exists(hashes));
    }

    [Fact]
    public void TheCacheServesSoundCopiesAndReplacesDamagedOnes()
    {
        var hash = Manifest.GetHash(Knight);
        Assert.False(Fetch(Knight, hash).FromCache);
        Assert.True(Fetch(Knight, hash).FromCache);

        // Single also proves that the two fetches left one file.
        File.WriteAllText(Directory.GetFiles(Application.CacheFolder, "*", SearchOption.AllDirectories).Single(), "junk");

        Assert.True(Fetch(Knight, hash) is { FromCache: false, Bundle: not null });
        Assert.True(Fetch(Knight, hash).FromCache);
    }

    [Theory]
    [InlineData(Knight, "hero_shared.hd")]
    [InlineData("../../escape", Knight)]
    public void AWrongHashOrANameThatLeavesTheFolderIsRefused(string name, string hashOf)
    {
        // The bytes fetched are the knight's in both cases: first the hash is that of another
        // bundle, then the hash is right and the name alone is at fault. Neither may leave even a
        // folder behind.
        Assert.True(Fetch(name, Manifest.GetHash(hashOf)) is { IsNetworkError: true, Bundle: null });
        Assert.False(Directory.Exists(Application.CacheFolder));
    }

    /// <summary>
    /// One bad entry name is enough to refuse the archive as a whole.
    /// </summary>
    [Fact]
    public void AnEntryThatLeavesItsFolderSpoilsTheBundle() =>
        Assert.Null(AssetBundle.LoadFromMemory(new BundleArchive("bad") { Entries = { ["../evil.txt"] = [] } }.ToBytes()));

    [Fact]
    public void TheLastManifestOfAChannelStandsInWhenTheServerIsGone()
    {
        var name = BundlePacker.PlatformFolder;
        cache.Fetch(Address(name), name, version: 5);
        Host.Step();
        Directory.Delete(output, recursive: true);
        // Version 5's copy must outlive both the server's files and this clearing; version 6 and
        // another channel's cache may not fall back on it.
        cache.DropOtherCopies(name, default);

        var next = cache.Fetch(Address(name), name, version: 6);
        var last = cache.Fetch(Address(name), name, version: 5);
        var foreign = new BundleCache("ab").Fetch(Address(name), name, version: 5);
        Host.Step();

        Assert.Equal((false, true, false), (next.IsSuccess, last.IsSuccess, foreign.IsSuccess));
    }

    // A cache that the system will not let go, as one with an immutable bundle, raised its error out of the wipe of a
    // former player's data at a new player's start: it stays, said in the log, and the start goes on.
    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void ACacheThatCannotBeEmptiedStaysAndTheWipeGoesOn()
    {
        var held = Path.Combine(Application.CacheFolder, "bundles", "odb", "forest.bundle");
        Directory.CreateDirectory(Path.GetDirectoryName(held)!);
        File.WriteAllText(held, "bundle");
        var folder = Path.GetDirectoryName(held)!;
        Forbid(true);
        try
        {
            BundleCache.ClearAll();
            Assert.True(File.Exists(held));
        }
        finally
        {
            // Lifted even when the check fails, so that the files can be deleted again.
            Forbid(false);
        }

        BundleCache.ClearAll();
        Assert.False(File.Exists(held));

        void Forbid(bool forbidden)
        {
            // Deleting a file takes write permission on its folder, so that is withdrawn. Root is
            // not bound by it, so there the file itself is made immutable.
            if (!Environment.IsPrivilegedProcess)
            {
                File.SetUnixFileMode(folder, forbidden ? UnixFileMode.UserRead | UnixFileMode.UserExecute : UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                return;
            }

            using var attributes = System.Diagnostics.Process.Start("chattr", [forbidden ? "+i" : "-i", held]);
            attributes.WaitForExit();
            Assert.Equal(0, attributes.ExitCode);
        }
    }

    private string Address(string bundle) => Path.Combine(output, "odb", BundlePacker.PlatformFolder, bundle);

    /// <summary>
    /// Takes the knight's file whatever the name, and steps the host once so that the download has
    /// finished when it is returned.
    /// </summary>
    private BundleDownload Fetch(string name, Hash128 hash)
    {
        var download = cache.Fetch(Address(Knight), name, hash);
        Host.Step();
        return download;
    }
}
