/*
 * Builds the dialog's node tree and gives the gallery its samples. Layout creates every node and
 * hands the parts to the view's fields as it goes, attaching the view itself last; the rest of the
 * class then only switches, sizes and moves those parts. The dialog and the king's stage both
 * start inactive, until ShowDialog and ShowTrainer turn them on. Each sample goes through Show,
 * which spawns the tutorial canvas if no view is there and then takes the same ShowDialog path as
 * a lesson.
 */
namespace Vexhollow.TutorialSystem;

public sealed partial class TutorialDialogView
{
    /// <summary>The side of the square that the trainer stands in, beside the words.</summary>
    internal const float TrainerSize = 128;

    /// <summary>
    /// In pixels, for the square texture that OnCreate gives to both the camera and the picture.
    /// The picture is 128 * 1.25 = 160 units wide, so each unit gets 1.6 pixels.
    /// </summary>
    private const int KingPictureSize = 256;

    /// <summary>Far from every other stage, so that the king's camera sees him alone.</summary>
    private static readonly Vector3 StagePlace = new(0, 3400, 0);

    /// <summary>
    /// The bubble's graphics stop taking raycasts in one pass over what it holds here, so a tap on
    /// it reaches the control beneath; a graphic added later keeps its own setting.
    /// </summary>
    internal static Node Layout(TutorialDialogView view)
    {
        // The camera stands about 8 units from the king, well within the clip planes, and 30
        // degrees shows about 4.3 units there. The clear background lets the bubble show round
        // him.
        view.kingCamera = new Camera { FieldOfView = 30, NearClip = 1, FarClip = 20, BackgroundColor = Color.Clear };
        return Kit.Group("Dialog",
                Kit.Group("DialogTutorial",
                    // A shown object ends by showing this dim after the words are hidden: outside their root it would stay, taking every tap.
                    Kit.Rect("DarkBackground").With(new Image { Color = Color.Black.WithAlpha(TutorialDimLayer.Alpha) }).Fill().Inactive()
                        .Into(out view.DarkBackground),
                    Kit.Panel(
                            Kit.Rect("Trainer",
                                    Kit.Picture("Portrait").Fill().Inactive().Into(out view.imgTrainerPortrait),
                                    Kit.Rect("KingZadi").With(out view.kingPicture).Size(TrainerSize * 1.25f).At(Anchor.Bottom, 0, -8)
                                        .Inactive().Into(out view.KingZadiObj),
                                    Kit.Group("HeroCard",
                                            Node.Of<BaseCharacterCardView>(card => BaseCharacterCardView.Face(card)).Into(out view.heroCardView))
                                        .Fill().Inactive().Into(out view.heroCard))
                                .Size(TrainerSize).Into(out view.trainerObj),
                            Kit.Column(
                                    Kit.Body(size: 24).Named("Message").Wrap().GrowX().Into(out view.txtMessage),
                                    Kit.Rect("SkipRoom").Inactive().Into(out view.skipRoom))
                                .Named("Words").Gap(0).GrowX().Into(out view.wordsLayout).Into(out view.words))
                        .Named("Bubble").AsRow().Pad(24, 16).Width(880).With(out view.bubbleFade)
                        .Do(bubble => bubble.GetComponentsInChildren<Graphic>(true).ToList().ForEach(each => each.RaycastTarget = false))
                        .Into(out view.messageLayout).Into(out view.panel))
                    .Inactive().Into(out view.DialogTutorial),
                new Node("TrainerStage",
                        new Node("Camera").With(view.kingCamera).Position(0, 2.9f, -7.4f).Rotation(6, 0, 0),
                        new Node("Spot", Props.Shadow(1.6f), Villagers.Animated(FigureKind.King, ElementType.Fire, out view.trainerAnimator)
                            .Rotation(0, 200, 0)))
                    .Inactive().Position(StagePlace).Into(out view.kingStage))
            .With(view);
    }

    [Gallery("tutorial-dialog")]
    private static void Sample() => Show("zadi_ask", "!!TUTORIAL_DUNGEON_SWAP", PositionEnum.Bottom);

    /// <summary>
    /// Right moves only the trainer: the bubble still asks for the bottom edge, as Top alone sets
    /// atTop.
    /// </summary>
    [Gallery("tutorial-dialog-right")]
    private static void RightSample() => Show("zadi_ask", "!!TUTORIAL_DUNGEON_SWAP", PositionEnum.Right);

    /// <summary>
    /// Talk plays for one length of its state, and then the routine ends.
    /// </summary>
    [Gallery("tutorial-dialog-king", Boot = true, Seconds = 1)]
    private static void KingSample() => Show("KingZadi", "!!TUTORIAL_HOME_WELCOME", PositionEnum.Bottom, ("Talk", 1));

    /// <summary>
    /// Read as hero 102 at (0, 0) with the rarity frame on.
    /// </summary>
    [Gallery("tutorial-dialog-hero", Boot = true)]
    private static void HeroSample() => Show("Hero:102,0:0,true", "!!TUTORIAL_SUMMON_DONE", PositionEnum.Right);

    /// <summary>
    /// Triggers become dictionary keys, so naming one twice throws. Without moves the dictionary is
    /// empty and no routine starts.
    /// </summary>
    private static void Show(string avatar, string message, PositionEnum place, params (string Trigger, int Count)[] moves)
    {
        if (ServiceLocator.Find<TutorialDialogView>() is null)
        {
            UIGallery.SetUp();
            TutorialCanvas.Layout().Spawn();
        }

        ServiceLocator.Get<TutorialDialogView>().ShowDialog(
            new TutorialStepTrainerData(avatar, message, place, moves.ToDictionary(move => move.Trigger, move => move.Count)));
    }
}
