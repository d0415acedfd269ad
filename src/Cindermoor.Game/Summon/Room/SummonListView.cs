using Vexhollow.TutorialSystem.CustomScripts;

namespace Vexhollow.Devevez;

/// <summary>The banners on offer, the most important first: a full-size banner fills a row, half-size ones share one.</summary>
public sealed class SummonListView : View
{
    public const float FullRowHeight = 285;
    public const float HalfRowHeight = 220;

    internal GachaView? gachaTemplate;
    internal GachaRowView? rowTemplate;
    internal RectTransform rowContainer = null!;
    internal ScrollView summonScroller = null!;
    internal Label textSummonNow = null!;

    private readonly List<SceneObject> rows = [];
    private IDisposable? leagueListener;

    /// <summary>Each row holds one full-size banner, or two slots for half-size ones of which the second may be empty.</summary>
    public List<List<CharacterGacha?>> GachaViewIds { get; } = [];

    public List<GachaView> GachaViews { get; } = [];

    public bool IsShowTraningGacha { get; private set; }

    public ScrollView Scroller => summonScroller;

    private static SummonInfoPanelView Panel => ServiceLocator.Get<SummonInfoPanelView>();

    /// <summary>Forms the rows from banners in their order.</summary>
    public static List<List<CharacterGacha?>> Arrange(IEnumerable<CharacterGacha> gachas)
    {
        var arranged = new List<List<CharacterGacha?>>();
        List<CharacterGacha?>? open = null;
        foreach (var gacha in gachas)
        {
            if (gacha.GachaBannerSize == GachaBannerSize.FullSize)
            {
                arranged.Add([gacha]);
            }
            else if (open == null)
            {
                open = [gacha, null];
                arranged.Add(open);
            }
            else
            {
                open[1] = gacha;
                open = null;
            }
        }

        return arranged;
    }

    public static float GetCellViewSize(List<CharacterGacha?> row) => row.Count == 1 ? FullRowHeight : HalfRowHeight;

    public int GetNumberOfCells() => GachaViewIds.Count;

    public float GetCellViewSize(int dataIndex) => GetCellViewSize(GachaViewIds[dataIndex]);

    /// <summary>The cell of a row, filled with its banners; none when the row's template gives no cell.</summary>
    public SceneObject? GetCellView(int dataIndex)
    {
        var row = GachaViewIds[dataIndex];
        if (row.Count == 1)
        {
            if (RowAt<GachaView>(dataIndex, gachaTemplate) is not { } cell)
            {
                Log.Error(Object.Name + "--SummonListView::GetCellView() summonView gachaView");
                return null;
            }

            Fill(cell, row[0]);
            if (TutorialManager.IsFTUE && !TutorialManager.CheckCompletedTask(TutorialTaskName.FirstTimeSummoning))
                Tutorial12_1.Filled(cell);
            return cell.Object;
        }

        if (RowAt<GachaRowView>(dataIndex, rowTemplate) is not { } pair)
        {
            Log.Error(Object.Name + "--SummonListView::GetCellView() gachaRowView null");
            return null;
        }

        foreach (var (cell, gacha) in pair.GachaViews.Zip(row))
        {
            cell.Object.SetActive(gacha != null);
            Fill(cell, gacha);
        }

        return pair.Object;
    }

    public void RefreshData() =>
        Fill(TutorialManager.IsFTUE && !TutorialManager.CheckCompletedTask(TutorialTaskName.FirstTimeSummoning));

    /// <summary>Offers the training banner alone, as the first summon's lesson has it, or the banners on offer now.</summary>
    public void Fill(bool showsTraining)
    {
        if (ServiceLocator.Find<PlayerGameDataMaster>() is not { } master)
            return;

        var trainingId = MiscParams.GetInt(MiscParams.FTUE_GACHA_TRAINNING_ID);
        IsShowTraningGacha = showsTraining;
        var gachas = ServiceLocator.Get<GachaDatabase>().Values
            .Where(gacha => IsShowTraningGacha
                ? gacha.Id == trainingId
                : gacha.Id != trainingId && gacha.HasStarted() && !gacha.HasEnded()
                    && (gacha.LeagueLevel <= 0 || gacha.LeagueLevel == master.playerData.League))
            .OrderByDescending(gacha => gacha.Priority);
        GachaViewIds.Clear();
        GachaViewIds.AddRange(Arrange(gachas));
        Build();
        if (Panel.CurrentSelectedGacha.Value == -1 && GachaViews.Count > 0)
            Panel.SelectGacha(GachaViews[0], playAnimation: false);
    }

    /// <summary>Runs when the room opens.</summary>
    public void EnableWithCanvasGroup()
    {
        summonScroller.Enabled = true;
        OnEnable();
    }

