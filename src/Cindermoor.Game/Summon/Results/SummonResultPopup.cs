using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// Everything that a summon gave, one cell a prize. From here the player goes back to the banners, or summons again with
/// the banner's largest option without leaving the pull room. Data: the <see cref="SummonInfoPanelView"/>.
/// </summary>
public sealed partial class SummonResultPopup : BasePopupView, IRecyclingListSource
{
    public const int NUMBER_OF_COLUMNS = 6;

    /// <summary>The height of every row of the list.</summary>
    public const float RowSize = 235;

    /// <summary>The output of the show-up timeline that animates the first cell; the next eleven follow.</summary>
    public const int FirstCellOutput = 8;

    public const int AnimatedCells = 12;

    internal Button buttonReturn = null!;
    internal Button buttonSummonMore = null!;
    internal SceneObject summonMoreObj = null!;
    internal Label summonMoreInfo = null!;
    internal Label summonMoreCost = null!;
    internal CurrencyIcon summonMoreCurrencyIcon = null!;
    internal Label summonMoreCount = null!;
    internal SceneObject summonMoreBadge = null!;
    internal SummonResultItemsRow? rowTemplate;
    internal RecyclingList resultFrame = null!;
    internal ScrollView resultScroll = null!;
    internal TimelinePlayer showUpTimeline = null!;
    internal SceneObject header = null!;
    internal RawImage topGradient = null!;
    internal RawImage bottomGradient = null!;

    private readonly List<GachaResultInfo> summonResults = [];
    private readonly List<GachaItemView> gachaItemsInTimeline = [];
    private SummonInfoPanelView? summonPanelView;
    private int additionalSummonOption;
    private bool keepsPullRoom;
    private IDisposable? currencyListener;
    private UITimelineController? heldIntro;

    public IReadOnlyList<GachaResultInfo> Results => summonResults;

    /// <summary>
    /// Merges the results of one prize into a copy of the first, with the sum of their amounts and the amount held after
    /// the last. The summon's own records keep what was answered, so that showing them again does not add them up twice.
    /// A chest stands as one prize: what it held is shown by its opening once the pull room has closed.
    /// </summary>
    public static List<GachaResultInfo> Merge(IEnumerable<GachaResultInfo> results)
    {
        var merged = new List<GachaResultInfo>();
        foreach (var result in results)
        {
            if (merged.Find(kept => kept.Type == result.Type && ReferenceEquals(kept.Data, result.Data)) is { } same)
            {
                same.Amount += result.Amount;

                // Shards that came after those that paid for the hero's unlock leave the cell showing the unlock.
                if (!same.ReachesUnlock)
                    same.AfterAmount = result.AfterAmount;
            }
            else
                merged.Add(result.Copy());
        }

        return merged;
    }

    public static int GetNumberOfCells(int results) => (results + NUMBER_OF_COLUMNS - 1) / NUMBER_OF_COLUMNS;

    public int GetNumberOfCells(RecyclingList list) => GetNumberOfCells(summonResults.Count);

    public float GetCellViewSize(RecyclingList list, int dataIndex) => RowSize;

