namespace Vexhollow.Devevez;

/// <summary>The player is in a clan. Data: the clan's name, and whether the way to the clan is offered (true when absent).</summary>
public partial class PopupClanJoinNoti : BasePopupView
{
    internal Label clanName = null!;
    internal Button btnGoToClan = null!;

    private bool _isGoToClan = true;

    public override void FillData(object data)
    {
        base.FillData(data);
        if (data is not object[] values)
            return;

        clanName.Text = values.ElementAtOrDefault(0) as string ?? "";
        _isGoToClan = values.Length <= 1 || values[1] is not false;
    }

    /// <summary>Closes first, then shows the clan at once while this notice is still closing.</summary>
    public void CloseAndGoToClan()
    {
        CloseMe();
        if (_isGoToClan)
            Popups.ShowPopupImmediately<PopupClan>();
    }
}

/// <summary>The tutorial's own join, which offers no way on.</summary>
public sealed partial class PopupClanJoinAutoNoti : PopupClanJoinNoti;

/// <summary>The player is out of the clan. Data: the clan's name and the title, which says whether he left or was put out.</summary>
public sealed partial class PopupClanKickNoti : BasePopupView
{
    internal Label clanName = null!;
    internal Label title = null!;

    public override void FillData(object data)
    {
        base.FillData(data);
        if (data is not object[] values)
            return;

        clanName.Text = values.ElementAtOrDefault(0) as string ?? "";
        title.Text = values.ElementAtOrDefault(1) as string ?? "";
    }
}

/// <summary>A notice about the player's role in the clan. Data: the clan's name.</summary>
public abstract class ClanRoleNotice : BasePopupView
{
    internal Label clanName = null!;

    public override void FillData(object data)
    {
        base.FillData(data);
        clanName.Text = data as string ?? "";
    }

    public void CloseAndGoToClan()
    {
        CloseMe();
        Popups.ShowPopupImmediately<PopupClan>();
    }
}

public sealed partial class PopupClanPromoteNoti : ClanRoleNotice;

public sealed partial class PopupClanSetLeaderNoti : ClanRoleNotice;

public sealed partial class PopupClanDemoteNoti : ClanRoleNotice;
