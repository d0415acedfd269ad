namespace Vexhollow.Devevez;

/// <summary>
/// The files that a start writes before the player can play, and the settings. They are tried before the login, since a new
/// player whose id cannot be saved is lost at once, a start that cannot keep its tables never ends, and settings that cannot
/// be kept are lost at every quit without a word.
/// </summary>
internal static class ClientFiles
{
    private static readonly string[] Written =
    [
        QVSaveData.DefaultFile, QVSaveData.DefaultFile + SaveFileStore.CopySuffix, BlueprintLoaderManager.BLUEPRINT_DATA_PATH,
        Preferences.FileName,
    ];

    public static StartupProblem? FindUnwritable()
    {
        try
        {
            _ = Device.UniqueId;
            foreach (var name in Written)
            {
                SafeFile.CheckWritable(Path.Combine(Application.DataFolder, name));
            }

            return null;
        }
        catch (UnusableFileException error)
        {
            Log.Error(error.Message);
            return new StartupProblem("!!FILE_UNWRITABLE", "!!FILE_UNWRITABLE_MESSAGE", error.FilePath, ProblemOf(error));
        }
    }

    /// <summary>What is wrong with a file, in words that follow its name.</summary>
    public static string ProblemOf(UnusableFileException error) => error.Fault switch
    {
        FileFault.Folder => ShippedTexts.Get("!!FILE_IS_FOLDER"),
        FileFault.Denied => ShippedTexts.Get("!!FILE_IS_DENIED"),
        FileFault.NoFolder => ShippedTexts.Get("!!FILE_HAS_NO_FOLDER"),
        FileFault.NoRoom => ShippedTexts.Get("!!FILE_HAS_NO_ROOM"),
        _ => error.Detail.TrimEnd('.'),
    };
}
