namespace Vexhollow.Devevez;

/// <summary>The currencies and items of a reward package, in a row.</summary>
public class PopupRewardPackageInfo : BasePopupView
{
    internal Button buttonClose = null!;
    internal CurrencyView rewardItemView = null!;
    internal RectTransform content = null!;

    private readonly List<SceneObject> items = [];

    public override void FillData(object data)
    {
        if (data is List<Cost> { Count: > 0 } list)
        {
            RefreshView(list);
        }
    }

    public void RefreshView(List<Cost> list)
    {
        items.ForEach(item => Destroy(item));
        items.Clear();
        foreach (var cost in list)
        {
            var item = Instantiate(rewardItemView, content);
            item.Object.SetActive(true);
            item.UpdateView(cost);
            items.Add(item.Object);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonClose.Clicked.AddListener(CloseMe);
    }

    internal static Node Frame(PopupRewardPackageInfo view, params IEnumerable<Node?> extras) =>
        Kit.Dialog(view, "!!REWARD_PACKAGE",
        [
            Kit.Close().Into(out view.buttonClose),
            Kit.Well(Kit.Row(Node.Prototype<CurrencyView>(CurrencyView.PlainTileLayout).Inactive().Into(out view.rewardItemView))
                    .Named("Rewards").Gap(Kit.Gap).Into(out view.content)),
            .. extras,
        ]);

    [Popup]
    private static Node Layout(PopupRewardPackageInfo view) => Frame(view).ScreenId("Base:RewardPackage");

    [Gallery("popup-reward-package", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupRewardPackageInfo>(new List<Cost> { new(50, "Gem"), new(5000, "Gold") });
}
