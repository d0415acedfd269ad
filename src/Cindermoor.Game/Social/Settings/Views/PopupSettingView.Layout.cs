/*
 * Builds the node tree of the settings popup, a back button, six tabs and a stack of six panels,
 * and stores the controls that PopupSettingView drives in its fields. Layout assembles the whole,
 * with Profile building the first panel and Language the button of one language. Tabs, language
 * buttons and their frames go into lists that the view later reads by index, so the order of the
 * nodes here is part of how the popup works. The gallery samples open the popup with the player's
 * data, and three of them then move to another tab.
 */
namespace Vexhollow.Devevez;

public sealed partial class PopupSettingView
{
    /// <summary>
    /// The order of the tabs has to match the tab constants and the Panels array of the view: the
    /// third entry, TabAvatar, lands at index 2, which is AvatarTab. Moving an entry here alone
    /// would make its button open another panel.
    /// </summary>
    [Popup]
    internal static Node Layout(PopupSettingView view)
    {
        (string Name, string Text, Sprite Icon)[] tabs =
        [
            ("TabProfile", "!!PROFILE", Icons.Person), ("TabNickname", "!!NICKNAME", Icons.Edit), ("TabAvatar", "!!AVATARS", Icons.People),
            ("TabSetting", "!!SETTING", Icons.Gear), ("TabLanguage", "!!LANGUAGE", Icons.Book), ("TabLegal", "!!LEGAL", Icons.Scroll),
        ];
        // The back button gets its action here, while the other buttons get theirs in the view's
        // OnStart. The language row skips None, and ChangeLanguage casts a button's place in the
        // list to GameLanguage, so the remaining languages have to be numbered from 0 without
        // gaps.
        return Kit.Screen(view, "!!SETTING",
                Kit.Back("ButtonClose").OnClick(view.CloseMe),
                Kit.Tabs(tabs.Select(tab => Kit.Tab(tab.Name, tab.Text, tab.Icon).Into(view.tabButtons))),
                Kit.Stack(
                        Profile(view),
                        Kit.Well(
                                Kit.Caption("!!NICKNAME"),
                                Kit.Title("", 32).Named("Name").Literal().Into(out view.txtNickname),
                                Kit.Button("ChangeName", "!!CHANGE_NAME", Tone.Main, Icons.Edit).Into(out view.btnChangeName))
                            .Named("NicknamePanel").Gap(16).Into(out view.nicknamePanel),
                        Node.Of<AvatarBoardView>(AvatarBoardView.Layout).Named("AvatarBoard").Into(out view.avatarPanel),
                        Node.Of<SettingBoardView>(SettingBoardView.Layout).Into(out view.settingPanel),
                        Kit.Row(Enum.GetValues<GameLanguage>().Where(language => language != GameLanguage.None).Select(language => Language(view, language)))
                            .Named("LanguagePanel").Gap(24).Into(out view.languagePanel),
                        Kit.Column(
                                Kit.Button("TermsOfUse", "!!TERMS_OF_USE", Tone.Neutral, Icons.Scroll).Into(out view.btnTermOfUse),
                                Kit.Button("Privacy", "!!PRIVACY_POLICY", Tone.Neutral, Icons.Lock).Into(out view.btnPrivacy),
                                Kit.Button("Credits", "!!CREDITS", Tone.Neutral, Icons.Star).Into(out view.btnCredits))
                            .Named("LegalPanel").Gap(16).Into(out view.legalPanel))
                    .Named("Panels").Grow())
            .ScreenId("Base:Settings");
    }

