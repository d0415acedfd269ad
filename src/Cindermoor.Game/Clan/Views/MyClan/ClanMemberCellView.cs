using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>One member of the player's clan: avatar, name, role, event rank, donations, trophies and when last seen.</summary>
public sealed partial class ClanMemberCellView : RecyclingCell
{
    internal UserAvatar odlAva = null!;
    internal Label txtName = null!;
    internal Label txtRole = null!;
    internal Image imgRoleIcon = null!;
    internal Label eventScroreRank = null!;
    internal Label txtDonated = null!;
    internal Label txtTrophy = null!;
    internal Label txtActiveStatus = null!;
    internal Label txtLastActiveTime = null!;
    internal Image goOnlineImage = null!;
    internal SceneObject glow = null!;

    public IClanMember? clanMember { get; private set; }

    public void SetData(IClanMember member)
    {
        clanMember = member;
        odlAva.LoadAvatar(member.AvatarId);
        txtName.Text = member.PlayerName;
        txtDonated.Text = member.Donated.ToString(CultureInfo.InvariantCulture);
        txtTrophy.Text = member.Trophy.ToString(CultureInfo.InvariantCulture);
        txtActiveStatus.Text = ClanViews.ActivityText(member.ActiveStatus);
        txtActiveStatus.Color = ClanViews.ActivityColour(member.ActiveStatus);
        glow.SetActive(member.PlayerId == ServiceLocator.Find<IClan>()?.Player?.PlayerId);
        eventScroreRank.Text = member.EventScoreRank >= 1 ? $"#{member.EventScoreRank}" : "-";
        UpdateOnlineStatusAndLastActiveTime();
        UpdateRole();
    }

    public void UpdateOnlineStatusAndLastActiveTime()
    {
        if (clanMember is not { } member)
            return;

        var ago = TimerManager.CurrentStamp - member.LastActiveTime;
        var online = ago < MiscParams.TryGetLong("ActiveTimeThreshold", 600);
        goOnlineImage.Sprite = Skins.Presence(online);
        txtLastActiveTime.Object.SetActive(!online);
        if (!online)
            txtLastActiveTime.Text = ClanViews.Ago(ago);
    }

    public void UpdateRole()
    {
        if (clanMember is not { } member)
            return;

        txtRole.Text = ClanViews.RoleName(member.Role);
        if (member.Role != ClanMemberRole.None)
            txtRole.Color = ClanViews.RoleColour(member.Role);
        var icon = ClanViews.RoleIcon(member.Role);
        imgRoleIcon.Sprite = icon;
        imgRoleIcon.Object.SetActive(icon is not null);
    }

    public void OnClickMe()
    {
        if (clanMember is { } member)
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupClanMemberInfo>(member);
    }
}
