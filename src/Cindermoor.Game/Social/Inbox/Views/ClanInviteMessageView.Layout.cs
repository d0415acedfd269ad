/*
 * Builds the panel for a clan invitation and binds its parts to the view's fields. From top to
 * bottom it holds the banner with name and trophies, the text, the answer mark, a status line and
 * the buttons, which the spacer pushes to the bottom.
 */
namespace Vexhollow.Devevez;

public sealed partial class ClanInviteMessageView
{
    /// <summary>
    /// The three answer marks share one stack of fixed height, so switching between them does not
    /// move the lines below; all start hidden, and more than one shown would overlap. The join
    /// button starts hidden too, while the decline button does not. The whole panel starts
    /// inactive, so it stays unseen until something activates it. The out arguments fill the view's
    /// fields as the tree is built, so code that uses those fields must run after this.
    /// </summary>
    internal static Node Layout(ClanInviteMessageView view) =>
        Kit.Column(
                Kit.Row(
                        Kit.Stack(
                                Kit.Picture("JoinEffect", Skins.Glow).Tinted(Palette.TextGold.WithAlpha(0.8f)).Fill(-16).Inactive()
                                    .Into(out view.joinEffect),
                                LoadODLImage.Picture("Banner").Fill().Into(out view.banner))
                            .Size(96),
                        Kit.Column(
                                Kit.Title("", 30).Named("ClanName").Literal().Into(out view.clanName),
                                Kit.Amount(Icons.Trophy).Named("Trophy").Into(out view.trophy))
                            .Gap(6).Align(Anchor.Left))
                    .Gap(16),
                Kit.Body("", 22).Named("Content").Into(out view.content),
                Kit.Stack(
                        Kit.Pill(Kit.Icon(Icons.Tick, 28), Kit.Title("!!CLAN_JOINED", 22)).Named("JoinedMark").Inactive()
                            .Into(out view.joinedMark),
                        Kit.Pill(Kit.Icon(Icons.Clock, 28), Kit.Title("!!CLAN_APPLIED", 22)).Named("AppliedMark").Inactive()
                            .Into(out view.appliedMark),
                        Kit.Pill(Kit.Icon(Icons.Close, 28), Kit.Title("!!CLAN_DECLINED", 22)).Named("DeclinedMark").Inactive()
                            .Into(out view.declinedMark))
                    .Height(48),
                Kit.Caption("", 20).Named("Status").Into(out view.statusLine),
                Kit.Spacer(),
                Kit.Row(
                    Kit.Button("Decline", "!!DECLINE", Tone.Warning).Into(out view.declineButton).With(out view.declineFade),
                    Kit.Button("Join", "!!JOIN", Tone.Confirm).Inactive().Into(out view.joinButton).Into(out view.joinLabel)
                        .With(out view.joinFade)))
            .Named("ClanInvite").Gap(16).Grow().Inactive().With(view);
}
