/*
 * Builds the node tree of the clan member card and stores the parts that change in the view's
 * fields, so that filling the card only writes to nodes that already exist. Identity stands at the
 * top, six figures and the hero squad below it, and the management buttons last. Only the close
 * button is wired here; the other clicks are attached in OnCreate, which needs the button fields
 * set. A gallery sample opens the card on a made-up officer.
 */
namespace Vexhollow.Devevez;

public sealed partial class PopupClanMemberInfo
{
    /// <summary>
    /// Promote and Demote are taken twice, as button and as label, because UpdateButton rewrites
    /// their text while Grey works on the button. Both carry GroupChangeGrayScale, which Grey looks
    /// up; without it they would silently stay coloured. All four management buttons are laid out
    /// here, and UpdateButton decides which are shown.
    /// </summary>
    [Popup]
    internal static Node Layout(PopupClanMemberInfo view) =>
        Kit.Dialog(view, "!!CLAN_MEMBER",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Row(
                        Kit.Column(
                                Node.Of<UserAvatar>(UserAvatar.Layout).Size(88).Into(out view.imgAvatar),
                                Kit.Row(Kit.Caption("!!LEVEL"), Kit.Caption().Named("Level").Literal().Into(out view.txtLevel)).Gap(4))
                            .Gap(4),
                        Kit.Column(
                                Kit.Title("", 30).Named("Name").Literal().Align(Anchor.Left).Into(out view.txtUserName),
                                Kit.Body("", 20).Named("Role").Align(Anchor.Left).Into(out view.txtRole),
                                Kit.Row(
                                        LoadODLImage.Picture("ClanBanner").Size(40).Into(out view.imgClanAva),
                                        Kit.Body("", 20).Named("ClanName").Literal().Into(out view.txtClanName),
                                        Kit.Icon(null, 28).Named("Flag").Into(out view.flag),
                                        Kit.Caption().Named("ClanId").Literal().Into(out view.clanId))
                                    .Gap(8))
                            .Gap(4).Align(Anchor.Left).Width(420),
                        Kit.Column(Kit.Icon(null, 64).Named("League").Into(out view.leagueIcon), Kit.Caption().Named("LeagueTier").Into(out view.txtLeagueTier)))
                    .Gap(20),
                Kit.Well(
                        Kit.Grid(140, 48, 6,
                            Stat("Trophies", Icons.Trophy, out view.txtTrophiesPoint),
                            Stat("Wins", Icons.Swords, out view.txtWinAmount),
                            Stat("Streak", Icons.Bolt, out view.txtLongestWinstreak),
                            Stat("Activity", Icons.Clock, out view.txtActiveStatus),
                            Stat("Donated", Icons.Gift, out view.txtDonated),
                            Stat("EventRank", Icons.Flag, out view.txtEventScoreRank)))
                    .Named("Stats").Pad(8, 12),
                Node.Of<HeroSquadStage>(HeroSquadStage.Layout).Configure<HeroSquadStage>(stage => stage.reloadEveryFill = true).Into(out view.squad),
                Kit.Row(
                        Kit.Button("SetLeader", "!!SET_LEADER", Tone.Main, Icons.Crown).Into(out view.btnSetLeader),
                        Kit.Button("Promote", "!!PROMOTE", Tone.Confirm, Icons.ArrowUp).With<GroupChangeGrayScale>().Into(out view.btnPromote).Into(out view.promoteText),
                        Kit.Button("Demote", "!!DEMOTE", Tone.Neutral, Icons.ArrowDown).With<GroupChangeGrayScale>().Into(out view.btnDemote).Into(out view.demoteText),
                        Kit.Button("Kick", "!!KICK_OUT", Tone.Warning).Into(out view.btnKick))
                    .Named("Management").Gap(16))
            .OverPrevious();

    /// <summary>
    /// Each figure label is called Value, so the row's name is what tells one figure from another.
    /// The label starts empty and is handed out for UpdateView to fill.
    /// </summary>
    private static Node Stat(string name, Sprite icon, out Label value) =>
        Kit.Row(Kit.Icon(icon, 28), Kit.Number("", 22).Named("Value").Literal().Into(out value)).Named(name).Gap(8);

    /// <summary>An officer of the player's clan, as its leader sees him.</summary>
    [Gallery("popup-clan-member", Boot = true)]
    private static void Sample()
    {
        // The clan must be there before the popup opens, since filling the card reads its
        // officers, name, banner and player.
        ClanGallery.SampleClan();
        // The Officer role makes Demote the role button to show and hides Promote. The stamps are
        // taken back from the current one by 7,200 and by 86,400 * 20 = 1,728,000, so they keep
        // the same distance whenever the sample is opened.
        UIGallery.Popup<PopupClanMemberInfo>(new ClanContext().CreateClanMember(
            "5d1e9b40", "Tamsin", 1120, 3, 3, 3900, ClanMemberRole.Officer, ActiveStatus.High, [101, 702, 303], 2400, 44, 7, 120, 60,
            TimerManager.CurrentStamp - 7200, TimerManager.CurrentStamp - 86_400 * 20, 300, 2));
    }
}
