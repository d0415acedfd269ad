namespace Vexhollow.Devevez;

/// <summary>For layouts that hold a fixed number of views for a list that may be shorter or longer.</summary>
internal static class FixedViews
{
    /// <summary>Makes a view for each place of the array, and puts it there.</summary>
    public static Node[] Fill<T>(T[] views, Func<Node> layout) where T : Component =>
        [.. Enumerable.Range(0, views.Length).Select(index => layout().Named($"Item{index}").Into(out views[index]))];

    /// <summary>Shows one item in each view, and hides the views that are left over.</summary>
    public static void ShowEach<TView, TItem>(this TView[] views, IEnumerable<TItem> items, Action<TView, TItem> show)
        where TView : Component
    {
        var shown = items.ToList();
        foreach (var (index, view) in views.Index())
        {
            view.Object.SetActive(index < shown.Count);
            if (index < shown.Count)
                show(view, shown[index]);
        }
    }
}
