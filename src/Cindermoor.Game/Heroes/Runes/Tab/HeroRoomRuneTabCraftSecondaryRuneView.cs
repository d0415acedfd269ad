namespace Vexhollow.Devevez;

/// <summary>
/// Where the sub-stats of a secondary rune are to be rerolled, each row with its lock. It only keeps the locks and
/// refuses with toasts: the rerolls themselves are asked for from the power-up popup.
/// </summary>
public sealed class HeroRoomRuneTabCraftSecondaryRuneView : View
{
    internal Label lbTitle = null!;
    internal Label lbStat = null!;
    internal Label lbStatAmount = null!;
    internal Image icRune = null!;
    internal RectTransform statsList = null!;
    internal HeroRoomRuneTabCraftRuneStatView statsObjPrefab = null!;
    internal Image imgCurCrystal = null!;
    internal Image imgCostCrystal = null!;
    internal Label lbCurrentCrystal = null!;
    internal Label lbRerollAllCost = null!;
    internal Button rerollAllStatsBtn = null!;

    public Rune? secondaryRune { get; private set; }

    public List<HeroRoomRuneTabCraftRuneStatView> lstStatViews { get; private set; } = [];

    /// <summary>Nothing sets it yet.</summary>
    public bool canRerollAll { get; private set; }

    /// <summary>Its own words, under which a language keeps its translation.</summary>
    internal const string AllStatsLockedText = "ALL STATS ARE LOCKED, PLEASE KEEP AT LEAST 1 STATS UNLOCKED TO REROLL STATS";

    /// <summary>Gathers the positions of the unlocked rows to reroll, or refuses with a toast; no reroll is asked for yet.</summary>
    public void OnRerollAllClicked()
    {
        var unlocked = lstStatViews.Where(row => row.isUnlock).ToList();
        var toast = ServiceLocator.Get<ToastMessage>();
        if (unlocked.Count == 0)
        {
            toast.ShowMessage(AllStatsLockedText);
            return;
        }

        if (!canRerollAll)
        {
            toast.ShowMessage("!!NOT_ENOUGH_CRYSTALS");
            return;
        }

        _ = unlocked.Select(row => (byte)row.pos).ToArray();
    }

    public void FillData(Rune? rune)
    {
        secondaryRune = rune;
        if (rune == null)
        {
            ClearData();
            return;
        }

        RefreshData();
    }

    /// <summary>Shows the given rune.</summary>
    public void DoFillData(Rune rune)
    {
        secondaryRune = rune;
        RefreshData();
    }

    /// <summary>The rows are not made from the rune's sub-stats yet, so the list of rows starts empty.</summary>
    public void RefreshData()
    {
        if (secondaryRune != null)
        {
            lstStatViews = [];
        }
    }

    public void ClearData()
    {
        lbTitle.Text = lbStat.Text = lbStatAmount.Text = lbCurrentCrystal.Text = lbRerollAllCost.Text = "";
        Array.ForEach([icRune.Object, statsList.Object, rerollAllStatsBtn.Object], part => part.SetActive(false));
    }

    /// <summary>Nothing calls it yet: an answer for the rune shown tells the others that it has changed.</summary>
    public void OnRerollResponse(object data)
    {
        if (data is Rune rune && rune.Id == secondaryRune?.Id)
        {
            ServiceLocator.Find<UpdateSingleSecondaryRuneSignal>()?.Dispatch(rune);
        }
    }

    internal static Node Layout(HeroRoomRuneTabCraftSecondaryRuneView view) =>
        Kit.Well(
                Kit.Title("", 22).Named("Title").Into(out view.lbTitle),
                Kit.Icon(null, 72).Named("Rune").Into(out view.icRune),
                Kit.Row(Kit.Body("", 18).Into(out view.lbStat), Kit.Number("", 18).Into(out view.lbStatAmount)).Gap(8),
                Kit.Column(
                        Node.Prototype<HeroRoomRuneTabCraftRuneStatView>(HeroRoomRuneTabCraftRuneStatView.Layout).Inactive()
                            .Into(out view.statsObjPrefab))
                    .Named("Stats").Do(stats => view.statsList = stats.RectTransform),
                Kit.Row(Kit.Icon(Icons.Crystal, 24).Into(out view.imgCurCrystal),
                    Kit.Number("", 18).Named("Crystals").Into(out view.lbCurrentCrystal),
                    Kit.Button("ButtonRerollAll", Tone.Main, Kit.ButtonCaption("!!REROLL"),
                        Kit.Icon(Icons.Crystal, 24).Into(out view.imgCostCrystal),
                        Kit.Number("", 18).Into(out view.lbRerollAllCost)).Into(out view.rerollAllStatsBtn)).Gap(8))
            .Named("Craft").Gap(8);

    protected override void OnCreate()
    {
        rerollAllStatsBtn.Clicked.AddListener(OnRerollAllClicked);
        ServiceLocator.Find<HeroRoomOpenCraftSecondaryRuneSignal>()?.AddListener(FillData);
        ServiceLocator.Find<GetPlayerDataSignal>()?.AddListener(OnGetPlayerData);
        ServiceLocator.Find<UpdateSingleSecondaryRuneSignal>()?.AddListener(rune =>
        {
            if (secondaryRune?.Id == rune.Id)
            {
                FillData(rune);
            }
        });
    }

    public void OnGetPlayerData()
    {
        if (secondaryRune != null)
        {
            FillData(ServiceLocator.Get<PlayerGameDataMaster>().GetRuneById(secondaryRune.Id));
        }
    }
}
