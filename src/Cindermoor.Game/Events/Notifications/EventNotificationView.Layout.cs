/*
 * Builds the banner's node tree and, through the Into calls, hands the view the parts that the
 * rest of the class animates and fills. Text and progress bar sit in a column on the left, while
 * the avatar group starts inactive in the centre until CheckActiveAvatar swaps it in. The
 * Configure step at the end finds the two images that Into does not supply.
 */
namespace Vexhollow.Devevez;

public sealed partial class EventNotificationView
{
    /// <summary>
    /// Narrow enough that at home the stack fits between the chat line and the tournament's ranking, over the castle: a
    /// long task's name takes a second line instead of more width.
    /// </summary>
    internal const float Width = 320;

    /// <summary>
    /// Length of a full bar. The fill is laid out at this size, which OnCreate reads back as the
    /// width that a share of 1 stands for.
    /// </summary>
    internal const float BarWidth = 220;

    /// <summary>
    /// Left inset of the column; with 12 kept free on the right, the text gets 320 - 16 - 12 = 292.
    /// </summary>
    private const float TextLeft = 16;

    internal static Node Layout(EventNotificationView view) =>
        Kit.Rect("EventNotification",
                Kit.Surface("Background", Skins.Panel,
                        Kit.Column(
                                Kit.Body("", 18).Wrap().Named("Name").Into(out view.notificationName),
                                Kit.Stack(
                                        Kit.Picture("Track", Skins.BarTrack).Fill(),
                                        Kit.Rect("Fill",
                                                Kit.Tint("Gradient", Color.White).At(Anchor.Left, 0, 0).Size(BarWidth, 20))
                                            .At(Anchor.Left, 0, 0).Size(BarWidth, 20).Clipped().Into(out view.progressBarRect),
                                        Kit.Number("", 18).Named("Progress").Fill().Into(out view.progressText))
                                    .Named("ProgressGroup").Size(BarWidth, 28))
                            .Gap(4).At(Anchor.Left, TextLeft, 0).Width(Width - TextLeft - 12),
                        Kit.Group("Avatar",
                                LoadODLImage.Picture("Portrait").Size(72, 72).Into(out view.avatarOdl),
                                Kit.Rect("Frame", Kit.Picture("Outer").Fill(-4), Kit.Picture("Inner").Fill()).Size(72, 72)
                                    .Into(out view.rarityFrame))
                            .Size(72, 72).At(Anchor.Center, 0, 0).Inactive().Into(out view.avatarView))
                    .Size(Width, HeightOfBanner).At(Anchor.TopLeft, 0, 0).Into(out view.background))
            .Size(Width, HeightOfBanner).At(Anchor.TopLeft, 0, 0)
            .With(view)
            .Configure<EventNotificationView>(banner =>
            {
                // The gradient keeps its full width inside the clipped fill, so a shorter bar cuts
                // the colours off instead of squeezing them.
                banner.progressBarGradient = banner.progressBarRect.Object.GetComponentsInChildren<Image>().First();
                banner.avatarImage = banner.avatarOdl.GetImage();
            });

    private const float HeightOfBanner = EventNotificationCanvas.HEIGHT;
}
