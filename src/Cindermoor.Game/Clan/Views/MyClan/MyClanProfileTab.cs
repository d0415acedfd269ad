/*
 * Fills the player's own clan page from the shared clan model. OnCreate wires the buttons and the
 * clan-info signal. OnStart subscribes to single values of the model, so a new banner, name,
 * description or country repaints only its own widget, while a member change comes through a
 * signal that rebuilds the rows. Each OnEnable draws the whole page when the clan has a name;
 * otherwise it blanks the page behind the loading view until OnGetClanInfo brings a clan and calls
 * LoadView. OnDestroy takes off the listeners and disposes the subscriptions.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// The player's own clan: banner, name, notice, id, region, trophies and members, with the ways to its settings, its
/// applications, a new banner and leaving. It follows the clan model as it changes.
/// </summary>
public sealed partial class MyClanProfileTab : Component
{
    internal Label txtClanName = null!;
    internal Label txtDesc = null!;
    internal Label txtId = null!;
    internal Label txtMember = null!;
    internal Label txtTrophy = null!;
    internal LoadODLImage odlBanner = null!;
    internal Image imgFlag = null!;
    internal Button btnSetting = null!;
    internal Button btnApplication = null!;
    internal Button btnLeaveClan = null!;
    internal Button btnChangeBanner = null!;
    internal SceneObject goApplicationAndSettingHolder = null!;
    internal RecyclingList simpleScroller = null!;
    internal ClanMemberCellView memberTemplate = null!;
    internal SceneObject loadingView = null!;
    internal BadgeNotification badgeNotification = null!;

    /// <summary>The glow round the banner, shown once its picture is in place.</summary>
    internal SceneObject avaVfx = null!;

    private SpriteAtlas? worldFlagAtlas;
    private IDisposable? subcribeBanner;
    private IDisposable? subcribeName;
    private IDisposable? subcribeDesc;
    private IDisposable? subcribeFlag;
    private BadgeNotifier? _notifier;
    private List<ClanMemberCellViewData> members = [];
    /// <summary>
    /// Passed by reference to ClanHelper.LoadBanner, so it must be a field that lasts from one
    /// banner update to the next.
    /// </summary>
    private int lastBannerId = -1;

    private IClan? clanData;
    private ClanController? _clanController;

    /// <summary>
    /// A found model is kept, but a null result is not, so the next read looks it up again; callers
    /// must handle null.
    /// </summary>
    private IClan? ClanData => clanData ??= ServiceLocator.Find<IClan>();

    private ClanController Controller => _clanController ??= ServiceLocator.Get<ClanController>();

    public IReadOnlyList<ClanMemberCellViewData> Rows => members;

    public void LoadView()
    {
        // With no model, or a clan whose id is empty, the page stays as it was, loading view
        // included.
        if (ClanData is not { Id: not "" } clan)
            return;

        UpdateName(clan.Name.Value);
        UpdateDesc(clan.Description.Value);
        txtId.Text = "ID: " + clan.Id;
        txtTrophy.Text = clan.Trophy.Value.ToString(CultureInfo.InvariantCulture);
        UpdateMemberCount(clan.MemberCount.Value);
        UpdateFlag(clan.Country.Value);
        ShowMembers(clan);
        loadingView.SetActive(false);
        UpdateBanner(clan.Banner.Value);
        // A missing player record counts as role None. The role is read only here, so the holder
        // follows a role change at the next LoadView.
        goApplicationAndSettingHolder.SetActive(ClanPermission.Check(clan.Player?.Role ?? ClanMemberRole.None, ClanAction.EditClan));
    }

    public void ClearView()
    {
        members = [];
        // Zero rows and an empty binder clear the list, so no row reads the members just dropped.
        simpleScroller.Show(memberTemplate, 0, (_, _) => { });
        (txtClanName.Text, txtId.Text, txtTrophy.Text, txtMember.Text) = ("", "", "", "");
        UpdateDesc("");
        odlBanner.GetImage().Alpha = 0;
        imgFlag.Object.SetActive(false);
    }

    public void UpdateMemberCount(int count) =>
        txtMember.Text = UIText.Get("!!CLAN_MEMBERS_COUNT", count, MiscParams.GetInt("ClanMaxMemberAmount"));

    /// <summary>
    /// The glow is lit from the completion callback, and OrNull lets that callback pass when the
    /// glow is no longer there.
    /// </summary>
    public void UpdateBanner(int bannerId) =>
        ClanHelper.LoadBanner(odlBanner, bannerId, ref lastBannerId, hideIfNotNull: true, onComplete: _ => avaVfx.OrNull()?.SetActive(true));

    /// <summary>
    /// The clan's flag from the world flag atlas, loaded the first time and kept, by the lower-case code; shown only when
    /// the atlas has a picture for the code.
    /// </summary>
    public void UpdateFlag(string flagName)
    {
        // An empty code leaves the flag as it is; hiding the old one is ClearView's work.
        if (flagName == "")
            return;

        if (worldFlagAtlas is not null)
        {
            PutFlag(worldFlagAtlas, flagName);
            return;
        }

        SpriteAtlases.Load(SpriteAtlases.WORLDFLAGS, atlas =>
        {
            worldFlagAtlas = atlas;
            // The load may end after the tab is destroyed, so the widgets are touched only while
            // it still exists.
            if (this.Exists())
                PutFlag(atlas, flagName);
        });
    }

    private void PutFlag(SpriteAtlas atlas, string flagName)
    {
        // The invariant rules keep the atlas key the same in each locale: "ID" becomes "id", where
        // Turkish casing would give a dotless i and miss the picture.
        imgFlag.Sprite = atlas.GetSprite(flagName.ToLowerInvariant());
        imgFlag.Object.SetActive(imgFlag.Sprite is not null);
    }

    /// <summary>
    /// Runs on the member change signal and repaints only what depends on the members: the count,
    /// the trophy total and the rows.
    /// </summary>
    public void UpdateMemberData()
    {
        if (ClanData is not { } clan)
            return;

        UpdateMemberCount(clan.MemberCount.Value);

        // Left out, the trophy total would still count a kicked member until the clan is opened again.
        txtTrophy.Text = clan.Trophy.Value.ToString(CultureInfo.InvariantCulture);
        ShowMembers(clan);
    }

    public void UpdateName(string name) => txtClanName.Text = name;

    public void UpdateDesc(string desc) => txtDesc.Text = desc;

    /// <summary>
    /// The argument only tells whether there is a clan; LoadView reads the values from the model.
    /// On null the current popup is closed only while this tab is visible, since otherwise that
    /// popup could be another one.
    /// </summary>
    public void OnGetClanInfo(ClanProto? clanProto)
    {
        if (clanProto is not null)
            LoadView();
        else if (Object.ActiveInHierarchy)
            ServiceLocator.Get<IGamePopupManager>().CloseCurrentPopup();
    }

    public void OnClickSetting() => ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupClanUpdate>(Controller.GetCurrentClanCreateData());

    public void OnClickApplication()
    {
        // No model counts as zero applications. At 0 a toast is shown; from 1 on the list opens.
        if ((ClanData?.MemberApplicationCount.Value ?? 0) < 1)
            ServiceLocator.Find<ToastMessage>()?.ShowMessage("!!YOUR_CLAN_HAVE_NO_APPLICATION");
        else
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupClanApplication>();
    }

    public void OnClickBannerEdit()
    {
        // The role is checked at the tap, so a player without the right to edit, or without a
        // record, gets no popup.
        if (ClanPermission.Check(ClanData?.Player?.Role ?? ClanMemberRole.None, ClanAction.EditClan))
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupClanEditBanner>();
    }

    /// <summary>
    /// The tap only asks; the leave request is sent from the callback handed to the popup.
    /// </summary>
    public void OnLeaveClan() => ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupClanCommon>(new PopupClanCommonData(
        SubTypePopup.Confirmation, "!!LEAVE_CLAN", "!!LEAVE_CLAN_CONTENT", "!!LEAVE", "", "!!STAY",
        () => Controller.RequestLeaveClan(), null, null, "zadi_sad", -150, 0, 150, showBtnClose: true, closeByBackground: true));

    protected override void OnCreate()
    {
        btnSetting.Clicked.AddListener(OnClickSetting);
        btnApplication.Clicked.AddListener(OnClickApplication);
        btnLeaveClan.Clicked.AddListener(OnLeaveClan);
        btnChangeBanner.Clicked.AddListener(OnClickBannerEdit);
        ServiceLocator.Find<GetClanInfoSignal>()?.AddListener(OnGetClanInfo);
    }

    protected override void OnStart()
    {
        // Without a model here the handles stay null, which is why OnDestroy disposes them
        // conditionally.
        if (ClanData is { } clan)
        {
            subcribeBanner = clan.Banner.Subscribe(UpdateBanner);
            subcribeName = clan.Name.Subscribe(UpdateName);
            subcribeDesc = clan.Description.Subscribe(UpdateDesc);
            subcribeFlag = clan.Country.Subscribe(UpdateFlag);
            _notifier = new BadgeNotifier(badgeNotification, clan.MemberApplicationCount);
        }

        ServiceLocator.Find<ClanMemberChangeSignal>()?.AddListener(UpdateMemberData);
    }

    protected override void OnEnable()
    {
        // Must come before LoadView: its banner load lights the glow on completion, and a later
        // switch-off could put it out again.
        avaVfx.SetActive(false);
        if (ClanData is { Name.Value: not "" })
        {
            LoadView();
            return;
        }

        loadingView.SetActive(true);
        ClearView();
    }

    /// <summary>
    /// The signals and the clan model are not owned by this tab, so a handler left on them could
    /// still be called after the tab is gone.
    /// </summary>
    protected override void OnDestroy()
    {
        btnSetting.Clicked.RemoveListener(OnClickSetting);
        btnApplication.Clicked.RemoveListener(OnClickApplication);
        btnLeaveClan.Clicked.RemoveListener(OnLeaveClan);
        btnChangeBanner.Clicked.RemoveListener(OnClickBannerEdit);
        ServiceLocator.Find<GetClanInfoSignal>()?.RemoveListener(OnGetClanInfo);
        ServiceLocator.Find<ClanMemberChangeSignal>()?.RemoveListener(UpdateMemberData);
        subcribeBanner?.Dispose();
        subcribeName?.Dispose();
        subcribeDesc?.Dispose();
        subcribeFlag?.Dispose();
        _notifier?.Dispose();
    }

    /// <summary>The members in the order of the clan's full table, which is the server's at the last full load.</summary>
    public List<ClanMemberCellViewData> GetListMemberData() =>
        ClanData is { } clan ? [.. clan.AllMembers.Values.Select(member => new ClanMemberCellViewData(member))] : [];

    private void ShowMembers(IClan clan)
    {
        // The field must be set before Show, because the binder reads it when a row is bound. Each
        // row also gets its successor: of three members, row 0 gets member 1 as next and row 2
        // gets null.
        members = GetListMemberData();
        simpleScroller.Show(memberTemplate, members.Count,
            (row, index) => row.SetData(members[index], index + 1 < members.Count ? members[index + 1] : null));
    }
}
