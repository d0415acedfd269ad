/*
 * Fills the player's own profile board and keeps its name current while it is open.
 * FillDataInfoBoard takes the player's data, writes the figures to the labels that Layout put in
 * the fields, hands the heroes to FillTeam for the squad stage, and then shows either the clan row
 * or the not-in-clan caption. It also stores the data it was given, because a rename reaches the
 * board later through SetUserNameResponseSignal and OnChangeUserName must read the name again. The
 * listeners are added in OnCreate and removed in OnDestroy.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>The player's own board: profile, league, power, the strongest team, and the clan.</summary>
public sealed partial class InformationBoardView : View
{
    internal Image expProgress = null!;
    internal Label txtLevel = null!;
    internal Label txtUserName = null!;
    internal Label txtID = null!;
    internal Label txtFaction = null!;
    internal Label txtClanName = null!;
    internal Button btnChangeUserName = null!;
    internal Label txtLeagueTier = null!;
    internal Label txtTrophiesPoint = null!;
    internal Label txtWinAmount = null!;
    internal Label txtLongestWinstreak = null!;
    internal Label txtCollectionPowerAmount = null!;
    internal Label txtHerosAmount = null!;
    internal Label txtBasePowerAmount = null!;
    internal Label txtTowerAmount = null!;
    internal SceneObject avaEffect = null!;
    internal HeroSquadStage team = null!;
    internal SceneObject clanInfo = null!;
    internal LoadODLImage clanBanner = null!;
    internal Label clanName = null!;
    internal Label clanRole = null!;
    internal Label clanId = null!;
    internal SceneObject notInClanObj = null!;

    /// <summary>
    /// Null until the first fill; a rename that arrives before then changes nothing here, and the
    /// first fill reads the name anyway.
    /// </summary>
    private PlayerGameDataMaster? data;
    /// <summary>
    /// Passed by reference to the banner loader, so it has to be a field that lasts from one fill
    /// to the next.
    /// </summary>
    private int lastClanBannerId;

    public void FillDataInfoBoard(PlayerGameDataMaster master)
    {
        data = master;
        var player = master.playerData;
        expProgress.FillAmount = player.GetEXPProgress();
        txtLevel.Text = player.level.Value.ToString(CultureInfo.InvariantCulture);
        txtUserName.Text = player.PlayerName;
        txtID.Text = "ID: " + player.PlayerId;
        txtFaction.Text = UIText.Get("!!FACTIONS") + ": ???";
        txtClanName.Text = "???";
        txtLeagueTier.Text = UIText.Get("!!LEAGUE_NUMBER", player.League);
        txtTrophiesPoint.Text = FormatNumberHelper.ConvertToCurrencyNumber(player.Trophy);
        txtWinAmount.Text = FormatNumberHelper.ConvertToCurrencyNumber(player.WinCount);
        txtLongestWinstreak.Text = FormatNumberHelper.ConvertToCurrencyNumber(player.LongestWinningStreak);
        // Only unlocked heroes count towards the collection's power and number, whereas FillTeam
        // passes on the whole list.
        var heroes = master.listCharacter.Where(hero => hero.Unlocked).ToList();
        txtCollectionPowerAmount.Text = PowerHelper.CaculateAttackPower(heroes).ToString(CultureInfo.InvariantCulture);
        txtHerosAmount.Text = UIText.Get("!!HEROES_COUNT", heroes.Count);
        // Battle data may not be registered yet; the base power then reads "0" and the tower count
        // is 0.
        var battleData = ServiceLocator.Find<PlayerBattleData>();
        txtBasePowerAmount.Text = battleData is null
            ? "0"
            : PowerHelper.GetBaseBuildingBattlePower().ToString(CultureInfo.InvariantCulture);
        // The tower word with an "s" added would read "tháps" in Vietnamese, a word that language lacks.
        txtTowerAmount.Text = UIText.Get("!!TOWERS_COUNT", battleData?.baseBuildingData.Count ?? 0);
        FillTeam(master);

        var clan = ServiceLocator.Find<IClan>();
        // A clan object with a null or empty id counts as no clan, so exactly one of the two clan
        // parts is on.
        var inClan = !string.IsNullOrEmpty(clan?.Id);
        clanInfo.SetActive(inClan);
        notInClanObj.SetActive(!inClan);
        if (clan is not null && inClan)
        {
            (clanName.Text, clanId.Text, clanRole.Text) = (clan.Name.Value, "ID: " + clan.Id, ClanViews.RoleName(player.Role));
            // Put out before the load starts, so that only the completion callback lights it; the
            // other order could darken a banner that finished at once.
            avaEffect.SetActive(false);
            ClanHelper.LoadBanner(
                clanBanner, clan.Banner.Value, ref lastClanBannerId, hideIfNotNull: true, onComplete: _ => avaEffect.SetActive(true));
        }
    }

    /// <summary>The strongest team under its light, places past it keeping their heroes; without one, no light and a power of nothing.</summary>
    private void FillTeam(PlayerGameDataMaster master)
    {
        // The power that comes back is shown only when the team has at least one hero.
        var strongest = PowerHelper.GetStrongestTeamByPower([.. master.listCharacter], out var teamPower, PlayerGameDataMaster.HIGHEST_HERO_COUNT);
        var power = strongest.Count > 0 ? FormatNumberHelper.ConvertToCurrencyNumber(teamPower) : "0";
        team.Fill(
            [.. strongest.Select(hero => hero.StaticId)], power, [.. strongest.Select(hero => hero.AwakenStar.Value)], keepPlacesPastTeam: true);
    }

    public void OnClickChangeName() => ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupNameChangeView>();

    public void OnChangeUserName(string oldName, bool isSuccess)
    {
        if (isSuccess && data is { } master)
        {
            // The name comes from the stored player data, which must already hold the new one when
            // the signal fires; the string argument is not used.
            txtUserName.Text = master.playerData.PlayerName;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btnChangeUserName.Clicked.AddListener(OnClickChangeName);
        ServiceLocator.Find<SetUserNameResponseSignal>()?.AddListener(OnChangeUserName);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        btnChangeUserName.Clicked.RemoveListener(OnClickChangeName);
        ServiceLocator.Find<SetUserNameResponseSignal>()?.RemoveListener(OnChangeUserName);
    }
}
