/*
 * Builds the node tree of a friend row and hands its controls to the fields that the rest of the
 * class binds. The Facebook picture and the gift effect start inactive: the first appears when its
 * sprite arrives, the second only during an animated gift change. The row height and the Facebook
 * picture node are also used by the blocked list, so changes to them show in both.
 */
namespace Vexhollow.Devevez;

public sealed partial class FriendInGameItemView
{
    /// <summary>
    /// With an avatar of 80 this leaves 32 of height to share above and below it. A taller avatar
    /// or text column needs a larger value here, which also resizes the blocked rows.
    /// </summary>
    public const float RowHeight = 112;

    /// <summary>
    /// Names, trophies and defence have fixed widths, so these columns line up from row to row
    /// whatever their text; the spacer takes up what is left before the attack column. The animator
    /// is assigned to its field in the same expression that attaches it to the gift icon, so
    /// giftAnimator is the one that scales that icon. All out fields must be filled before SetData
    /// runs.
    /// </summary>
    internal static Node Layout(FriendInGameItemView view) =>
        Kit.Strip(
                Kit.Stack(
                        Node.Of<UserAvatar>(UserAvatar.Layout).Size(80).Into(out view.avatar),
                        FacebookPicture().Into(out view.facebookPicture),
                        Kit.Icon(Skins.Round(Tone.Confirm), 22).Named("Online").At(Anchor.BottomRight, 2, 2).Into(out view.onlineDot))
                    .Named("Avatar").Size(80).Pressable().Into(out view.avatarButton),
                Kit.Column(
                        Kit.Title("", 24).Named("Name").Literal().Align(Anchor.Left).Into(out view.inGameName),
                        Kit.Caption().Named("SocialName").Literal().Align(Anchor.Left).Into(out view.socialName),
                        Kit.Caption().Named("Level").Into(out view.level))
                    .Gap(2).Align(Anchor.Left).Width(220),
                Kit.Icon(null, 56).Named("League").Into(out view.leagueBadge),
                Kit.Amount(Icons.Trophy, size: 22).Named("Trophies").Width(110).Into(out view.trophies),
                Kit.Amount(Icons.Shield, size: 22).Named("Defence").Width(120).Into(out view.defencePower),
                Kit.Stack(
                        Kit.Picture("GiftEffect", Skins.Glow).Tinted(Palette.TextGold.WithAlpha(0.8f)).Fill(-14).Inactive()
                            .Into(out view.changeGiftStatusEffect),
                        Kit.Icon(null, 64).Named("Gift").With(view.giftAnimator = new Animator { Controller = GiftAnimations })
                            .Into(out view.giftIcon))
                    .Size(64),
                Kit.Spacer(),
                Kit.Column(
                        Kit.Button("Attack", "!!SORT_ATTACK", Tone.Warning, Icons.Swords).Into(out view.attackButton),
                        Kit.Caption().Named("AttacksLeft").Into(out view.attackCount))
                    .Gap(2))
            .Named("FriendRow").Gap(16).Height(RowHeight);

    /// <summary>
    /// Names the clip in the controller and again when OnUpdateGiftIconWithEffect plays it, so both
    /// must use this constant. The clip's keys take the scale from 1 up to 1.4 and back to 1.
    /// </summary>
    public const string GiftScaleAnimation = "GiftScaleAnimation";

    /// <summary>The gift icon rests, and on a change of its gift swells and settles back.</summary>
    private static readonly AnimatorController GiftAnimations = AnimatorController.ByName(
        new AnimationClip("Rest"),
        new AnimationClip(GiftScaleAnimation).Scale("", (0, 1), (0.1f, 1.4f, Ease.OutQuad), (0.4f, 1, Ease.OutBack)));

    /// <summary>The sign-in's picture of the friend, small at the avatar's top left.</summary>
    internal static Node FacebookPicture() =>
        Kit.Icon(null, 32).Named("FacebookPicture").At(Anchor.TopLeft, -4, -4).Inactive();
}
