namespace Vexhollow.TutorialSystem;

/// <summary>The tutorial's canvas, above the screens and popups and below the loading screen, kept across scenes.</summary>
public static partial class TutorialCanvas
{
    /// <summary>Above the popups and the scene fade, below the loading screen.</summary>
    public const int SortingOrder = 850;

    /// <summary>The swap's arrow, about a cell of the board at the smallest window.</summary>
    private const float ArrowSize = 56;

    public static Node Layout() =>
        Kit.Canvas("TutorialCanvas", SortingOrder,
                Kit.Group("TutorialPanel",
                    // The effects and the arrow stay outside the dim layer's step, which is shown only while a part of the
                    // tutorial asks for the tutorial camera; a forced tap or highlight dims from the light mask it raises.
                    Kit.Group("TutorialStep",
                            Node.Of<TutorialDimLayer>(DimLayer).Inactive().Into(out TutorialDimLayer dimLayer),
                            LightMask("LightMask").Inactive(),
                            Kit.Glow(Palette.TextGold.WithAlpha(0.5f), 160).Named("Light").Inactive()
                                .Configure<RectTransform>(rect => (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.Zero))
                                .Into(out SceneObject light))
                        .Into(out SceneObject step),
                    Kit.Group("Effects").Into(out SceneObject effects),
                    Kit.Rect("BlockPointerInputMask").Fill().Inactive().Into(out SceneObject blockInput),
                    Kit.Picture("ArrowPointing", Icons.ArrowUp).Size(ArrowSize).PivotAtCentre().Inactive()
                        .Configure<RectTransform>(rect => (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.Zero))
                        .Configure<Image>(image => image.RaycastTarget = false).Into(out SceneObject arrow),
                    Node.Of<TutorialDialogView>(TutorialDialogView.Layout),
                    Kit.Button("btnSkip", "!!TUTORIAL_NEXT", Tone.Main).At(Anchor.BottomRight, -Kit.Gap * 2, Kit.Gap * 2).With<CanvasGroup>().Inactive()
                        .Into(out Button skip)),
                Node.Prototype(() => Node.Of<TutorialObjectEffect>(TutorialObjectEffect.Layout)).Inactive()
                    .Into(out SceneObject effectTemplate),
                Node.Prototype(() => LightMask("LightMask")).Inactive().Into(out SceneObject lightMaskTemplate))
            .With<TutorialObjectCollection>()
            .With<TutorialCamRef>(camera => camera.view = step)
            .Do(_ => dimLayer.Home = step.Transform)
            .With<TutorialEnvController>(controller =>
                (controller.DarkMask, controller.effects, controller.effectTemplate, controller.lightMaskTemplate, controller.SkipButton,
                    controller.ArrowPointing, controller.LightObj, controller.BlockPointerInputMask) = (dimLayer, effects.Transform,
                    effectTemplate, lightMaskTemplate, skip, arrow, light, blockInput))
            .With<DontDestroyOnLoadMono>();

    // The dim is drawn round the hole with a soft rim; the taps are caught by clear pieces right up to the hole's edge.
    private static Node DimLayer(TutorialDimLayer view) =>
        Kit.Group("DarkMask",
                Shade("Top").Into(out view.top),
                Shade("Bottom").Into(out view.bottom),
                Shade("Left").Into(out view.left),
                Shade("Right").Into(out view.right),
                Shade("Rim").Configure<Image>(image => image.Sprite = Skins.SoftHole).Into(out view.rim),
                Catcher("CatchTop").Into(out view.catchTop),
                Catcher("CatchBottom").Into(out view.catchBottom),
                Catcher("CatchLeft").Into(out view.catchLeft),
                Catcher("CatchRight").Into(out view.catchRight))
            .With(view);

    // A spot the dim leaves open; it draws nothing itself, and the dim puts it where the spot is.
    private static Node LightMask(string name) => Node.Of<TutorialLightMask>(_ => Kit.Rect(name));

    private static Node Shade(string name) =>
        Kit.Rect(name).With(new Image { Color = Color.Black.WithAlpha(TutorialDimLayer.Alpha), RaycastTarget = false });

    private static Node Catcher(string name) => Kit.Rect(name).With(new Image { Color = Color.Clear });
}
