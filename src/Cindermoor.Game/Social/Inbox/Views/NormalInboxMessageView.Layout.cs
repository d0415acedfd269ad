namespace Vexhollow.Devevez;

public sealed partial class NormalInboxMessageView
{
    /// <summary>The least height of the message's text; a longer one stands 20 taller than its lines.</summary>
    public const float MESSAGE_MIN_HEIGHT = 50;

    internal static Node Layout(NormalInboxMessageView view) =>
        Kit.Column(
                Kit.List("Content",
                        LoadODLImage.Picture("Image").Size(520, 200).Into(out view.messageImage),
                        Kit.Body("", 22).Named("Text").Literal().Wrap()
                            .With<LayoutElement>(element => element.MinHeight = MESSAGE_MIN_HEIGHT).Into(out view.contentText),
                        Kit.Column()
                            .Named("Rewards").Gap(8).Inactive().Into(out view.rewardsContainer))
                    .Grow().Configure<ScrollView>(scroller => view.contentContainer = scroller.Content),
                // The claimed mark takes the claim button's height, so that the gifts above stay where they were.
                Kit.Stack(
                    Kit.Button("Action", "", Tone.Main).Inactive().Into(out view.actionButton).Into(out view.actionLabel),
                    Kit.Rect("Claimed", Kit.Pill(Kit.Icon(Icons.Tick, 28), Kit.Title("!!CLAIMED", 24)).At(Anchor.Center))
                        .Height(ButtonProportions.StandardHeight).Inactive().Into(out view.claimedStamp))
                    .Named("Actions").Into(out view.actionContainer))
            .Named("RewardMessage").Gap(12).Grow().With(view);
}
