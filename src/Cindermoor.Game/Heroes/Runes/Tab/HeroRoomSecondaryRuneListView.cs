namespace Vexhollow.Devevez;

/// <summary>A plain list of the free runes of one element, refilled by a filter signal. Nothing hosts it yet.</summary>
public sealed class HeroRoomSecondaryRuneListView : View
{
    internal RectTransform listView = null!;
    internal HeroRoomSecondaryRuneListItemView secondaryRuneItemPrefab = null!;

    private readonly SignalListeners listeners = new();

    public List<Rune> lstRune { get; } = [];

    public List<HeroRoomSecondaryRuneListItemView> lstRuneItem { get; } = [];

    /// <summary>Fire, the first element, until a filter arrives.</summary>
    public ElementType filterType { get; private set; }

    /// <summary>Every rune of the element, primary ones too; or every rune at all for None.</summary>
    public static List<Rune> GetListByFilter(ElementType element) =>
    [
        .. ServiceLocator.Get<PlayerGameDataMaster>().listRunes.Values.Where(rune => element == ElementType.None
            || (ServiceLocator.Get<RuneDatabase>().GetRuneStaticData(rune.Element) != null && rune.Element == element)),
    ];

    public void Init()
    {
        listeners.Add(ServiceLocator.Find<HeroRoomSecondaryRuneItemSelectedSignal>(), SelectRune);
        listeners.Add(ServiceLocator.Find<HeroRoomPrimaryRuneItemSelectedSignal>(), _ => ClearSelectRune());
        listeners.Add(ServiceLocator.Find<UpdateSingleSecondaryRuneSignal>(), OnUpdateSecondaryRune);
        listeners.Add(ServiceLocator.Find<FilterSecondaryRuneListSignal>(), OnFilter);
    }

    /// <summary>A chosen secondary rune changes nothing here.</summary>
    public void SelectRune(Rune rune)
    {
    }

    /// <summary>Lists the runes of the filter again, as a changed rune may have been put on or taken off.</summary>
    public void OnUpdateSecondaryRune(Rune rune) => FillData(GetListByFilter(filterType));

    public void OnFilter(ElementType element)
    {
        filterType = element;
        FillData(GetListByFilter(element));
    }

    public void FillData(List<Rune>? runes)
    {
        if (runes == null)
        {
            return;
        }

        lstRuneItem.ForEach(item => Destroy(item.Object));
        lstRune.Clear();
        lstRuneItem.Clear();
        foreach (var rune in runes.Where(rune => !rune.IsUsed))
        {
            var item = Instantiate(secondaryRuneItemPrefab.Object, listView).GetComponent<HeroRoomSecondaryRuneListItemView>()!;
            item.Object.SetActive(true);
            item.FillData(rune, isInList: false);
            lstRune.Add(rune);
            lstRuneItem.Add(item);
        }
    }

    public void ClearSelectRune() => lstRuneItem.ForEach(item => item.SelectedRune(false));

    internal static Node Layout(HeroRoomSecondaryRuneListView view) =>
        Kit.Rect("SecondaryRunes",
                Kit.Scroller("Runes", Axis.Horizontal, Kit.Row().Gap(8)).ContentInto(out view.listView).Fill(),
                Node.Prototype<HeroRoomSecondaryRuneListItemView>(HeroRoomRuneListItemView.Layout).Inactive()
                    .Into(out view.secondaryRuneItemPrefab))
            .Height(100);

    // Only this view's own listeners go: dropping every listener of these signals would also silence the hero room's
    // other views that hear them and outlive this one.
    protected override void OnDestroy() => listeners.RemoveAll();
}