    /// <summary>
    /// Only places the labels, most of them empty; FillProfile writes the figures when the popup
    /// starts and again after a rename. The player's name has a second label in the nickname panel,
    /// and both are filled together. The trophies and wins reach their fields through the out
    /// arguments of Figure, not through Into.
    /// </summary>
    private static Node Profile(PopupSettingView view) =>
        Kit.Column(
                Kit.Row(
                        Node.Of<UserAvatar>(UserAvatar.Layout).Size(104).Into(out view.playerAvatar),
                        Kit.Column(
                                Kit.Title("", 32).Named("Name").Literal().Into(out view.txtPlayerName),
                                Kit.Caption().Named("AccountId").Literal().Into(out view.txtAccountId),
                                Kit.Row(
                                        Kit.Number("", 20).Named("Level").Tinted(Palette.TextGold).Into(out view.txtLevel),
                                        Kit.Caption("!!EXPERIENCE"),
                                        Kit.Number("", 20).Named("Experience").Into(out view.txtEXP))
                                    .Gap(8))
                            .Gap(4).Align(Anchor.Left))
                    .Gap(20).Align(Anchor.Left).GrowX(),
                Kit.Row(
                        InformationBoardView.Panel("LeaguePanel",
                            Kit.Caption("!!LEAGUE_PANEL"),
                            Kit.Title("", 24).Named("League").Into(out view.txtLeagueRank),
                            FriendInfoDetailView.Figure("!!TROPHIES", Icons.Trophy, out view.txtTrophy),
                            FriendInfoDetailView.Figure("!!WINS", Icons.Crown, out view.txtWinNum)),
                        InformationBoardView.Panel("ClanPanel",
                            Kit.Caption("!!CLAN_PANEL"),
                            Kit.Body("", 22).Named("Clan").Literal().Into(out view.txtClanLevel),
                            Kit.Caption().Named("ClanRole").Into(out view.txtClanRank)))
                    .Gap(16).GrowX(),
                Kit.Caption("!!FAVORITE_HEROES"),
                Node.Of<SquadCardsView>(SquadCardsView.Layout).Into(out view.favoriteHeroList))
            .Named("ProfilePanel").Gap(12).Grow().Into(out view.profilePanel);

    /// <summary>
    /// Each call adds one button and one frame, so a language has the same index in both lists,
    /// which ShowLanguage and ChangeLanguage rely on. The frame starts hidden, and ShowLanguage
    /// lights the one of the current language.
    /// </summary>
    private static Node Language(PopupSettingView view, GameLanguage language) =>
        Kit.Button($"Language{language}", Tone.Neutral,
                Kit.ButtonCaption(LanguageCollection.GetLanguageName(language)).Literal(),
                Kit.Picture("Selected", Skins.Outline).Tinted(Palette.TextGold).Fill(-6).Inactive().Into(view.selectedLanguageFrames))
            .Into(view.languageButtons);

    /// <summary>
    /// Needs no tab of its own, since OnStart ends by opening the profile.
    /// </summary>
    [Gallery("popup-settings", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupSettingView>(ServiceLocator.Get<PlayerGameDataMaster>());

    /// <summary>
    /// The wait lets OnStart run first. It hides the panels and opens the profile, so a tab chosen
    /// before it would be lost.
    /// </summary>
    [Gallery("popup-settings-language", Boot = true)]
    private static IEnumerator LanguageSample()
    {
        var popup = UIGallery.Popup<PopupSettingView>(ServiceLocator.Get<PlayerGameDataMaster>());
        yield return Wait.Seconds(0.5f);
        popup.OnClickTabMenu(LanguageTab);
    }

    /// <summary>
    /// Opening this tab also fills the settings board, which OnStart does not do, so this sample
    /// shows the board with its data.
    /// </summary>
    [Gallery("popup-settings-board", Boot = true)]
    private static IEnumerator BoardSample()
    {
        var popup = UIGallery.Popup<PopupSettingView>(ServiceLocator.Get<PlayerGameDataMaster>());
        yield return Wait.Seconds(0.5f);
        popup.OnClickTabMenu(SettingTab);
    }

    /// <summary>
    /// Waits like the language sample, so that the start of the popup does not put the profile
    /// back.
    /// </summary>
    [Gallery("popup-settings-legal", Boot = true)]
    private static IEnumerator LegalSample()
    {
        var popup = UIGallery.Popup<PopupSettingView>(ServiceLocator.Get<PlayerGameDataMaster>());
        yield return Wait.Seconds(0.5f);
        popup.OnClickTabMenu(LegalTab);
    }
}
