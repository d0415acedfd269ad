/*
 * Collects the marked layout methods once by reflection and pairs each with the popup class that
 * is its first parameter. The name table and the template recipes both come from these entries, so
 * the name GamePopupManager reads for a class leads to the path its template is registered under.
 */
using System.Reflection;
using System.Text;

namespace Vexhollow.Devevez;

/// <summary>
/// Turns the layouts that carry a <see cref="PopupAttribute"/> into templates, and into the table that names them.
/// </summary>
internal static class PopupCatalog
{
    private static readonly Entry[] Entries =
    [
        .. from method in MarkedMethods.In(typeof(PopupCatalog).Assembly, typeof(PopupAttribute))
           select new Entry(method.GetParameters()[0].ParameterType, method, method.GetCustomAttribute<PopupAttribute>()!),
    ];

    public static string Table => string.Join('\n',
        [$"{UIPrefabNameData.TYPE},{UIPrefabNameData.RESOURCES}",
        .. Entries.Select(entry => $"{entry.Type.FullName},{entry.Name}")]);

    /// <summary>
    /// Throws unless exactly one marked layout takes this class.
    /// </summary>
    public static Node Build(Type popup) => Entries.Single(entry => entry.Type == popup).Build();

    [TemplateTable]
    internal static IEnumerable<AssetRecipe> Recipes()
    {
        yield return AssetRecipe.Asset(
            UIPrefabNameData.ResourcePath, null, () => new TextAsset("PrefabsName", Encoding.UTF8.GetBytes(Table)));
        foreach (var entry in Entries)
        {
            var path = GamePopupManager.UI_PREFIX_PREFAB_NAME + entry.Name;
            yield return AssetRecipe.Template(path, GamePopupManager.PREFAB_BUNDLE_NAME, entry.Build);
            // Registers the same path with no bundle as well, for loads made before the bundles
            // are ready.
            if (entry.Settings.BuiltIn)
                yield return AssetRecipe.Template(path, null, entry.Build);
        }
    }

    private sealed record Entry(Type Type, MethodInfo Layout, PopupAttribute Settings)
    {
        public string Name => Settings.Name ?? Type.Name;

        public Node Build()
        {
            var view = (Component)Activator.CreateInstance(Type, nonPublic: true)!;
            // The layout receives the view before it is attached to the root node, and an
            // exception it throws surfaces as itself, not wrapped by reflection.
            return ((Node)Layout.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [view], null)!).With(view);
        }
    }
}
