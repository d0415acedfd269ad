namespace Cindermoor.Journeys;

public sealed class ProgramCacheTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("cindermoor-program-");

    public void Dispose() => folder.Delete(recursive: true);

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

        File.WriteAllText(Own, "this run's");
        ProgramCache.SeedProfile(cache, DataCache);
        Assert.Equal("this run's", File.ReadAllText(Own));

        ProgramCache.ShareProfile(DataCache, cache);
        Assert.Equal("this run's", File.ReadAllText(Path.Combine(cache, ProgramCache.ProfileName)));
        Assert.Equal([ProgramCache.ProfileName], Directory.GetFiles(cache).Select(Path.GetFileName));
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
        File.WriteAllText(blocked, "");
        Assert.Null(ProgramCache.Find(blocked));
    }
}
