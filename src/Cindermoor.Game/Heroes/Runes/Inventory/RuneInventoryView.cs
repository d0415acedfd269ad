/*
 * Turns runes grouped by element into one flat run of lines and serves them to a recycling list.
 * ReloadData arranges the lines, updates the count and reloads the list, which then asks this
 * view, as its delegate, for the number of lines, the size of each and a filled cell. Those
 * answers read the same arranged lines by index, so the lines must be in place before the list
 * reloads. Closing this panel also hides the other rune screens.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>The player's unworn runes, by element: the chosen hero's element first, four runes to a row.</summary>
public sealed class RuneInventoryView : PanelView, IRecyclingListSource
{
    internal Label txtRuneAmount = null!;
    internal RecyclingList scroller = null!;
    internal RuneElementHeaderCellView headerTemplate = null!;
    internal RuneItemsRowCellView rowTemplate = null!;
    internal BadgeNotification newRuneBadgeNotify = null!;
    internal SceneObject heading = null!;

    /// <summary>The room that the sell panel takes over the end of the list, so that the last runes can scroll above it.</summary>
    private const float SellPanelRoom = 136;


    /// <summary>What the heading leaves of the panel's top right to the close button, clear of the New button's badge.</summary>
    private const float CloseRoom = 40;

    /// <summary>
    /// Refilled in place by ReloadData, so whoever holds ArrangedCellView sees the new lines, and
    /// an index kept from before a reload may point at another line.
    /// </summary>
    private readonly List<ICellViewData> arrangedCellView = [];

    public IReadOnlyList<ICellViewData> ArrangedCellView => arrangedCellView;

    public RecyclingList Scroller => scroller;

    /// <summary>Lays the groups out as lines: each element's header, then its rows.</summary>
    public static List<ICellViewData> ArrangeListCellView(Dictionary<ElementType, List<Rune>> data)
    {
        var cells = new List<ICellViewData>();
        // Groups keep the order in which the dictionary yields them, and an empty group still gets
        // its header, with an amount of 0.
        foreach (var (element, runes) in data)
        {
            var header = new RuneElementHeaderViewData(TypeCellView.Header, element, runes.Count, cells.Count);
            cells.Add(header);
            foreach (var (index, rune) in runes.Index())
            {
                // Runes 0, 4, 8 and so on open a new row. Rune 0 does so right after the header,
                // so the last line is a row whenever the cast below runs.
                if (index % 4 == 0)
                {
                    cells.Add(new RuneRowItemsViewData(TypeCellView.ItemRow, []));
                }

                ((RuneRowItemsViewData)cells[^1]).runes.Add(rune);
            }

            header.nextHeaderDataIndex = cells.Count;
        }

        return cells;
    }

    public void ReloadData(Dictionary<ElementType, List<Rune>> data, bool isKeepPosition)
    {
        arrangedCellView.Clear();
        arrangedCellView.AddRange(ArrangeListCellView(data));
        // Counts worn runes and those a filter left out too, so it can exceed the number of runes
        // listed.
        var owned = ServiceLocator.Get<PlayerGameDataMaster>().listRunes.Count;
        var capacity = ServiceLocator.Get<RuneInventoryController>().MaxCapacity;
        txtRuneAmount.Text = string.Format(CultureInfo.InvariantCulture, "(<color=#52F365>{0}</color>/{1})", owned, capacity);
        // Data may come before OnStart has run, so both set the delegate, and whichever is first
        // wins.
        scroller.Delegate ??= this;
        scroller.ReloadData(keepPosition: isKeepPosition);
    }

    /// <summary>The close button lands here, and closes every rune screen with it.</summary>
    public override void ClosePanel()
    {
        // On a panel already closed nothing happens, so the other rune screens are not told to
        // hide again.
        if (IsClose)
        {
            return;
        }

        base.ClosePanel();
        ServiceLocator.Find<RuneScreensManager>()?.HideAllInventoryView();
    }

    public int GetNumberOfCells(RecyclingList list) => arrangedCellView.Count;

    /// <summary>
    /// The header's 28 matches the height set in RuneElementHeaderCellView.Layout; change both
    /// together. A group of five runes takes 28 + 2 × 72.75 = 173.5, before any padding or gaps.
    /// </summary>
    public float GetCellViewSize(RecyclingList list, int dataIndex) => arrangedCellView[dataIndex].type switch
    {
        TypeCellView.Header => 28,
        TypeCellView.ItemRow => 72.75f,
        var other => throw new ArgumentOutOfRangeException(nameof(dataIndex), other, "No such rune list line."),
    };

    public RecyclingCell GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        // An index outside the lines gives null here instead of throwing, so it reaches the
        // default case and is reported with the details added below.
        var data = arrangedCellView.ElementAtOrDefault(dataIndex);
        try
        {
            switch (data)
            {
                case RuneElementHeaderViewData header:
                    var headerCell = list.GetCellView(headerTemplate);
                    // A recycled cell may still show another line, so it is filled anew before it
                    // is handed back.
                    headerCell.SetData(header);
                    return headerCell;
                case RuneRowItemsViewData row:
                    var rowCell = list.GetCellView(rowTemplate);
                    rowCell.SetData(row);
                    return rowCell;
                default:
                    throw new ArgumentOutOfRangeException(nameof(dataIndex), data?.type, "No such rune list line.");
            }
        }
        catch (Exception error)
        {
            // The list's index and line are added to the message, and the first error is kept as
            // the inner exception.
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture,
                "Rune list view get cell view error: data index - {0}, cell data - {1},cell type - {2} \n {3}",
                dataIndex, data, data?.type, error), error);
        }
    }

    internal static Node Layout(RuneInventoryView view) =>
        Kit.Panel(
                Kit.Row(
                        Kit.Row(Kit.Title("!!RUNE_INVENTORY", 24), Kit.Number("", 20).Named("Count").Into(out view.txtRuneAmount))
                            .Named("Heading").Gap(8).Into(out view.heading),
                        Kit.Spacer(),
                        Node.Of<RuneFilterView>(filter => RuneFilterView.Layout(filter,
                            Node.Of<BadgeNotification>(BadgeNotification.Layout).Into(out view.newRuneBadgeNotify))))
                    .Gap(8).GrowX().Pad(new Padding(0, CloseRoom, 0, 0)),
                Kit.Recycler("Runes", Axis.Vertical,
                        Node.Prototype<RuneElementHeaderCellView>(RuneElementHeaderCellView.Layout).Inactive()
                            .Into(out view.headerTemplate),
                        Node.Prototype<RuneItemsRowCellView>(RuneItemsRowCellView.Layout).Inactive().Into(out view.rowTemplate))
                    .GrowY().GrowX().Into(out view.scroller),
                Kit.Close().Into(out view.btnClose))
            .Named("RuneInventory").Gap(8).Pad(20);

    /// <summary>
    /// The room is added to the padding already there, so this must run once per view: a second run
    /// would add another 136.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        // The list always ends clear of where the sell panel opens, so that selling needs no reload of the list.
        scroller.Padding = scroller.Padding with { Bottom = scroller.Padding.Bottom + SellPanelRoom };
    }

    protected override void OnStart()
    {
        scroller.Delegate ??= this;
        // The badge follows the number that the controller sets at the first look at
        // ListNewGainedRune and lowers as new runes are selected.
        new BadgeNotifier(newRuneBadgeNotify, ServiceLocator.Get<BadgeNotificationsManager>().NewRuneAvailable).AddTo(this);
    }
}
