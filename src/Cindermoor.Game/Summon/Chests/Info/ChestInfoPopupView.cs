namespace Vexhollow.Devevez;

/// <summary>Shows what a chest may hold. Data: a slot's record and false, or a row of the chest table and true.</summary>
public sealed partial class ChestInfoPopupView : BasePopupView
{
    internal Image imgChestIcon = null!;
    internal Label txtChestName = null!;
    internal Label txtChestLeague = null!;
    internal Label txtContainAtLeast = null!;
    internal SceneObject containsRare = null!;
    internal SceneObject containsEpic = null!;
    internal SceneObject containsLegendary = null!;
    internal ScrollView scrollView = null!;
    internal ChestItemView chestItemPrefab = null!;
    internal Button btnGotIt = null!;
    internal SceneObject GroupButtons = null!;
    internal TimelinePlayer openTimeline = null!;

    /// <summary>For each of the tracks that pop a cell in, its distance from the middle cell.</summary>
    private static readonly int[] AnimatedCells = [0, -1, 1, 2, -2];

    private readonly List<ChestItemView> cells = [];
    private ChestData chestData = new();

    private static ChestDatabase Chests => ServiceLocator.Get<ChestDatabase>();

    public override void FillData(object data)
    {
        var arguments = (object[])data;
        var isInfoOnly = (bool)arguments[1];
        btnGotIt.Object.SetActive(isInfoOnly);
        GroupButtons.SetActive(!isInfoOnly);
        chestSlotData = isInfoOnly ? null : new ChestSlotData((ChestSlotData)arguments[0]);
        chestData = chestSlotData == null ? (ChestData)arguments[0] : Chests[chestSlotData.ChestId.Value];
        // Skipped for information only, a reused popup would show the clock and boost of the slot's chest it showed before.
        FillUnlock();
        FillHeader();
        InitChestRewardItems(Chests.GetListChestItemView(chestData.Id));
        FillGuarantees();

        // Asking has the service load a video, in case the player wants one.
        AdService?.HasVideoAds(Offer);
    }

    public override void Open()
    {
        base.Open();
        openTimeline.Play(0);
        LayoutSystem.Flush();
        StartOnTheMiddle();
    }

    /// <summary>
    /// The rewards' strip starts on its middle reward, snapped to whole cards: of the places where a card stands whole at
    /// the strip's left edge, the one that brings the middle reward nearest the strip's middle.
    /// </summary>
    private void StartOnTheMiddle()
    {
        scrollView.HorizontalNormalizedPosition = 0.5f;
        var shown = cells.Where(cell => cell.Object.ActiveSelf).Select(cell => cell.RectTransform.ScreenRect).ToList();
        var (strip, content) = (scrollView.Viewport.ScreenRect, scrollView.Content.ScreenRect);
        var room = content.Width - strip.Width;
        if (!scrollView.Horizontal || shown.Count == 0 || room <= 0)
            return;

        var middle = shown[shown.Count / 2];
        var wanted = middle.Center.X - content.X - (strip.Width / 2);
        var snapped = shown.Select(card => card.X - shown[0].X).MinBy(offset => Math.Abs(offset - wanted));
        scrollView.HorizontalNormalizedPosition = Math.Clamp(snapped, 0, room) / room;
    }

    public void OnCloseButtonClicked() => CloseMe();

    public void InitChestRewardItems(Dictionary<string, ChestPool.ChestItemViewData> itemsData)
    {
        // Cells are bound anew below: one left mid-pulse by a popup closed early would keep that size once unbound.
        openTimeline.End();
        while (cells.Count < itemsData.Count)
            cells.Add(Instantiate(chestItemPrefab, scrollView.Content));

        foreach (var (index, cell) in cells.Index())
            cell.Object.SetActive(index < itemsData.Count);

        foreach (var (cell, item) in cells.Zip(itemsData.Values))
            cell.SetData(item);

        scrollView.Horizontal = itemsData.Count > 3;
        foreach (var (track, distance) in AnimatedCells.Index())
        {
            var index = (itemsData.Count / 2) + distance;
            openTimeline.Bind($"Items{track}", index < itemsData.Count ? cells.ElementAtOrDefault(index)?._currency : null);
        }
    }

    private void FillHeader()
    {
        txtChestName.Text = chestData.ChestName;
        txtChestLeague.Object.SetActive(!TutorialManager.IsFTUE && chestData.League >= 1);
        txtChestLeague.Text = $"{UIText.Get("!!LEAGUE")} {chestData.League}";
        SpriteAtlases.GetSprite(imgChestIcon, SpriteAtlases.MAIN_ATLAS, chestData.ChestSprite);
    }

    private void FillGuarantees()
    {
        txtContainAtLeast.Text = UIText.Get("!!CONTAINS_AT_LEAST", chestData.PoolIds.Count);
        var counts = Chests.GetContainRarityData(chestData.Id);
        Show(containsRare, RarityType.Rare);
        Show(containsEpic, RarityType.Epic);
        Show(containsLegendary, RarityType.Legendary);

        void Show(SceneObject badge, RarityType rarity)
        {
            badge.SetActive(counts.TryGetValue(rarity, out var count));
            badge.Transform.GetChild(0).Object.GetComponent<Label>()!.Text = $"x{count}";
        }
    }
}
