/*
 * Shows the rune tab's scrolling list and tracks the chosen rune and cell. Init wires the buttons
 * and signals; a filter press, a switch of kind or a change of the runes leads to OnFilterClick,
 * which rebuilds the static list of the shown kind, refills _data and reloads the scroller. The
 * scroller then asks back through the IRecyclingListSource methods for count, size and cells.
 * Selection runs apart from this: signals set the chosen ids, while MakeCurrent records the
 * highlighted cells. Layout must have filled the fields before Init runs.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// The free runes of the rune tab: the primary or the secondary ones, switched by one button and narrowed to an element
/// by the filter buttons. Its cells read their runes from the lists here by position.
/// </summary>
public sealed class HeroRoomRuneTabRuneListView : View, IRecyclingListSource
{
    /// <summary>Not selected; the selected filter button is white.</summary>
    internal static readonly Color normalColor = new(0.5764706f, 0.49411765f, 0.7137255f, 1);

    internal RecyclingList runeScroller = null!;
    internal Image primaryRuneSign = null!;
    internal Image secondaryRuneSign = null!;
    internal readonly List<Button> filterButtons = [];
    internal HeroRoomPrimaryRuneListItemView primaryRunePrefab = null!;
    internal HeroRoomSecondaryRuneListItemView secondaryRunePrefab = null!;
    internal Button switchBtn = null!;

    /// <summary>
    /// Positions into the shown kind's static list, from 0 to its count less one: three runes give
    /// 0, 1, 2. These are not rune ids.
    /// </summary>
    private readonly List<int> _data = [];

    /// <summary>
    /// Replaced by a new list on each rebuild, so a reference kept elsewhere goes stale. Only the
    /// shown kind is rebuilt; the other keeps its last contents until it is shown.
    /// </summary>
    public static List<Rune> lstPrimaryRune { get; private set; } = [];

    public static List<Rune> lstSecondaryRune { get; private set; } = [];

    /// <summary>None shows every element.</summary>
    public ElementType filterType { get; private set; } = ElementType.None;

    public bool isPrimaryShowUp { get; private set; } = true;

    /// <summary>
    /// -1 means no choice. Choosing either kind sets the other id to -1, so at most one of the two
    /// names a rune.
    /// </summary>
    public int currentPrimaryId { get; private set; } = -1;

    public int currentSecondaryId { get; private set; } = -1;

    public IReadOnlyList<int> Data => _data;

    internal Button btnFilterFire => filterButtons[(int)ElementType.Fire];

    internal Button btnFilterWater => filterButtons[(int)ElementType.Water];

    internal Button btnFilterLight => filterButtons[(int)ElementType.Light];

    internal Button btnFilterDark => filterButtons[(int)ElementType.Dark];

    internal Button btnFilterEarth => filterButtons[(int)ElementType.Earth];

    internal Button btnFilterAll => filterButtons[(int)ElementType.None];

    /// <summary>The primary cell highlighted last, or none before the first.</summary>
    public HeroRoomRuneListItemView? currentPrimaryRune { get; private set; }

    /// <summary>
    /// Cells are reused while scrolling, so the rune this one shows may no longer be the one
    /// chosen; compare runeData ids before touching it.
    /// </summary>
    public HeroRoomRuneListItemView? currentSecondaryRune { get; private set; }

    /// <summary>The player's free runes of a kind, in the order that the collection yields them.</summary>
    public static List<Rune> GetListByFilter(RuneType type, ElementType element)
    {
        // With None the kind alone decides; otherwise the rune's element must also match and have
        // static data. Primary with Fire, for example, drops secondary Fire runes and primary
        // Water ones.
        var runes = ServiceLocator.Get<PlayerGameDataMaster>().listRunes.Values.Where(rune => element == ElementType.None
            ? rune.RuneType == type
            : ServiceLocator.Get<RuneDatabase>().GetRuneStaticData(rune.Element) != null && rune.RuneType == type
                && rune.Element == element).ToList();
        // ToList made a copy, so dropping the used runes here leaves the player's collection
        // whole.
        runes.RemoveAll(rune => rune.IsUsed);
        return runes;
    }

    public static List<Rune> GetPrimaryListByFilter(ElementType element) => GetListByFilter(RuneType.Primary, element);

    public static List<Rune> GetSecondaryListByFilter(ElementType element) => GetListByFilter(RuneType.Secondary, element);

    public void Init()
    {
        filterType = ElementType.None;
        switchBtn.Clicked.AddListener(OnSwitchBtnClick);
        foreach (var (index, button) in filterButtons.Index())
        {
            // The index doubles as the element, and each closure keeps its own pair of element and
            // button.
            var element = (ElementType)index;
            button.Clicked.AddListener(() =>
            {
                ColourFilters(button);
                OnFilterClick(element, isForce: false);
            });
        }

        ColourFilters(btnFilterAll);
        // Forced, because filterType is already None and an unforced call would return before the
        // list is first filled.
        OnFilterClick(ElementType.None, isForce: true);
        switchBtn.Object.SetActive(false);
        ServiceLocator.Find<HeroRoomPrimaryRuneItemSelectedSignal>()?.AddListener(SelectPrimaryRune);
        ServiceLocator.Find<HeroRoomSecondaryRuneItemSelectedSignal>()?.AddListener(SelectSecondaryRune);
        ServiceLocator.Find<HeroRoomCharacterItemSelectedSignal>()?.AddListener(OnCharacterItemSelected);
        ServiceLocator.Find<UpdateSingleRuneSignal>()?.AddListener(OnUpdatePrimaryRune);
        ServiceLocator.Find<UpdateSingleSecondaryRuneSignal>()?.AddListener(OnUpdateSecondaryRune);
        ServiceLocator.Find<UpdateRuneSignal>()?.AddListener(OnUpdateRune);
    }

    public void OnFilterClick(ElementType element, bool isForce)
    {
        // A second press on the same filter has nothing to rebuild. Callers whose kind or runes
        // changed under the same filter pass isForce.
        if (element == filterType && !isForce)
        {
            return;
        }

        filterType = element;
        _data.Clear();
        if (isPrimaryShowUp)
        {
            lstPrimaryRune = GetPrimaryListByFilter(element);
        }
        else
        {
            lstSecondaryRune = GetSecondaryListByFilter(element);
        }

        _data.AddRange(Enumerable.Range(0, (isPrimaryShowUp ? lstPrimaryRune : lstSecondaryRune).Count));
        // Init can get here before OnStart has set the source, and the reload needs one to ask.
        runeScroller.Delegate ??= this;
        runeScroller.ClearAll();
        runeScroller.ReloadData();
    }

    public void OnSwitchBtnClick()
    {
        isPrimaryShowUp = !isPrimaryShowUp;
        // The button shows the kind that the next press brings: with the primary runes listed, the
        // secondary sign is on.
        primaryRuneSign.Enabled = !isPrimaryShowUp;
        secondaryRuneSign.Enabled = isPrimaryShowUp;
        OnFilterClick(filterType, isForce: true);
    }

    /// <summary>Records the chosen primary rune; the cell highlighted before loses its mark when it shows another rune.</summary>
    public void SelectPrimaryRune(Rune rune)
    {
        (currentPrimaryId, currentSecondaryId) = (rune.Id, -1);
        if (currentPrimaryRune is { } before && before.runeData?.Id != rune.Id)
        {
            before.Choose(false);
        }
    }

    public void SelectSecondaryRune(Rune rune)
    {
        (currentSecondaryId, currentPrimaryId) = (rune.Id, -1);
        if (currentSecondaryRune is { } before && before.runeData?.Id != rune.Id)
        {
            before.Choose(false);
        }
    }

    public void OnCharacterItemSelected(Character hero)
    {
        (currentPrimaryId, currentSecondaryId) = (-1, -1);
        currentPrimaryRune?.Choose(false);
        currentSecondaryRune?.Choose(false);
    }

    /// <summary>The current cell takes the changed rune without redrawing.</summary>
    public void OnUpdatePrimaryRune(Rune rune)
    {
        // A cell reused for another rune as the list scrolled would take a rune that it does not show.
        if (currentPrimaryRune?.runeData?.Id == rune.Id)
        {
            currentPrimaryRune.runeData = rune;
        }
    }

    public void OnUpdateSecondaryRune(Rune rune)
    {
        // A cell reused for another rune as the list scrolled would take a rune that it does not show.
        if (currentSecondaryRune?.runeData?.Id == rune.Id)
        {
            currentSecondaryRune.runeData = rune;
        }
    }

    /// <summary>The highlighted cell becomes the current one of its kind, and the one before it loses its mark.</summary>
    internal void MakeCurrent(HeroRoomRuneListItemView cell)
    {
        // Read before the assignment below overwrites it. The cell's type, not isPrimaryShowUp,
        // picks the kind.
        var before = cell is HeroRoomPrimaryRuneListItemView ? currentPrimaryRune : currentSecondaryRune;
        // If the old cell shows rune 7 and the new one rune 9, the old is unmarked; if both show
        // 7, it is left alone.
        if (before != null && before != cell && before.runeData?.Id != cell.runeData?.Id)
        {
            before.Choose(false);
        }

        if (cell is HeroRoomPrimaryRuneListItemView)
        {
            currentPrimaryRune = cell;
        }
        else
        {
            currentSecondaryRune = cell;
        }
    }

    /// <summary>
    /// The filter stays the same while the set of free runes may not: a rune now in use drops out
    /// on the rebuild.
    /// </summary>
    public void OnUpdateRune() => OnFilterClick(filterType, isForce: true);

    public int GetNumberOfCells(RecyclingList list) => _data.Count;

    public float GetCellViewSize(RecyclingList list, int dataIndex) => isPrimaryShowUp ? 97 : 100;

    public RecyclingCell GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        HeroRoomRuneListItemView cell = isPrimaryShowUp ? list.GetCellView(primaryRunePrefab) : list.GetCellView(secondaryRunePrefab);
        // The cell gets a position, not a rune, so its kind must match the list that _data was
        // counted from, or the position would point to another rune or past the end.
        cell.SetData(_data[dataIndex]);
        return cell;
    }

    /// <summary>
    /// The filter row is built from 0 to 5, so a button's place equals its ElementType number,
    /// which Init and the btnFilter properties rely on. The two inactive prototypes are the prefabs
    /// that GetCellView passes to the scroller.
    /// </summary>
    internal static Node Layout(HeroRoomRuneTabRuneListView view) =>
        Kit.Column(
                Kit.Row(
                        Enumerable.Range(0, 6).Select(index => Kit.IconButton($"Filter{(ElementType)index}",
                                index == (int)ElementType.None ? Icons.Rune : Icons.Of((ElementType)index), Tone.Neutral, 48)
                            .Into(view.filterButtons)))
                    .Named("Filters").Gap(4),
                Kit.Button("ButtonSwitch", Tone.Neutral,
                        Kit.Icon(Icons.Rune, 32).Named("Primary").Into(out view.primaryRuneSign),
                        Kit.Icon(Icons.Shard, 32).Named("Secondary").Into(out view.secondaryRuneSign))
                    .Into(out view.switchBtn),
                Kit.Recycler("Runes", Axis.Vertical,
                        Node.Prototype<HeroRoomPrimaryRuneListItemView>(HeroRoomRuneListItemView.Layout).Inactive()
                            .Into(out view.primaryRunePrefab),
                        Node.Prototype<HeroRoomSecondaryRuneListItemView>(HeroRoomRuneListItemView.Layout).Inactive()
                            .Into(out view.secondaryRunePrefab))
                    .GrowY().Into(out view.runeScroller))
            .Named("RuneTabList").Gap(8);

    protected override void OnCreate() => ServiceLocator.Replace(this);

    protected override void OnStart() => runeScroller.Delegate ??= this;

    // The other listeners stay until the scene's listeners are dropped.
    protected override void OnDestroy()
    {
        ServiceLocator.Find<UpdateRuneSignal>()?.RemoveListener(OnUpdateRune);
        ServiceLocator.Withdraw(this);
    }

    private void ColourFilters(Button chosen)
    {
        // Walks all the buttons, so the one chosen before falls back to normalColor without being
        // remembered; a button with no Image is skipped.
        foreach (var button in filterButtons)
        {
            button.GetComponent<Image>()?.Color = button == chosen ? Color.White : normalColor;
        }
    }
}