    public void JumpTo(int row)
    {
        LayoutSystem.Flush();
        var top = GachaViewIds.Take(row).Sum(GetCellViewSize);
        summonScroller.Content!.AnchoredPosition = summonScroller.Content.AnchoredPosition with { Y = top };
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Set(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        textSummonNow.Text = UIText.Get("!!SUMMON_NOW") + "!";
        var assets = ServiceLocator.Get<AssetBundlesResourcesManager>();
        assets.LoadGameObject(GameBundles.Common, GachaView.TemplatePath, false, template =>
        {
            gachaTemplate = template?.GetComponent<GachaView>();
            OnTemplateLoaded();
        });
        assets.LoadGameObject(GameBundles.Common, GachaRowView.TemplatePath, false, template =>
        {
            rowTemplate = template?.GetComponent<GachaRowView>();
            OnTemplateLoaded();
        });
        leagueListener = ServiceLocator.Get<PlayerGameDataMaster>().playerData.MaxLeague.Subscribe(_ =>
        {
            if (HasTemplates)
                RefreshData();
        });
    }

    private bool HasTemplates => gachaTemplate != null && rowTemplate != null;

    private void OnTemplateLoaded()
    {
        if (!IsDestroyed && HasTemplates)
            RefreshData();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GachaViews.ForEach(cell => cell.Refresh());
        if (ServiceLocator.Find<SummonInfoPanelView>() is { CurrentSelectedGacha.Value: -1 } panel && GachaViews.Count > 0)
            panel.SelectGacha(GachaViews[0], playAnimation: true);
        CheckTutorialInSummoningRoom();
    }

    /// <summary>
    /// During the first lessons: once the first summon is done the training banner gives way to the real ones, and the
    /// first banner is selected again so that the room shows one of them.
    /// </summary>
    public void CheckTutorialInSummoningRoom()
    {
        if (!TutorialManager.IsFTUE)
            return;

        if (TutorialManager.CheckCompletedTask(TutorialTaskName.FirstTimeSummoning))
        {
            if (!IsShowTraningGacha)
                return;

            RefreshData();
        }

        if (ServiceLocator.Find<SummonInfoPanelView>() is { CurrentSelectedGacha.Value: > 0 } panel && GachaViews.Count > 0)
            panel.SelectGacha(GachaViews[0], playAnimation: false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        leagueListener?.Dispose();
        ServiceLocator.Withdraw(this);
    }

    internal static Node Layout(SummonListView view) =>
        Kit.Column(
                Kit.Title("", 26).Named("SummonNow").Into(out view.textSummonNow),
                Kit.List("Banners")
                    .ContentInto(out view.rowContainer).Into(out view.summonScroller).Grow())
            .Named("SummonList").Gap(4).Width(496);

    // Rows of the same kind are filled again in place, as a recycling list does, so a cell keeps what others hung on it:
    // made anew, a cell would drop a lesson's wait for its tap, and the lesson would wait for good.
    private void Build()
    {
        GachaViews.Clear();
        for (var index = 0; index < GetNumberOfCells(); index++)
            GetCellView(index);

        rows.Skip(GachaViewIds.Count).ToList().ForEach(Discard);
        if (rows.Count > GachaViewIds.Count)
            rows.RemoveRange(GachaViewIds.Count, rows.Count - GachaViewIds.Count);
        LayoutSystem.Flush();
        summonScroller.StopMovement();
        summonScroller.Content!.AnchoredPosition = summonScroller.Content.AnchoredPosition with { Y = 0 };
        summonScroller.EnableScrollViewByContentSize();
    }

    /// <summary>The row at an index, kept when it is of the kind asked for, else made anew from the template.</summary>
    private T? RowAt<T>(int index, T? template) where T : View
    {
        if (index < rows.Count && rows[index].GetComponent<T>() is { } kept)
            return kept;

        if (template == null || Instantiate(template, rowContainer) is not { } made)
            return null;

        made.Object.SetActive(true);
        foreach (var cell in made is GachaRowView pair ? pair.GachaViews : [made.GetComponent<GachaView>()!])
            HangSelection(cell);
        if (index < rows.Count)
        {
            made.Transform.SetSiblingIndex(rows[index].Transform.GetSiblingIndex());
            Discard(rows[index]);
            rows[index] = made.Object;
        }
        else
        {
            rows.Add(made.Object);
        }

        return made;
    }

    /// <summary>Out of the layout at once, so that the list's size no longer counts it, and gone at the frame's end.</summary>
    private static void Discard(SceneObject row)
    {
        row.SetActive(false);
        Destroy(row);
    }

    /// <summary>A banner's tap selects it with its animation, unless it is the one selected already.</summary>
    private static void HangSelection(GachaView cell) => cell.ButtonSelect.Clicked.AddListener(() =>
    {
        if (!Panel.IsSelectingGacha(cell))
            Panel.SelectGacha(cell, playAnimation: true);
    });

    private void Fill(GachaView cell, CharacterGacha? gacha)
    {
        if (gacha != null)
            cell.Object.Name = $"Banner_{gacha.CodeName}";
        GachaViews.AddIfNotExist(cell);
        cell.SetData(gacha);
    }
}
