namespace Cindermoor.Engine;

/// <summary>The 32 layers by which cameras and rays choose objects. A name takes a free layer when first used.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    /// <summary>The mask of every layer.</summary>
    public const int All = ~0;

    private const int FirstFree = 8;

    private static readonly string?[] Names = new string?[32];

    static Layers() => (Names[Default], Names[IgnoreRaycast], Names[UI]) = ("Default", "Ignore Raycast", "UI");

    /// <summary>Fixes the number of a name, for layers that are also known by number.</summary>
    public static void Define(int layer, string name) => Names[layer] = name;

    public static int NameToLayer(string name)
    {
        var layer = Array.IndexOf(Names, name);
        if (layer >= 0)
            return layer;

        // Counting down keeps clear of the low numbers, which tend to be the fixed ones.
        layer = Array.LastIndexOf(Names, null);
        if (layer < FirstFree)
            throw new InvalidOperationException($"No layer is left for {name}.");

        Define(layer, name);
        return layer;
    }

    public static string LayerToName(int layer) => Names[layer] ?? "";

    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
            mask |= 1 << NameToLayer(name);
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & 1 << layer) != 0;
}
