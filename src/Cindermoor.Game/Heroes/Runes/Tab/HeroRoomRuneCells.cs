namespace Vexhollow.Devevez;

/// <summary>
/// A rune in a list of the rune tab, or on its own in the tree preview or the replace popup. A tap raises the selected
/// signal of its kind; only a cell in a list shows that it is the chosen one.
/// </summary>
public abstract class HeroRoomRuneListItemView : RecyclingCell
{
    internal Image imgAva = null!;
    internal Image imgSelected = null!;
    internal Button selfBtn = null!;

    public Rune? runeData { get; set; }

    public int position { get; private set; }

    public bool inScrollList { get; private set; }

    protected static HeroRoomRuneTabRuneListView? RuneTabRuneListView => ServiceLocator.Find<HeroRoomRuneTabRuneListView>();

    protected abstract Signal<Rune>? Selected { get; }

    /// <summary>The cell's listener on <see cref="Selected"/>.</summary>
    private protected abstract Action<Rune> Listener { get; }

    public void SetData(int index)
    {
        position = index;
        FillData(Runes.ElementAtOrDefault(index), isInList: true);
    }

    public void FillData(Rune? rune, bool isInList)
    {
        (runeData, inScrollList) = (rune, isInList);
        if (rune != null)
        {
            SpriteAtlases.GetSprite(imgAva, SpriteAtlases.RUNE_ATLAS, rune.SpriteName);
        }

        if (isInList)
        {
            Choose(rune != null && rune.Id == ChosenId);
        }
    }

    /// <summary>Only a cell in a list is highlighted; the highlighted one is the list's current cell of its kind.</summary>
    public void Choose(bool isChosen)
    {
        if (!inScrollList)
        {
            return;
        }

        SelectedRune(isChosen);
        if (isChosen)
        {
            RuneTabRuneListView?.MakeCurrent(this);
        }
    }

    public void SelectedRune(bool isShown) => imgSelected.Object.SetActive(isShown);

    internal static Node Layout(HeroRoomRuneListItemView view) =>
        Kit.Rect("RuneCell",
                Kit.Picture("Rune").Fill(8).Into(out view.imgAva),
                Kit.Highlight().Inactive().Into(out view.imgSelected))
            .Size(88).Pressable().With(out view.selfBtn);

    protected abstract IReadOnlyList<Rune> Runes { get; }

    protected abstract int ChosenId { get; }

    /// <summary>
    /// Hears the selected signal of its kind: the cell in the list that shows the chosen rune becomes the highlighted one,
    /// and the list records the choice.
    /// </summary>
    protected void OnSelected(Rune rune)
    {
        if (!inScrollList || runeData?.Id != rune.Id)
        {
            return;
        }

        Choose(true);
        Record(rune);
    }

    protected abstract void Record(Rune rune);

    protected override void OnCreate()
    {
        selfBtn.Clicked.AddListener(OnPressed);
        Selected?.AddListener(Listener);
    }

    protected override void OnDestroy()
    {
        selfBtn.Clicked.RemoveAllListeners();
        Selected?.RemoveListener(Listener);
    }

    private void OnPressed()
    {
        if (runeData == null)
        {
            return;
        }

        Selected?.Dispatch(runeData);
        Choose(true);
    }
}

public sealed class HeroRoomPrimaryRuneListItemView : HeroRoomRuneListItemView
{
    protected override Signal<Rune>? Selected => ServiceLocator.Find<HeroRoomPrimaryRuneItemSelectedSignal>();

    protected override IReadOnlyList<Rune> Runes => HeroRoomRuneTabRuneListView.lstPrimaryRune;

    protected override int ChosenId => RuneTabRuneListView?.currentPrimaryId ?? -1;

    private protected override Action<Rune> Listener => field ??= SelectPrimaryRune;

    public void SelectPrimaryRune(Rune rune) => OnSelected(rune);

    protected override void Record(Rune rune) => RuneTabRuneListView?.SelectPrimaryRune(rune);
}

public sealed class HeroRoomSecondaryRuneListItemView : HeroRoomRuneListItemView
{
    protected override Signal<Rune>? Selected => ServiceLocator.Find<HeroRoomSecondaryRuneItemSelectedSignal>();

    protected override IReadOnlyList<Rune> Runes => HeroRoomRuneTabRuneListView.lstSecondaryRune;

    protected override int ChosenId => RuneTabRuneListView?.currentSecondaryId ?? -1;

    private protected override Action<Rune> Listener => field ??= SelectSecondaryRune;

    public void SelectSecondaryRune(Rune rune) => OnSelected(rune);

    protected override void Record(Rune rune) => RuneTabRuneListView?.SelectSecondaryRune(rune);
}
