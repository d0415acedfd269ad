namespace Vexhollow.Devevez;

public sealed partial class InformationBoardView
{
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
                                        Kit.Number("!!PROFILE_LEVEL", 20).Tinted(Palette.TextGold),
                                        Kit.Number("", 20).Named("Level").Tinted(Palette.TextGold).Into(out view.txtLevel),
                                        Kit.Bar(out view.expProgress, Tone.Main).Size(220, 24))
                                    .Gap(8))
                            .Gap(4).Align(Anchor.Left))
                    .Gap(20).Align(Anchor.Left).GrowX(),
                Kit.Row(
                        Kit.Well(
                                Kit.Caption("!!LEAGUE_PANEL"),
                                Kit.Title("", 24).Named("League").Into(out view.txtLeagueTier),
                                FriendInfoDetailView.Figure("!!TROPHIES", Icons.Trophy, out view.txtTrophiesPoint),
                                FriendInfoDetailView.Figure("!!WINS", Icons.Crown, out view.txtWinAmount),
                                FriendInfoDetailView.Figure("!!LONGEST_STREAK", Icons.Bolt, out view.txtLongestWinstreak))
                            .Named("LeaguePanel").GrowY(),
                        Kit.Well(
                                Kit.Caption("!!POWER_PANEL"),
                                FriendInfoDetailView.Figure("!!COLLECTION_POWER", Icons.Swords, out view.txtCollectionPowerAmount),
                                FriendInfoDetailView.Figure("!!HEROES_OWNED", Icons.People, out view.txtHerosAmount),
                                FriendInfoDetailView.Figure("!!BASE_POWER", Icons.Shield, out view.txtBasePowerAmount),
                                FriendInfoDetailView.Figure("!!TOWERS", Icons.Hammer, out view.txtTowerAmount))
                            .Named("PowerPanel").GrowY(),
                        Kit.Well(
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
                                    .Named("Clan").Gap(12).Inactive().Into(out view.clanInfo))
                            .Named("ClanPanel").GrowY())
                    .Gap(16).GrowX(),
                Node.Of<HeroSquadStage>(HeroSquadStage.Layout).Named("Team").Into(out view.team))
            .Named("InformationBoard").Gap(16).Grow().With(view);
}
