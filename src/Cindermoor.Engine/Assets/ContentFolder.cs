namespace Cindermoor.Engine;

/// <summary>The folder of authored art, sounds and data that ships with the program.</summary>
public static class ContentFolder
{
    /// <summary>By default the nearest "content" folder at or above the program, so a build finds its repository's.</summary>
    public static string Root
    {
        get => field ??= Locate();
        set;
    }

    /// <summary>The files below a folder in a fixed order, as relative paths with "/".</summary>
    internal static IEnumerable<string> FilesBelow(string folder) =>
        (Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [])
        .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
        .Order(StringComparer.Ordinal);

    private static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (folder.GetDirectories("content") is [var content])
                return content.FullName;
        }

        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
