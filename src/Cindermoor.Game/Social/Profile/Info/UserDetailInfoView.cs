/*
 * Shows another player's figures, best squad and clan. FillData for full data writes the labels
 * and the avatar, then hands over to FillDataTeamPanel and FillClanDataPanel. FillData for brief
 * data wraps the little it has in a UserData, goes through the full version, and then hides the
 * clan part, since the clan is not known yet. The same view can therefore be filled twice, first
 * from brief data and then from the full profile, with the second filling written over the first.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Another player's figures, best squad as hero models on a stage, and clan.</summary>
public sealed class UserDetailInfoView : View
{
    internal UserAvatar imgAvatar = null!;
    internal Label txtLevel = null!;
    internal Label txtUserName = null!;
    internal Label txtID = null!;
    internal Label txtLeagueTier = null!;
    internal Label txtTrophiesPoint = null!;
    internal Label txtWinAmount = null!;
    internal Label txtLongestWinstreak = null!;
    internal Label txtCollectionPowerAmount = null!;
    internal Label txtHerosAmount = null!;
    internal Label txtBasePowerAmount = null!;
    internal HeroSquadStage team = null!;
    internal SceneObject clanInfo = null!;
    internal SceneObject notInClanObj = null!;
    internal Label txt_ClanName = null!;
    internal Label txt_ClanId = null!;
    internal Label txt_Role = null!;
    internal LoadODLImage odlClanAva = null!;

    /// <summary>The glow behind the clan's banner, lit once the banner has loaded.</summary>
    internal SceneObject avaEffect = null!;

    /// <summary>
    /// Lasts between fillings because the banner loader takes it by reference and can compare or
    /// update it on the next one.
    /// </summary>
    private int lastClanBannerId;

    /// <summary>
    /// Writes each figure whatever its value, zeros included, so nothing of a player shown earlier
    /// stays behind.
    /// </summary>
    public void FillData(IUserData data)
    {
        txtLevel.Text = Plain(data.Level);
        (txtUserName.Text, txtID.Text) = (data.Name, "ID: " + data.InGameId);
        txtLeagueTier.Text = UIText.Get("!!LEAGUE_NUMBER", data.League);
        txtTrophiesPoint.Text = Plain(data.Trophy);
        txtWinAmount.Text = Plain(data.WinCount);
        txtLongestWinstreak.Text = Plain(data.MaxWinningStreak);
        txtCollectionPowerAmount.Text = Plain(data.CollectedHeroesPower);
        txtHerosAmount.Text = UIText.Get("!!HEROES_COUNT", data.CollectedHero);
        txtBasePowerAmount.Text = Plain(data.DefensePower);
        imgAvatar.LoadAvatar(data.AvatarId);
        FillDataTeamPanel(data);
        FillClanDataPanel(data);
    }

    /// <summary>The player's best squad in its places with its power, or empty places, the light off and "0" without one.</summary>
    public void FillDataTeamPanel(IUserData? data) =>
        team.Fill(data?.BestSquad, data is { BestSquad.Count: > 0 } ? Plain(data.BestSquadPower) : "0");

    /// <summary>The player's clan by its id, "not in a clan" for a known player without one, and neither while nothing is known.</summary>
    public void FillClanDataPanel(IUserData? data)
    {
        // There are three outcomes: null data turns both parts off, an empty id shows only the
        // not-in-clan caption, and an id such as "fenriders" shows only the clan row.
        var inClan = data is { ClanId: not "" };
        clanInfo.SetActive(inClan);
        notInClanObj.SetActive(data is { ClanId: "" });
        if (!inClan)
            return;

        // The null-forgiving mark holds because null data never matches the pattern above and has
        // already returned.
        txt_ClanName.Text = data!.ClanName;
        txt_ClanId.Text = "ID: " + data.ClanId;
        txt_Role.Text = data.ClanRole;
        // Darkened before the load begins, so an earlier banner's glow does not shine while the
        // new one is on its way, and a load that completes at once still leaves it lit.
        avaEffect.SetActive(false);
        ClanHelper.LoadBanner(odlClanAva, data.ClanBannerId, ref lastClanBannerId, onComplete: _ => avaEffect.SetActive(true));
    }

    /// <summary>The figures stand as bare numbers, without their thousands grouped.</summary>
    private static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The little that is known until the server answers, with placeholders for the rest.</summary>
    public void FillData(IUserBriefData data)
    {
        FillData(new UserData(data.InGameId, data.Name, data.AvatarId, 1, 1, 0, 0, 0, 0, 0, 0, []));
        // Must come after the full filling, which sets the clan panel itself and could say "not in
        // a clan" of a player whose clan is merely unknown. Null hides both parts.
        FillClanDataPanel(null);
    }

    /// <summary>
    /// The clan row and the not-in-clan caption share one stack 56 high, so the dialog keeps its
    /// size whether one of them shows or neither does. The row starts active and the caption
    /// hidden, until the first filling decides.
    /// </summary>
    internal static Node Layout(UserDetailInfoView view) =>
        Kit.Column(
                Kit.Row(
                        Node.Of<UserAvatar>(UserAvatar.Layout).Size(96).Into(out view.imgAvatar),
                        Kit.Column(
                                Kit.Title("", 30).Named("Name").Literal().Align(Anchor.Left).Into(out view.txtUserName),
                                Kit.Caption().Named("Id").Literal().Into(out view.txtID),
                                Kit.Row(
                                        Kit.Caption("!!PROFILE_LEVEL"),
                                        Kit.Caption().Named("Level").Literal().Into(out view.txtLevel),
                                        Kit.Caption().Named("League").Into(out view.txtLeagueTier))
                                    .Gap(6))
                            .Gap(4).Align(Anchor.Left),
                        Kit.Spacer(),
                        Kit.Amount(Icons.Trophy).Named("Trophies").Into(out view.txtTrophiesPoint))
                    .Gap(16).GrowX(),
                Kit.Grid(220, 44, 2,
                    FriendInfoDetailView.Figure("!!WINS", Icons.Crown, out view.txtWinAmount),
                    FriendInfoDetailView.Figure("!!LONGEST_STREAK", Icons.Bolt, out view.txtLongestWinstreak),
                    FriendInfoDetailView.Figure("!!COLLECTION_POWER", Icons.Swords, out view.txtCollectionPowerAmount),
                    FriendInfoDetailView.Figure("!!HEROES_OWNED", Icons.People, out view.txtHerosAmount),
                    FriendInfoDetailView.Figure("!!BASE_POWER", Icons.Shield, out view.txtBasePowerAmount)),
                // Each filling clears every place and loads its hero again; each model shows half a second after it has arrived.
                Node.Of<HeroSquadStage>(HeroSquadStage.Layout).Configure<HeroSquadStage>(stage => (stage.revealDelay, stage.reloadEveryFill) = (0.5f, true))
                    .Into(out view.team),
                Kit.Stack(
                        Kit.Row(
                                Kit.Stack(
                                        Kit.Glow(Palette.TextGold, 64).Named("BannerGlow").Inactive().Into(out view.avaEffect),
                                        LoadODLImage.Picture("ClanBanner").Size(48).Into(out view.odlClanAva))
                                    .Size(48),
                                Kit.Column(
                                        Kit.Title("", 24).Named("ClanName").Literal().Align(Anchor.Left).Into(out view.txt_ClanName),
                                        Kit.Caption().Named("ClanId").Literal().Into(out view.txt_ClanId))
                                    .Gap(2).Align(Anchor.Left),
                                Kit.Caption().Named("Role").Literal().Into(out view.txt_Role))
                            .Named("Clan").Gap(12).Into(out view.clanInfo),
                        Kit.Caption("!!NOT_IN_CLAN").Named("NoClan").Inactive().Into(out view.notInClanObj))
                    .Height(56))
            .Named("UserDetail").Gap(16).With(view);
}
