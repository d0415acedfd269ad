/*
 * Shows one clan member and turns the viewer's clicks into clan requests. FillData keeps the
 * member with a snapshot of the officer count, the cooldown stamps and the limits, then UpdateView
 * draws everything from them and from the live clan. A click on a management button goes through
 * Ask to a PopupClanCommon, and only the button that carries an action there reaches
 * ClanController. The member change signal leads back to FillData with the member already held,
 * which renews the snapshot and the buttons.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// One member of the player's clan, with what the player's role allows on him: the lead, promotion, demotion and putting
/// out, each asked once more before it is done. Every change of the clan's members fills it again.
/// </summary>
public sealed partial class PopupClanMemberInfo : BasePopupView
{
    internal UserAvatar imgAvatar = null!;
    internal Label txtLevel = null!;
    internal Label txtUserName = null!;
    internal Label txtClanName = null!;
    internal Label txtRole = null!;
    internal LoadODLImage imgClanAva = null!;
    internal Label txtLeagueTier = null!;
    internal Image leagueIcon = null!;
    internal Label txtTrophiesPoint = null!;
    internal Label txtWinAmount = null!;
    internal Label txtLongestWinstreak = null!;
    internal Label txtActiveStatus = null!;
    internal Label txtDonated = null!;
    internal Label txtEventScoreRank = null!;
    internal HeroSquadStage squad = null!;
    internal Label promoteText = null!;
    internal Label demoteText = null!;
    internal Button btnSetLeader = null!;
    internal Button btnPromote = null!;
    internal Button btnDemote = null!;
    internal Button btnKick = null!;
    internal Label clanId = null!;
    internal Image flag = null!;
    /// <summary>
    /// Kept by the callback given to SetFlag and passed in again at the next fill.
    /// </summary>
    internal SpriteAtlas? atlases;
    internal SpriteAtlas? leagueAtlas;

    /// <summary>
    /// Null until the first fill with a member, so the drawing methods return early without it. The
    /// click handlers use it with no check, as their buttons belong to a filled card.
    /// </summary>
    private IClanMember? clanMemberData;
    /// <summary>
    /// Counted at the last fill, not live: the label, the greying and the promote click all use
    /// this one number.
    /// </summary>
    private int _currentOfficeCount;
    /// <summary>
    /// Zero means not read yet; FillData reads the limit when it is below 1.
    /// </summary>
    private int maxOfficerCount;
    /// <summary>
    /// Measured in the same unit as TimerManager.CurrentStamp, since it is compared with
    /// differences of such stamps.
    /// </summary>
    private long clanPromoteOrDemoteCooldown;
    private long thisMemberLastTimeDemote;
    private long thisMemberLastTimePromote;

    private static ClanController Controller => ServiceLocator.Get<ClanController>();

    private static IClan Clan => ServiceLocator.Get<IClan>();

    private static long Now => TimerManager.CurrentStamp;

    /// <summary>
    /// Null when the clan has no entry for the player; UpdateButton then leaves the buttons as they
    /// are.
    /// </summary>
    private IClanMember? Viewer => Clan.Player;

    public override void FillData(object data)
    {
        base.FillData(data);
        // Anything but a member leaves the card as it was, with the former member still held.
        if (data is not IClanMember member)
            return;

        clanMemberData = member;
        _currentOfficeCount = Clan.Officers.Count;
        thisMemberLastTimeDemote = Controller.GetLastTimeDemote(member.PlayerId);
        thisMemberLastTimePromote = Controller.GetLastTimePromote(member.PlayerId);
        // A positive limit is read once and kept for the life of the card; a value below 1 is
        // asked for again at each fill. The cooldown below follows the same rule.
        if (maxOfficerCount < 1)
            maxOfficerCount = MiscParams.GetInt("ClanMaxOfficers");
        if (clanPromoteOrDemoteCooldown < 1)
            clanPromoteOrDemoteCooldown = MiscParams.GetInt("ClanPromoteOrDemoteCooldown");
        UpdateView();
    }

    public void UpdateView()
    {
        if (clanMemberData is not { } member)
            return;

        var clan = Clan;
        // Without a level database the card shows level 1.
        txtLevel.Text = (ServiceLocator.Find<PlayerLevelDatabase>()?.ConvertEXPToLevel(member.Xp, 1) ?? 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        txtUserName.Text = member.PlayerName;
        txtClanName.Text = clan.Name.Value;
        txtRole.Text = ClanViews.RoleName(member.Role);
        txtLeagueTier.Text = UIText.Get("!!LEAGUE_NUMBER", member.League);
        ShowLeagueBadge(member);
        txtTrophiesPoint.Text = member.Trophy.ToString(System.Globalization.CultureInfo.InvariantCulture);
        txtWinAmount.Text = member.WinCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        txtLongestWinstreak.Text = member.LongestWinningStreak.ToString(System.Globalization.CultureInfo.InvariantCulture);
        txtActiveStatus.Text = ClanViews.ActivityText(member.ActiveStatus);
        txtActiveStatus.Color = ClanViews.ActivityColour(member.ActiveStatus);
        txtDonated.Text = member.Donated.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Ranks count from 1, so 0 or less means no rank and shows a dash.
        txtEventScoreRank.Text = member.EventScoreRank >= 1 ? member.EventScoreRank.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-";
        ClanViews.FadeInBanner(imgClanAva, clan.Banner.Value);
        imgAvatar.LoadAvatar(member.AvatarId);
        UpdateSquad();
        UpdateButton();
        flag.Object.SetActive(clan.Id != "");
        if (clan.Id != "")
            ClanViews.SetFlag(flag, clan.Country.Value, atlases, atlas => atlases = atlas);
        clanId.Text = "ID: " + clan.Id;
    }

    /// <summary>The badge of the member's league, hidden until the badge atlas, loaded once by the card, is at hand.</summary>
    private void ShowLeagueBadge(IClanMember member)
    {
        // This branch also ends the recursion: the load callback sets the atlas before it calls
        // the method again, so the second pass lands here.
        if (leagueAtlas is { } atlas)
        {
            leagueIcon.Sprite = atlas.GetSprite($"UI_Icon_League_{member.League}");
            leagueIcon.Object.SetActive(true);
            return;
        }

        leagueIcon.Object.SetActive(false);
        // The answer may come after the card is destroyed or filled with another member, so the
        // callback checks both before it draws. The atlas is kept in either case, and a fill made
        // while the load was pending has started its own load for its own member.
        SpriteAtlases.Load(SpriteAtlases.LEAGUE_BADGES_ATLAS, atlas =>
        {
            leagueAtlas = atlas;
            if (leagueIcon.OrNull() is not null && clanMemberData == member)
                ShowLeagueBadge(member);
        });
    }

    /// <summary>The member's best squad as hero models on the card's stage, with its power.</summary>
    public void UpdateSquad()
    {
        if (clanMemberData is { } member)
            squad.Fill(member.BestSquad, member.SquadPower.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void UpdateButton()
    {
        if (clanMemberData is not { } member || Viewer is not { } viewer)
            return;

        // The viewer must strictly outrank the member, which relies on ClanMemberRole values
        // rising with rank. An officer looking at another officer, or anyone looking at himself,
        // gets no management buttons.
        var other = member.PlayerId != viewer.PlayerId && viewer.Role > member.Role;
        btnSetLeader.Object.SetActive(other && ClanPermission.Check(viewer.Role, ClanAction.SetLeader));
        // Composed here because the count follows the translated word: 3 officers of at most 5
        // give "(3/5)" after it. OnClickPromote reuses the finished text on its confirm button.
        promoteText.Text = $"{UIText.Get("!!PROMOTE")}({_currentOfficeCount}/{maxOfficerCount})";
        demoteText.Text = "!!DEMOTE";
        var mayChangeRoles = other && ClanPermission.Check(viewer.Role, ClanAction.PromoteDemoteOfficer);
        // Tests for one exact role each, so Promote and Demote are never shown together, and a
        // leader gets neither.
        btnPromote.Object.SetActive(mayChangeRoles && member.Role == ClanMemberRole.Member);
        btnDemote.Object.SetActive(mayChangeRoles && member.Role == ClanMemberRole.Officer);
        // The cooldowns cross: a recent demotion holds back promotion, and a recent promotion
        // holds back demotion. With a cooldown of 3600, a member demoted 600 ago is grey (600 <
        // 3600), and at exactly 3600 he is free again. Grey is worked out only at a fill, so the
        // click handlers test anew.
        Grey(btnPromote, _currentOfficeCount >= maxOfficerCount || Now - thisMemberLastTimeDemote < clanPromoteOrDemoteCooldown);
        Grey(btnDemote, Now - thisMemberLastTimePromote < clanPromoteOrDemoteCooldown);
        btnKick.Object.SetActive(other && ClanPermission.Check(viewer.Role, ClanAction.KickMemberOut));
    }

    /// <summary>
    /// Blue acts here, on the left at -150, and red cancels at 150. The member is read when the
    /// action runs, not when the question opens.
    /// </summary>
    public void OnClickSetLeader() => Ask("!!SET_NEW_LEADER", "!!SET_NEW_LEADER_CONTENT", "!!CANCEL", "", "!!CONFIRM", null, null,
        () => Controller.SetLeader(clanMemberData!.PlayerId), "zadi_ask", 150, 0, -150);

    /// <summary>
    /// The officer limit is tested before the cooldown, so when both apply only the limit is told.
    /// The time is taken at the click: a cooldown that ran out while the card stood open no longer
    /// blocks, even if the button is still grey. Green acts and blue cancels.
    /// </summary>
    public void OnClickPromote()
    {
        if (_currentOfficeCount >= maxOfficerCount)
            Toast("!!CLAN_HAS_MAXIMUM_OFFICER");
        else if (Now - thisMemberLastTimeDemote < clanPromoteOrDemoteCooldown)
            Toast("!!NEED_TO_WAIT_CLAN_DEMOTE_COOLDOWN");
        else
            Ask("!!PROMOTE_MEMBER", "!!PROMOTE_MEMBER_CONTENT", "", promoteText.Text, "!!CANCEL", null,
                () => Controller.ChangeRole(clanMemberData!.PlayerId, ClanMemberRole.Officer), null, "zadi_ask", 0, -150, 150);
    }

    /// <summary>
    /// No officer limit applies, since a demotion lowers the count. Green acts on the left and red
    /// cancels on the right.
    /// </summary>
    public void OnClickDemote()
    {
        if (Now - thisMemberLastTimePromote < clanPromoteOrDemoteCooldown)
            Toast("!!NEED_TO_WAIT_CLAN_PROMOTE_COOLDOWN");
        else
            Ask("!!DEMOTE_OFFICER", "!!DEMOTE_OFFICER_CONTENT", "!!CANCEL", "!!DEMOTE", "", null,
                () => Controller.ChangeRole(clanMemberData!.PlayerId, ClanMemberRole.Member), null, "zadi_sad", 150, -150, 0);
    }

    /// <summary>
    /// The name is put into the text before the question opens, so the content arrives already
    /// translated. Red is the acting button here, unlike in the role questions.
    /// </summary>
    public void OnClickKick() => Ask("!!KICK_MEMBER_OUT", UIText.Get("!!KICK_MEMBER_OUT_CONTENT", clanMemberData!.PlayerName),
        "!!KICK_OUT", "", "!!CANCEL", () => Controller.RequestKick(clanMemberData!.PlayerId), null, null, "zadi_sad", -150, 0, 150);

    public void OnClickLeave() => Ask("!!LEAVE_CLAN", "!!LEAVE_CLAN_CONTENT", "!!LEAVE", "", "!!STAY",
        () => Controller.RequestLeaveClan(), null, null, "zadi_sad", -150, 0, 150);

    public void OnChangeMemberData()
    {
        if (clanMemberData is { } member)
            FillData(member);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btnSetLeader.Clicked.AddListener(OnClickSetLeader);
        btnPromote.Clicked.AddListener(OnClickPromote);
        btnDemote.Clicked.AddListener(OnClickDemote);
        btnKick.Clicked.AddListener(OnClickKick);
        // Without a registered signal the card still works but does not refresh itself while open.
        ServiceLocator.Find<ClanMemberChangeSignal>()?.AddListener(OnChangeMemberData);
    }

    /// <summary>
    /// Takes off exactly what OnCreate attached. The signal is found through the locator and is not
    /// part of the card, so a listener left on it could call into a destroyed card.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        btnSetLeader.Clicked.RemoveListener(OnClickSetLeader);
        btnPromote.Clicked.RemoveListener(OnClickPromote);
        btnDemote.Clicked.RemoveListener(OnClickDemote);
        btnKick.Clicked.RemoveListener(OnClickKick);
        ServiceLocator.Find<ClanMemberChangeSignal>()?.RemoveListener(OnChangeMemberData);
    }

    private static void Toast(string key) => ServiceLocator.Find<ToastMessage>()?.ShowMessage(key);

    private static void Grey(Button button, bool grey) => button.GetComponent<GroupChangeGrayScale>()?.SetGrayScale(grey);

    /// <summary>
    /// Texts, actions and places each come in the order red, green, blue and must be kept in step
    /// by position. A button whose action is null only closes the question. The close button and
    /// the background tap keep their default of being allowed.
    /// </summary>
    private static void Ask(
        string title, string content, string red, string green, string blue, Action? redAction, Action? greenAction, Action? blueAction,
        string icon, float redX, float greenX, float blueX) =>
        Popups.ShowPopup<PopupClanCommon>(new PopupClanCommonData(
            SubTypePopup.Confirmation, title, content, red, green, blue, redAction, greenAction, blueAction, icon, redX, greenX, blueX));
}