    /// <summary>A row of the results from its first, its cells bound to the show-up timeline while it has tracks left.</summary>
    public RecyclingCell GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        var row = list.GetCellView(rowTemplate!);
        row.SetData(summonResults, dataIndex * row.rowCellViews.Length);
        foreach (var cell in row.rowCellViews)
            BindGachaItemToTimeline(cell);
        return row;
    }

    public override void FillData(object data)
    {
        if (data is not SummonInfoPanelView panel)
            return;

        summonResults.Clear();
        summonResults.AddRange(Merge(panel.SummonResults));
        gachaItemsInTimeline.Clear();
        summonPanelView = panel;
        if (rowTemplate == null)
            LoadRowTemplate();
        else
            ReloadRows();
        resultScroll.Vertical = GetNumberOfCells(summonResults.Count) > 2;
        FillSummonMore(panel);
    }

    /// <summary>Leaving the results leaves the pull room too, unless a new summon keeps it.</summary>
    // Left to the return button alone, a shard picker opened by summon more and closed unused leaves the pull room with no way out.
    public override void Close()
    {
        var isLeaving = !IsClosed && !IsClosing && !keepsPullRoom;
        keepsPullRoom = false;
        base.Close();
        if (isLeaving)
            ServiceLocator.Find<PullRoomView>()?.CloseSummonRoom();
    }

    /// <summary>Nothing once the results are on their way out: the summon that closed them may already have been answered.</summary>
    public void SummonMore()
    {
        if (IsClosing || IsClosed)
            return;

        summonPanelView?.SummonDetailView.StartSummon(additionalSummonOption, true, CloseMe, () =>
        {
            // The shard picker opens in place of these results, which took the pull room with them as they closed; the
            // results of its summon open this popup again, and must take the room with them again.
            if (IsClosing || IsClosed)
                return;

            keepsPullRoom = true;
            CloseMe();
        });
    }

    public void BindGachaItemToTimeline(GachaItemView item)
    {
        if (gachaItemsInTimeline.Count >= AnimatedCells)
            return;

        showUpTimeline.Bind(FirstCellOutput + gachaItemsInTimeline.Count, item.Object);
        gachaItemsInTimeline.Add(item);
    }

    public void UnbindTimeline()
    {
        for (var output = FirstCellOutput; output < FirstCellOutput + AnimatedCells; output++)
            showUpTimeline.Bind(output, null);
    }

    public IEnumerator DelayedUnbindItems()
    {
        yield return Wait.Seconds(2);
        UnbindTimeline();
    }

    public override void OnShow()
    {
        base.OnShow();
        header.SetActive(true);
    }

    public override void OnHide()
    {
        base.OnHide();
        header.SetActive(false);
    }

    public override void OnOverlap()
    {
        base.OnOverlap();
        header.SetActive(false);
    }

    public override void Open()
    {
        base.Open();
        StartRoutine(ShowBlurOnGradients());
        // Started at the filling, the unbinding would not run: a pooled popup is filled before it is active again.
        if (rowTemplate != null)
            PlayShowUp();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonReturn.Clicked.RemoveAllListeners();
        buttonReturn.Clicked.AddListener(CloseMe);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        summonMoreObj.SetActive(!TutorialManager.IsFTUE);
        if (!TutorialManager.IsFTUE)
            buttonSummonMore.Clicked.AddListener(SummonMore);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!TutorialManager.IsFTUE)
            buttonSummonMore.Clicked.RemoveListener(SummonMore);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        currencyListener?.Dispose();
    }

    /// <summary>
    /// How many times the player can summon again with what he holds. A banner paid in a category counts what he holds of
    /// it against the main price, even when the alternate price is the one shown.
    /// </summary>
    internal static int TimesAffordable(CharacterGacha gacha, int option, bool countsInAlternate, int held)
    {
        var price = countsInAlternate && gacha.CurrencyCategory == CurrencyCategory.None ? gacha.AltCost[option] : gacha.Cost[option];
        return price == 0 ? 0 : held / price;
    }

    /// <summary>
    /// The two ends of the list show the popup's blurred picture of the screen behind it, each the part it stands over. The
    /// picture is taken at the first frame drawn after the opening, and the one of an earlier opening is gone by now.
    /// </summary>
    private IEnumerator ShowBlurOnGradients()
    {
        var edges = new[] { topGradient, bottomGradient };
        Array.ForEach(edges, edge => edge.Texture = null);
        for (var frame = 0; frame < 10 && _blurBackground is Backdrop { HasPicture: false }; frame++)
            yield return null;

        if ((_blurBackground as Backdrop)?.Picture is not { } picture || Display.Width <= 0 || Display.Height <= 0)
            yield break;

        var screen = new Vector2(Display.Width, Display.Height);
        foreach (var edge in edges)
        {
            var box = edge.RectTransform.ScreenRect;
            edge.Texture = picture;
            edge.Uv = new Rect(box.Position / screen, box.Size / screen);
        }
    }

    /// <summary>
    /// The row template, from the common bundle. Until it arrives the opening plays no intro, which plays with the rows
    /// once they are there.
    /// </summary>
    private void LoadRowTemplate()
    {
        if (heldIntro != null)
            return;

        (heldIntro, _IntroAnimation) = (_IntroAnimation, null);
        ServiceLocator.Get<AssetBundlesResourcesManager>().LoadGameObject(GameBundles.Common, SummonResultItemsRow.TemplatePath, false,
            template =>
            {
                (_IntroAnimation, heldIntro) = (heldIntro, null);
                if (IsDestroyed || template?.GetComponent<SummonResultItemsRow>() is not { } row)
                    return;

                rowTemplate = row;
                resultFrame.ClearAll();
                ReloadRows();
                if (_IntroAnimation == null || !Object.ActiveInHierarchy || IsClosing || IsClosed)
                    return;

                _IntroAnimation.OnAnimationCompleted -= OnIntroAnimationCompleted;
                _IntroAnimation.OnAnimationCompleted += OnIntroAnimationCompleted;
                _IntroAnimation.DOPlay();
                PlayShowUp();
            });
    }

    private void PlayShowUp()
    {
        showUpTimeline.Reset(0);
        showUpTimeline.Play();
        StartRoutine(DelayedUnbindItems());
    }

    private void ReloadRows()
    {
        resultFrame.Delegate = this;
        resultFrame.ClearAll();
        resultFrame.ReloadData();
    }

    private void FillSummonMore(SummonInfoPanelView panel)
    {
        if (ServiceLocator.Get<GachaDatabase>().GetDataById(panel.CurrentSelectedGacha.Value) is not { } gacha)
            return;

        var option = additionalSummonOption = gacha.NumberOfPulls.Length - 1;
        currencyListener?.Dispose();
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        var countsInAlternate = !player.IsAbleToUseCurrency(gacha.Currency, gacha.Cost[option], showUpSell: false)
            && gacha.AltCurrency.Length > 0;
        var (currency, price) = countsInAlternate ? (gacha.AltCurrency, gacha.AltCost[option]) : (gacha.Currency, gacha.Cost[option]);
        summonMoreCost.Text = FormatNumberHelper.ConvertToCurrencyNumber(price);
        summonMoreCurrencyIcon.ShowPrice(currency, gacha.CurrencyCategory);
        void Count(int held)
        {
            var times = TimesAffordable(gacha, option, countsInAlternate, held);
            summonMoreCost.Color = times < 1 ? Palette.TextBad : Color.White;
            summonMoreBadge.SetActive(times > 0);
            summonMoreCount.Text = FormatNumberHelper.ConvertToCurrencyNumber(times);
        }

        currencyListener = gacha.CurrencyCategory != CurrencyCategory.None
            ? player.SubscribeResource(gacha.CurrencyCategory, Count)
            : player.SubscribeResource(currency, Count);
        var bonus = gacha.NumberOfPullsBonus.ElementAtOrDefault(option);
        summonMoreInfo.Text = string.Format(CultureInfo.InvariantCulture, "{0}", gacha.NumberOfPulls[option])
            + (bonus >= 1 ? string.Format(CultureInfo.InvariantCulture, "<color=green>+{0}</color>", bonus) : "");
    }
}
