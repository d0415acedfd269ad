namespace Vexhollow.Devevez;

/// <summary>The version that the client gives itself: one that the developer tools saved, or else the application's own.</summary>
internal static class VersionOverride
{
    public static string ClientVersion(ISaveData saveData)
    {
        try
        {
            return saveData.HasKey(SaveKeys.LAST_SAVE_VERSION, SaveKeys.CLIENT_VERSION_FILE)
                ? saveData.Get<string>(SaveKeys.LAST_SAVE_VERSION, file: SaveKeys.CLIENT_VERSION_FILE) ?? Application.Version
                : Application.Version;
        }
        catch (UnreadableSaveFileException error)
        {
            // Only the developer tools write the file, and a start without their version is a sound one.
            Log.Error(error.Message);
            return Application.Version;
        }
    }
}
