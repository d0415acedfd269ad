namespace Vexhollow.TutorialSystem;

/// <summary>
/// The opening of the first dungeon, on a camera of its own: it shows the boss's wave close up under the dungeon's name,
/// then draws back along the road to where the battle's camera stands, while the heroes that the lesson lends it run
/// into their places. At the end its camera stands exactly where the battle's does and goes dark.
/// </summary>
public sealed class FirstDungeonCutScene : Component
{
    /// <summary>The seconds of the boss's close-up, under the title.</summary>
    public const float BossSeconds = 2.5f;

    /// <summary>The seconds of the camera's way back to the party, which the heroes run in.</summary>
    public const float ReturnSeconds = 2.5f;

    private const float IdleSeconds = 0.5f;
    private const float TitleFadeSeconds = 0.5f;
    private const float CloseUpHalfHeight = 3.2f;
    private const float ChestHeight = 1;

    /// <summary>How far behind its place a hero starts its run, along its own facing.</summary>
    private static readonly Vector3 runUp = new(0, 0, -6);

    internal TimelinePlayer player = null!;
    internal Transform cameraGroup = null!;
    internal Camera lens = null!;

    /// <summary>The length of the whole scene.</summary>
    public static float Seconds => BossSeconds + ReturnSeconds + IdleSeconds;

    [Template("BattleMisc/FTUEDungeonCutScene", GameBundles.BattleMisc)]
    internal static Node Layout(FirstDungeonCutScene view) =>
        new Node("FTUEDungeonCutScene",
                new Node("CameraGroup",
                        new Node("Camera").With(out view.lens, lens => lens.Orthographic = true))
                    .Into(out view.cameraGroup),
                Kit.Canvas("Title", TutorialCanvas.SortingOrder - 1,
                    Kit.Column(
                            Kit.Picture("Trainer").Size(160).Do(trainer =>
                                SpriteAtlases.GetSprite(trainer.GetComponent<Image>()!, SpriteAtlases.ZADI_ICON_ATLAS, "zadi_ask")),
                            Kit.Title("!!DUNGEON_FIRST_NAME", 56),
                            Kit.Body("!!DUNGEON_FIRST_LEVEL_1", 28))
                        .Named("Words").At(Anchor.Center).Hug()))
            .WithTimeline(out view.player)
            .With(view);

    protected override void OnStart()
    {
        // The scene ends where the battle's camera comes to rest over the party, so that its last picture is the battle's
        // first; the battle's camera may still be on its way there when the scene begins.
        if (ServiceLocator.Find<ThreeDCamRef>()?.Camera is { } battle)
        {
            (lens.Viewport, lens.CullingMask, lens.FarClip) = (battle.Viewport, battle.CullingMask, battle.FarClip);
            (lens.Depth, lens.OrthographicSize) = (battle.Depth + 1, battle.OrthographicSize);
            cameraGroup.SetPositionAndRotation(battle.Transform.Position, battle.Transform.Rotation);
        }

        if (ServiceLocator.Find<BattleCameraController>()?.GetVirtualCameraByName(BattleCameraName.StraightVC) is { Follow: { } party } view)
        {
            cameraGroup.SetPositionAndRotation(party.Position + view.FollowOffset, view.Transform.Rotation);
            lens.OrthographicSize = view.OrthographicSize;
        }

        player.Timeline = new Timeline(Tracks());
        player.Stopped += _ => lens.Enabled = false;
        player.Play();
    }

    private IEnumerable<Track> Tracks()
    {
        var size = lens.OrthographicSize;
        // Across the view, not along it: an orthographic picture does not change with its distance.
        var toBoss = BossPosition() is { } boss
            ? Vector3.Transform(boss - cameraGroup.Position, Quaternion.Inverse(cameraGroup.Rotation)) with { Z = 0 }
            : Vector3.Zero;
        yield return new AnimationTrack("Camera")
            .Move(0, BossSeconds, toBoss, toBoss)
            .Move(BossSeconds, ReturnSeconds, toBoss, Vector3.Zero, Ease.InOutQuad)
            .Value(BossSeconds, ReturnSeconds, CloseUpHalfHeight, size, static (camera, half) =>
                camera.Object.GetComponent<Camera>()?.OrthographicSize = half, Ease.InOutQuad);
        yield return new AnimationTrack("Words").Fade(BossSeconds - TitleFadeSeconds, TitleFadeSeconds, 1, 0);

        // A track for each hero of the party, which the lesson binds to the heroes that it lends the scene.
        foreach (var name in PartyFigures())
        {
            yield return new AnimationTrack(name).Move(BossSeconds, ReturnSeconds, runUp, Vector3.Zero, Ease.Linear);
            yield return new CustomAnimationTrack(name + "_Animation")
                .Add(BossSeconds, ReturnSeconds, Clip("Run", crossFade: false))
                .Add(BossSeconds + ReturnSeconds, IdleSeconds, Clip("Idle", crossFade: true));
        }
    }

    private static CustomAnimationClip Clip(string animation, bool crossFade) => new()
    {
        Template = { animationName = animation, wrapMode = WrapMode.Loop, crossFade = crossFade },
    };

    private static IEnumerable<string> PartyFigures() => Contexts.sharedInstance.game.GetGroup(GameMatcher.Hero).AsEnumerable()
        .Where(hero => hero.hasView && hero.view.value.Exists())
        .Select(hero => hero.view.value.Name.Replace("(Clone)", "", StringComparison.Ordinal));

    /// <summary>The chest of the leading enemy, who stands for the boss in a battle on the board, which has no boss's cell.</summary>
    private static Vector3? BossPosition() =>
        Sides.Living(GameMatcher.Enemy).FirstOrDefault(enemy => enemy.hasView && enemy.view.value.Exists())?.view.value.Transform.Position
        + (Vector3.UnitY * ChestHeight);
}
