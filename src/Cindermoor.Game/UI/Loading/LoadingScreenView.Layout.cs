namespace Vexhollow.Devevez;

public sealed partial class LoadingScreenView
{
    public const int SortingOrder = 900;

    internal Image loadingImage = null!;
    internal RectTransform gameLogo = null!;
    internal Slider slider = null!;
    internal Label labelDownloadSize = null!;
    internal Label textGameInfo = null!;
    internal SceneObject splashScreenTipArea = null!;
    internal Label tipText = null!;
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

    internal static Node Layout(LoadingScreenView view) =>
        Kit.Canvas("LoadingCanvas", SortingOrder,
            Kit.Tint("Cover", Palette.Ink).Fill().Catching(),
            Kit.Picture("Picture", Resources.Load<Sprite>("SplashPicture"))
                .Children(
                    Edge("EdgeLeft", new ColorFade(Color.White, Color.Clear)),
                    Edge("EdgeRight", new ColorFade(Color.Clear, Color.White)),
                    Edge("EdgeBottom", new ColorFade(Color.Clear, Color.White, IsVertical: true)),
                    Edge("EdgeTop", new ColorFade(Color.White, Color.Clear, IsVertical: true)))
                .With<FitPicture>().Into(out view.loadingImage),
            Logo().At(Anchor.Top, 0, -24).Into(out view.gameLogo),
            Info(view).Width(480).At(Anchor.Left, 0, 0).Inactive().Into(out view.loadingScreenInfo),
            Tip(view).Width(800).At(Anchor.Bottom, 0, 112).Inactive().Into(out view.splashScreenTipArea),
            Kit.Title(size: 22).Size(960, 32).At(Anchor.Bottom, 0, 72).Into(out view.labelDownloadSize),
            Kit.Bar(Tone.Main, 0).Size(800, 32).At(Anchor.Bottom, 0, 32).Into(out view.slider),
            Kit.Caption().Literal().Size(208, 48).At(Anchor.BottomRight, -16, 24).Into(out view.textGameInfo))
            .With(view).ScreenId("Loading");

    private static Node Logo() =>
        Kit.Column(
            Kit.Icon(Resources.Load<Sprite>("Emblem"), 128),
            Kit.Title(Application.ProductName.ToUpperInvariant(), 88).Tinted(Palette.TextGold))
        .Gap(0).Named("Logo");

    private static Node Info(LoadingScreenView view) =>
        Kit.Panel(
            Kit.Title(size: 44).Tinted(new Color(1, 0.87f, 0.56f)).Into(out view.loadingScreenTitle),
            Kit.Row(
                Kit.Icon(null, 40).Into(out view.loadingScreenRarity),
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

    /// <summary>A strip beside the picture that darkens towards the window's edge, where the drawn-out art would look smeared.</summary>
    private static Node Edge(string name, ColorFade shading) =>
        Kit.Rect(name, Kit.Tint("Shade", Palette.Ink).Fill().Configure<Image>(shade => shade.Gradient = shading))
            .With(new RawImage { RaycastTarget = false });

    /// <summary>
    /// Shows the whole of a 16:9 picture, as large as the window allows, and draws a row or column from near its rim on out to
    /// the window's edges. A window of another shape then neither crops the hero and the castle, nor pushes them under
    /// the logo and the tips, nor shows bars beside them.
    /// </summary>
    internal sealed class FitPicture : Component
    {
        private const float PictureRatio = 16f / 9;

        /// <summary>How far an edge reaches in over the picture, so that no seam shows between them.</summary>
        private const float Overlap = 1;

        /// <summary>In the picture's own units: the row or column drawn out lies this far in, clear of the stars at its rim.</summary>
        private const float EdgeInset = 12;

        protected override void OnLateUpdate()
        {
            var window = ((RectTransform)Transform.Parent!).Size;
            var size = window.X > window.Y * PictureRatio
                ? new Vector2(window.Y * PictureRatio, window.Y)
                : new Vector2(window.X, window.X / PictureRatio);
            this.RectTransform.SizeDelta = size;

            var band = (window - size) / 2;
            var sprite = GetComponent<Image>()!.Sprite;
            var uv = sprite?.Uv ?? new Rect(0, 0, 1, 1);
            var texel = sprite == null ? Vector2.Zero : uv.Size / new Vector2(sprite.Texture.Width, sprite.Texture.Height);
            var inset = sprite == null ? Vector2.Zero : uv.Size * EdgeInset / sprite.Rect.Size;
            var (left, bottom) = (uv.X + inset.X, uv.Y + inset.Y);
            var (right, top) = (uv.XMax - inset.X - texel.X, uv.YMax - inset.Y - texel.Y);
            Place(0, new Vector2(0, 0), new Vector2(0, 1), new Vector2(band.X, 0), uv with { X = left, Width = texel.X });
            Place(1, new Vector2(1, 0), new Vector2(1, 1), new Vector2(band.X, 0), uv with { X = right, Width = texel.X });
            Place(2, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, band.Y), uv with { Y = bottom, Height = texel.Y });
            Place(3, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, band.Y), uv with { Y = top, Height = texel.Y });

            void Place(int index, Vector2 anchorMin, Vector2 anchorMax, Vector2 reach, Rect strip)
            {
                var edge = Transform.GetChild(index).GetComponent<RawImage>()!;
                var outward = anchorMin + anchorMax - Vector2.One;
                edge.Object.SetActive(reach.X + reach.Y > 0.5f && sprite != null);
                edge.Texture = sprite?.Texture;
                edge.Uv = strip;
                var rect = edge.RectTransform;
                (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (anchorMin, anchorMax, (Vector2.One - outward) / 2);
                rect.SizeDelta = reach + Overlap * Vector2.Abs(outward);
                rect.AnchoredPosition = -Overlap * outward;
            }
        }
    }
}
