/*
 * Lets the player choose a region in a preview before it reaches the form. FillData takes the form
 * and the optional flag for all regions, previews the form's present region, builds the row data
 * once and fills the list. A tap on a row goes through the callback in its RegionCellData to
 * OnSelectRegion, which changes only the preview and currentCode. OnConfirm hands currentCode to
 * the form and closes, so closing in another way leaves the form unchanged.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// Picks a clan region from the tuning's list, with a first entry for all regions when asked; only the confirm writes
/// the choice back into the form that opened it.
/// </summary>
public sealed partial class PopupClanSelectRegion : BasePopupView
{
    internal RecyclingList scrollController = null!;
    internal RegionSelectCellView rowTemplate = null!;
    internal Label currentRegion = null!;
    internal Image regionIcon = null!;
    internal Button confirm = null!;

    private IClanRegionDataView? _popupClanCreate;
    private bool addAll;
    private List<RegionCellData>? regionCellDatas;
    /// <summary>
    /// The choice not yet confirmed; the empty code stands for all regions.
    /// </summary>
    private string currentCode = "";
    private SpriteAtlas? worldFlagAtlas;

    public IReadOnlyList<string> Rows => regionCellDatas?.ConvertAll(row => row.regionCode) ?? [];

    public override void FillData(object data)
    {
        base.FillData(data);
        // Without a form as the first value nothing is filled, and the confirm then only closes
        // the popup.
        if (data is not object[] values || values.ElementAtOrDefault(0) is not IClanRegionDataView form)
            return;

        _popupClanCreate = form;
        // Must be settled before LoadRegionCellData, which reads it while building the list.
        if (values.Length > 1 && values[1] is bool all)
            addAll = all;
        // Starting from the form's own region means that a confirm without a tap writes back the
        // same code.
        UpdateRegion(form.RegionCode);
        LoadRegionCellData();
        PopulateData();
    }

    public void UpdateRegion(string code)
    {
        // The callback keeps the loaded atlas, so that later choices can pass it in.
        ClanViews.SetFlag(regionIcon, code, worldFlagAtlas, atlas => worldFlagAtlas = atlas);
        regionIcon.Object.SetActive(regionIcon.Sprite is not null);
        currentRegion.Text = ClanViews.RegionName(code);
        currentCode = code;
    }

    public void PopulateData()
    {
        // Null row data gives an empty list. The last row gets null as its next row, since
        // ElementAtOrDefault does not throw past the end.
        var rows = regionCellDatas ?? [];
        scrollController.Show(rowTemplate, rows.Count, (row, index) => row.SetData(rows[index], rows.ElementAtOrDefault(index + 1)));
    }

    public void OnSelectRegion(string region) => UpdateRegion(region);

    public void OnConfirm()
    {
        _popupClanCreate?.UpdateRegion(currentCode);
        CloseMe();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        confirm.Clicked.AddListener(OnConfirm);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        confirm.Clicked.RemoveListener(OnConfirm);
    }

    private void LoadRegionCellData()
    {
        // Built once for the popup's life, with the value that addAll has at that time.
        if (regionCellDatas is not null)
            return;

        // A fresh list is filled, so the controller's own codes are not changed. With addAll,
        // codes A and B give "", A, B; without it, A, B.
        var codes = addAll ? [""] : new List<string>();
        codes.AddRange(ServiceLocator.Get<ClanController>().NationCode);
        regionCellDatas = codes.ConvertAll(code => new RegionCellData(code, OnSelectRegion));
    }

    [Popup]
    internal static Node Layout(PopupClanSelectRegion view) =>
        Kit.Dialog(view, "!!CLAN_REGION",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Row(Kit.Icon(null, 40).Named("Flag").Into(out view.regionIcon), Kit.Title("", 28).Named("Current").Into(out view.currentRegion))
                    .Named("Preview").Gap(12),
                Kit.Recycler("Regions", Axis.Vertical, Node.Prototype<RegionSelectCellView>(RegionSelectCellView.Layout).Into(out view.rowTemplate))
                    .Size(520, 300).Into(out view.scrollController),
                Kit.Button("Confirm", "!!CONFIRM", Tone.Confirm).Into(out view.confirm))
            .OverPrevious();

    /// <summary>
    /// The second value, true, puts the entry for all regions at the top.
    /// </summary>
    [Gallery("popup-clan-region", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupClanSelectRegion>(new object[] { new ClanSearchFilterSample(), true });

    /// <summary>A form for the gallery, whose region starts on the code of all regions.</summary>
    private sealed class ClanSearchFilterSample : IClanRegionDataView
    {
        public string RegionCode => "";

        public void UpdateRegion(string region)
        {
        }
    }
}

/// <summary>One region of the picker's list and what a tap on it does.</summary>
public sealed class RegionCellData(string regionCode, Action<string> onClickMe) : IData
{
    public string regionCode { get; } = regionCode;

    public Action<string> onClickMe { get; } = onClickMe;

    public string prefabPath { get; set; } = "";

    public float height { get; set; }
}

/// <summary>One region of the picker: its flag and name.</summary>
public sealed partial class RegionSelectCellView : CellView
{
    internal Label regionCode = null!;
    internal Image flag = null!;
    internal Button button = null!;
    /// <summary>
    /// Kept by the cell, so a row that is reused for another region can pass the same atlas again.
    /// </summary>
    internal SpriteAtlas? atlases;

    public RegionCellData? cellData { get; private set; }

    public override void SetData(IData data, IData? nextData)
    {
        this.data = data;
        // Only RegionCellData is accepted; other data makes the cast throw.
        var row = (RegionCellData)data;
        cellData = row;
        // The code itself forms the text key: "FR" looks up "!!FR".
        regionCode.Text = UIText.Get("!!" + row.regionCode);
        ClanViews.ShowFlag(flag, row.regionCode, atlases, atlas => atlases = atlas);
    }

    /// <summary>
    /// Reads cellData at the tap, so a recycled row reports the region it shows now; an unfilled
    /// row does nothing.
    /// </summary>
    public void OnClickMe()
    {
        if (cellData is { } row)
            row.onClickMe(row.regionCode);
    }

    public const float RowHeight = 64;

    protected override void OnCreate()
    {
        base.OnCreate();
        button.Clicked.AddListener(OnClickMe);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Clears the button of listeners added from elsewhere as well, not just OnClickMe.
        button.Clicked.RemoveAllListeners();
    }

    /// <summary>
    /// The whole strip is the button, so a tap on the flag or the name counts as well.
    /// </summary>
    internal static Node Layout(RegionSelectCellView view) =>
        Kit.Strip(Kit.Icon(null, 40).Named("Flag").Into(out view.flag), Kit.Body("").Named("Name").Align(Anchor.Left).Into(out view.regionCode))
            .Named("RegionRow").Gap(16).Height(RowHeight).Pressable().Into(out view.button);
}
