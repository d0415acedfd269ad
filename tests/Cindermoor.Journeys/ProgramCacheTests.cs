/*
 * Checks how the start-up profile travels between a cache folder beside the program and the one in
 * a data folder. Find yields the program's cache folder, SeedProfile copies the list into the data
 * folder, and ShareProfile brings a run's list back. Most tests work in a temporary folder that
 * Dispose removes, while the damaged-list test uses the running program's own folder and a whole
 * game start.
 */
using Cindermoor.Tools;

namespace Cindermoor.Journeys;

public sealed class ProgramCacheTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("cindermoor-program-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// No test creates this folder: Find has to make it, along with its cache folder.
    /// </summary>
    private string Program => Path.Combine(folder.FullName, "program");
    private string DataCache => Path.Combine(folder.FullName, "data", "cache");
    private string Own => Path.Combine(DataCache, ProgramCache.ProfileName);

    [Fact]
    public void ANewDataFolderStartsFromTheProgramsLatestListAndAnOlderOneKeepsItsOwn()
    {
        var cache = ProgramCache.Find(Program)!;
        File.WriteAllText(Path.Combine(cache, ProgramCache.ProfileName), "program's");

        ProgramCache.SeedProfile(cache, DataCache);
        Assert.Equal("program's", File.ReadAllText(Own));

        // A list that differs from the program's shows whether the second seeding overwrites; it
        // must not.
        File.WriteAllText(Own, "this run's");
        ProgramCache.SeedProfile(cache, DataCache);
        Assert.Equal("this run's", File.ReadAllText(Own));

        ProgramCache.ShareProfile(DataCache, cache);
        Assert.Equal("this run's", File.ReadAllText(Path.Combine(cache, ProgramCache.ProfileName)));
        // The profile must be the sole file left, so sharing leaves no temporary file behind.
        Assert.Equal([ProgramCache.ProfileName], Directory.GetFiles(cache).Select(Path.GetFileName));
    }

    // Games started side by side in one process each look for the folder; none may be told that it cannot be written.
    [Fact]
    public void LooksForTheFolderMadeAtOnceInOneProcessAllFindIt()
    {
        const int Looks = 16;
        // The barrier opens only when 16 threads have arrived, so the first looks collide while
        // the folder is still missing.
        using var start = new Barrier(Looks);
        var missed = 0;
        Parallel.For(0, Looks, new ParallelOptions { MaxDegreeOfParallelism = Looks }, _ =>
        {
            start.SignalAndWait();
            for (var round = 0; round < 50; round++)
            {
                if (ProgramCache.Find(Program) is null)
                    Interlocked.Increment(ref missed);
            }
        });

        Assert.Equal(0, missed);
        Assert.Empty(Directory.GetFiles(Path.Combine(Program, "cache")));
    }

    /// <summary>The run time checks the list as it reads it; a damaged one only leaves the start to compile as it goes.</summary>
    [Fact]
    public void ADamagedListBesideTheProgramStillStartsANewDataFolderAndIsWrittenAnew()
    {
        var shared = Path.Combine(ProgramCache.Find(AppContext.BaseDirectory)!, ProgramCache.ProfileName);
        // A fixed pattern, 7, 96, 185, 18 and so on, lets the last check tell whether the file was
        // rewritten.
        byte[] damage = [.. Enumerable.Range(0, 50_000).Select(index => (byte)(index * 89 + 7))];
        SafeFile.Write(shared, damage);

        Journey.Run(game => game.WaitForHome());

        Assert.NotEqual(damage, File.ReadAllBytes(shared));
    }

    [Fact]
    public void NothingIsSharedWhereNothingWasWrittenOrTheProgramsFolderIsInTheWay()
    {
        var cache = ProgramCache.Find(Program)!;
        ProgramCache.ShareProfile(DataCache, cache);
        ProgramCache.SeedProfile(cache, DataCache);
        Assert.Empty(Directory.GetFiles(cache));
        Assert.False(File.Exists(Own));

        var blocked = Path.Combine(folder.FullName, "blocked");
        // A plain file where the folder should be makes creating it impossible, and Find answers
        // null instead of throwing.
        File.WriteAllText(blocked, "");
        Assert.Null(ProgramCache.Find(blocked));
    }
}
