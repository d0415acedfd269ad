/*
 * Shows a list of rewards as pooled tiles in a dialog. FillData starts an asynchronous fill, which
 * loads the tile template when rewardItemView is still null and hands a non-empty list of costs to
 * RefreshView. RefreshView recycles the old tiles, spawns one per cost and sets up the scrolling.
 * OnDisable gives the tiles back to the pool, and Frame builds the dialog and sets the view's
 * fields.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// The currencies and items of a reward package. Up to three stand in a row; more scroll, page by page, opening on the
/// middle one, which stands largest.
/// </summary>
public class PopupRewardPackageInfo : BasePopupView
{
    public const string prefabPath = "Prefabs/UI/LoginReward/RewardItemView";

    private const string Bundle = "qv_bundle";
    /// <summary>
    /// Frame also sizes the rewards area from this count: 3 * 112 + 48 is 384, plus two gaps.
    /// </summary>
    private const int MostInARow = 3;
    private const float ReadableOnTheSides = 24;

    internal Button buttonClose = null!;
    internal RectTransform content = null!;
    internal ScrollView scrollView = null!;
    internal ScrollSnapRect scrollSnap = null!;

    internal CurrencyView? rewardItemView;

    /// <summary>
    /// The task is not awaited, so this can return before the tiles exist.
    /// </summary>
    public override void FillData(object data) => _ = FillDataAsync(data);

    /// <summary>
    /// Needs rewardItemView to be loaded. Five costs scroll and start on page 5 / 2 = 2, the third
    /// tile; three costs stand still on page 0.
    /// </summary>
    public void RefreshView(List<Cost> list)
    {
        RecycleItems();
        var scrolls = list.Count > MostInARow;
        foreach (var cost in list)
        {
            var item = ObjectPool.Spawn(rewardItemView!.Object, content).GetComponent<CurrencyView>()!;
            item.Object.SetActive(true);
            item.Transform.LocalScale = Vector3.One;
            // Set both ways, since a pooled tile can keep the state that an earlier list gave it.
            item.GetComponent<FishEyeItemView>()?.Enabled = scrolls;
            item.UpdateView(cost);
        }

        // Shrinking tiles are measured from the list's origin, which then stands in the middle of the window.
        var origin = scrolls ? 0.5f : 0;
        (content.AnchorMin, content.AnchorMax) = (content.AnchorMin with { X = origin }, content.AnchorMax with { X = origin });
        scrollView.Horizontal = scrolls;
        scrollSnap.Enabled = scrolls;
        scrollSnap.StartingPage = scrolls ? list.Count / 2 : 0;
        scrollSnap.Restart();
        if (!scrolls)
        {
            // A list scrolled earlier can leave the content shifted sideways.
            content.AnchoredPosition = content.AnchoredPosition with { X = 0 };
        }
    }

    /// <summary>The item template from the main bundle; null when it cannot be loaded.</summary>
    public virtual async Task<T?> LoadPrefabTaskAsync<T>()
        where T : Component
    {
        // Turns the loader's callback into a task that can be awaited. SetResult throws on a
        // second call, so the loader must answer just once.
        var load = new TaskCompletionSource<SceneObject?>();
        ServiceLocator.Get<AssetBundlesResourcesManager>().LoadGameObject(Bundle, prefabPath, false, load.SetResult);
        return await load.Task.OnMainThread() is { } template ? template.GetComponent<T>() : null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonClose.Clicked.AddListener(CloseMe);
    }

    protected override void OnDisable()
    {
        RecycleItems();
        base.OnDisable();
    }

    private async Task FillDataAsync(object data)
    {
        // A failed load leaves the field null, so the next fill tries again.
        rewardItemView ??= await LoadPrefabTaskAsync<CurrencyView>().OnMainThread();
        // The popup can be destroyed during the await, hence the check that it still exists. An
        // empty list or other data leaves the present tiles alone.
        if (rewardItemView != null && this.Exists() && data is List<Cost> { Count: > 0 } list)
        {
            RefreshView(list);
        }
    }

    private void RecycleItems()
    {
        // Loops over a copy, because recycling may take the child out of the content.
        foreach (var child in content.Children.ToList())
        {
            ObjectPool.Recycle(child.Object);
        }
    }

    internal static Node Frame(PopupRewardPackageInfo view, params IEnumerable<Node?> extras) =>
        Kit.Dialog(view, "!!REWARD_PACKAGE",
        [
            Kit.Close().Into(out view.buttonClose),
            Kit.Well(Kit.RowList("Rewards")
                    .Gap(Kit.Gap).Height(136).ContentInto(out view.content).Into(out view.scrollView)
                    .With<ScrollSnapRect>(out view.scrollSnap))
                .Named("RewardsArea").Width(MostInARow * 112 + 2 * Kit.Gap + 48).Pad(8),
            .. extras,
        ]);

    /// <summary>
    /// Registered under the same path and bundle that LoadPrefabTaskAsync asks for.
    /// </summary>
    [Template(prefabPath, Bundle)]
    internal static Node RewardItemView() => Node.Of<CurrencyView>(RewardLayout).Named("RewardItemView");

    // The amounts stay readable on the smallest of the shrunk tiles at the sides.
    private static Node RewardLayout(CurrencyView view)
    {
        // The effect starts switched off; RefreshView turns it on for lists that scroll.
        var tile = CurrencyView.PlainTileLayout(view).With<FishEyeItemView>(fishEye => fishEye.Enabled = false);
        view.GetTextValue().FontSize = ReadableOnTheSides;
        return tile;
    }

    [Popup]
    private static Node Layout(PopupRewardPackageInfo view) => Frame(view).ScreenId("Base:RewardPackage");

    [Gallery("popup-reward-package", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupRewardPackageInfo>(new List<Cost> { new(50, "Gem"), new(5000, "Gold") });

    [Gallery("popup-reward-package-many", Boot = true)]
    private static void ManySample() => UIGallery.Popup<PopupRewardPackageInfo>(new List<Cost>
    {
        new(50, "Gem"), new(5000, "Gold"), new(30, "Energy"), new(10, "Food"), new(400, "Mana"),
    });
}
