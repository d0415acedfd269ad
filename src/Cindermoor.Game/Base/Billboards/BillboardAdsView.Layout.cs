/*
 * Builds the billboard's nodes and hands the parts that change in play to the view's fields. The
 * tube starts with no length and the glow and firework start inactive, so nothing is lit until the
 * view refreshes. The timeline track finds the firework by its node name, so the two names have to
 * stay equal.
 */
namespace Vexhollow.Devevez;

public sealed partial class BillboardAdsView
{
    /// <summary>About eight units wide, facing -z.</summary>
    internal static Node Layout(BillboardAdsView view) =>
        new Node("Billboard",
                Frame().ToNode("Frame"),
                new Sculpt().Box(Palette.TextGood, 2.2f, 0, 0, 4.4f, 0.34f, 0.1f, line: 0).ToNode("GasTube")
                    .Position(-3.3f, 2.3f, -0.42f).Scale(0, 1, 1).Into(out view.gasTube),
                Node.Of<BillboardAdsContent>(BillboardAdsContent.Layout).Position(0, 4.9f, -0.4f).Into(view.contents),
                new Node("Glow", Twinkle("Left", -3.2f), Twinkle("Right", 3.2f)).Inactive().Into(out view.glow),
                new Node("Firework", Fx.Confetti(7), Fx.Sparkle(Palette.Light, 10, 24)).Position(0, 10, -1).Inactive()
                    .Into(out view.firework))
            .With(new BoxCollider { Center = new Vector3(0, 4.4f, 0), Size = new Vector3(8, 5.6f, 1) })
            .WithTimeline(out view.fireworkTimeline, new ControlTrack("Firework").Run(0, 3));

    /// <summary>Around the top of a post, clear of the poster.</summary>
    private static Node Twinkle(string name, float x) => Fx.Sparkle(Palette.Light, 4).Looping(6).Named(name).Position(x, 8.4f, 0);

    /// <summary>
    /// The layers step towards -z, where the billboard faces, so that each shows in front of the
    /// last: the wood ends at -0.2, the panel at -0.27 and the dark strip behind the tube at -0.33.
    /// </summary>
    private static Sculpt Frame() => new Sculpt()
        .Pair((s, side) => s.Rod(Paint.Leather, 3.2f * side, 3.7f, 0.4f, 0.55f, 7.4f, line: 0.12f)
            .Ball(Paint.Gold, 3.2f * side, 7.6f, 0.4f, 0.8f, line: 0.12f))
        .Box(Paint.Wood, 0, 4.5f, 0, 7.8f, 5.2f, 0.4f, line: 0.16f)
        .Box(Palette.PanelShade, 0, 4.9f, -0.22f, 7.1f, 3.8f, 0.1f, line: 0)
        .Box(Paint.Ink, 0, 2.3f, -0.28f, 6.8f, 0.5f, 0.1f, line: 0);
}
