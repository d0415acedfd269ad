namespace Vexhollow.Devevez;

/// <summary>
/// Narrows the rune inventory to one kind of main stat, or to the newly gained runes. The filter button shows the
/// current choice and unrolls the others.
/// </summary>
public sealed class RuneFilterView : View
{
    private const float OpenWidth = 226;

    /// <summary>Narrower than a standard button, so that the unrolled choices and the New button fit beside the close button.</summary>
    private const float NewWidth = 160;

    internal RectTransform _scrollView = null!;
    internal RectTransform content = null!;
    internal RuneFilterItemView entryTemplate = null!;
    internal Button btnFilter = null!;
    internal RuneFilterItemView btnFilterFace = null!;
    internal Button btnFilterNew = null!;

    private readonly List<RuneFilterItemView> entries = [];
    private RuneFilterItemView? _curSelectedFilter;
    private Tween? tweenFilerPanel;

    public bool isShowNewRune { get; private set; }

    public RuneFilterItemView? CurrentFilter => _curSelectedFilter;

    public IReadOnlyList<RuneFilterItemView> Entries => entries;

    private static RuneScreensManager? Screens => ServiceLocator.Find<RuneScreensManager>();

    /// <summary>The filter of an entry: runes whose main stat is its row, or none for every rune.</summary>
    public static Func<IRune, bool>? FilterOf(RuneFilterItemView? entry) =>
        entry?.RuneStatData is { } stat ? rune => rune.MainStat.staticID == stat.Id : null;

    public void RefreshView()
    {
        entries.ForEach(entry => Destroy(entry.Object));
        entries.Clear();
        var all = Add(null);
        foreach (var row in ServiceLocator.Get<RuneStatDatabase>().Values)
        {
            Add(row);
        }

        SetNewRuneFilter(all);
    }

    public void SetNewRuneFilter(RuneFilterItemView value)
    {
        _curSelectedFilter?.Object.SetActive(true);
        btnFilterFace.SetData(value.RuneStatData, null);
        _curSelectedFilter = value;
        value.Object.SetActive(false);
    }

    public void OnSelectedFilter(RuneFilterItemView nextFilter)
    {
        if (nextFilter == _curSelectedFilter)
        {
            return;
        }

        isShowNewRune = false;
        SetNewRuneFilter(nextFilter);
        Screens?.ShowFilteredRunes(FilterOf(nextFilter));
    }

    public void OnClickBtnFilter()
    {
        if (isShowNewRune)
        {
            isShowNewRune = false;
            Screens?.ShowFilteredRunes(FilterOf(_curSelectedFilter));
            return;
        }

        tweenFilerPanel?.Complete();
        var panel = _scrollView;
        if (panel.Object.ActiveSelf)
        {
            tweenFilerPanel = Tween.To(() => panel.Size.X, width => panel.Size = panel.Size.WithX(width), 0, 0.5f)
                .SetTarget(this).OnComplete(() =>
                {
                    panel.Object.SetActive(false);
                    Screens?.InventoryView.ShowHeading(true);
                });
        }
        else
        {
            Screens?.InventoryView.ShowHeading(false);
            panel.Object.SetActive(true);
            tweenFilerPanel = Tween.To(() => panel.Size.X, width => panel.Size = panel.Size.WithX(width), OpenWidth, 0.5f)
                .SetTarget(this);
        }
    }

    public void OnClickBtnFilterNew()
    {
        isShowNewRune = true;
        Screens?.ShowNewRunes();
    }

    /// <param name="newRunesBadge">The badge of new runes of the inventory that holds the filter, for the New button's corner.</param>
    internal static Node Layout(RuneFilterView view, Node newRunesBadge) =>
        Kit.Row(
                Kit.Rect("Choices",
                        Kit.Scroller("Choices", Axis.Horizontal, Kit.Row().Gap(4)).ContentInto(out view.content).Fill(),
                        Node.Prototype<RuneFilterItemView>(RuneFilterItemView.Layout).Inactive().Into(out view.entryTemplate))
                    .With(new Image { Sprite = Skins.Well }).Size(0, 60).Inactive().Into(out view._scrollView),
                Node.Of<RuneFilterItemView>(RuneFilterItemView.Layout).Named("ButtonFilter").Into(out view.btnFilterFace)
                    .Do(face => view.btnFilter = face.GetComponent<Button>()!),
                Kit.Button("ButtonNewRunes", "!!NEW", Tone.Neutral).Height(56)
                    .With<LayoutElement>(element => element.MinWidth = NewWidth).Into(out view.btnFilterNew)
                    .Children(newRunesBadge))
            .Named("RuneFilter").Gap(8);

    protected override void OnStart()
    {
        RefreshView();
        btnFilter.Clicked.RemoveAllListeners();
        btnFilter.Clicked.AddListener(OnClickBtnFilter);
        btnFilterNew.Clicked.RemoveAllListeners();
        btnFilterNew.Clicked.AddListener(OnClickBtnFilterNew);
    }

    private RuneFilterItemView Add(RuneStatData? row)
    {
        var entry = Instantiate(entryTemplate.Object, content).GetComponent<RuneFilterItemView>()!;
        entry.Object.SetActive(true);
        entry.SetData(row, OnSelectedFilter);
        entries.Add(entry);
        return entry;
    }
}
