/*
 * Edits an existing clan: PopupClanUpdate changes its settings and notice, PopupClanUpdateName its
 * name for a price. Each keeps a ClanCreateRequestData, writes to it from the control handlers and
 * sends it whole through ClanController.UpdateClan. The settings form gets its record in FillData,
 * the rename form asks the controller for one in Open. The settings form opens the other and
 * learns of a new name from its subscription to IClan.Name, not from a call back. In both, the
 * length limit must be read before a text is put into a field, since that runs the change handler.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// The settings of the player's clan: region, approval, least trophies and the notice; the leader also renames it. It
/// follows the clan's name, so a rename shows at once and the next update carries it.
/// </summary>
public sealed partial class PopupClanUpdate : BasePopupView, IClanRegionDataView, IClanCreateDataView
{
    internal Label txtClanName = null!;
    internal Label txtRegion = null!;
    internal Image imgFlagIcon = null!;
    internal LeftRightToggleButton leftRightToggleButtonApproved = null!;
    internal Label txtTrophyCount = null!;
    internal InputField txtInputDecs = null!;
    internal Button btnTrophyUp = null!;
    internal Button btnTrophyDown = null!;
    internal Button btnConfirm = null!;
    internal LoadODLImage odlBanner = null!;
    internal Button btnEditClanName = null!;
    internal Button btnEditRegion = null!;
    internal Label txtWarningText = null!;

    private int MaxDescLength = -1;
    /// <summary>
    /// Empty and not null at the start, because a name heard before FillData is written into it.
    /// </summary>
    private ClanCreateRequestData data = new();
    private SpriteAtlas? worldFlagAtlas;
    private IDisposable? _disposableNameChange;

    public ClanCreateRequestData Data => data;

    public string RegionCode => data.RegionCode;

    public override void FillData(object value)
    {
        base.FillData(value);
        // The limit is read before UpdateView sets the notice: at -1 the change handler would cut
        // against a limit that is not there yet.
        if (MaxDescLength < 0)
            MaxDescLength = MiscParams.GetInt("ClanDescriptionMaximumCharacter");
        // The caller's own record is edited, not a copy, so its holder sees each change before the
        // save. Data of another type gives an empty record.
        data = value as ClanCreateRequestData ?? new ClanCreateRequestData();
        UpdateView();
    }

    /// <summary>The approval switch is set twice, so that its change always runs and the record and switch agree.</summary>
    public void UpdateView()
    {
        UpdateBanner();
        txtClanName.Text = data.Name;
        UpdateRegion();
        UpdateTrophy();
        txtInputDecs.Text = data.desc;
        // Read before the switch moves, as the first assignment can overwrite the record. With
        // approval needed, the switch goes off, which stores Open, and then on, which stores
        // ApproveNeeded; whatever it showed before, one of the two is a change.
        var approve = data.requireApprove == ClanJoinType.ApproveNeeded;
        leftRightToggleButtonApproved.IsOn = !approve;
        leftRightToggleButtonApproved.IsOn = approve;
        UpdateButton();
    }

    /// <summary>
    /// The rename button is shown by ClanPermission's answer for the player's role; with no clan or
    /// player at hand the role counts as None.
    /// </summary>
    public void UpdateButton() =>
        btnEditClanName.Object.SetActive(ClanPermission.Check(ServiceLocator.Find<IClan>()?.Player?.Role ?? ClanMemberRole.None, ClanAction.EditClanName));

    /// <summary>
    /// Label and record are both set, or a save after a rename would send the old name back.
    /// </summary>
    public void UpdateClanName(string name)
    {
        txtClanName.Text = name;
        data.Name = name;
    }

    public void UpdateBanner() => ClanForm.ShowBanner(odlBanner, data.bannerId);

    public void UpdateRegion() => ClanForm.ShowRegion(imgFlagIcon, txtRegion, data.RegionCode, worldFlagAtlas, atlas => worldFlagAtlas = atlas);

    public void UpdateRegion(string region)
    {
        data.RegionCode = region;
        UpdateRegion();
    }

    public void UpdateTrophy() => txtTrophyCount.Text = data.minimumTrophy.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void OnClickEditJoinType(bool value) => data.requireApprove = value ? ClanJoinType.ApproveNeeded : ClanJoinType.Open;

    public void OnClickIncreaseTrophy()
    {
        data.minimumTrophy += ClanConstant.TrophyChange;
        UpdateTrophy();
    }

    public void OnClickReduceTrophy()
    {
        // Guards the zero: a least of 0 stays 0, while the redraw runs either way.
        if (data.minimumTrophy >= 1)
            data.minimumTrophy -= ClanConstant.TrophyChange;
        UpdateTrophy();
    }

    public void OnClickEditRegion() => Popups.ShowPopup<PopupClanSelectRegion>(new object[] { this, false });

    public void OnClickEditClanName() => Popups.ShowPopup<PopupClanUpdateName>();

    public void OnUpdateDesc(string desc)
    {
        if (ClanForm.CutToLimit(txtInputDecs, desc, MaxDescLength))
            return;

        data.desc = desc.Trim();
        ClanForm.Check(txtWarningText, desc, 0, MaxDescLength, "!!CLAN_DESC");
    }

    public void OnClickConfirm()
    {
        // The visible warning is the whole check here: ClanForm.Check has judged the text as it
        // changed, so its message is shown again as a toast and nothing is sent.
        if (txtWarningText.Object.ActiveSelf)
        {
            ClanForm.Toast(txtWarningText.Text);
            return;
        }

        ServiceLocator.Get<ClanController>().UpdateClan(data);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btnConfirm.Clicked.AddListener(OnClickConfirm);
        btnTrophyUp.Clicked.AddListener(OnClickIncreaseTrophy);
        btnTrophyDown.Clicked.AddListener(OnClickReduceTrophy);
        btnEditClanName.Clicked.AddListener(OnClickEditClanName);
        btnEditRegion.Clicked.AddListener(OnClickEditRegion);
        leftRightToggleButtonApproved.ValueChanged.AddListener(OnClickEditJoinType);
        txtInputDecs.ValueChanged.AddListener(OnUpdateDesc);
        // The subscription is kept so that OnDestroy can end it; with no IClan there is none, and
        // the name stays as FillData gave it.
        _disposableNameChange = ServiceLocator.Find<IClan>()?.Name.Subscribe(UpdateClanName);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        btnConfirm.Clicked.RemoveListener(OnClickConfirm);
        btnTrophyUp.Clicked.RemoveListener(OnClickIncreaseTrophy);
        btnTrophyDown.Clicked.RemoveListener(OnClickReduceTrophy);
        btnEditClanName.Clicked.RemoveListener(OnClickEditClanName);
        btnEditRegion.Clicked.RemoveListener(OnClickEditRegion);
        leftRightToggleButtonApproved.ValueChanged.RemoveListener(OnClickEditJoinType);
        txtInputDecs.ValueChanged.RemoveListener(OnUpdateDesc);
        // Ended here, or the clan's name would go on writing to the label of a destroyed form.
        _disposableNameChange?.Dispose();
    }

    [Popup]
    internal static Node Layout(PopupClanUpdate view) =>
        Kit.Dialog(view, "!!CLAN_SETTINGS",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Row(
                        LoadODLImage.Picture("Banner").Size(96).Into(out view.odlBanner),
                        Kit.Title("", 30).Named("ClanName").Literal().Into(out view.txtClanName),
                        Kit.IconButton("EditName", Icons.Edit, size: 48).Into(out view.btnEditClanName))
                    .Gap(16),
                ClanFormLayout.Settings(
                    ClanFormLayout.RegionPicker(out view.imgFlagIcon, out view.txtRegion, out view.btnEditRegion),
                    ClanFormLayout.ApprovalSwitch(out view.leftRightToggleButtonApproved),
                    ClanFormLayout.TrophyStepper(out view.btnTrophyDown, out view.txtTrophyCount, out view.btnTrophyUp)),
                Kit.Input("Notice", "!!CLAN_NOTICE_HINT", lines: 3).Size(600, 104).Into(out view.txtInputDecs),
                Kit.MessageLine(Kit.Caption("", 18).Named("Warning").Tinted(Palette.TextBad).Inactive().Into(out view.txtWarningText)),
                Kit.Button("Confirm", "!!SAVE", Tone.Confirm).Into(out view.btnConfirm))
            .OverPrevious();

    [Gallery("popup-clan-settings", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupClanUpdate>(new ClanCreateRequestData
    {
        id = "1001", Name = "Ash Wardens", bannerId = 5, RegionCode = "GB", requireApprove = ClanJoinType.ApproveNeeded, minimumTrophy = 500,
        desc = "Fight every day and give shards",
    });
}

/// <summary>Renames the clan for the renaming price; the controller charges it once the server has renamed the clan.</summary>
public sealed partial class PopupClanUpdateName : BasePopupView
{
    internal InputField txtInputNewName = null!;
    internal Button btnConfirm = null!;
    internal CurrencyView _currencyViewChangeNameCost = null!;
    internal Label unAcceptedWordWarning = null!;

    private int minCountClanName = -1;
    private int maxCountClanName = -1;
    private ClanCreateRequestData data = new();
    /// <summary>
    /// The price as it was at the opening: the one on the button is also the one tested at confirm.
    /// </summary>
    private Cost costUpdateNameCost;

    private static ClanController Controller => ServiceLocator.Get<ClanController>();

    public override void Open()
    {
        base.Open();
        // Asked for at each opening, so the field starts from what the controller gives then.
        data = Controller.GetCurrentClanCreateData();
        costUpdateNameCost = Controller.UpdateNameClanCost;
        _currencyViewChangeNameCost.UpdateView(costUpdateNameCost);
        // Hidden before the name goes in, since that name is checked as it is set and may bring
        // the warning back.
        unAcceptedWordWarning.Object.SetActive(false);
        // Read after the name is put in, the limits would still be -1 and the name's own change would cut it away.
        if (minCountClanName < 0)
            (minCountClanName, maxCountClanName) = (MiscParams.GetInt("ClanNameMinimumCharacter"), MiscParams.GetInt("ClanNameMaximumCharacter"));
        txtInputNewName.Text = data.Name;
    }

    public void OnNameChange(string text)
    {
        if (ClanForm.CutToLimit(txtInputNewName, text, maxCountClanName))
            return;

        // Trimmed here, so that the comparison, the check and the sending at confirm work on the
        // same name.
        data.Name = text.Trim();
        ClanForm.Check(unAcceptedWordWarning, data.Name, minCountClanName, maxCountClanName, "!!CLAN_NAME");
    }

    public void OnClickConfirm()
    {
        // Three hurdles in order: the price, a different name, a valid name. The first that fails
        // gives its notice and ends the attempt.
        if (!ServiceLocator.Get<PlayerGameDataMaster>().playerData.IsAbleToUseCurrency(costUpdateNameCost, false))
        {
            Popups.ShowPopup<PopupClanCreateMissingGem>(UIText.Get("!!UPDATE_CLAN_NAME"));
            return;
        }

        // An exact comparison of the trimmed name: "Ash Wardens " counts as unchanged, "ash
        // wardens" as new. Without an IClan it compares with null and lets a typed name through.
        if (data.Name == ServiceLocator.Find<IClan>()?.Name.Value)
        {
            ClanForm.Toast("!!NEW_CLAN_NAME_MUST_BE_DIFFERENT");
            return;
        }

        if (!ValidateInputTextService.Instance.ValidateInputString(data.Name, minCountClanName, maxCountClanName, out var error, UIText.Get("!!CLAN_NAME")))
        {
            ClanForm.Toast(error);
            return;
        }

        // This form changes the name alone; the rest of the record goes out as the controller gave
        // it.
        Controller.UpdateClan(data);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btnConfirm.Clicked.AddListener(OnClickConfirm);
        txtInputNewName.ValueChanged.AddListener(OnNameChange);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        btnConfirm.Clicked.RemoveListener(OnClickConfirm);
        txtInputNewName.ValueChanged.RemoveListener(OnNameChange);
    }

    [Popup]
    internal static Node Layout(PopupClanUpdateName view) =>
        Kit.Dialog(view, "!!UPDATE_CLAN_NAME",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Input("NewName", "!!CLAN_NAME_HINT").Width(480).Into(out view.txtInputNewName),
                Kit.MessageLine(Kit.Caption("", 18).Named("Warning").Tinted(Palette.TextBad).Inactive().Into(out view.unAcceptedWordWarning)),
                Kit.Button("Confirm", Tone.Main, Kit.ButtonCaption("!!CONFIRM"), CurrencyView.PricePlate().Into(out view._currencyViewChangeNameCost))
                    .Into(out view.btnConfirm))
            .OverPrevious();

    [Gallery("popup-clan-rename", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupClanUpdateName>();
}
