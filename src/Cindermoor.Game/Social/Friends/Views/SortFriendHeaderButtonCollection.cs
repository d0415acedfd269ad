/*
 * Joins the separate headings into one sort choice. Layout fills SortCategoryBtn, OnCreate
 * subscribes OnClickSort to each heading, and a tap then records the key, redraws the arrows and
 * passes the choice on through ChangeStateButton. Enabling the header puts the choice back to the
 * friend column, descending.
 */
namespace Vexhollow.Devevez;

/// <summary>The column headings of the friend list, of which one is the sort key.</summary>
public sealed class SortFriendHeaderButtonCollection : Component
{
    public const string FRIEND_INFO = "FriendInfo";
    public const string TROPHIES = "Trophies";
    public const string POWER = "Power";
    public const string GIFT = "Gift";
    public const string ATTACK = "Attack";

    public string currentProperty = FRIEND_INFO;
    public bool currentIsUpToDown = true;
    public Action<string, bool>? ChangeStateButton;

    internal readonly List<SortFriendButton> SortCategoryBtn = [];
    internal ParticleSystem tapFx = null!;

    public void OnClickSort(string property, bool isUpToDown)
    {
        (currentProperty, currentIsUpToDown) = (property, isUpToDown);
        // The view is updated before listeners run. The tapped heading has already turned its own
        // arrow; this call hides the others and sets the same direction again.
        UpdateViewSort(property, isUpToDown);
        ChangeStateButton?.Invoke(property, isUpToDown);
    }

    /// <summary>
    /// Draws a choice without recording it in currentProperty or raising ChangeStateButton. A
    /// property that matches no heading leaves every arrow hidden and plays no effect.
    /// </summary>
    public void UpdateViewSort(string property, bool isUpToDown)
    {
        SortCategoryBtn.ForEach(column => column.HideOrShowArrow(false));
        if (SortCategoryBtn.Find(column => column.Property == property) is not { } chosen)
        {
            return;
        }

        (isUpToDown ? (Action)chosen.DownArrow : chosen.UpArrow)();
        // The effect and the headings share one parent, so local positions can be compared: a
        // heading at (100, 0, 0) puts the effect at (100, 4, 0).
        tapFx.Transform.LocalPosition = chosen.Transform.LocalPosition + new Vector3(0, 4, 0);
        tapFx.Object.SetActive(true);
        tapFx.Play();
    }

    /// <summary>Each heading stands over its column of the friend rows: the friend with his league, then the figures.</summary>
    internal static Node Layout(SortFriendHeaderButtonCollection view) =>
        Kit.Pill(
                Column(FRIEND_INFO, "!!SORT_FRIEND", 392).Into(view.SortCategoryBtn),
                Column(TROPHIES, "!!SORT_TROPHIES", 126).Into(view.SortCategoryBtn),
                Column(POWER, "!!SORT_POWER", 120).Into(view.SortCategoryBtn),
                Column(GIFT, "!!SORT_GIFT", 80).Into(view.SortCategoryBtn),
                Kit.Spacer(),
                Column(ATTACK, "!!SORT_ATTACK", 226).Into(view.SortCategoryBtn),
                Fx.Sparkle(Color.White, 40).OnCanvas().At(Anchor.Center).Inactive().Into(out view.tapFx))
            .Named("SortHeader").Height(48).GrowX();

    private static Node Column(string property, string text, float width) => SortFriendButton.Create(property, text).GrowX(0).Width(width);

    protected override void OnCreate() => SortCategoryBtn.ForEach(column => column.onSortBy += OnClickSort);

    /// <summary>
    /// Resets the recorded choice without notifying listeners, and shows no arrow until a tap or
    /// UpdateViewSort.
    /// </summary>
    protected override void OnEnable()
    {
        (currentProperty, currentIsUpToDown) = (FRIEND_INFO, true);
        SortCategoryBtn.ForEach(column => column.HideOrShowArrow(false));
    }

    protected override void OnDestroy() => SortCategoryBtn.ForEach(column => column.onSortBy -= OnClickSort);
}
