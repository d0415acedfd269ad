namespace Vexhollow.TutorialSystem;

public sealed partial class TutorialDialogView
{
    internal static Node Layout(TutorialDialogView view) =>
        Kit.Group("Dialog",
                Kit.Rect("DarkBackground").With(new Image { Color = Color.Black.WithAlpha(0.01f) }).Fill().Inactive()
                    .Into(out view.DarkBackground),
                Kit.Panel(
                        Kit.Picture("Trainer").Size(128).Into(out view.trainer),
                        Kit.Body(size: 24).Named("Message").Wrap().GrowX().Into(out view.message))
                    .Named("Bubble").AsRow().Pad(24, 16).Width(880).Inactive()
                    .Do(bubble => bubble.GetComponentsInChildren<Graphic>(true).ToList().ForEach(each => each.RaycastTarget = false))
                    .Into(out view.panel))
            .With(view);

    [Gallery("tutorial-dialog")]
    private static void Sample()
    {
        UIGallery.SetUp();
        TutorialCanvas.Layout().Spawn();
        ServiceLocator.Get<TutorialDialogView>().ShowDialog(
            new TutorialStepTrainerData("zadi_ask", "!!TUTORIAL_DUNGEON_SWAP", PositionEnum.Bottom, []), blocksScreen: false);
    }
}
