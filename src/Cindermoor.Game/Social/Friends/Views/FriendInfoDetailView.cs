namespace Vexhollow.Devevez;

/// <summary>A friend's figures, best squad and clan, and the block and invite buttons.</summary>
public sealed partial class FriendInfoDetailView : View
{
    internal UserAvatar avatar = null!;
    internal Label level = null!;
    internal Label friendName = null!;
    internal Label league = null!;
    internal Label trophies = null!;
    internal Label wins = null!;
    internal Label streak = null!;
    internal Label heroesPower = null!;
    internal Label heroes = null!;
    internal Label defence = null!;
    internal HeroSquadStage squad = null!;
    internal SceneObject clanPanel = null!;
    internal SceneObject noClanPanel = null!;
    internal Label clanName = null!;
    internal Label clanRole = null!;
    internal Label clanTrophies = null!;
    internal Button blockButton = null!;
    internal Button inviteButton = null!;
    internal LoadODLImage clanBanner = null!;
    internal SceneObject avaFx = null!;

    private IDisposable? invitedListener;
    private IFriendDetailData? detail;
    private int lastClanBannerId;
    private IClan? myClan;

    private IClan? Myclan => myClan ??= ServiceLocator.Find<IClan>();

    public void FillData(IFriendDetailData shown)
    {
        avaFx.SetActive(false);
        detail = shown;
        var friend = shown.FriendInGameData;
        level.Text = Decimal(friend.Level);
        friendName.Text = friend.Name;
        league.Text = UIText.Get("!!LEAGUE_NUMBER_CAPS", Decimal(friend.League));
        trophies.Text = Decimal(friend.Trophies);
        wins.Text = Decimal(shown.WinCount);
        streak.Text = Decimal(shown.MaxWinningStreak);
        heroesPower.Text = Decimal(shown.CollectedHeroesPower);
        heroes.Text = UIText.Get("!!HEROES_COUNT", Decimal(shown.CollectedHero));
        defence.Text = Decimal(friend.DefensePower);
        var picture = avatar.LoadOdlImage;
        picture.GetImage().Enabled = false;
        picture.LoadImage(friend.Avatar, _ => picture.GetImage().Enabled = true);
        FillDataTeamPanel(shown);
        invitedListener?.Dispose();
        invitedListener = shown.invited.Subscribe(OnInviteChange);
        clanPanel.SetActive(shown.clanInfo is not null);
        noClanPanel.SetActive(shown.clanInfo is null);
        if (shown.clanInfo is { } clan)
        {
            (clanName.Text, clanRole.Text) = (clan.name, clan.friendRole);
            clanTrophies.Text = FormatNumberHelper.ConvertToCurrencyNumber(clan.trophy);
            ClanHelper.LoadBanner(clanBanner, clan.bannerId, ref lastClanBannerId, onComplete: _ => avaFx.SetActive(true));
        }

        UpdateButton(shown.clanInfo, shown.invited.Value);
    }

    /// <summary>The friend's best squad and its power; a friend without one shows a power of nothing.</summary>
    public void FillDataTeamPanel(IFriendDetailData shown)
    {
        squad.Fill(shown.BestSquad, shown.BestSquadPower);
        squad.power.Text = shown.BestSquad is [_, ..] ? Decimal(shown.BestSquadPower) : "0";
    }

    private static string Decimal(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A player in a clan may invite a friend who is in none.</summary>
    public void UpdateButton(FriendClanInfo? clanInfo, bool invited)
    {
        inviteButton.Object.SetActive(clanInfo is null && !string.IsNullOrEmpty(Myclan?.Id));
        OnInviteChange(invited);
    }

    /// <summary>Invites the friend to the player's clan, unless he has been already, or may not or cannot join it.</summary>
    public void OnInviteToClan()
    {
        if (detail is not { } friend || Myclan is not { } clan)
            return;

        var refusal = friend.invited.Value ? "!!INVITED_THIS_FRIEND"
            : !CheckFriendUnlockClan() ? "!!INVITED_ERROR_UNLOCK_CLAN"
            : friend.FriendInGameData.Trophies < clan.RequiredTrophy ? "!!THIS_FRIEND_DOES_NOT_HAVE_ENOUGH_TROPHIES"
            : clan.IsFullMember ? "!!YOUR_CLAN_IS_FULL"
            : null;
        if (refusal is not null)
        {
            ServiceLocator.Find<ToastMessage>()?.ShowMessage(refusal);
            return;
        }

        friend.invited.Value = true;
        ServiceLocatorLazy.Instance.Resolve<ClanInviteAPIHandler>().SendRaw(friend);
    }

    /// <summary>Whether the friend has reached what opens clans to a player: the lesson's first requirement, by his level.</summary>
    public bool CheckFriendUnlockClan()
    {
        var lessons = ServiceLocator.Find<TutorialTaskDatabase>()?.listTaskLockFeature;
        if (lessons?.GetValueOrDefault((int)TutorialTaskName.JoinBeginnerClan)?.UnlockTaskRequire is not [var first, ..])
            return true;

        // The table's own lesson asks for having joined a clan, which no level meets: read as unmet, every invitation would be refused.
        return first is not TutorialCheckAmountRequire amount || amount.IsMeetRequirement(detail?.FriendInGameData.Level ?? 0);
    }

    /// <summary>An invited friend's button greys but still presses, to say he has been invited.</summary>
    public void OnInviteChange(bool invited) => inviteButton.Object.GetOrAddComponent<CanvasGroup>().Grey = invited;

    /// <summary>The friend moves to the block list at once; a refusal moves them back.</summary>
    public void OnBlock()
    {
        if (detail?.FriendInGameData.SocialId is not { } id)
        {
            return;
        }

        ServiceLocator.Find<FriendController>()?.BlockFriend(id);
        ServiceLocatorLazy.Instance.Resolve<FriendBlockFacebookAPIHandler>().SendRaw(id, true);
        ServiceLocator.Get<IGamePopupManager>().CloseCurrentPopup();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        blockButton.Clicked.AddListener(OnBlock);
        inviteButton.Clicked.AddListener(OnInviteToClan);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        invitedListener?.Dispose();
        blockButton.Clicked.RemoveAllListeners();
        inviteButton.Clicked.RemoveAllListeners();
    }
}
