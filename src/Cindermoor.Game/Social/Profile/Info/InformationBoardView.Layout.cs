namespace Vexhollow.Devevez;

public sealed partial class InformationBoardView
{
    // The squad stands beside the player's name rather than under the panels, so that the whole board fits under the
    // popup's tabs and the tabs stay put from page to page.
    internal static Node Layout(InformationBoardView view) =>
        Kit.Column(
                Kit.Row(
                        Kit.Surface("Portrait", Skins.Card(Tone.Neutral),
                                Node.Of<AvatarImage>(AvatarImage.Layout).Fill(6))
                            .Size(112),
                        Kit.Column(
                                Kit.Row(
                                    Kit.Title("", 32).Named("Name").Literal().Into(out view.txtUserName),
                                    Kit.IconButton("ChangeName", Icons.Edit, size: 48).Into(out view.btnChangeUserName)).Gap(8),
                                Kit.Caption().Named("Id").Literal().Into(out view.txtID),
                                Kit.Row(
                                        Kit.Caption().Named("Faction").Literal().Into(out view.txtFaction),
                                        Kit.Caption().Named("ProfileClan").Literal().Into(out view.txtClanName))
                                    .Gap(12),
                                // The bar takes what the level and its caption leave, so that the squad's room never squeezes them.
                                Kit.Row(
                                        Kit.Number("!!PROFILE_LEVEL", 20).Tinted(Palette.TextGold),
                                        Kit.Number("", 20).Named("Level").Tinted(Palette.TextGold).Into(out view.txtLevel),
                                        Kit.Bar(out view.expProgress, Tone.Main).Size(140, 24).GrowX())
                                    .Gap(8))
                            .Gap(4).Align(Anchor.Left),
                        Kit.Spacer(),
                        Node.Of<HeroSquadStage>(HeroSquadStage.Layout).Named("Team").Into(out view.team))
                    .Gap(20).Align(Anchor.Left).GrowX(),
                Kit.Row(
                        Panel("LeaguePanel",
                            Kit.Caption("!!LEAGUE_PANEL"),
                            Kit.Title("", 24).Named("League").Into(out view.txtLeagueTier),
                            FriendInfoDetailView.Figure("!!TROPHIES", Icons.Trophy, out view.txtTrophiesPoint),
                            FriendInfoDetailView.Figure("!!WINS", Icons.Crown, out view.txtWinAmount),
                            FriendInfoDetailView.Figure("!!LONGEST_STREAK", Icons.Bolt, out view.txtLongestWinstreak)),
                        Panel("PowerPanel",
                            Kit.Caption("!!POWER_PANEL"),
                            FriendInfoDetailView.Figure("!!COLLECTION_POWER", Icons.Swords, out view.txtCollectionPowerAmount),
                            FriendInfoDetailView.Figure("!!HEROES_OWNED", Icons.People, out view.txtHerosAmount),
                            FriendInfoDetailView.Figure("!!BASE_POWER", Icons.Shield, out view.txtBasePowerAmount),
                            FriendInfoDetailView.Figure("!!TOWERS", Icons.Hammer, out view.txtTowerAmount)),
                        Panel("ClanPanel",
                            Kit.Caption("!!CLAN_PANEL"),
                            Kit.Caption("!!NOT_IN_CLAN").Named("NoClan").Into(out view.notInClanObj),
                            Kit.Row(
                                    Kit.Stack(
                                            Kit.Picture("BannerGlow", Skins.Glow).Tinted(Palette.TextGold.WithAlpha(0.6f)).Fill(-8).Inactive()
                                                .Into(out view.avaEffect),
                                            LoadODLImage.Picture("ClanBanner").Fill().Into(out view.clanBanner))
                                        .Size(56),
                                    Kit.Column(
                                            Kit.Body("", 20).Named("ClanName").Literal().Align(Anchor.Left).Into(out view.clanName),
                                            Kit.Caption().Named("ClanRole").Align(Anchor.Left).Into(out view.clanRole),
                                            Kit.Caption().Named("ClanId").Literal().Align(Anchor.Left).Into(out view.clanId))
                                        .Align(Anchor.Left))
                                .Named("Clan").Gap(12).Inactive().Into(out view.clanInfo)))
                    .Gap(16).GrowX())
            .Named("InformationBoard").Gap(16).Grow().With(view);

    /// <summary>
    /// One of a row of panels that share it equally whatever their content's width, each as tall as the row, with its
    /// caption on the line of the others'.
    /// </summary>
    internal static Node Panel(string name, params IEnumerable<Node?> content) =>
        Kit.Well(content).Named(name).Align(Anchor.Top).GrowY().With<LayoutElement>(wish => wish.PreferredWidth = 0);
}
