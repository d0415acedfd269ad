/*
 * Holds an ordered table of decoders, which the static constructor fills, Register appends to and
 * Find searches from the front.
 */
using Cindermoor.Engine.Rendering;

namespace Cindermoor.Engine;

/// <summary>Turns files into assets, chosen by the file's extension and the type asked for.</summary>
public static class AssetDecoders
{
    private static readonly List<(string Extension, Type Type, Func<TextAsset, object?> Decode)> Decoders = [];

    static AssetDecoders()
    {
        // Order decides ties: a request for object matches both .svg entries and gets the sprite,
        // registered first.
        Register(".svg", file => Sprite.FromSvg(file.Name, file.Text));
        Register(".svg", file => Texture.FromSvg(file.Name, file.Text));
        Register(".png", file => Texture.FromImage(file.Name, file.Bytes) is { } texture ? new Sprite(texture) : null);
        Register(".png", file => Texture.FromImage(file.Name, file.Bytes));
        Register(AssetBundleManifest.Extension, file => AssetBundleManifest.Parse(file.Text));
        foreach (var extension in new[] { ".txt", ".csv", ".json", ".xml", ".bytes" })
            Register(extension, file => file);
    }

    public static void Register<T>(string extension, Func<TextAsset, T?> decode) where T : class =>
        Decoders.Add((extension, typeof(T), decode));

    /// <summary>
    /// Without a match the list yields a default tuple, whose Decode is null. AssetStore uses the
    /// returned delegate as part of its cache key, so wrapping it anew per call would make assets
    /// again.
    /// </summary>
    internal static Func<TextAsset, object?>? Find(string path, Type type) => Decoders
        .Find(entry => path.EndsWith(entry.Extension, StringComparison.OrdinalIgnoreCase) && entry.Type.IsAssignableTo(type))
        .Decode;
}
