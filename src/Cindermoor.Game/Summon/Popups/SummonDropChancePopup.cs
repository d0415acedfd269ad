/*
 * Lists the rewards that a banner can give. FillData looks the banner up and has Arrange flatten
 * its pools into arrangements, the one list that the source methods (GetNumberOfCells,
 * GetCellViewSize and GetCellView) read by index. The list is loaded at once if both cell
 * templates are present; otherwise LoadTemplates fetches them and the later arrival triggers
 * RefreshScrollView. Opened over the throne room, the popup also offers a button to the summon
 * screen.
 */
namespace Vexhollow.Devevez;

/// <summary>The prize pool of a banner: under a title for each pool type, the rarest first, rows of four rewards. Data: the banner id.</summary>
public sealed class SummonDropChancePopup : BasePopupView, IRecyclingListSource
{
    public const int ItemsPerRow = 4;

    public const float ItemsRowSize = 150;
    public const float TitleRowSize = 40;

    internal Button buttonClose = null!;
    internal Label gachaName = null!;
    internal RecyclingList scrollRect = null!;
    internal PopupDropChanceTitle? titleTemplate;
    internal PopupDropChanceItemsRow? rowTemplate;
    internal Button btnGotoSummon = null!;
    internal RectTransform MainFrame = null!;

    /// <summary>The rows in order: a title carries its pool type, an items row four rewards, empty at the end.</summary>
    public List<(bool IsItemsRow, object Payload)> arrangements { get; } = [];

    /// <summary>The pools of a banner grouped by type, the rarest first, as titles followed by rows of rewards.</summary>
    public static List<(bool IsItemsRow, object Payload)> Arrange(CharacterGacha gacha)
    {
        var pools = ServiceLocator.Get<GachaPoolDatabase>();
        var groups = new Dictionary<GachaPoolType, List<CharacterGachaPool>>();
        foreach (var id in gacha.GachaPoolId)
        {
            // A missing pool is logged and skipped, so the rest of the banner is still shown.
            if (pools.GetDataById(id) is not { } pool)
            {
                Log.Error($"[ERROR] Gacha pool {id} not found");
                continue;
            }

            // TryAdd does nothing when the type already has its list, so pools of one type share a
            // single title wherever their ids stand in the banner.
            groups.TryAdd(pool.PoolType, []);
            groups[pool.PoolType].Add(pool);
        }

        var rows = new List<(bool, object)>();
        // The order is that of the numeric values of GachaPoolType, so the value given to a new
        // member decides where its title stands.
        foreach (var (type, group) in groups.OrderByDescending(entry => entry.Key))
        {
            rows.Add((false, type));
            var rewards = group.SelectMany(pool => pool.GetRewardInfos()).ToList();
            for (var start = 0; start < rewards.Count; start += ItemsPerRow)
            {
                // With 6 rewards, start is 0 and then 4: the second row holds rewards 4 and 5 and
                // two nulls, whose places the row hides.
                rows.Add((true, Enumerable.Range(start, ItemsPerRow).Select(index => rewards.ElementAtOrDefault(index)).ToList()));
            }
        }

        return rows;
    }

    public override void FillData(object data)
    {
        // Both checks come before any change, so a wrong type or an unknown id leaves the popup's
        // contents as they were.
        if (data is not int gachaId)
        {
            Log.Error(data == null ? "No data fill to SummonDropChancePopup..." : $"Can't cast {data.GetType().Name} to a gacha id");
            return;
        }

        if (ServiceLocator.Get<GachaDatabase>().GetDataById(gachaId) is not { } gacha)
        {
            Log.Error($"[ERROR] Gacha data {gachaId} not found");
            return;
        }

        gachaName.Text = UIText.Get($"!!{gacha.CodeName}");
        arrangements.Clear();
        arrangements.AddRange(Arrange(gacha));
        if (HasTemplates)
            RefreshScrollView();
        else
            LoadTemplates();

        // Without a screen manager this is false, and the popup takes its taller form without the
        // button.
        var overHome = ServiceLocator.Find<ScreenCanvasGroupManager>()?.GetCurScreen() is ThroneRoomScreen;
        MainFrame.SizeDelta = new Vector2(563, overHome ? 367 : 460);
        btnGotoSummon.Object.SetActive(overHome);
        // Removed first, so that filling the popup again does not make one click run the handler
        // twice.
        btnGotoSummon.Clicked.RemoveListener(OnGoToSummonRoom);
        if (overHome)
            btnGotoSummon.Clicked.AddListener(OnGoToSummonRoom);
    }

