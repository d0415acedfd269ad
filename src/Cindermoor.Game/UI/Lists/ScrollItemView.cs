/*
 * Builds a pressable strip with an icon, a name, a star amount and a highlight, and switches that
 * highlight to show whether the item is chosen.
 */
namespace Vexhollow.Devevez;

/// <summary>An item of a list that can be marked as the chosen one.</summary>
public class ScrollItemView : View
{
    public Image ImageScroll = null!;
    public Label TxtScrollName = null!;
    public Label TxtNumStar = null!;
    public SceneObject SelectedFrame = null!;
    public Button button = null!;

    public void SelectItem() => SelectedFrame.SetActive(true);

    public void UnselectItem() => SelectedFrame.SetActive(false);

    internal static Node Layout(ScrollItemView view) =>
        Kit.Strip(
                Kit.Icon(null, 56).Into(out view.ImageScroll),
                Kit.Title(size: 22).Into(out view.TxtScrollName),
                Kit.Spacer(),
                Kit.Amount(Icons.Star).Into(out view.TxtNumStar),
                Kit.Highlight().Into(out view.SelectedFrame))
            .Height(80).Pressable().Into(out view.button);

    protected override void OnStart()
    {
        base.OnStart();
        // Items start unmarked: a SelectItem made before this runs is undone by it, so select
        // after the start.
        UnselectItem();
    }
}
