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
        UpdateViewSort(property, isUpToDown);
        ChangeStateButton?.Invoke(property, isUpToDown);
    }

    public void UpdateViewSort(string property, bool isUpToDown)
    {
        SortCategoryBtn.ForEach(column => column.HideOrShowArrow(false));
        if (SortCategoryBtn.Find(column => column.Property == property) is not { } chosen)
        {
            return;
        }

        (isUpToDown ? (Action)chosen.DownArrow : chosen.UpArrow)();
        tapFx.Transform.LocalPosition = chosen.Transform.LocalPosition + new Vector3(0, 4, 0);
        tapFx.Object.SetActive(true);
        tapFx.Play();
    }

    internal static Node Layout(SortFriendHeaderButtonCollection view) =>
        Kit.Pill(
                SortFriendButton.Create(FRIEND_INFO, "!!SORT_FRIEND").Into(view.SortCategoryBtn),
                SortFriendButton.Create(TROPHIES, "!!SORT_TROPHIES").Into(view.SortCategoryBtn),
                SortFriendButton.Create(POWER, "!!SORT_POWER").Into(view.SortCategoryBtn),
                SortFriendButton.Create(GIFT, "!!SORT_GIFT").Into(view.SortCategoryBtn),
                SortFriendButton.Create(ATTACK, "!!SORT_ATTACK").Into(view.SortCategoryBtn),
                Fx.Sparkle(Color.White, 40).OnCanvas().At(Anchor.Center).Inactive().Into(out view.tapFx))
            .Named("SortHeader").Height(48).GrowX();

    protected override void OnCreate() => SortCategoryBtn.ForEach(column => column.onSortBy += OnClickSort);

    protected override void OnEnable() => (currentProperty, currentIsUpToDown) = (FRIEND_INFO, true);
}
