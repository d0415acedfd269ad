/*
 * Drives the settings popup through its tabs, profile figures, language buttons and layout. The
 * constructor loads a sample player and swaps in the services, among them a fake localization
 * manager; only then does a test call Open, which spawns, registers and shows the popup. The tests
 * share the player data, which they change before opening so that the popup has to read the new
 * figures, and the fake, which records the languages asked for.
 */
using System.Diagnostics.CodeAnalysis;
using Vexhollow.Devevez.Blueprint.Proto;

namespace Cindermoor.Game.Tests;

public sealed class SettingsPopupTests : UITest
{
    private readonly FakeTexts texts = new();
    private readonly PlayerGameDataMaster master;

    public SettingsPopupTests()
    {
        master = SamplePlayer.Load();
        TestBundles.Open();
        ServiceLocator.Replace<IAvatarManager>(new AvatarManager([1]));
        ServiceLocator.Replace<ILocalizationManager>(texts);
    }

    /// <summary>
    /// Spawns the popup inactive and registers it before ShowPopup looks it up by type. The short
    /// step then lets time pass, so callers get a popup that has already been shown. With withData
    /// false no player is passed, and the popup has to find one by itself.
    /// </summary>
    private PopupSettingView Open(bool withData = true)
    {
        Node.Of<PopupSettingView>(PopupSettingView.Layout).Inactive().Into(out PopupSettingView popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        if (withData)
            Popups.ShowPopup<PopupSettingView>(master);
        else
            Popups.ShowPopup<PopupSettingView>();
        Step(0.05);
        return popup;
    }

    [Fact]
    public void APopupOpenedWithoutDataStillShowsThePlayersProfile()
    {
        // Set before opening and never passed to the popup, so the expected "4,321" can only come
        // from the player data the popup found itself. The text also gains a thousands separator.
        master.playerData.Trophy = 4321;
        var popup = Open(withData: false);

        Assert.Equal((master.playerData.PlayerName, "4,321"), (popup.txtPlayerName.Text, popup.txtTrophy.Text));
    }

    [Fact]
    public void ATabShowsItsOwnPanelAloneAndTheProfileHoldsThePlayersOwnFigures()
    {
        master.playerData.Trophy = 1234;
        var popup = Open();
        // Listed in the order of the expected flags below: index 0 is the profile panel and index
        // 4 the language panel. A new panel needs a flag in both lists.
        SceneObject[] panels =
        [
            popup.profilePanel, popup.nicknamePanel, popup.avatarPanel.Object, popup.settingPanel.Object, popup.languagePanel,
            popup.legalPanel,
        ];
        Assert.Equal([true, false, false, false, false, false], panels.Select(panel => panel.ActiveSelf));
        Assert.Equal(("1,234", master.playerData.WinCount.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (popup.txtTrophy.Text, popup.txtWinNum.Text));
        Assert.Equal((UIText.Get("Txt_Lv") + master.playerData.level.Value.ToString(System.Globalization.CultureInfo.InvariantCulture), ""),
            (popup.txtLevel.Text, popup.txtAccountId.Text));

        popup.OnClickTabMenu(PopupSettingView.LanguageTab);
        Assert.Equal([false, false, false, false, true, false], panels.Select(panel => panel.ActiveSelf));
        Assert.True(popup.tabButtons[PopupSettingView.LanguageTab].IsOn);

        // Neither pressing the open tab again nor an index beyond the six panels may change the
        // current panel.
        popup.OnClickTabMenu(PopupSettingView.LanguageTab);
        popup.OnClickTabMenu(9);
        Assert.Same(popup.languagePanel, popup.currentPanel);
    }

    [Fact]
    public void ALanguageButtonSwitchesTheLanguageAndMovesTheFrame()
    {
        var popup = Open();
        Assert.Equal([true, false], popup.selectedLanguageFrames.Select(frame => frame.ActiveSelf));

        popup.OnClickTabMenu(PopupSettingView.LanguageTab);
        // Gives the newly opened language panel a second before the tap, which goes through the
        // button rather than calling a handler.
        Step(1);
        Tap(popup.languageButtons[(int)GameLanguage.VI]);

        Assert.Equal([GameLanguage.VI], texts.Asked);
        Assert.Equal([false, true], popup.selectedLanguageFrames.Select(frame => frame.ActiveSelf));
    }

    // The clan's panel holds less than the league's: it must still stand beside it as its equal, not float at its middle.
    [Fact]
    public void TheProfilesTwoPanelsShareTheirRowEquallyWithTheirCaptionsOnOneLine()
    {
        var popup = Open();
        var panels = ((string[])["LeaguePanel", "ClanPanel"]).Select(name => (RectTransform)popup.profilePanel.Transform.FindDescendant(name)!).ToList();
        var (league, clan) = (panels[0].ScreenRect, panels[1].ScreenRect);
        var captions = panels.Select(panel => ((RectTransform)panel.Find("Caption")!).ScreenRect.YMax).ToList();

        Assert.Equal((league.Width, league.Height, league.YMax), (clan.Width, clan.Height, clan.YMax));
        // The captions' top edges may differ by up to half a unit, while the panels' sizes and
        // tops above must match exactly.
        Assert.Equal(captions[0], captions[1], 0.5f);
    }

    /// <summary>
    /// Stands in for localization without loading any: it returns each key as its own text, finds
    /// no localized value, and only records requested languages.
    /// </summary>
    private sealed class FakeTexts : ILocalizationManager
    {
        public List<GameLanguage> Asked { get; } = [];

        public ChangeLanguageSignal ChangeLanguageSignal { get; } = new();

        /// <summary>
        /// Stays EN even after a change is requested, and no signal is dispatched here, so the
        /// frame in the language test must move without help from this fake.
        /// </summary>
        public GameLanguage CurrentLanguage => GameLanguage.EN;

        public void Init(DumpBlueprintData content)
        {
        }

        public string GetText(string key) => key;

        public bool TryGetLocalizeText(string key, [NotNullWhen(true)] out string? value)
        {
            value = null;
            return false;
        }

        public void ChangeLanguage(GameLanguage language, DumpBlueprintData? content = null) => Asked.Add(language);

        public void ChangeLanguage(GameLanguage language, Action onRead) => Asked.Add(language);
    }
}
