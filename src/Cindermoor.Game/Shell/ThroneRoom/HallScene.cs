namespace Vexhollow.Devevez;

/// <summary>The hall that heroes are presented in. It lies far below the base, with which it is loaded together.</summary>
public static class HallScene
{
    /// <summary>The middle of the floor.</summary>
    public static readonly Vector3 Centre = new(0, -500, 0);

    private const float Radius = 9;

    // TODO(heroes): stand the HeroRoomZadiNarrative and the ThroneRoomZadiNarrative in the hall
    // TODO(summon): stand the SummoningZadiNarrative by the door
    [Scene(SceneName.MAIN_ENV, GameBundles.MainScenes)]
    private static Node Build() =>
        new(SceneName.MAIN_ENV,
            new Node("Hall", Walls(), Node.Of<ThroneRoomEnviroment>(Door), Node.Of<HeroElementsView>(HeroElementsView.Layout))
                .Position(Centre));

    [Template("Prefabs/MainEnvCam", GameBundles.Common)]
    private static Node Eye() => new Node("MainEnvCam").Position(Centre + new Vector3(0, 1.5f, 0.2f))
        .With(new Camera { Depth = 2, FieldOfView = 45, FarClip = 60, CullingMask = ~(1 << Layers.UI) })
        .With<MainEnvCamRef>();

    private static Node Walls()
    {
        var hall = new Sculpt().Place(Props.Ground(Palette.Panel, 3 * Radius, 3 * Radius), 0, 0)
            .Place(Props.Patch(Paint.Crimson, Radius * 1.4f, Radius * 1.4f), 0, 0);
        for (var yaw = 0; yaw < 360; yaw += 30)
            hall.Place(Bay, Quaternion.Euler(0, yaw, 0) * new Vector3(0, 0, Radius), yaw + 180);
        return hall.ToNode("Walls");
    }

    private static void Bay(Sculpt s) => s
        .Box(Palette.PanelShade, 0, 4, -0.4f, 5.2f, 8, 0.4f, line: 0).Rod(Paint.DarkStone, 2.4f, 4, 0, 0.7f, 8)
        .Place(Props.Banner(Palette.Fire), 0, 0, scale: 1.8f);

    private static Node Door(ThroneRoomEnviroment view) =>
        new Node("Doorway", new Sculpt().Box(Paint.Wood, 1.4f, 2.2f, 0, 2.8f, 4.4f, 0.2f).ToNode("Door"))
            .Position(-1.4f, 0, 0.6f - Radius)
            .WithTimeline(out view.openDoorTimeline,
                new AnimationTrack("Door").Rotate(0, 0.8f, Vector3.Zero, new Vector3(0, -100, 0)));
}
