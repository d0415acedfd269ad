namespace Vexhollow.Devevez;

public partial class FeaturedHeroPreview
{
    internal static Node Layout(FeaturedHeroPreview view)
    {
        view.previewCamera = new Camera { FieldOfView = 30, NearClip = 1, FarClip = 20, BackgroundColor = Color.Clear };
        return Kit.Rect("FeaturedHeroPreview",
                Kit.Rect("Stage",
                        Kit.Rect("Picture").With(out view.stagePicture, picture => picture.RaycastTarget = true)
                            .With(view.heroClick = new HeroClickView()).Size(PictureSize * 0.75f, PictureSize * 0.75f)
                            .Inactive(),
                        Kit.Picture("ItemShadow").Fill(40).Tinted(Palette.Ink.WithAlpha(0.35f))
                            .Into(out view.featuredGachaItemShadow),
                        Kit.Picture("Item").Fill(40).Inactive().Into(out view.featuredGachaItem))
                    .Fill(),
                new Node("FeaturedStage",
                        new Node("Camera").With(view.previewCamera).Position(0, 1.5f, -7.5f).Rotation(4, 0, 0),
                        new Node("Spot", Props.Shadow(1.6f),
                            // A figure faces +z: turned about, it faces the camera, so that the hero is seen from the front.
                            new Node("Featured").Rotation(0, 180, 0).Into(out view.featuredHeroPosition)))
                    .Position(StagePlace).Into(out view.stage))
            .Do(_ => view.featuredGachaItemSprite = Skins.Rounded)
            // The stage stands whole at the start, so a hero placed with the change at its start shows; the leaving hero goes
            // with the switch, and the next grows in.
            .WithTimeline(out view.changeFeaturedItemTimeline,
                new AnimationTrack("Stage").Keys(AnimatedProperty.Scale,
                    (0, 1), (Key)((float)SwitchTime, 0) with { IsStep = true }, ((float)SwitchTime + 0.3f, 1, Ease.OutBack)),
                new Track("Switch").At(SwitchTime, view.OnChangeFeaturedItem));
    }
}
