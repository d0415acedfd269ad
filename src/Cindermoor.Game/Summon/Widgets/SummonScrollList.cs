/*
 * Fills a strip with clones of one inactive template when the view starts, then sends each clone's
 * clicks to SelectScrollItem, which keeps at most one clone selected, by its index in the items
 * list.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>A strip of four items of which one is selected at a time. Nothing in the game shows it yet.</summary>
public sealed class SummonScrollList : View
{
    internal const int ItemCount = 4;

    internal RectTransform ScrollList = null!;
    internal ScrollItemView ScrollItem = null!;
    /// <summary>
    /// At -1 nothing is selected yet, so the first selection has no item to unselect.
    /// </summary>
    internal int currentScrollIndex = -1;

    internal readonly List<ScrollItemView> items = [];

    /// <summary>
    /// Until OnStart has filled the list its count is 0, so a call made earlier is dropped, not
    /// remembered.
    /// </summary>
    public void SelectScrollItem(int index)
    {
        // An index past the four items would throw.
        if (index == currentScrollIndex || index < 0 || index >= items.Count)
            return;

        if (currentScrollIndex >= 0)
            items[currentScrollIndex].UnselectItem();
        currentScrollIndex = index;
        items[index].SelectItem();
    }

    internal static Node Layout(SummonScrollList view) =>
        Kit.Column(Node.Prototype<ScrollItemView>(ScrollItemView.Layout).Inactive().Into(out view.ScrollItem))
            .Named("ScrollList").Gap(Kit.Gap).Into(out view.ScrollList);

    protected override void OnStart()
    {
        base.OnStart();
        for (var index = 0; index < ItemCount; index++)
        {
            var item = Instantiate(ScrollItem.Object, ScrollList).GetComponent<ScrollItemView>()!;
            item.Object.Name = "0_" + index.ToString(CultureInfo.InvariantCulture);
            item.Transform.LocalScale = Vector3.One;
            item.Transform.LocalPosition = Vector3.Zero;
            item.Object.SetActive(true);
            // The lambdas would share the one loop variable, which ends at 4; without this copy
            // every click would ask for item 4 and be ignored.
            var chosen = index;
            item.button.Clicked.AddListener(() => SelectScrollItem(chosen));
            items.Add(item);
        }
    }

    [Gallery("summon-scroll-list", Boot = true)]
    private static void Sample() => UIGallery.View<SummonScrollList>(view => Layout(view).Width(360));
}
