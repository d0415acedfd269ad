/*
 * Edits one ClanCreateRequestData through the founding popup and hands it to ClanController. The
 * control handlers write their values into that record, and the Update methods draw the record
 * back onto the controls, so the record and not the controls is what gets sent. OnCreate runs
 * first: it wires the controls, reads the name limits and checks the empty name; Open then redraws
 * the form. OnClickConfirm tests the price and the name before founding, and CreateClanSignal
 * tells OnCreateClan to drop the record.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// The founding form: name, banner, region, whether joining needs approval, the least trophies, and the price. It keeps
/// its record across openings until a clan is founded.
/// </summary>
public sealed partial class PopupClanCreate : BasePopupView, IClanRegionDataView, IClanCreateDataView
{
    internal Button createClan = null!;
    internal Button editBanner = null!;
    internal Button editRegion = null!;
    internal Button increaseTrophyRequire = null!;
    internal Button reduceTrophyRequire = null!;
    internal Label trophyRequireText = null!;
    internal InputField clanName = null!;
    internal Label unAcceptedWordWarning = null!;
    internal LoadODLImage banner = null!;
    internal LeftRightToggleButton clanJoinType = null!;
    internal Image regionImage = null!;
    internal Label regionText = null!;
    internal CurrencyView createCost = null!;

    /// <summary>
    /// -1 means not read yet; both limits are read together, so testing the minimum is enough.
    /// </summary>
    private int minCountClanName = -1;
    private int maxCountClanName = -1;
    private ClanCreateRequestData? data;
    private SpriteAtlas? worldFlagAtlas;
    private ClanController? _clanController;

    // The empty name is checked at first activation, before the opening makes the record: storing it into none would crash.
    public ClanCreateRequestData Data => data ??= new ClanCreateRequestData();

    public string RegionCode => Data.RegionCode;

    private ClanController Controller => _clanController ??= ServiceLocator.Get<ClanController>();

    public override void Open()
    {
        base.Open();
        _ = Data;
        UpdateView();
        if (minCountClanName < 0)
            (minCountClanName, maxCountClanName) = (MiscParams.GetInt("ClanNameMinimumCharacter"), MiscParams.GetInt("ClanNameMaximumCharacter"));
    }

    public void UpdateView()
    {
        UpdateBanner();
        clanName.Text = Data.Name;
        UpdateRegion();
        UpdateTrophy();
        // Set without notice, because the value comes from the record and need not be written back
        // to it.
        clanJoinType.SetIsOnWithoutNotify(Data.requireApprove == ClanJoinType.ApproveNeeded);
        createCost.UpdateView(Controller.CreateClanCost);
    }

    public void UpdateBanner() => ClanForm.ShowBanner(banner, Data.bannerId);

    /// <summary>
    /// The atlas is null at first; the callback keeps it once it is there, and later calls pass it
    /// in again.
    /// </summary>
    public void UpdateRegion() => ClanForm.ShowRegion(regionImage, regionText, Data.RegionCode, worldFlagAtlas, atlas => worldFlagAtlas = atlas);

    /// <summary>
    /// The record is written first, as the redraw reads the region from there.
    /// </summary>
    public void UpdateRegion(string region)
    {
        Data.RegionCode = region;
        UpdateRegion();
    }

    public void UpdateTrophy() => trophyRequireText.Text = Data.minimumTrophy.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void OnClickEditBanner() => Popups.ShowPopup<PopupClanSelectBanner>(this);

    public void OnClickEditRegion() => Popups.ShowPopup<PopupClanSelectRegion>(new object[] { this, false });

    public void OnClickEditJoinType(bool value) => Data.requireApprove = value ? ClanJoinType.ApproveNeeded : ClanJoinType.Open;

    public void OnClickIncreaseTrophy()
    {
        Data.minimumTrophy += ClanConstant.TrophyChange;
        UpdateTrophy();
    }

    public void OnClickReduceTrophy()
    {
        // At 0 nothing is taken off and the same number is drawn again.
        if (Data.minimumTrophy >= 1)
            Data.minimumTrophy -= ClanConstant.TrophyChange;
        UpdateTrophy();
    }

    public void OnChangeName(string value)
    {
        // A text that had to be cut ends here, so this call neither stores nor judges the overlong
        // form.
        if (ClanForm.CutToLimit(clanName, value, maxCountClanName))
            return;

        // Outer spaces do not count: " Ash " is stored and checked as "Ash", 3 characters.
        Data.Name = value.Trim();
        ClanForm.Check(unAcceptedWordWarning, Data.Name, minCountClanName, maxCountClanName, "!!CLAN_NAME");
    }

    public void OnClickConfirm()
    {
        // The price comes before the name, so a player who cannot pay is told that first and not
        // about a faulty name.
        var cost = Controller.CreateClanCost;
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        // The founding costs gold: the missing-gem notice would tell a player short of gold that gems are missing.
        if (cost.Name != CurrencyData.GEM)
        {
            if (!player.IsAbleToUseCurrency(cost, showUpSell: true))
                return;
        }
        else if (!player.IsAbleToUseCurrency(cost, showUpSell: false))
        {
            Popups.ShowPopup<PopupClanCreateMissingGem>(UIText.Get("!!CREATE_CLAN"));
            return;
        }

        // The warning under the field does not hold back the button, so the name is tested again
        // here; a failing name gives a toast and nothing is sent.
        if (!ValidateInputTextService.Instance.ValidateInputString(
            Data.Name, minCountClanName, maxCountClanName, out var error, UIText.Get("!!CLAN_NAME")))
        {
            ClanForm.Toast(error);
            return;
        }

        Controller.CreateClan(Data);
    }

    /// <summary>A clan founded from this form starts the next opening afresh.</summary>
    public void OnCreateClan(ClanCreateRequestData? created)
    {
        // A null answer keeps the record, so what was typed is there to try again.
        if (created is not null)
            data = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        createClan.Clicked.AddListener(OnClickConfirm);
        editBanner.Clicked.AddListener(OnClickEditBanner);
        editRegion.Clicked.AddListener(OnClickEditRegion);
        increaseTrophyRequire.Clicked.AddListener(OnClickIncreaseTrophy);
        reduceTrophyRequire.Clicked.AddListener(OnClickReduceTrophy);
        clanName.ValueChanged.AddListener(OnChangeName);
        clanJoinType.ValueChanged.AddListener(OnClickEditJoinType);
        ServiceLocator.Find<CreateClanSignal>()?.AddListener(OnCreateClan);
        // Left to the opening, which comes after this, the limit would still be -1 and the empty name's cut would throw.
        if (minCountClanName < 0)
            (minCountClanName, maxCountClanName) = (MiscParams.GetInt("ClanNameMinimumCharacter"), MiscParams.GetInt("ClanNameMaximumCharacter"));
        OnChangeName("");
    }

    /// <summary>
    /// The listeners added in OnCreate are taken off again, the one on the shared signal too, which
    /// could otherwise call a destroyed form.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        createClan.Clicked.RemoveListener(OnClickConfirm);
        editBanner.Clicked.RemoveListener(OnClickEditBanner);
        editRegion.Clicked.RemoveListener(OnClickEditRegion);
        increaseTrophyRequire.Clicked.RemoveListener(OnClickIncreaseTrophy);
        reduceTrophyRequire.Clicked.RemoveListener(OnClickReduceTrophy);
        clanName.ValueChanged.RemoveListener(OnChangeName);
        clanJoinType.ValueChanged.RemoveListener(OnClickEditJoinType);
        ServiceLocator.Find<CreateClanSignal>()?.RemoveListener(OnCreateClan);
    }
}
