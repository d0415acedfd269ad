/*
 * Holds a clan invitation's data and the player's answer as reactive values that views can follow.
 * The constructor copies the server's message, and SetJoined later turns a yes into either Joined
 * or Applied, depending on RequireApprove.
 */
using CmClanInviteMessage = Vexhollow.Devevez.Model.Proto.CmClanInviteMessage;

namespace Vexhollow.Devevez;

/// <summary>A clan's invitation: joining it, or applying where the clan approves its members, or declining.</summary>
public sealed class ClanInviteInboxMessage : BaseInboxMessage
{
    public ClanInviteInboxMessage(CmClanInviteMessage message)
        : base(message.Info, message.Info.Content, claimed: 0)
    {
        // The OR keeps a message read if the base constructor already counted it so, through
        // expiry or the server's flag.
        LocalStatus.Value |= IsReadHere(Id);
        (ClanId, ClanName, InviterName) = (message.ClanId, message.ClanName, message.InviterName);
        (ClanBanner, Trophy, RequireApprove) = (message.Banner, message.Trophy, message.Approve);
        Declined = new ReactiveProperty<bool>(message.Decided);
        Joined = new ReactiveProperty<bool>();
        Applied = new ReactiveProperty<bool>();
        // Must come last: it reads RequireApprove and writes Joined and Applied, which are all set
        // above.
        SetJoined(message.Joined);
    }

    public string ClanId { get; }
    public string ClanName { get; }
    public string InviterName { get; }
    public int ClanBanner { get; }
    public int Trophy { get; }
    public bool RequireApprove { get; }

    /// <summary>Whether the player has answered yes.</summary>
    internal bool clickJoined;

    public ReactiveProperty<bool> Declined { get; }
    public ReactiveProperty<bool> Joined { get; }
    public ReactiveProperty<bool> Applied { get; }

    /// <summary>
    /// At most one of the two becomes true: a yes with RequireApprove set gives Applied, without it
    /// Joined, and a no clears both.
    /// </summary>
    public void SetJoined(bool clickJoined)
    {
        this.clickJoined = clickJoined;
        Joined.Value = clickJoined && !RequireApprove;
        Applied.Value = clickJoined && RequireApprove;
    }

    public override void Dispose()
    {
        Declined.Dispose();
        Joined.Dispose();
        Applied.Dispose();
        base.Dispose();
    }
}
