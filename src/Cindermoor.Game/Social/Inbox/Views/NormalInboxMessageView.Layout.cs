namespace Vexhollow.Devevez;

public sealed partial class NormalInboxMessageView
{
    private const int MostRows = 4;

    internal static Node Layout(NormalInboxMessageView view) =>
        Kit.Column(
                Kit.List("Content",
                        LoadODLImage.Picture("Image").Size(520, 200).Into(out view.messageImage),
                        Kit.Body("", 22).Named("Text").Literal().Wrap().Into(out view.contentText))
                    .Grow(),
                Kit.Column(Enumerable.Range(1, MostRows).Select(i =>
                        Node.Of<InboxRewardsRow>(InboxRewardsRow.Layout).Named($"Row{i}").Into(view.rewardRows)))
                    .Named("Rewards").Gap(8).Inactive().Into(out view.rewardsContainer),
                Kit.Stack(
                    Kit.Button("Action", "", Tone.Main).Inactive().Into(out view.actionButton).Into(out view.actionLabel),
                    Kit.Pill(Kit.Icon(Icons.Tick, 28), Kit.Title("!!CLAIMED", 24)).Named("Claimed").Inactive()
                        .Into(out view.claimedStamp)))
            .Named("RewardMessage").Gap(12).Grow().With(view);
}
