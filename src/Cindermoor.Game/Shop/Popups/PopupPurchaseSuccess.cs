namespace Vexhollow.Devevez;

/// <summary>
/// What a purchase gave, five to a row, the items appearing one after another on the tracks of one timeline. It cannot
/// be closed until they have all appeared. While it is up, newly unlocked heroes wait to be presented.
/// </summary>
public class PopupPurchaseSuccess : BasePopupView, IRecyclingListSource
{
    public const int MAX_ITEM_PER_ROWS = 5;

    private const float RowHeight = 180;
    private const float FirstItemAt = 0.05f;
    private const float ItemsWithin = 0.5f;
    private const float LongestItemStep = 0.12f;
    private const int VisibleRows = 2;
    private const float RaysSize = 420;

    /// <summary>How far the rays may reach past the rows above and below: the frame's room above its first row.</summary>
    private const float RaysReach = 48;

    internal Label textTitle = null!;
    internal RecyclingList itemListScroller = null!;
    internal PopupPurchaseConfirmItemRow itemRows = null!;
    internal TimelinePlayer directorPopupAppear = null!;
    internal Button buttonContinue = null!;
    internal Image rays = null!;
    internal RawImage topBlur = null!;
    internal RawImage bottomBlur = null!;

    private List<List<int>> shopPackageItems = [];
    private bool preUnlockStateCharacterUnlockCommand;
    private bool isAvatarView;

    public bool IsPlayAnimationComplete { get; protected set; }

    public ShopPackageData? Data { get; private set; }

    /// <summary>The ids in rows of five, the last row padded with -1.</summary>
    public static List<List<int>> Rows(IReadOnlyList<int> ids) =>
        [.. Enumerable.Range(0, (ids.Count + MAX_ITEM_PER_ROWS - 1) / MAX_ITEM_PER_ROWS)
            .Select(row => Enumerable.Range(row * MAX_ITEM_PER_ROWS, MAX_ITEM_PER_ROWS).Select(i => i < ids.Count ? ids[i] : -1).ToList())];

    /// <summary>
    /// Item i pops in on the track named by <see cref="PopupPurchaseConfirmItemRow.TrackName"/> with i, all of them within
    /// a moment however many there are; the popup may be closed once the last has appeared.
    /// </summary>
    internal static Timeline AppearTimeline(int count, Action started, Action completed)
    {
        var step = count > 1 ? Math.Min(LongestItemStep, ItemsWithin / (count - 1)) : 0;
        var items = Enumerable.Range(0, count)
            .Select(item => new AnimationTrack(PopupPurchaseConfirmItemRow.Track(item)).PopIn(FirstItemAt + item * step))
            .ToList();
        var end = items.Count > 0 ? (float)items.Max(track => track.End) : FirstItemAt;
        return new Timeline([.. items, new Track("Calls").At(0, started).At(end, completed)]);
    }

    /// <summary>The window shows up to two rows and scrolls through more.</summary>
    private static float ListHeight(int rows) => Math.Clamp(rows, 1, VisibleRows) * RowHeight + 16;

    public override void FillData(object data)
    {
        if (data is not ShopPackageData package)
        {
            Data = null;
            Log.Error("[ERROR] Wrong usage of PopupPurchaseConfirm");
            return;
        }

        Data = package;
        shopPackageItems = Rows(package.ItemIds);
        Reload(package.ItemIds.Count);
    }

    /// <summary>
    /// Shows at once: the items' own appearance is all the popup plays, with no intro of its frame. The strips above and
    /// below the items show the blurred picture of the screen behind.
    /// </summary>
    public override void Open()
    {
        if (IsOpened)
        {
            return;
        }

        base.Open();
        (IsOpening, IsOpened) = (false, true);
        IsPlayAnimationComplete = false;
        directorPopupAppear.Stop();
        directorPopupAppear.Play();
        StartRoutine(ShowBlur());
    }

    /// <summary>
    /// Once the items have appeared: over the player's own popup this popup asks to be closed, otherwise the popup on top
    /// closes.
    /// </summary>
    public override void CloseMe()
    {
        if (!IsPlayAnimationComplete || IsClosing)
        {
            return;
        }

        if (Popups.GetCurrentPopupView is PlayerInfoPopupView)
        {
            base.CloseMe();
            return;
        }

        Popups.CloseCurrentPopup();
    }

