using Cindermoor.Engine;

namespace Cindermoor;

/// <summary>
/// What the program makes again from its own files, whoever plays: the rasterised pictures and the list of the methods
/// that a start compiles. It is kept beside the program, so that a start on a new data folder finds what earlier starts
/// made; where the program's folder cannot be written, each data folder keeps its own.
/// </summary>
public static class ProgramCache
{
    public const string ProfileName = "startup.jit";

    /// <summary>The cache folder beside the program, or null where nothing can be written there.</summary>
    public static string? Find(string programFolder)
    {
        var folder = Path.Combine(programFolder, "cache");
        try
        {
            SafeFile.CreateFolder(folder);
            // Named for this call alone: two looks at once in one process must not trip over one file.
            var probe = Path.Combine(folder, $"{Environment.ProcessId}-{Guid.NewGuid():N}.probe");
            using (File.Create(probe, 1, FileOptions.DeleteOnClose))
            {
            }

            return folder;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Gives a data folder that has no list of compiled methods the program's latest. The run time checks the list as
    /// it reads it and passes over what does not fit, as after a rebuild or when the file is damaged.
    /// </summary>
    public static void SeedProfile(string cache, string dataCache)
    {
        var own = Path.Combine(dataCache, ProfileName);
        var shared = Path.Combine(cache, ProfileName);
        try
        {
            if (!File.Exists(own) && File.Exists(shared))
                SafeFile.Write(own, File.ReadAllBytes(shared));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The start compiles what it needs as it goes, as on the first start of all.
        }
    }

    /// <summary>
    /// Makes the list that a data folder's run has just written the program's latest, whole or not at all, since other
    /// runs beside this one may be reading it.
    /// </summary>
    public static void ShareProfile(string dataCache, string cache)
    {
        var own = Path.Combine(dataCache, ProfileName);
        try
        {
            if (File.Exists(own))
                SafeFile.Write(Path.Combine(cache, ProfileName), File.ReadAllBytes(own));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next new data folder compiles its start as it goes.
        }
    }
}
