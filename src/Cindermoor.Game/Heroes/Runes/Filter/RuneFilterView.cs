/*
 * Builds one entry for every rune and one per row of the stat database, and turns the chosen entry
 * into a predicate for the rune screens. OnCreate fetches the database that RefreshView reads from
 * OnStart. A tap on an entry goes through OnSelectedFilter to ShowFilteredRunes, while the New
 * button calls LoadAndShowRunes instead. isLoadAndShowRune tells which of the two lists was asked
 * for last, and decides what the next tap on the filter button does.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// Narrows the rune inventory to one kind of main stat, or to the newly gained runes. The filter button shows the
/// current choice and unrolls the others.
/// </summary>
public sealed class RuneFilterView : View
{
    /// <summary>
    /// The width the panel of choices grows to from 0. Its pivot is on its right edge, so it
    /// unrolls to the left.
    /// </summary>
    private const float OpenWidth = 226;

    /// <summary>Narrower than a standard button, so that the unrolled choices and the New button fit beside the close button.</summary>
    private const float NewWidth = 160;

    internal RectTransform _scrollView = null!;
    internal RectTransform content = null!;
    /// <summary>
    /// Kept inactive beside the scroller and not in content, so that RefreshView can empty content
    /// without destroying it.
    /// </summary>
    internal RuneFilterItemView entryTemplate = null!;
    internal Button btnFilter = null!;
    /// <summary>
    /// Shows the current choice but is given no select action, so it does not act as an entry.
    /// </summary>
    internal RuneFilterItemView btnFilterFace = null!;
    internal Button btnFilterNew = null!;

    private readonly List<RuneFilterItemView> entries = [];
    private RuneStatDatabase _statDatabase = null!;
    private RuneScreensManager? _runeScreensManager;
    private RuneFilterItemView? _curSelectedFilter;
    private Tween? tweenFilerPanel;

    /// <summary>
    /// True from a tap on New until the filter button is tapped or another entry is chosen.
    /// </summary>
    public bool isLoadAndShowRune { get; private set; }

    public RuneFilterItemView? CurrentFilter => _curSelectedFilter;

    public IReadOnlyList<RuneFilterItemView> Entries => entries;

    /// <summary>The filter of an entry: runes whose main stat is its row, or none for every rune.</summary>
    public static Func<IRune, bool>? FilterOf(RuneFilterItemView? entry) =>
        entry?.RuneStatData is { } stat ? rune => rune.MainStat.staticID == stat.Id : null;

    public void RefreshView()
    {
        // Goes over a copy of the children, so that destroying them cannot disturb the loop.
        foreach (var child in content.Children.ToList())
        {
            Destroy(child.Object);
        }

        entries.Clear();
        // The entry without a row stands for every rune, comes first and is the starting choice.
        // Only the face changes here; the rune screens are not asked to filter.
        SetNewRuneFilter(Add(null));
        foreach (var row in _statDatabase.Values)
        {
            Add(row);
        }
    }

    /// <summary>
    /// The chosen entry is hidden, as the face already shows it, and the one before it returns to
    /// the row: going from A to B shows A and hides B.
    /// </summary>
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

        // Choosing a filter ends the list of new runes, so the next tap on the filter button works
        // the panel again.
        isLoadAndShowRune = false;
        SetNewRuneFilter(nextFilter);
        _runeScreensManager?.ShowFilteredRunes(FilterOf(nextFilter));
    }

    public void OnClickBtnFilter()
    {
        // While the new runes are shown, the first tap only brings back the filter held before; it
        // takes a second tap to unroll the choices.
        if (isLoadAndShowRune)
        {
            isLoadAndShowRune = false;
            _runeScreensManager?.ShowFilteredRunes(FilterOf(_curSelectedFilter));
            return;
        }

        // Ends a roll still running before the panel's active flag picks the direction; otherwise
        // two tweens could drive the same width at once.
        tweenFilerPanel?.Complete();
        var panel = _scrollView;
        if (panel.Object.ActiveSelf)
        {
            // The panel stays active while it shrinks and is switched off at the end, which is
            // what makes the next tap open it.
            tweenFilerPanel = Tween.To(() => panel.Size.X, width => panel.Size = panel.Size.WithX(width), 0, 0.5f)
                .SetTarget(this).OnComplete(() => panel.Object.SetActive(false));
        }
        else
        {
            panel.Object.SetActive(true);
            tweenFilerPanel = Tween.To(() => panel.Size.X, width => panel.Size = panel.Size.WithX(width), OpenWidth, 0.5f)
                .SetTarget(this);
        }
    }

    /// <summary>
    /// Leaves the current choice as it is, so that OnClickBtnFilter can return to it.
    /// </summary>
    public void OnClickBtnFilterNew()
    {
        isLoadAndShowRune = true;
        _runeScreensManager?.LoadAndShowRunes();
    }

    /// <param name="newRunesBadge">The badge of new runes of the inventory that holds the filter, for the New button's corner.</param>
    internal static Node Layout(RuneFilterView view, Node newRunesBadge) =>
        Kit.Row(
                Kit.Rect("Choices",
                        Kit.Scroller("Choices", Axis.Horizontal, Kit.Row().Gap(4)).ContentInto(out view.content).Fill(),
                        Node.Prototype<RuneFilterItemView>(RuneFilterItemView.Layout).Inactive().Into(out view.entryTemplate))
                    .With(new Image { Sprite = Skins.Well }).Size(0, 60).At(Anchor.Left, -8).Pivot(1, 0.5f).Inactive()
                    .Into(out view._scrollView),
                Kit.Rect("ButtonFilter",
                        Node.Of<RuneFilterItemView>(RuneFilterItemView.Layout).Named("Face").Into(out view.btnFilterFace)
                            .Do(face =>
                            {
                                // The face's own button stands aside, so that a tap on the face reaches the filter button.
                                face.GetComponent<Button>()!.Enabled = false;
                                // The face's press feedback is switched off too, leaving the
                                // response to the filter button around it.
                                face.GetComponent<PressFeedback>()!.Enabled = false;
                            }))
                    .Size(56).Pressable().Into(out view.btnFilter),
                Kit.Button("ButtonNewRunes", "!!NEW", Tone.Neutral).Height(56)
                    .With<LayoutElement>(element => element.MinWidth = NewWidth).Into(out view.btnFilterNew)
                    .Children(newRunesBadge))
            .Named("RuneFilter").Gap(8);

    protected override void OnCreate()
    {
        _statDatabase = ServiceLocator.Get<RuneStatDatabase>();
        _runeScreensManager = ServiceLocator.Find<RuneScreensManager>();
    }

    protected override void OnStart()
    {
        RefreshView();
        // Cleared first so that each button holds a single handler; a doubled one would open and
        // close the panel on the same tap.
        btnFilter.Clicked.RemoveAllListeners();
        btnFilter.Clicked.AddListener(OnClickBtnFilter);
        btnFilterNew.Clicked.RemoveAllListeners();
        btnFilterNew.Clicked.AddListener(OnClickBtnFilterNew);
    }

    /// <summary>
    /// Clones the template into content. The copy is switched on because its template is inactive,
    /// and it is returned so that RefreshView can make the first one the current choice.
    /// </summary>
    private RuneFilterItemView Add(RuneStatData? row)
    {
        var entry = Instantiate(entryTemplate.Object, content).GetComponent<RuneFilterItemView>()!;
        entry.Object.SetActive(true);
        entry.SetData(row, OnSelectedFilter);
        entries.Add(entry);
        return entry;
    }
}
