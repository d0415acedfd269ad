namespace Vexhollow.Devevez;

/// <summary>
/// Points to the chest bar while a chest waits out of view. It stands on the village ground between the chat bar and the
/// feature cards, in the middle under the chat bar, where it covers no control: the bottom row's buttons leave no room
/// for it beside the battle button, and right of the chat bar the progress banners come down as far as the cards.
/// </summary>
public sealed class ChestToolTipView : View
{
    internal Button myButton = null!;
    internal Label description = null!;
    internal SceneObject holder = null!;

    private const BaseUIScrollView.ChildrenIndex Area = BaseUIScrollView.ChildrenIndex.NormalChestArea;

    private const float Width = 216;

    // Where home's chat bar stands along the bottom left.
    private const float ChatBarLeft = 120;
    private const float ChatBarWidth = 420;

    private BadgeNotificationsManager badges = null!;
    private BaseUIScrollView? strip;

    internal static Node Layout(ChestToolTipView view) =>
        Kit.Group("ChestPointer",
            Kit.Button("ToChests", Tone.Main,
                    Kit.Icon(Icons.Chest, 40), Kit.Title("", 22).Into(out view.description), Kit.Icon(Icons.ArrowRight, 28))
                .Size(Width, 52).At(Anchor.BottomLeft, ChatBarLeft + ((ChatBarWidth - Width) / 2), 284).Inactive().Into(out view.holder).Into(out view.myButton));

    protected override void OnStart()
    {
        (badges, strip) = (ServiceLocator.Get<BadgeNotificationsManager>(), ServiceLocator.Get<BaseUIScrollView>());
        badges.NewChestToOpen.Merge(badges.NewChestToCollect).Subscribe(_ => Refresh()).AddTo(this);
        strip.ScrollRect.ValueChanged.AddListener(OnScroll);
        myButton.Clicked.AddListener(() => strip.JumpToChildIndex(Area, Ease.OutQuart, 1));
    }

    protected override void OnDestroy() => strip?.ScrollRect.ValueChanged.RemoveListener(OnScroll);

    private void OnScroll(Vector2 position) => Refresh();

    private void Refresh()
    {
        var canCollect = badges.NewChestToCollect.Value > 0;
        description.Text = canCollect ? "!!OPEN" : "!!UNLOCK";
        holder.SetActive((canCollect || badges.NewChestToOpen.Value > 0) && !strip!.CheckCardAreaActive(Area));
    }
}
