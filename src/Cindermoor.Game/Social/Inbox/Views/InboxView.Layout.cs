/*
 * Builds the inbox tab, with the message list and its claim button on the left and the detail area
 * on the right, and fills the fields that the rest of InboxView works with.
 */
namespace Vexhollow.Devevez;

public sealed partial class InboxView
{
    private const float ListWidth = 440;

    /// <summary>
    /// SelectMessage offers the message to each panel in messageViews, so a panel for another kind
    /// of message has to be added to that list here.
    /// </summary>
    internal static Node Layout(InboxView view) =>
        Kit.Row(
                Kit.Column(
                        Kit.Recycler("Messages", Axis.Vertical).Into(out view.messageScrollView).Grow(),
                        Kit.Button("ClaimAll", "!!CLAIM_ALL", Tone.Main).Into(out view.claimAllButton))
                    .Gap(12).Width(ListWidth).GrowY(),
                Kit.Stack(
                        Kit.Well(
                                Node.Of<NormalInboxMessageView>(NormalInboxMessageView.Layout).Into(view.messageViews),
                                Node.Of<ClanInviteMessageView>(ClanInviteMessageView.Layout).Into(view.messageViews))
                            .Named("Detail").Grow().Into(out view.messageDetailViewContain),
                        Kit.Column(Kit.Icon(Icons.Mail, 96), Kit.Body("!!NOTHING_HERE_YET"))
                            .Named("NothingHereYet").Inactive().Into(out view.NothingHereYet))
                    .Grow())
            .Named("Inbox").Gap(16).Grow().With(view);
}
