namespace Cindermoor.Engine.Rendering;

/// <summary>
/// Where an atlas that nothing has loaded is asked for: whoever keeps atlases answers by handing it to the callback, or not
/// at all when it has none of that name.
/// </summary>
public static class SpriteAtlasManager
{
    /// <summary>Raised with the atlas's name and the callback that takes it.</summary>
    public static event Action<string, Action<SpriteAtlas>>? AtlasRequested;

    /// <summary>Asks for the atlas; false when nobody answers such requests.</summary>
    public static bool RequestAtlas(string tag, Action<SpriteAtlas> callback)
    {
        if (AtlasRequested is not { } answer)
            return false;

        answer(tag, callback);
        return true;
    }
}
