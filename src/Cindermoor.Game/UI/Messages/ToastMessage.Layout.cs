namespace Vexhollow.Devevez;

public sealed partial class ToastMessage
{
    private const int AboveAllScreens = 32000;

    /// <summary>
    /// How long the plate stands still after popping in, before the message's own seconds begin: so that even a
    /// one-second message stays up long enough to read a line such as a party's requirement.
    /// </summary>
    private const float ReadingSeconds = 1.25f;

    internal static Node Layout(ToastMessage view) =>
        Kit.Canvas("Toast", AboveAllScreens,
                Kit.Surface("Plate", Skins.Pill, Kit.Title(size: 28).Named("Message").Wrap().Into(out view.label))
                    .AsRow().Pad(32, 14).At(Anchor.Center, 0, 168)
                    .With(out view.plate, group => group.BlocksRaycasts = false)
                    .WithTimeline(new AnimationTrack("Plate").On("").PopIn(0, 0.25f).Scale(0.25f, ReadingSeconds, 1, 1))
                    .With<UITimelineStep>(out var popIn))
            .With(view)
            .With(out view._toastAnimation, sequence => sequence.listTimeline.Add(popIn));

    [Gallery("toast", Seconds = 0.6f)]
    private static void Sample()
    {
        UIGallery.SetUp();
        ServiceLocator.Get<ToastMessage>().ShowMessage("!!NOT_ENOUGH_GOLD");
    }
}
