/*
 * Takes the player from a founded clan to the clan room, by way of an optional notice, and tells
 * of missing gems. PopupClanCreateSuccess gets the founding record; OnOk passes that same record
 * to PopupClanUpdateDescription, while OnNo opens PopupClan. The notice form writes desc into the
 * record, sends it and opens PopupClan when ClanUpdateSignal answers, or at once when there is
 * nothing to send. PopupClanCreateMissingGem stands apart: its opener gives it the name of the
 * action that could not be paid for.
 */
namespace Vexhollow.Devevez;

/// <summary>The clan is founded; the player may write its notice now or go to the clan.</summary>
public sealed partial class PopupClanCreateSuccess : BasePopupView
{
    internal Button oke = null!;
    internal Button no = null!;
    internal Button close = null!;
    internal Label clanName = null!;
    internal LoadODLImage _clanBannerView = null!;

    private ClanCreateRequestData? clanCreateData;
    /// <summary>
    /// Tells a closing by a button from any other; FillData clears it for each new showing.
    /// </summary>
    private bool answered;

    /// <summary>
    /// Data of another type gives a null record, an empty name and banner 0.
    /// </summary>
    public override void FillData(object data)
    {
        base.FillData(data);
        (clanCreateData, answered) = (data as ClanCreateRequestData, false);
        clanName.Text = clanCreateData?.Name ?? "";
        ClanForm.ShowBannerWhenLoaded(_clanBannerView, clanCreateData?.bannerId ?? 0);
    }

    public void OnOk()
    {
        // Set before CloseMe, so that a Close it leads to does not take this for an unanswered
        // closing.
        answered = true;
        CloseMe();
        Popups.ShowPopupImmediately<PopupClanUpdateDescription>(clanCreateData);
    }

    public void OnNo()
    {
        answered = true;
        CloseMe();
        Popups.ShowPopupImmediately<PopupClan>();
    }

    public override void Close()
    {
        // Read before base.Close, which may change both closing flags. OnNo sets answered, so a
        // Close called again from there does not come back to it.
        var unanswered = !answered && !IsClosing && !IsClosed;
        base.Close();
        // Closed by the back key or a tap beside it, the clan room below would go on offering search and founding, without the new clan.
        if (unanswered && Popups.GetCurrentPopupView is PopupClan)
            OnNo();
    }

    [Popup]
    internal static Node Layout(PopupClanCreateSuccess view) =>
        Kit.Dialog(view, "!!CLAN_CREATED",
            Kit.Close().OnClick(view.OnNo).Into(out view.close),
            LoadODLImage.Picture("Banner").Size(144).Into(out view._clanBannerView),
            Kit.Title("", 32).Named("ClanName").Literal().Into(out view.clanName),
            Kit.Body("!!CLAN_CREATED_DESC"),
            Kit.Row(
                Kit.Button("Later", "!!LATER", Tone.Neutral).Into(out view.no).OnClick(view.OnNo),
                Kit.Button("WriteNotice", "!!CLAN_WRITE_NOTICE", Tone.Main).Into(out view.oke).OnClick(view.OnOk)).Gap(32));

