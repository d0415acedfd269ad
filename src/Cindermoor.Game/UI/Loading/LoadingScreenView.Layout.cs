/*
 * Builds the node tree of the loading screen and stores its controls in the view's fields as it
 * goes. Layout puts everything on one canvas and leaves the larger pieces to Logo, Info and Tip.
 * The info panel and the tip start inactive; PlaceTexts switches the panel on once a picture is
 * laid out.
 */
namespace Vexhollow.Devevez;

public sealed partial class LoadingScreenView
{
    /// <summary>
    /// Higher than FadeScene's 800, so that the loading screen lies over the black fade.
    /// </summary>
    public const int SortingOrder = 900;

    internal Image loadingImage = null!;
    internal AspectFitter aspectRatioFitter = null!;
    internal RectTransform gameLogo = null!;
    internal Slider slider = null!;
    internal Label labelDownloadSize = null!;
    internal Label textGameInfo = null!;
    internal SceneObject splashScreenTipArea = null!;
    internal Label tipText = null!;
    /// <summary>
    /// Filled by Tip in the order of the row, one dot for each of the TIP_COUNT tips.
    /// </summary>
    internal List<Image> pageControlDots = [];
    internal ColumnLayout loadingScreenInfo = null!;
    internal Label loadingScreenTitle = null!;
    internal Label loadingScreenDesc = null!;
    internal SceneObject heroFacts = null!;
    internal Image loadingScreenRarity = null!;
    internal Image iconElement = null!;
    internal Label loadingScreenElement = null!;
    internal Image iconTrait = null!;
    internal Label loadingScreenTrait = null!;

    /// <summary>
    /// The picture's width sets its height: 1600 wide gives 900 high. SetupLoadScreen applies the
    /// same padding and ratio again with each picture, so change them through the constants. The
    /// info panel is placed by its centre, and InfoX is half its width of 460, so its outer edge
    /// meets the edge of the screen.
    /// </summary>
    internal static Node Layout(LoadingScreenView view) =>
        Kit.Canvas("LoadingCanvas", SortingOrder,
            Kit.Tint("Cover", Palette.Ink).Fill().Catching(),
            Kit.Picture("Picture", Resources.Load<Sprite>("SplashPicture")).Fill()
                .Configure<RectTransform>(rect => rect.SetAnchoredDistanceHorizontal(LOAD_SCREEN_PADDING))
                .With(new AspectFitter { Mode = AspectMode.WidthControlsHeight, Ratio = LOAD_SCREEN_RATIO })
                .Into(out view.aspectRatioFitter).Into(out view.loadingImage),
            Logo().At(Anchor.Top, 0, -24).Into(out view.gameLogo),
            Info(view).Width(460).At(Anchor.Left, InfoX, -20).Pivot(0.5f, 0.5f).Inactive().Into(out view.loadingScreenInfo),
            Tip(view).Width(800).At(Anchor.Bottom, 0, 112).Inactive().Into(out view.splashScreenTipArea),
            Kit.Title(size: 22).Size(960, 32).At(Anchor.Bottom, 0, 72).Into(out view.labelDownloadSize),
            Kit.Bar(Tone.Main, 0).Size(800, 32).At(Anchor.Bottom, 0, 32).Into(out view.slider),
            Kit.Caption().Literal().Size(208, 48).At(Anchor.BottomRight, -16, 24).Into(out view.textGameInfo))
            .With(view).ScreenId("Loading");

    /// <summary>
    /// Upper-cased by invariant rules, so that the name looks the same under every culture, Turkish
    /// with its dotted i included.
    /// </summary>
    private static Node Logo() =>
        Kit.Column(
            Kit.Icon(Resources.Load<Sprite>("Emblem"), 64),
            Kit.Title(Application.ProductName.ToUpperInvariant(), 44).Tinted(Palette.TextGold))
        .Gap(0).Named("Logo");

    /// <summary>
    /// The rarity icon's place at the top left is only its first one: ShowHero moves its anchor and
    /// pivot to the side the panel stands on.
    /// </summary>
    private static Node Info(LoadingScreenView view) =>
        Kit.Panel(
            Kit.Title(size: 44).Tinted(new Color(1, 0.87f, 0.56f)).Into(out view.loadingScreenTitle),
            Kit.Icon(null, 64).At(Anchor.TopLeft, 0, 8).Pivot(0, 0).Into(out view.loadingScreenRarity),
            Kit.Row(
                Kit.Icon(null, 40).Into(out view.iconElement),
                // The elements' own colours are dark, so the name is rimmed in light to stand off the panel.
                Kit.Title(size: 24).Configure<Label>(label => label.OutlineColor = Palette.Text).Into(out view.loadingScreenElement),
                Kit.Icon(null, 40).Into(out view.iconTrait),
                Kit.Title(size: 24).Into(out view.loadingScreenTrait)).Into(out view.heroFacts),
            Kit.Body().Into(out view.loadingScreenDesc))
        .Pad(24).Named("Info");

    private static Node Tip(LoadingScreenView view) =>
        Kit.Column(
            Kit.Body().Into(out view.tipText),
            Kit.Row([.. Enumerable.Range(0, TIP_COUNT).Select(_ => Kit.Icon(Skins.Circle, 8).Into(view.pageControlDots))]))
        .Named("Tip");
}
