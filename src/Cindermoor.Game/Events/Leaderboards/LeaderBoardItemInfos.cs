namespace Vexhollow.Devevez;

/// <summary>Who a leaderboard row stands for; each kind hides itself on rows of the other kind.</summary>
public class BaseLeaderBoardItemInfo : Component
{
    internal Label clanName = null!;
    internal Label leaderName = null!;
    internal LoadODLImage clanBanner = null!;
    /// <summary>The row's own outline, which either kind lights for the player's row or clan.</summary>
    internal SceneObject glowFrame = null!;
    internal int lastBannerId = -1;

    public virtual void LoadView(IEventLeaderboardPlayer row)
    {
    }

    protected static Node Frame(BaseLeaderBoardItemInfo view, string name) =>
        Kit.Row(
                LoadODLImage.Picture("Picture").Tinted(Color.White.WithAlpha(0)).Size(56).Into(out view.clanBanner),
                Kit.Column(
                        Kit.Body("", 22).Named("Name").Align(Anchor.Left).Width(320).Into(out view.leaderName),
                        Kit.Caption("", 16).Named("Clan").Align(Anchor.Left).Width(320).Into(out view.clanName))
                    .Gap(0))
            .Named(name).Gap(12);
}

/// <summary>A player's row: the avatar and name, picked out when it is the player's own.</summary>
public sealed class LeaderBoardItemViewPlayerInfo : BaseLeaderBoardItemInfo
{
    internal SceneObject playerAvaBanner = null!;

    private IEventLeaderboardPlayer? ownerData;

    public override void LoadView(IEventLeaderboardPlayer row)
    {
        ownerData = row;
        if (row is ClanEventLeaderBoardPlayer)
        {
            Object.SetActive(false);
            return;
        }

        Object.SetActive(true);
        var own = row.Id == ServiceLocator.Find<PlayerGameDataMaster>()?.playerData.PlayerId;
        clanName.Color = own ? Color.Yellow : Color.White;
        glowFrame.SetActive(own);
        clanName.Text = EventLeaderboardPlayer.ShownClanName(row.ClanName);
        leaderName.Text = row.Name;
        ClanHelper.LoadAva(clanBanner, row.Avatar, ref lastBannerId);
        playerAvaBanner.SetActive(true);
    }

    /// <summary>The player's own profile for their own row, another's brief profile for any other.</summary>
    public void OnClickBtnGetInfo()
    {
        if (ownerData is not { } row)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!ERROR_USER_NOT_EXIST", true);
            return;
        }

        var player = ServiceLocator.Get<PlayerGameDataMaster>();
        if (row.Id == player.playerData.PlayerId)
        {
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PlayerInfoPopupView>(player);
        }
        else
        {
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupUserInfo>(new UserBriefData(row.Id, row.Name, row.Avatar));
        }
    }

    internal static Node Layout(LeaderBoardItemViewPlayerInfo view) =>
        Frame(view, "Player").Pressable().OnClick(view.OnClickBtnGetInfo).Into(out view.playerAvaBanner);
}

/// <summary>A clan's row: its banner and name, picked out when it is the player's clan.</summary>
public sealed class LeaderBoardItemViewClanInfo : BaseLeaderBoardItemInfo
{
    internal SceneObject clanAvaHolder = null!;

    public override void LoadView(IEventLeaderboardPlayer row)
    {
        if (row is not ClanEventLeaderBoardPlayer)
        {
            Object.SetActive(false);
            return;
        }

        Object.SetActive(true);
        var own = row.Id != "" && row.Id == ServiceLocator.Find<IClan>()?.Id;
        clanName.Color = own ? Color.Yellow : Color.White;
        glowFrame.SetActive(own);
        clanName.Text = EventLeaderboardPlayer.ShownClanName(row.ClanName);
        leaderName.Text = row.Name;
        ClanHelper.LoadBanner(clanBanner, row.Avatar, ref lastBannerId);
        clanAvaHolder.SetActive(true);
    }

    internal static Node Layout(LeaderBoardItemViewClanInfo view) => Frame(view, "Clan").Inactive().Into(out view.clanAvaHolder);
}