    [Gallery("popup-clan-create-success", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupClanCreateSuccess>(new ClanCreateRequestData { id = "1001", Name = "Ash Wardens", bannerId = 3 });
}

/// <summary>The notice of a clan just founded, sent as an update of that clan.</summary>
public sealed partial class PopupClanUpdateDescription : BasePopupView
{
    internal Button oke = null!;
    internal InputField clanDesc = null!;
    internal LoadODLImage _clanBannerView = null!;
    internal Label txtWarningText = null!;

    private ClanCreateRequestData? clanCreateData;
    /// <summary>
    /// -1 until FillData first reads the limit.
    /// </summary>
    private int MaxDescLengh = -1;

    public override void FillData(object data)
    {
        base.FillData(data);
        if (MaxDescLengh < 0)
            MaxDescLengh = MiscParams.GetInt("ClanDescriptionMaximumCharacter");
        clanCreateData = data as ClanCreateRequestData;
        ClanForm.ShowBannerWhenLoaded(_clanBannerView, clanCreateData?.bannerId ?? 0);
        // Emptied last, since a change of the text runs OnDescChange, which needs the limit and
        // the new record.
        clanDesc.Text = "";
    }

    public void OnDescChange(string value)
    {
        // Without a record there is nowhere to put the text, so it is neither stored nor checked.
        if (ClanForm.CutToLimit(clanDesc, value, MaxDescLengh) || clanCreateData is null)
            return;

        clanCreateData.desc = value.Trim();
        ClanForm.Check(txtWarningText, clanCreateData.desc, 0, MaxDescLengh, "!!CLAN_DESC");
    }

    public void OnOk()
    {
        // An empty notice is not sent. One of spaces alone counts as empty, because OnDescChange
        // stored it trimmed.
        if (string.IsNullOrEmpty(clanCreateData?.desc))
        {
            OnClickButtonClose();
            return;
        }

        if (!ValidateInputTextService.Instance.ValidateInputString(clanCreateData.desc, 0, MaxDescLengh, out var error, UIText.Get("!!CLAN_DESC")))
        {
            ClanForm.Toast(error);
            return;
        }

        // Listening starts just before the sending, so the answer finds this form and earlier
        // updates do not.
        ServiceLocator.Find<ClanUpdateSignal>()?.AddListener(OnFinishUpdate);
        ServiceLocatorLazy.Instance.Resolve<ClanUpdateAPIHandler>().SendRaw(clanCreateData);
    }

    /// <summary>Success and failure alike lead to the clan.</summary>
    public void OnFinishUpdate(ClanCreateRequestData? data)
    {
        // Taken off first, so that one answer is handled once and a later clan update does not
        // open the clan from here.
        ServiceLocator.Find<ClanUpdateSignal>()?.RemoveListener(OnFinishUpdate);
        CloseMe();
        Popups.ShowPopupImmediately<PopupClan>();
    }

    public void OnClickButtonClose()
    {
        CloseMe();
        Popups.ShowPopupImmediately<PopupClan>();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The buttons get their handlers in Layout, so the text alone is wired here.
        clanDesc.ValueChanged.AddListener(OnDescChange);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        clanDesc.ValueChanged.RemoveListener(OnDescChange);
        ServiceLocator.Find<ClanUpdateSignal>()?.RemoveListener(OnFinishUpdate);
    }

    [Popup]
    internal static Node Layout(PopupClanUpdateDescription view) =>
        Kit.Dialog(view, "!!CLAN_NOTICE",
            Kit.Close().OnClick(view.OnClickButtonClose),
            LoadODLImage.Picture("Banner").Size(112).Into(out view._clanBannerView),
            Kit.Input("Notice", "!!CLAN_NOTICE_HINT", lines: 3).Size(560, 120).Into(out view.clanDesc),
            Kit.MessageLine(Kit.Caption("", 18).Named("Warning").Tinted(Palette.TextBad).Inactive().Into(out view.txtWarningText)),
            Kit.Button("Ok", "!!CONFIRM", Tone.Confirm).Into(out view.oke).OnClick(view.OnOk));

    [Gallery("popup-clan-notice", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupClanUpdateDescription>(new ClanCreateRequestData { id = "1001", Name = "Ash Wardens", bannerId = 3 });
}

/// <summary>The player cannot pay for a clan action; the gem shop is one tap away.</summary>
public sealed partial class PopupClanCreateMissingGem : BasePopupView
{
    internal Button goToShop = null!;
    internal Label txtTitle = null!;
    internal Label txtContent = null!;

    public override void FillData(object data)
    {
        base.FillData(data);
        var action = data as string ?? "";
        txtTitle.Text = action;
        // The action is set into a sentence, so its capitals go: "Create Clan" becomes "create
        // clan". The invariant culture keeps the result independent of the device's language.
        txtContent.Text = UIText.Get("!!YOU_DONT_HAVE_ENOUGH_GEM_TO", action.ToLowerInvariant());
    }

    public void OnGotoShop() => ServiceLocator.Find<IDeepLinkService>()?.DeepLink(CMDeeplinkParam.SHOP_GEM);

    /// <summary>
    /// The title starts empty because FillData takes it from the action.
    /// </summary>
    [Popup]
    internal static Node Layout(PopupClanCreateMissingGem view) =>
        Kit.Dialog(view, "",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Icon(Icons.Gem, 112),
                Kit.Body("").Named("Content").Into(out view.txtContent),
                Kit.Button("GoToShop", "!!GO_TO_SHOP", Tone.Main, Icons.Shop).Into(out view.goToShop).OnClick(view.OnGotoShop))
            .TitleInto(out view.txtTitle).OverPrevious();

    [Gallery("popup-clan-missing-gem")]
    private static void Sample()
    {
        // Comes first, because the text below is looked up before Popup is entered.
        UIGallery.SetUp();
        UIGallery.Popup<PopupClanCreateMissingGem>(UIText.Get("!!CREATE_CLAN"));
    }
}
