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
    internal SquadCardsView squad = null!;
    internal SceneObject clanPanel = null!;
    internal SceneObject noClanPanel = null!;
    internal Label clanName = null!;
    internal Label clanRole = null!;
    internal Label clanTrophies = null!;
    internal Button blockButton = null!;
    internal Button inviteButton = null!;

    private IDisposable? invitedListener;
    private IFriendDetailData? detail;

    public void FillData(IFriendDetailData shown)
    {
        detail = shown;
        var friend = shown.FriendInGameData;
        level.Text = UIText.Get("!!LEVEL_SHORT", friend.Level);
        friendName.Text = friend.Name;
        league.Text = UIText.Get("!!LEAGUE_NUMBER", friend.League);
        trophies.Text = FormatNumberHelper.ConvertToCurrencyNumber(friend.Trophies);
        wins.Text = FormatNumberHelper.ConvertToCurrencyNumber(shown.WinCount);
        streak.Text = FormatNumberHelper.ConvertToCurrencyNumber(shown.MaxWinningStreak);
        heroesPower.Text = FormatNumberHelper.ConvertToCurrencyNumber(shown.CollectedHeroesPower);
        heroes.Text = UIText.Get("!!HEROES_COUNT", shown.CollectedHero);
        defence.Text = FormatNumberHelper.ConvertToCurrencyNumber(friend.DefensePower);
        avatar.LoadAvatar(friend is FriendInGameData known ? known.AvatarId : 0);
        squad.Fill(shown.BestSquad, shown.BestSquadPower);
        invitedListener?.Dispose();
        invitedListener = shown.invited.Subscribe(OnInviteChange);
        clanPanel.SetActive(shown.clanInfo is not null);
        noClanPanel.SetActive(shown.clanInfo is null);
        if (shown.clanInfo is { } clan)
        {
            (clanName.Text, clanRole.Text) = (clan.name, UIText.Get("!!CLAN_ROLE_" + clan.friendRole.ToUpperInvariant()));
            clanTrophies.Text = FormatNumberHelper.ConvertToCurrencyNumber(clan.trophy);
        }

        UpdateButton(shown.clanInfo, shown.invited.Value);
    }

    /// <summary>A player in a clan may invite a friend who is in none.</summary>
    public void UpdateButton(FriendClanInfo? clanInfo, bool invited)
    {
        inviteButton.Object.SetActive(clanInfo is null && ServiceLocator.Find<ClanController>()?.JoinedClan() == true);
        OnInviteChange(invited);
    }

    public void OnInvite()
    {
        if (detail is { invited.Value: false } friend)
            ServiceLocatorLazy.Instance.Resolve<ClanInviteAPIHandler>().SendRaw(friend);
    }

    public void OnInviteChange(bool invited) => inviteButton.SetUsable(!invited);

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
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        invitedListener?.Dispose();
        blockButton.Clicked.RemoveListener(OnBlock);
    }
}
