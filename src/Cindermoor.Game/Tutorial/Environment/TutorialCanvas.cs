namespace Vexhollow.TutorialSystem;

/// <summary>The tutorial's canvas, above the screens and popups and below the loading screen, kept across scenes.</summary>
public static partial class TutorialCanvas
{
    /// <summary>Above the popups and the scene fade, below the loading screen.</summary>
    public const int SortingOrder = 850;

    public static Node Layout() =>
        Kit.Canvas("TutorialCanvas", SortingOrder,
                Kit.Group("TutorialPanel",
                    Kit.Group("TutorialStep",
                            Node.Of<TutorialDimLayer>(DimLayer).Inactive().Into(out TutorialDimLayer dimLayer),
                            Kit.Group("Effects").Into(out SceneObject effects))
                        .Into(out SceneObject step),
                    Node.Of<TutorialDialogView>(TutorialDialogView.Layout),
                    Kit.Button("btnSkip", "!!TUTORIAL_NEXT", Tone.Main).At(Anchor.BottomRight, -Kit.Gap * 2, Kit.Gap * 2).Inactive()
                        .Into(out Button skip)),
                Node.Prototype(() => Node.Of<TutorialObjectEffect>(TutorialObjectEffect.Layout)).Inactive()
                    .Into(out SceneObject effectTemplate))
            .With<TutorialObjectCollection>()
            .With<TutorialCamRef>(camera => camera.view = step)
            .With<TutorialEnvController>(controller =>
                (controller.DarkMask, controller.effects, controller.effectTemplate, controller.SkipButton) =
                    (dimLayer, effects.Transform, effectTemplate, skip))
            .With<DontDestroyOnLoadMono>();

    private static Node DimLayer(TutorialDimLayer view) =>
        Kit.Group("DarkMask",
                Piece("Top").Into(out view.top),
                Piece("Bottom").Into(out view.bottom),
                Piece("Left").Into(out view.left),
                Piece("Right").Into(out view.right),
                Kit.Picture("Hand", Icons.Hand).Size(72).Pivot(0.3f, 0.9f).Inactive()
                    .Configure<RectTransform>(rect => (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.Zero))
                    .Configure<Image>(image => image.RaycastTarget = false).Into(out view.hand))
            .With(view);

    private static Node Piece(string name) => Kit.Rect(name).With(new Image { Color = Color.Black.WithAlpha(TutorialDimLayer.Alpha) });
}
