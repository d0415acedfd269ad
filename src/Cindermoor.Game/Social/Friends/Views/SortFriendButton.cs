/*
 * Turns taps on a heading into a sort key and direction. A tap flips the stored direction, turns
 * the arrow and then tells the onSortBy listeners; UpArrow and DownArrow set the same state from
 * outside without raising the callback.
 */
namespace Vexhollow.Devevez;

/// <summary>A column heading of the friend list; each tap reverses its direction.</summary>
public sealed class SortFriendButton : Component
{
    /// <summary>Gets the key, and true for descending.</summary>
    public Action<string, bool>? onSortBy;

    internal Button button = null!;
    internal Image arrow = null!;
    internal string property = "";

    private bool isUpToDown;

    public string Property => property;

    public Button Button => button;

    public void OnSelfClick()
    {
        // Point stores the flipped direction first, so the callback below reports the new one:
        // from the initial false, the first tap sends true.
        Point(down: !isUpToDown);
        onSortBy?.Invoke(property, isUpToDown);
    }

    public void UpArrow() => Point(down: false);

    public void DownArrow() => Point(down: true);

    public void HideOrShowArrow(bool isShown) => arrow.Object.SetActive(isShown);

    internal static Node Create(string property, string text) => Node.Of<SortFriendButton>(view =>
    {
        view.property = property;
        return Kit.Row(Kit.Title(text, 20), Kit.Icon(Icons.ArrowDown, 20).Into(out view.arrow))
            .Named(property).Gap(6).Height(40).GrowX().Catching().Pressable().Into(out view.button).OnClick(view.OnSelfClick);
    });

    protected override void OnEnable() => HideOrShowArrow(false);

    private void Point(bool down)
    {
        isUpToDown = down;
        HideOrShowArrow(true);
        // A quick second tap would otherwise leave two rotations pulling the arrow towards
        // different angles.
        arrow.Transform.KillTweens();
        arrow.Transform.TweenLocalRotate(new Vector3(0, 0, down ? 0 : 180), 0.25f);
    }
}
