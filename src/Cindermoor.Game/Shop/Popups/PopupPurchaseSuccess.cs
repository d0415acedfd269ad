namespace Vexhollow.Devevez;

/// <summary>
/// What a purchase gave, five to a row. It cannot be closed until its items have appeared. While it is up, newly
/// unlocked heroes wait to be presented.
/// </summary>
public class PopupPurchaseSuccess : BasePopupView
{
    public const int MAX_ITEM_PER_ROWS = 5;

    private const float AppearSeconds = 0.6f;

    internal Label textTitle = null!;
    internal CurrencyView itemTemplate = null!;
    internal RectTransform content = null!;
    internal Button buttonContinue = null!;

    private readonly List<SceneObject> tiles = [];
    private bool preUnlockStateCharacterUnlockCommand;
    private bool isAvatarView;

    public bool IsPlayAnimationComplete { get; protected set; }

    public ShopPackageData? Data { get; private set; }

    /// <summary>Rows of item indices, the last row padded with -1.</summary>
    public static List<int[]> Rows(int count) =>
        [.. Enumerable.Range(0, (count + MAX_ITEM_PER_ROWS - 1) / MAX_ITEM_PER_ROWS)
            .Select(row => Enumerable.Range(row * MAX_ITEM_PER_ROWS, MAX_ITEM_PER_ROWS).Select(i => i < count ? i : -1).ToArray())];

    public override void FillData(object data)
    {
        if (data is not ShopPackageData package)
        {
            Data = null;
            Log.Error("[ERROR] Wrong usage of PopupPurchaseConfirm");
            return;
        }

        Data = package;
        textTitle.Text = UIText.Get("!!PURCHASE_SUCCESSFUL");
        Show(package.ItemCosts());
    }

    public override void Open()
    {
        base.Open();
        IsPlayAnimationComplete = false;
        StartRoutine(Appear());
    }

    public override void CloseMe()
    {
        if (IsPlayAnimationComplete && !IsClosing)
        {
            base.CloseMe();
        }
    }

    /// <summary>
    /// An up-sell has sold something. For an avatar bought away from the player's own popup, closing this one opens that
    /// popup; while it is open, it steps back for a second and then stands behind this one.
    /// </summary>
    public void SetSibling(bool isAvatarPopup)
    {
        isAvatarView = false;
        if (Popups.GetCurrentPopupView is PlayerInfoPopupView profile)
        {
            StartRoutine(DoSetSibling(profile));
            return;
        }

        isAvatarView = isAvatarPopup;
    }

    public override void OnOutroAnimationCompleted()
    {
        base.OnOutroAnimationCompleted();
        if (isAvatarView && IsClosed)
        {
            isAvatarView = false;
            Popups.ShowPopup<PlayerInfoPopupView>(ServiceLocator.Get<PlayerGameDataMaster>());
        }
    }

    /// <summary>The appear animation has ended: from now on the popup may be closed.</summary>
    public virtual void OnCompleteAnimation() => IsPlayAnimationComplete = true;

    protected void Show(IEnumerable<Cost> items) => Show(items, (tile, item) => tile.UpdateView(item));

    protected void Show<T>(IEnumerable<T> items, Action<CurrencyView, T> draw)
    {
        tiles.ForEach(tile => Destroy(tile));
        tiles.Clear();
        foreach (var item in items)
        {
            var tile = Instantiate(itemTemplate, content);
            tile.Object.SetActive(true);
            draw(tile, item);
            tile.Transform.LocalScale = Vector3.Zero;
            tiles.Add(tile.Object);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonContinue.Clicked.AddListener(CloseMe);
        ServiceLocator.Find<ShowPopupPurchaseSuccessSignal>()?.AddListener(SetSibling);
    }

    protected override void OnDestroy()
    {
        ServiceLocator.Find<ShowPopupPurchaseSuccessSignal>()?.RemoveListener(SetSibling);
        base.OnDestroy();
    }

    protected override void OnEnable()
    {
        preUnlockStateCharacterUnlockCommand = CharacterUnlockCommand.pause;
        CharacterUnlockCommand.pause = true;
        EventNotificationCanvas.pause = true;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsPlayAnimationComplete = false;
        CharacterUnlockCommand.pause = preUnlockStateCharacterUnlockCommand;
        EventNotificationCanvas.pause = false;
    }

    private IEnumerator DoSetSibling(PlayerInfoPopupView profile)
    {
        profile.Object.SetActive(false);
        yield return Wait.Seconds(1);
        if (profile.Exists())
        {
            profile.Object.SetActive(true);
            Transform.SetAsLastSibling();
        }
    }

    /// <summary>The items pop in one after another, in the package's order.</summary>
    private IEnumerator Appear()
    {
        var step = AppearSeconds / Math.Max(tiles.Count, 1);
        foreach (var tile in tiles.ToList())
        {
            if (tile.Exists())
            {
                tile.Transform.TweenScale(1, 0.25f).SetEase(Ease.OutBack);
            }

            yield return Wait.Seconds(step);
        }

        OnCompleteAnimation();
    }

    internal static Node Frame(PopupPurchaseSuccess view) =>
        Kit.Dialog(view, "!!PURCHASE_SUCCESSFUL",
                Kit.Stack(
                        Kit.Rays(Palette.TextGold, 420),
                        Kit.Grid(112, 120, MAX_ITEM_PER_ROWS,
                                Node.Prototype<CurrencyView>(CurrencyView.PlainTileLayout).Inactive().Into(out view.itemTemplate))
                            .Named("Items").Into(out view.content))
                    .Named("Rewards").With<PurchaseSuccessScroller>(),
                Kit.Button("Continue", "!!CONTINUE").Size(240, 72).Into(out view.buttonContinue))
            .TitleInto(out view.textTitle);

    [Popup]
    private static Node Layout(PopupPurchaseSuccess view) => Frame(view).ScreenId("Base:PurchaseSuccess");

    [Gallery("popup-purchase-success", Boot = true)]
    private static void Sample() =>
        UIGallery.Popup<PopupPurchaseSuccess>(ServiceLocator.Get<ShopPackageDatabase>().GetDataById("STARTER_PACK"));
}
