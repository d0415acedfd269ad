namespace Vexhollow.Devevez;

/// <summary>
/// A grid of every banner, rows of four, whose tick follows one shared choice. The founding form takes the choice back;
/// the clan's own picker sends it to the server, unless it is the banner the clan has.
/// </summary>
public abstract class ClanBannerPicker : BasePopupView
{
    internal RecyclingList simpleScroller = null!;
    internal ClanBannerCellView rowTemplate = null!;
    internal Button confirm = null!;

    private List<ClanBannerCellViewData>? bannerData;

    public ReactiveProperty<int> currentBanner { get; } = new();

    public IReadOnlyList<int[]> Rows => bannerData?.ConvertAll(row => row._clanBannerDatas) ?? [];

    public abstract void OnClickConfirm();

    protected void ShowBanners(int selected)
    {
        currentBanner.Value = selected;
        LoadBannerData();
        var rows = bannerData!;
        simpleScroller.Show(rowTemplate, rows.Count, (row, index) => row.SetData(rows[index], rows.ElementAtOrDefault(index + 1)));
    }

    /// <summary>Cuts the banner table's ids, in its own order, into rows of four, once for the picker's life; the last row takes what is left.</summary>
    public void LoadBannerData() =>
        bannerData ??= [.. (ServiceLocator.Find<ClanBannerDataBase>()?.Keys ?? Enumerable.Empty<int>()).Chunk(4)
            .Select(ids => new ClanBannerCellViewData(nameof(ClanBannerCellView), ClanBannerCellView.RowHeight, ids, currentBanner))];

    protected override void OnCreate()
    {
        base.OnCreate();
        confirm.Clicked.AddListener(OnClickConfirm);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        confirm.Clicked.RemoveListener(OnClickConfirm);
    }

    internal static Node Frame(ClanBannerPicker view) =>
        Kit.Dialog(view, "!!CLAN_BANNER",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Recycler("Banners", Axis.Vertical, Node.Prototype<ClanBannerCellView>(ClanBannerCellView.Layout).Into(out view.rowTemplate))
                    .Size(600, 320).Into(out view.simpleScroller),
                Kit.Button("Confirm", "!!CONFIRM", Tone.Confirm).Into(out view.confirm))
            .OverPrevious();
}

public sealed class PopupClanSelectBanner : ClanBannerPicker
{
    private IClanCreateDataView? ClanCreate;

    public override void FillData(object data)
    {
        base.FillData(data);
        ClanCreate = data as IClanCreateDataView;
        ShowBanners(ClanCreate?.Data.bannerId ?? 1);
    }

    public override void OnClickConfirm()
    {
        if (ClanCreate is { } form)
            form.Data.bannerId = currentBanner.Value;
        CloseMe();
        ClanCreate?.UpdateBanner();
    }

    [Popup]
    internal static Node Layout(PopupClanSelectBanner view) => Frame(view);

    [Gallery("popup-clan-banner-select", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupClanSelectBanner>(new BannerSample());

    private sealed class BannerSample : IClanCreateDataView
    {
        public ClanCreateRequestData Data { get; } = new() { bannerId = 3 };

        public void UpdateBanner()
        {
        }
    }
}

public sealed class PopupClanEditBanner : ClanBannerPicker
{
    private ClanCreateRequestData clanCreateData = new();

    public override void Open()
    {
        base.Open();
        clanCreateData = ServiceLocator.Get<ClanController>().GetCurrentClanCreateData();
        ShowBanners(clanCreateData.bannerId);
    }

    public override void OnClickConfirm()
    {
        clanCreateData.bannerId = currentBanner.Value;
        if (clanCreateData.bannerId == ServiceLocator.Find<IClan>()?.Banner.Value)
        {
            CloseMe();
            return;
        }

        ServiceLocator.Get<ClanController>().UpdateClan(clanCreateData);
    }

    [Popup]
    internal static Node Layout(PopupClanEditBanner view) => Frame(view);

    [Gallery("popup-clan-banner-edit", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupClanEditBanner>();
}

/// <summary>A row of the banner picker: its template, its height, its banner ids and the choice that all rows share.</summary>
public sealed class ClanBannerCellViewData(string viewPath, float height, int[] clanBannerDatas, ReactiveProperty<int> selectingBanner)
{
    public string ViewPath { get; } = viewPath;

    public float Height { get; } = height;

    public int[] _clanBannerDatas { get; } = clanBannerDatas;

    public ReactiveProperty<int> selectingBanner { get; } = selectingBanner;
}

/// <summary>A row of up to four banners; the rest of its places stay hidden.</summary>
public sealed partial class ClanBannerCellView : RecyclingCell
{
    public const float RowHeight = 144;

    internal List<ClanBannerView> ClanBanners = [];

    /// <summary>Shows the row's banners; the next row's data is not used.</summary>
    public void SetData(ClanBannerCellViewData data, ClanBannerCellViewData? next)
    {
        var (banners, selecting) = (data._clanBannerDatas, data.selectingBanner);
        for (var index = 0; index < ClanBanners.Count; index++)
        {
            ClanBanners[index].Object.SetActive(index < banners.Length);
            if (index < banners.Length)
                ClanBanners[index].SetData(banners[index], selecting);
        }
    }

    internal static Node Layout(ClanBannerCellView view) =>
        Kit.Row(Enumerable.Range(0, 4).Select(index => Node.Of<ClanBannerView>(ClanBannerView.Layout).Named($"Banner{index}").Into(view.ClanBanners)))
            .Named("BannerRow").Gap(16).Height(RowHeight);
}

/// <summary>One banner: full colour with a tick while it is the choice, grey otherwise; a tap chooses it.</summary>
public sealed partial class ClanBannerView : Component
{
    internal LoadODLImage odlImage = null!;
    internal SceneObject tick = null!;
    internal Graphic unSelected = null!;

    private int myBannerData;
    private ReactiveProperty<int>? selectingBannerData;
    private IDisposable? listenSelectingBanner;

    public void SetData(int bannerId, ReactiveProperty<int> selecting)
    {
        listenSelectingBanner?.Dispose();
        (myBannerData, selectingBannerData) = (bannerId, selecting);
        var image = odlImage.GetImage();
        image.KillTweens();
        image.Alpha = 0;
        // A banner id that the table lacks, as one a newer server hands out, would crash on the missing row.
        if (ServiceLocator.Find<ClanBannerDataBase>()?.GetDataById(bannerId) is { } banner)
            odlImage.LoadImage(banner.ODL);
        listenSelectingBanner = selecting.Subscribe(value =>
        {
            tick.SetActive(value == myBannerData);
            unSelected.Color = (value == myBannerData ? Color.White : new Color(0.5f, 0.5f, 0.5f)).WithAlpha(unSelected.Color.A);
        });
    }

    public void OnClickMe() => selectingBannerData?.Value = myBannerData;

    protected override void OnDestroy() => listenSelectingBanner?.Dispose();

    internal static Node Layout(ClanBannerView view) =>
        Kit.Stack(
                LoadODLImage.Picture("Picture").Size(120).Into(out view.odlImage).Into(out view.unSelected),
                Kit.Icon(Icons.Tick, 40).Named("Tick").At(Anchor.BottomRight, 0, 0).Inactive().Into(out view.tick))
            .Named("Banner").Size(128).Pressable().OnClick(view.OnClickMe).With(view);
}
