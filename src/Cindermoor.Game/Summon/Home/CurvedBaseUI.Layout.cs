namespace Vexhollow.Devevez;

public sealed partial class CurvedBaseUI
{
    public const float Width = 132;
    public const float Height = 204;

    private const int PictureWidth = 232;
    private const int PictureHeight = 200;

    /// <summary>Far from the base, the hall, the pull room and the other stages, so that its camera sees nothing else.</summary>
    private static readonly Vector3 StagePlace = new(0, 1600, 0);

    internal static Node Layout(CurvedBaseUI view)
    {
        view.stageCamera = new Camera
        {
            FieldOfView = 22, NearClip = 1, FarClip = 20, BackgroundColor = Color.Clear, CullingMask = 1 << HeroLayer,
        };
        return Kit.Card(Tone.Magic,
                Kit.Rect("HeroPicture").With(out view.stagePicture).Size(Width - 24, (Width - 24) * PictureHeight / PictureWidth),
                Kit.Title("", 18).Named("HeroName").Width(Width - 24).Into(out view.heroName),
                // The card is narrow: the tag keeps little room at its ends, so that the longest rarity fits whole in either language.
                Kit.Tag(Kit.Title("", 16).Named("HeroRarity").Into(out view.heroRarity)).Pad(6, 2).Height(26),
                Kit.Button("ButtonSummonPremium", "!!SUMMON", Tone.Confirm).Size(Width - 24, 40).Into(out view.summonButton),
                new Node("BannerStage",
                        new Node("Camera").With(view.stageCamera).Position(0, 0.95f, -5.6f).Rotation(3, 0, 0),
                        new Node("Spot", Props.Shadow(1.2f), new Node("HeroHolder").Rotation(0, 200, 0).Into(out view.heroHolder)))
                    .Position(StagePlace).Into(out view.stage))
            .Named("CurvedBaseUI").Size(Width, Height);
    }

    [Gallery("home-summon-banner", Boot = true, Seconds = 2)]
    private static void Sample() => ServiceLocator.Get<ThroneRoomScreen>().curvedBaseUi.OnShow();
}