    /// <summary>Hides at once; after an avatar's purchase the player's own popup opens.</summary>
    public override void Close()
    {
        if (IsClosed)
        {
            return;
        }

        base.Close();
        if (isAvatarView)
        {
            // Left set, this pooled popup closing after a later purchase would open the player's popup again.
            isAvatarView = false;
            Popups.ShowPopup<PlayerInfoPopupView>(ServiceLocator.Get<PlayerGameDataMaster>());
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

    /// <summary>The appear animation has begun: until it ends the popup stays.</summary>
    public virtual void OnStartAnimation() => IsPlayAnimationComplete = false;

    /// <summary>The appear animation has ended: from now on the popup may be closed.</summary>
    public virtual void OnCompleteAnimation() => IsPlayAnimationComplete = true;

    public virtual int GetNumberOfCells(RecyclingList list) => shopPackageItems.Count;

    public float GetCellViewSize(RecyclingList list, int dataIndex) => RowHeight;

    public virtual RecyclingCell? GetCellView(RecyclingList list, int dataIndex, int cellIndex) =>
        Data is { } package ? Row(list, dataIndex, row => row.SetData(shopPackageItems[dataIndex], package)) : null;

    /// <summary>A row from the template, filled and bound to the appear timeline by its place among the rows.</summary>
    protected PopupPurchaseConfirmItemRow Row(RecyclingList list, int dataIndex, Action<PopupPurchaseConfirmItemRow> fill)
    {
        // A new copy at every showing would leave the copies of every earlier showing parked in the list, growing for good.
        var row = list.GetCellView(itemRows);
        row.Object.SetActive(true);
        fill(row);
        row.BindAnimation(directorPopupAppear, dataIndex);

        // Clickable, the items would take the taps on the list, which would open an item's details instead of closing.
        row.items.ForEach(item => item.SetClickable(false));
        return row;
    }

    /// <summary>Lays out rows for this many items, each of which will appear on its own track.</summary>
    protected void Reload(int itemCount)
    {
        directorPopupAppear.Stop();
        directorPopupAppear.Timeline = AppearTimeline(itemCount, OnStartAnimation, OnCompleteAnimation);
        itemListScroller.Delegate = this;
        var window = RectTransform.Of(itemListScroller.Object);
        window.SizeDelta = window.SizeDelta with { Y = ListHeight(GetNumberOfCells(itemListScroller)) };
        var side = Math.Min(RaysSize, window.SizeDelta.Y + (2 * RaysReach));
        rays.RectTransform.SizeDelta = new Vector2(side, side);
        itemListScroller.ReloadData();
        directorPopupAppear.Evaluate();
    }

    protected override void OnCreate()
    {
        EventNotificationCanvas.pause = true;
        base.OnCreate();

        // Opened and closed at once, so that a close hides it on the spot rather than after an outro.
        (_IntroAnimation, _OutroAnimation) = (null, null);
        buttonContinue.Clicked.AddListener(CloseMe);
        ServiceLocator.Find<ShowPopupPurchaseSuccessSignal>()?.AddListener(SetSibling);
    }

    protected override void OnDestroy()
    {
        shopPackageItems.Clear();
        EventNotificationCanvas.pause = false;
        ServiceLocator.Find<ShowPopupPurchaseSuccessSignal>()?.RemoveListener(SetSibling);
        base.OnDestroy();
    }

    protected override void OnEnable()
    {
        EventNotificationCanvas.pause = true;
        preUnlockStateCharacterUnlockCommand = CharacterUnlockCommand.pause;
        CharacterUnlockCommand.pause = true;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsPlayAnimationComplete = false;
        EventNotificationCanvas.pause = false;
        CharacterUnlockCommand.pause = preUnlockStateCharacterUnlockCommand;
    }

    /// <summary>
    /// Each strip shows the part of the blurred picture that it stands over. The picture is taken at the first frame drawn
    /// after the opening, which may come some frames later; the one of an earlier opening is gone by then.
    /// </summary>
    private IEnumerator ShowBlur()
    {
        var strips = new[] { topBlur, bottomBlur };
        Array.ForEach(strips, strip => strip.Texture = null);
        while (IsOpened && _blurBackground is Backdrop { HasPicture: false })
        {
            yield return null;
        }

        if ((_blurBackground as Backdrop)?.Picture is not { } picture || Display.Width <= 0 || Display.Height <= 0)
        {
            yield break;
        }

        var screen = new Vector2(Display.Width, Display.Height);
        foreach (var strip in strips)
        {
            var box = strip.RectTransform.ScreenRect;
            strip.Texture = picture;
            strip.Uv = new Rect(box.Position / screen, box.Size / screen);
        }
    }

    private static Node BlurStrip(string name, Anchor edge) =>
        Kit.Rect(name).With(new RawImage { Color = Color.White.WithAlpha(0.5f), RaycastTarget = false }).Dock(edge, 12);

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

    internal static Node Frame(PopupPurchaseSuccess view, string title = "!!PURCHASE_SUCCESSFUL") =>
        Kit.Dialog(view, title,
                Kit.Stack(
                        Kit.Rays(Palette.TextGold, RaysSize).Into(out view.rays),
                        Kit.Recycler("Items", Axis.Vertical,
                                Node.Prototype<PopupPurchaseConfirmItemRow>(PopupPurchaseConfirmItemRow.Layout).Into(out view.itemRows))
                            .Size(PopupPurchaseConfirmItemRow.Width + 16, ListHeight(VisibleRows)).Into(out view.itemListScroller)
                            .Children(
                                BlurStrip("TopBlur", Anchor.Top).Into(out view.topBlur),
                                BlurStrip("BottomBlur", Anchor.Bottom).Into(out view.bottomBlur)))
                    .Named("Rewards").With<PurchaseSuccessScroller>(),
                Kit.Button("Continue", "!!CONTINUE").Size(240, 72).Into(out view.buttonContinue),
                new Node("Appear").With<TimelinePlayer>(out view.directorPopupAppear))
            .TitleInto(out view.textTitle);

    [Popup]
    private static Node Layout(PopupPurchaseSuccess view) => Frame(view).ScreenId("Base:PurchaseSuccess");

    [Gallery("popup-purchase-success", Boot = true)]
    private static void Sample() =>
        UIGallery.Popup<PopupPurchaseSuccess>(ServiceLocator.Get<ShopPackageDatabase>().GetDataById("STARTER_PACK"));
}
