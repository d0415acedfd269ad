/*
 * Fills the reusable rows of the clan's member list. The list hands a row its data through
 * SetData, which stores the member first, because the avatar, presence and role methods read it
 * from there and can then be called alone to renew one part. Role icons come from an atlas that
 * each cell loads at its first need and keeps over later fills. A tap opens PopupClanMemberInfo on
 * the member shown at that moment.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>A row of the member list: one member of the player's clan.</summary>
public sealed class ClanMemberCellViewData(IClanMember clanMember) : IData
{
    public IClanMember clanMember { get; } = clanMember;

    public string prefabPath { get; set; } = "";

    public float height { get; set; } = ClanMemberCellView.RowHeight;
}

/// <summary>One member of the player's clan: avatar, name, role, event rank, donations, trophies and when last seen.</summary>
public sealed partial class ClanMemberCellView : RecyclingCell
{
    internal UserAvatar odlAva = null!;
    internal Label txtName = null!;
    internal Label txtRole = null!;
    internal Image imgRoleIcon = null!;
    internal RankFlagView eventScroreRank = null!;
    internal Label txtDonated = null!;
    internal Label txtTrophy = null!;
    internal Label txtActiveStatus = null!;
    internal Label txtLastActiveTime = null!;
    internal Image goOnlineImage = null!;
    internal Button btnClickMe = null!;
    internal Color colorLeader = Palette.TextGold;
    internal Color colorOfficer = Palette.Bright(Tone.Neutral);
    internal SceneObject glow = null!;

    private SpriteAtlas? mainUiSpriteAtlas;
    /// <summary>
    /// Outlives a single fill, since the cell is reused; ClanHelper.LoadAva receives it by
    /// reference. It starts at -1, before any avatar is loaded.
    /// </summary>
    private int lastAvaId = -1;

    public IClanMember? clanMember { get; private set; }

    public void SetData(ClanMemberCellViewData data, ClanMemberCellViewData? nextData)
    {
        var member = data.clanMember;
        clanMember = member;
        LoadAva();
        txtName.Text = member.PlayerName;
        txtDonated.Text = member.Donated.ToString(CultureInfo.InvariantCulture);
        txtTrophy.Text = member.Trophy.ToString(CultureInfo.InvariantCulture);
        txtActiveStatus.Text = ClanViews.ActivityText(member.ActiveStatus);
        txtActiveStatus.Color = ClanViews.ActivityColour(member.ActiveStatus);
        // Marks the player's own row. It is set both ways at each fill, so a reused cell does not
        // keep the glow of the row before.
        glow.SetActive(member.PlayerId == ServiceLocator.Find<IClan>()?.Player?.PlayerId);
        eventScroreRank.SetRank(member.EventScoreRank);
        UpdateOnlineStatusAndLastActiveTime();
        UpdateRole();
    }

    public void LoadAva()
    {
        if (clanMember is { } member)
            ClanHelper.LoadAva(odlAva.LoadOdlImage, member.AvatarId, ref lastAvaId);
    }

    public void UpdateOnlineStatusAndLastActiveTime()
    {
        if (clanMember is not { } member)
            return;

        var ago = TimerManager.CurrentStamp - member.LastActiveTime;
        // With a threshold of 600, a member seen 599 ago is online and shows no time, while one
        // seen 600 ago is offline and shows how long ago it was.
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
            txtRole.Color = member.Role switch
            {
                ClanMemberRole.Leader => colorLeader,
                ClanMemberRole.Officer => colorOfficer,
                _ => Color.White,
            };
        var hasIcon = member.Role is ClanMemberRole.Officer or ClanMemberRole.Leader;
        imgRoleIcon.Object.SetActive(hasIcon);
        if (!hasIcon)
            return;

        // The enum name is part of the sprite name: Officer gives "UI_Icon_Officer". Renaming a
        // role breaks this unless the names in RoleIcons change with it.
        var spriteName = "UI_Icon_" + member.Role;
        if (mainUiSpriteAtlas is { } atlas)
        {
            imgRoleIcon.Sprite = atlas.GetSprite(spriteName);
            return;
        }

        SpriteAtlases.Load(SpriteAtlases.MAIN_ATLAS, loaded =>
        {
            mainUiSpriteAtlas = loaded;
            // The cell may show another member by the time the atlas arrives. Cutting the prefix
            // off "UI_Icon_Officer" leaves "Officer", and the icon is set only if the present
            // member still has that role; OrNull covers an image destroyed meanwhile.
            if (clanMember?.Role.ToString() == spriteName["UI_Icon_".Length..])
                imgRoleIcon.OrNull()?.Sprite = loaded.GetSprite(spriteName);
        });
    }

    /// <summary>
    /// Supplies the two sprites UpdateRole asks the main atlas for, one for each role that has an
    /// icon; the asset names must match the ones built there.
    /// </summary>
    [TemplateTable]
    private static IEnumerable<AssetRecipe> RoleIcons() =>
    [
        AssetRecipe.Asset($"{SpriteAtlases.MAIN_ATLAS}/UI_Icon_Officer", "qv_atlas", () => ClanViews.RoleIcon(ClanMemberRole.Officer)!),
        AssetRecipe.Asset($"{SpriteAtlases.MAIN_ATLAS}/UI_Icon_Leader", "qv_atlas", () => ClanViews.RoleIcon(ClanMemberRole.Leader)!),
    ];

    public void OnClickMe()
    {
        if (clanMember is { } member)
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupClanMemberInfo>(member);
    }

    protected override void OnStart() => btnClickMe.Clicked.AddListener(OnClickMe);

    protected override void OnDestroy() => btnClickMe.Clicked.RemoveListener(OnClickMe);
}
