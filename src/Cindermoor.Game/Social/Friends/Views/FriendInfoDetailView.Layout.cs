/*
 * Builds the node tree of the friend detail panel and hands the widgets the view works with to its
 * fields through Into. Those fields start as null!, so Layout has to run before OnCreate adds the
 * button listeners and before FillData writes any text. The tree fixes captions, icons and
 * starting visibility, while the friend's own values come later from FillData. Figure builds the
 * statistic rows alike and gives back the label that holds each row's number.
 */
namespace Vexhollow.Devevez;

public sealed partial class FriendInfoDetailView
{
    /// <summary>
    /// The clan row and the no-clan caption share one stack of fixed height, and FillData turns on
    /// exactly one of them, so swapping them does not move the buttons below. The invite button
    /// starts inactive until UpdateButton finds a friend without a clan and a player who has one.
    /// The banner's glow also starts inactive, and shows when FillData's banner load completes.
    /// </summary>
    internal static Node Layout(FriendInfoDetailView view) =>
        Kit.Column(
                Kit.Row(
                        Node.Of<UserAvatar>(UserAvatar.Layout).Size(96).Into(out view.avatar),
                        Kit.Column(
                                Kit.Title("", 30).Named("Name").Literal().Align(Anchor.Left).Into(out view.friendName),
                                Kit.Row(
                                    Kit.Caption().Named("Level").Into(out view.level),
                                    Kit.Caption().Named("League").Into(out view.league)))
                            .Gap(4).Align(Anchor.Left),
                        Kit.Spacer(),
                        Kit.Amount(Icons.Trophy).Named("Trophies").Into(out view.trophies))
                    .Gap(16).GrowX(),
                Kit.Grid(220, 44, 3,
                    Figure("!!WINS", Icons.Crown, out view.wins),
                    Figure("!!LONGEST_STREAK", Icons.Bolt, out view.streak),
                    Figure("!!DEFENCE_POWER", Icons.Shield, out view.defence),
                    Figure("!!COLLECTION_POWER", Icons.Swords, out view.heroesPower),
                    Figure("!!HEROES_OWNED", Icons.People, out view.heroes)),
                Node.Of<HeroSquadStage>(HeroSquadStage.Layout).Named("Team").Configure<HeroSquadStage>(stage => stage.reloadEveryFill = true)
                    .Into(out view.squad),
                Kit.Stack(
                        Kit.Row(
                                Kit.Stack(
                                        Kit.Picture("BannerGlow", Skins.Glow).Tinted(Palette.TextGold.WithAlpha(0.6f)).Fill(-8).Inactive()
                                            .Into(out view.avaFx),
                                        LoadODLImage.Picture("ClanBanner").Fill().Into(out view.clanBanner))
                                    .Size(48),
                                Kit.Title("", 24).Named("ClanName").Literal().Into(out view.clanName),
                                Kit.Caption().Named("Role").Literal().Into(out view.clanRole),
                                Kit.Amount(Icons.Trophy, size: 20).Named("ClanTrophies").Into(out view.clanTrophies))
                            .Named("Clan").Gap(12).Into(out view.clanPanel),
                        Kit.Caption("!!NOT_IN_CLAN").Named("NoClan").Inactive().Into(out view.noClanPanel))
                    .Height(48),
                Kit.Row(
                    Kit.Button("Block", "!!BLOCK", Tone.Warning).Into(out view.blockButton),
                    Kit.Button("Invite", "!!INVITE_TO_CLAN", Tone.Confirm).Inactive().Into(out view.inviteButton)))
            .Named("FriendInfo").Gap(10).With(view);

    /// <summary>A figure with its icon and what it is, as wide as the others, so that a column of them lines up.</summary>
    internal static Node Figure(string caption, Sprite icon, out Label value) =>
        Kit.Row(Kit.Icon(icon, 32),
                Kit.Column(Kit.Caption(caption, 16).Align(Anchor.Left), Kit.Number("", 22).Align(Anchor.Left).Into(out value)).Gap(0).Align(Anchor.Left),
                Kit.Spacer())
            .Named(caption.TrimStart('!')).Width(FigureWidth).Gap(8).Align(Anchor.Left);

    /// <summary>
    /// Shared by the rows Figure builds: the icon's 32 and the two gaps of 8 leave 152 for caption
    /// and number, and the spacer takes up what they do not use.
    /// </summary>
    private const float FigureWidth = 200;
}
