using Vexhollow.Devevez.Blueprint.Proto;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>
/// Reads the saved copies of the texts and tables. Their readers work on other threads and would never finish with a damaged
/// copy, so each is checked here first, and one that is missing or damaged counts as not cached.
/// </summary>
internal static class CachedBlueprints
{
    public static DumpBlueprintData? ReadTexts(ISaveData saveData) => Use(saveData, BlueprintLoaderManager.LOC_DATA_KEY, bytes =>
    {
        var texts = DumpBlueprintData.Parser.ParseFrom(bytes);
        return LocalizationTable.Parse(texts.Raw).Count > 0 ? texts : null;
    });

    public static bool TryReadTables(ISaveData saveData, Action<byte[]> read) =>
        Use(saveData, BlueprintLoaderManager.BLUEPRINT_SAVE_DATA_KEY, bytes =>
        {
            // An entry that holds no table leaves only that table empty when it is read, as a fresh delivery does; it
            // does not make the whole copy damaged, which would download the tables again at every start.
            var reply = BaseResponseProto.Parser.ParseFrom(bytes).Data?.Unpack<CommonBlueprintResponseProto>();
            var tables = reply?.Blueprints.Values.Where(table => table.Is(DumpBlueprintData.Descriptor))
                .Select(table => table.Unpack<DumpBlueprintData>()).ToList();
            if (tables is null or [])
            {
                return false;
            }

            read(bytes);
            return true;
        });

    private static T? Use<T>(ISaveData saveData, string key, Func<byte[], T> use)
    {
        try
        {
            var bytes = saveData.GetNoneCached<byte[]>(key, BlueprintLoaderManager.BLUEPRINT_DATA_PATH);
            return bytes is null ? default : use(bytes);
        }
        catch (Exception error)
        {
            Log.Error($"The cached \"{key}\" is unreadable: {error.Message}");
            PlatformServices.Crashes.Report(error);
            return default;
        }
    }
}
