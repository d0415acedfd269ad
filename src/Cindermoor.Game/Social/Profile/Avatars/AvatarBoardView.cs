namespace Vexhollow.Devevez;

/// <summary>The grid from which the player picks a portrait.</summary>
public sealed class AvatarBoardView : View
{
    internal RecyclingList scrollView = null!;
    internal AvatarRow avatarRowPrefab = null!;

    // TODO(events): on TapAvatarIcon, show a locked avatar's task progress in a tip, which scrolling hides
    public void ReloadScrollView()
    {
        var avatars = ServiceLocator.Get<IAvatarManager>().Avatars;
        var columns = avatarRowPrefab.avatarViews.Count;
        scrollView.Show(avatarRowPrefab, (avatars.Count + columns - 1) / columns, (row, i) => row.SetData(avatars, i * columns));
    }

    internal static Node Layout(AvatarBoardView view) =>
        Kit.Recycler("Avatars", Axis.Vertical, Node.Prototype<AvatarRow>(AvatarRow.Layout).Into(out view.avatarRowPrefab))
            .Into(out view.scrollView);

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Find<PurchaseAvatarSuccess>()?.AddListener(ReloadScrollView);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ReloadScrollView();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Find<PurchaseAvatarSuccess>()?.RemoveListener(ReloadScrollView);
    }
}

public sealed class AvatarRow : RecyclingCell
{
    internal readonly List<AvatarView> avatarViews = [];

    private const int Column = 4;

    public void SetData(List<IAvatar> avatars, int firstIndex)
    {
        foreach (var (index, view) in avatarViews.Index())
        {
            view.Object.SetActive(firstIndex + index < avatars.Count);
            if (view.Object.ActiveSelf)
            {
                view.SetData(avatars[firstIndex + index]);
            }
        }
    }

    internal static Node Layout(AvatarRow view) =>
        Kit.Row(Enumerable.Range(1, Column).Select(i =>
            Node.Of<AvatarView>(AvatarView.Layout).Named($"Avatar{i}").Into(view.avatarViews)))
            .Named("AvatarRow").Gap(10).Height(150);
}