    public void OnGoToSummonRoom()
    {
        ServiceLocator.Get<IGamePopupManager>().CloseAllPopup();
        ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<SummonInfoPanelView>();
    }

    public void RefreshScrollView()
    {
        // The delegate is set before the reload, because the rows come from this popup's source
        // methods.
        scrollRect.Delegate = this;
        scrollRect.ClearAll();
        scrollRect.ReloadData();
    }

    private bool HasTemplates => rowTemplate != null && titleTemplate != null;

    /// <summary>Both cell templates, from the common bundle; the list is built once both have arrived.</summary>
    private void LoadTemplates()
    {
        // The two loads may finish in either order. The first callback finds the other template
        // still null and does nothing; the second builds the list from whatever arrangements holds
        // by then. If either template comes back null, the list stays unbuilt, and the next
        // FillData asks for both again.
        var assets = ServiceLocator.Get<AssetBundlesResourcesManager>();
        assets.LoadGameObject(GameBundles.Common, PopupDropChanceItemsRow.TemplatePath, false, template =>
        {
            rowTemplate = template?.GetComponent<PopupDropChanceItemsRow>();
            OnTemplateLoaded();
        });
        assets.LoadGameObject(GameBundles.Common, PopupDropChanceTitle.TemplatePath, false, template =>
        {
            titleTemplate = template?.GetComponent<PopupDropChanceTitle>();
            OnTemplateLoaded();
        });
    }

    private void OnTemplateLoaded()
    {
        // A load can finish after the popup has been destroyed, when there is no list left to
        // fill.
        if (!IsDestroyed && HasTemplates)
            RefreshScrollView();
    }

    public int GetNumberOfCells(RecyclingList list) => arrangements.Count;

    public float GetCellViewSize(RecyclingList list, int dataIndex) => arrangements[dataIndex].IsItemsRow ? ItemsRowSize : TitleRowSize;

    public RecyclingCell GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        // The flag tells the payload's type, as Arrange paired them: true goes with a list of
        // rewards, false with a boxed GachaPoolType. The casts below fail if that pairing is
        // broken.
        var (isItemsRow, payload) = arrangements[dataIndex];
        if (isItemsRow)
        {
            var row = list.GetCellView(rowTemplate!);
            row.SetData((List<GachaRewardInfo?>)payload);
            return row;
        }

        var title = list.GetCellView(titleTemplate!);
        title.SetData((GachaPoolType)payload);
        return title;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Clears whatever handlers the button already has, so that a click runs CloseMe alone.
        buttonClose.Clicked.RemoveAllListeners();
        buttonClose.Clicked.AddListener(CloseMe);
    }

    [Popup]
    internal static Node Layout(SummonDropChancePopup view) =>
        Kit.Dialog(view, "!!DROP_RATES",
                Kit.Close().Into(out view.buttonClose),
                Kit.Title("", 26).Named("GachaName").Into(out view.gachaName),
                Kit.Recycler("Pools", Axis.Vertical)
                    .Into(out view.scrollRect).Size(563, 460).Into(out view.MainFrame),
                Kit.Button("GoToSummon", "!!ROOM_SUMMON", Tone.Main).Inactive().Into(out view.btnGotoSummon))
            .ScreenId("Summon:DropChance");

    [Gallery("popup-summon-drop-chance", Boot = true)]
    private static void Sample() => UIGallery.Popup<SummonDropChancePopup>(3);
}
