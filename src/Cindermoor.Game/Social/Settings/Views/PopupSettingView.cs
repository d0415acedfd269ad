/*
 * Runs the settings popup: it fills the profile, switches between the panels and changes the
 * language. FillData only keeps the player's data; OnStart writes the labels, attaches the
 * listeners, hides the panels and opens the profile, so the layout has to have set the fields and
 * lists before it. From then on presses arrive by index, at OnClickTabMenu for a tab and at
 * ChangeLanguage for a language. A successful rename comes back through SetUserNameResponseSignal
 * and fills the profile again, until OnDestroy takes the listeners off.
 */
using System.Globalization;
using Vexhollow.ChatServices;

namespace Vexhollow.Devevez;

/// <summary>
/// The settings as one popup of six panels: the player's profile, his name, his avatar, the game's settings, the
/// language and the legal pages. The profile shows the player's own figures, and his clan when he has one.
/// </summary>
public sealed partial class PopupSettingView : BasePopupView
{
    /// <summary>
    /// These numbers index both tabButtons and Panels, and OnClickTabMenu takes ProfileTab and
    /// LegalTab as the ends of the valid range. A tab added after the last one has to move that
    /// upper end too.
    /// </summary>
    public const int ProfileTab = 0;
    public const int NicknameTab = 1;
    public const int AvatarTab = 2;
    public const int SettingTab = 3;
    public const int LanguageTab = 4;
    public const int LegalTab = 5;

    internal readonly List<Toggle> tabButtons = [];
    internal SceneObject profilePanel = null!;
    internal SceneObject nicknamePanel = null!;
    internal AvatarBoardView avatarPanel = null!;
    internal SettingBoardView settingPanel = null!;
    internal SceneObject languagePanel = null!;
    internal SceneObject legalPanel = null!;
    internal UserAvatar playerAvatar = null!;
    internal Label txtPlayerName = null!;
    internal Label txtLevel = null!;
    internal Label txtEXP = null!;
    internal Label txtAccountId = null!;
    internal Label txtWinNum = null!;
    internal Label txtTrophy = null!;
    internal Label txtLeagueRank = null!;
    internal Label txtClanLevel = null!;
    internal Label txtClanRank = null!;
    internal SquadCardsView favoriteHeroList = null!;
    /// <summary>
    /// A button's index here is the number of its GameLanguage, and selectedLanguageFrames runs in
    /// step with it.
    /// </summary>
    internal readonly List<Button> languageButtons = [];
    internal readonly List<SceneObject> selectedLanguageFrames = [];
    internal Label txtNickname = null!;
    internal Button btnChangeName = null!;
    internal Button btnTermOfUse = null!;
    internal Button btnPrivacy = null!;
    internal Button btnCredits = null!;

    private PlayerGameDataMaster? master;
    /// <summary>
    /// Starts at -1, which is no tab, so that the first call for ProfileTab is not taken for the
    /// tab already on show.
    /// </summary>
    private int currentTab = -1;

    public int CurrentTab => currentTab;

    public SceneObject? currentPanel { get; private set; }

    private static ILocalizationManager? Localization => ServiceLocator.Find<ILocalizationManager>();

    /// <summary>
    /// Built anew on each read from the fields that the layout sets, in the order of the tab
    /// constants.
    /// </summary>
    private SceneObject[] Panels => [profilePanel, nicknamePanel, avatarPanel.Object, settingPanel.Object, languagePanel, legalPanel];

    /// <summary>Shows the panel of the tab, and lights its button; the tab on show already changes nothing.</summary>
    public void OnClickTabMenu(int index)
    {
        // Indexes outside 0 to 5 are ignored, so the array and the list below are read only within
        // their bounds.
        if (index == currentTab || index < ProfileTab || index > LegalTab)
            return;

        currentPanel?.SetActive(false);
        currentTab = index;
        currentPanel = Panels[index];
        currentPanel.SetActive(true);
        // Lights the button when the tab was opened from code, without raising ValueChanged, whose
        // listener would call this method again.
        tabButtons[index].SetIsOnWithoutNotify(true);
        // Filled each time the player comes to this tab, so the board is brought up to date on
        // every visit.
        if (index == SettingTab)
            settingPanel.FillDataSettingBoard();
    }

    /// <summary>Marks the language chosen and loads its texts, which the localisation service saves as the current language.</summary>
    public void ChangeLanguage(int index)
    {
        // The index is that of the button pressed and is taken as the language's number. Without a
        // localisation service only the frame moves.
        var language = (GameLanguage)index;
        ShowLanguage(language);
        Localization?.ChangeLanguage(language);
    }

