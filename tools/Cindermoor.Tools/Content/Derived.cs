namespace Cindermoor.Tools;

internal static class Derived
{
    /// <summary>Names that the rows of a loaded table build, attributed to its file.</summary>
    public static IEnumerable<Mention> From<T>(Func<T, IEnumerable<string>> names) where T : class, ICSVData
    {
        var table = ServiceLocator.Get<T>();
        return names(table).Select(name => new Mention(name, ContentIndex.TableFile(table.DataPath)));
    }
}
