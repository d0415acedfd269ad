/*
 * Connects the settings controls to their handlers and the server's answers to the account link
 * and code transfer methods of the same class. OnCreate picks up the button images, OnStart
 * subscribes to the response signals and shows the mute states, and FillDataSettingBoard connects
 * the buttons once. The link and transfer dialogs share curPopupCommonLinkAccount, which
 * ShowPopupCommonLinkAccount refills or replaces. OnDestroy undoes the subscriptions and stops the
 * code's count-down.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// The settings tab: music and sound, the language, the sign-in links, moving the account to another device, the
/// support mail and the legal pages. Its dialogs all go through one link popup, which it fills again while it is open.
/// </summary>
public sealed partial class SettingBoardView : View
{
    internal Button btnMusic = null!;
    internal Image imageMusic = null!;
    internal Label textMusic = null!;
    internal Button btnSound = null!;
    internal Image imageSound = null!;
    internal Label textSound = null!;
    internal Button btnAddDevice = null!;
    internal UIButtonToggle btnConnectFacebook = null!;
    internal UIButtonToggle btnBackup = null!;
    internal Button btnTermOfUse = null!;
    internal Button btnPrivacy = null!;
    internal Button btnContactSupport = null!;
    internal Button btnCredits = null!;

    private bool isFilled;

    /// <summary>The link popup on show, if this board opened one.</summary>
    public PopupCommonLinkAccountView? curPopupCommonLinkAccount { get; private set; }

    /// <summary>
    /// Null when no audio manager is registered: the music and sound buttons then do nothing, and
    /// both show as on.
    /// </summary>
    private static IGameAudioManager? Audio => ServiceLocator.Find<IGameAudioManager>();

    public void FillDataSettingBoard()
    {
        // Listeners add up, so a second pass would connect each handler twice, and one press on
        // music would mute it and unmute it again.
        if (isFilled)
        {
            return;
        }

        isFilled = true;
        // Names the nodes to hide. Blank entries are skipped and the rest trimmed, so "
        // LINK_A_DEVICE " hides the row of that name; a name that matches no node is passed over.
        foreach (var name in MiscParams.GetStringArray("DisableLinkDeviceFeatures").Where(name => name.Trim() != ""))
        {
            Transform.FindRecursive(name.Trim())?.Object.SetActive(false);
        }

        btnMusic.Clicked.AddListener(OnClickButtonMusic);
        btnSound.Clicked.AddListener(OnClickButtonSound);
        btnAddDevice.Clicked.AddListener(OnBtnAddDeviceClicked);
        // CheckIsLoggedIn does more than answer: for a remembered link it also sets the service's
        // LoginStatus to LoggedIn, so that the first press on this toggle logs out instead of
        // starting a sign-in.
        btnConnectFacebook.SetData("!!CONNECTED", "!!NOT_CONNECTED", CheckIsLoggedIn(FacebookService.Instance));
        btnConnectFacebook.AddListener(OnBtnFacebookClicked);
        btnBackup.SetData("!!CONNECTED", "!!NOT_CONNECTED", CheckIsLoggedIn(GooglePlayerGameService.Instance));
        btnBackup.AddListener(OnBtnBackupClicked);
        SetHalvaneButtonsData();
    }

    /// <summary>The legal pages, the support mail and the credits.</summary>
    private void SetHalvaneButtonsData()
    {
        // The address is looked up at the press, not when the listener is added.
        btnTermOfUse.Clicked.AddListener(() => PlatformServices.Links.Open(MiscParams.Get("TermsOfUseURL")));
        btnPrivacy.Clicked.AddListener(() => PlatformServices.Links.Open(MiscParams.Get("PrivacyPolicyURL")));
        btnContactSupport.Clicked.AddListener(OnClickContactButton);
        btnCredits.Clicked.AddListener(() => Log.Info("Call Credits"));
    }

    public void OnClickButtonMusic()
    {
        if (Audio is not { } audio)
        {
            return;
        }

        if (audio.IsMuteMusic)
        {
            audio.UnMuteMusic();
        }
        else
        {
            audio.MuteMusic();
        }

        // Read back from the audio manager after the change, so that the button shows the state it
        // really holds.
        SetUIMusic(audio.IsMuteMusic);
    }

    public void OnClickButtonSound()
    {
        if (Audio is not { } audio)
        {
            return;
        }

        if (audio.IsMuteSound)
        {
            audio.UnMuteSFX();
        }
        else
        {
            audio.MuteSFX();
        }

        SetUISound(audio.IsMuteSound);
    }

    public void SetUIMusic(bool isMute) => Show(imageMusic, textMusic, isMute);

    public void SetUISound(bool isMute) => Show(imageSound, textSound, isMute);

    /// <summary>
    /// Passes the service along with its own toggle. OnClickButtonLoginLogic keeps the pair, and
    /// ConnectSocialResponse applies the server's answer to whichever pair was pressed last.
    /// </summary>
    public void OnBtnFacebookClicked() => OnClickButtonLoginLogic(FacebookService.Instance, btnConnectFacebook);

    public void OnBtnBackupClicked() => OnClickButtonLoginLogic(GooglePlayerGameService.Instance, btnBackup);

    public void OnClickContactButton() =>
        EmailUtility.SendEmail(MiscParams.Get("SupportEmail"), ServiceLocator.Get<PlayerGameDataMaster>().playerData.PlayerId);

    /// <summary>Fills the open link popup again, or opens one.</summary>
    public void ShowPopupCommonLinkAccount(PopupCommonLinkAccountData data)
    {
        // A popup that is closed or closing is not filled again, since the new dialog would vanish
        // with it; a new one is opened instead.
        if (curPopupCommonLinkAccount.OrNull() is { IsClosed: false, IsClosing: false } open)
        {
            open.FillData(data);
            return;
        }

        // The field changes only once the popup has loaded; until then it holds the earlier popup
        // or null, which is why its users reach it through a null check.
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupCommonLinkAccountView>(data, onPopupLoaded: popup => curPopupCommonLinkAccount = popup);
    }

    /// <summary>
    /// Needs the buttons that Layout stored, and must come before OnStart, whose SetUIMusic and
    /// SetUISound draw on these images.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        (imageMusic, imageSound) = (btnMusic.Image!, btnSound.Image!);
    }

    protected override void OnStart()
    {
        base.OnStart();
        ServiceLocator.Find<ConnectSocialAccountResponseSignal>()?.AddListener(ConnectSocialResponse);
        ServiceLocator.Find<CreateDeviceCodeResponseSignal>()?.AddListener(CreateDeviceCodeResponse);
        ServiceLocator.Find<ReceiveDeviceCodeSuccessResponseSignal>()?.AddListener(ReceiveDeviceCodeSuccessResponse);
        ServiceLocator.Find<ReceiveDeviceCodeFailResponseSignal>()?.AddListener(ReceiveDeviceCodeFailResponse);
        ServiceLocator.Find<AcceptDeviceCodeResponseSignal>()?.AddListener(AcceptDeviceCodeResponse);
        // Comparing with true turns a missing audio manager's null into false, which shows as on.
        SetUIMusic(Audio?.IsMuteMusic == true);
        SetUISound(Audio?.IsMuteSound == true);
    }

    /// <summary>
    /// Mirrors OnStart: a signal listened to there needs its removal here, or it would go on
    /// calling a board that is gone.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Find<ConnectSocialAccountResponseSignal>()?.RemoveListener(ConnectSocialResponse);
        ServiceLocator.Find<CreateDeviceCodeResponseSignal>()?.RemoveListener(CreateDeviceCodeResponse);
        ServiceLocator.Find<ReceiveDeviceCodeSuccessResponseSignal>()?.RemoveListener(ReceiveDeviceCodeSuccessResponse);
        ServiceLocator.Find<ReceiveDeviceCodeFailResponseSignal>()?.RemoveListener(ReceiveDeviceCodeFailResponse);
        ServiceLocator.Find<AcceptDeviceCodeResponseSignal>()?.RemoveListener(AcceptDeviceCodeResponse);
        // A board that goes takes its count-down with it; the server forgets the code a little after its time.
        StopCounting();
        foreach (var button in (Button[])[btnMusic, btnSound, btnAddDevice, btnTermOfUse, btnPrivacy, btnContactSupport, btnCredits])
        {
            button.Clicked.RemoveAllListeners();
        }

        // The two sign-in toggles are cleared through their own method, apart from the plain
        // buttons above.
        btnConnectFacebook.RemoveAllListener();
        btnBackup.RemoveAllListener();
    }

    /// <summary>
    /// Shared by music and sound: muted gives "!!OFF" on the red sprite, otherwise "!!ON" on the
    /// other.
    /// </summary>
    private static void Show(Image image, Label text, bool isMute)
    {
        text.Text = isMute ? "!!OFF" : "!!ON";
        SpriteAtlases.GetSprite(image, SpriteAtlases.MAIN_ATLAS, isMute ? "UI_Btn_Red" : "UI_Btn_OpenNow");
    }
}