    public override void FillData(object data)
    {
        base.FillData(data);
        // Data of another type, or null, falls back to the registered player data.
        master = data as PlayerGameDataMaster ?? ServiceLocator.Find<PlayerGameDataMaster>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Covers a popup that starts without data from FillData. If the service is missing too,
        // FillProfile leaves the labels as they are.
        master ??= ServiceLocator.Find<PlayerGameDataMaster>();
        FillProfile();
        for (var i = 0; i < tabButtons.Count; i++)
        {
            // A copy for each turn, because the lambda captures the variable and not its value.
            // With six tabs a shared i would be 6 by the time of a press, and OnClickTabMenu would
            // ignore it.
            var index = i;
            tabButtons[i].ValueChanged.AddListener(isOn =>
            {
                // The toggle that goes off raises the event too, and only the one that goes on may
                // choose the panel.
                if (isOn)
                    OnClickTabMenu(index);
            });
        }

        for (var i = 0; i < languageButtons.Count; i++)
        {
            var index = i;
            languageButtons[i].Clicked.AddListener(() => ChangeLanguage(index));
        }

        btnChangeName.Clicked.AddListener(() => ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupNameChangeView>());
        btnTermOfUse.Clicked.AddListener(() => PlatformServices.Links.Open(MiscParams.Get("TermsOfUseURL")));
        btnPrivacy.Clicked.AddListener(() => PlatformServices.Links.Open(MiscParams.Get("PrivacyPolicyURL")));
        btnCredits.Clicked.AddListener(() => Log.Info("Call Credits"));
        ServiceLocator.Find<SetUserNameResponseSignal>()?.AddListener(OnChangeUserName);
        // OnClickTabMenu hides only the panel it showed last, and there is none yet, so all are
        // hidden here before the first is opened.
        foreach (var panel in Panels)
            panel.SetActive(false);
        ShowLanguage(Localization?.CurrentLanguage ?? GameLanguage.EN);
        OnClickTabMenu(ProfileTab);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Find<SetUserNameResponseSignal>()?.RemoveListener(OnChangeUserName);
        // The listeners on these controls are lambdas that no field keeps, so they cannot be
        // removed one by one. The signal's listener is a named method and is removed by itself,
        // which leaves the signal's other listeners in place.
        foreach (var tab in tabButtons)
            tab.ValueChanged.RemoveAllListeners();
        foreach (var button in (Button[])[.. languageButtons, btnChangeName, btnTermOfUse, btnPrivacy, btnCredits])
            button.Clicked.RemoveAllListeners();
    }

    /// <summary>
    /// The signal brings the old name, so the new one is read from the player's data by filling the
    /// profile again. After a refusal the labels need no change.
    /// </summary>
    private void OnChangeUserName(string oldName, bool isSuccess)
    {
        if (isSuccess)
            FillProfile();
    }

    /// <summary>
    /// Visits all the frames, so lighting one also puts out the one before. A number beyond the
    /// list lights none.
    /// </summary>
    private void ShowLanguage(GameLanguage language)
    {
        for (var i = 0; i < selectedLanguageFrames.Count; i++)
            selectedLanguageFrames[i].SetActive(i == (int)language);
    }

    private void FillProfile()
    {
        if (master?.playerData is not { } player)
            return;

        playerAvatar.LoadAvatar(player.Avatar.Value);
        (txtPlayerName.Text, txtNickname.Text) = (player.PlayerName, player.PlayerName);
        // The invariant culture keeps the figures alike in each language: 5120 trophies read as
        // 5,120.
        txtLevel.Text = UIText.Get("Txt_Lv") + player.level.Value.ToString(CultureInfo.InvariantCulture);
        txtEXP.Text = player.EXP.Value.ToString("n0", CultureInfo.InvariantCulture);
        txtAccountId.Text = "";
        txtWinNum.Text = player.WinCount.ToString("n0", CultureInfo.InvariantCulture);
        txtTrophy.Text = player.Trophy.ToString("n0", CultureInfo.InvariantCulture);
        txtLeagueRank.Text = UIText.Get("!!LEAGUE_NUMBER", player.League);
        var clan = ServiceLocator.Find<IClan>();
        // A missing clan service and an empty id both count as having no clan. When this is true
        // the clan cannot be null, which is why the name can be read below.
        var inClan = !string.IsNullOrEmpty(clan?.Id);
        txtClanLevel.Text = inClan ? clan!.Name.Value : UIText.Get("!!NOT_IN_CLAN");
        txtClanRank.Text = inClan ? ClanViews.RoleName(player.Role) : "";
        // The heroes and their power come from the same call, so the number shown belongs to the
        // cards beside it. The list is copied into a new collection for the call.
        var strongest = PowerHelper.GetStrongestTeamByPower([.. master.listCharacter], out var power, PlayerGameDataMaster.HIGHEST_HERO_COUNT);
        favoriteHeroList.Fill([.. strongest.Select(hero => hero.StaticId)], power);
    }
}
