/*
 * Builds the disco ball's nodes and its activation timeline, and fills the fields that the rest of
 * the view works with. The sparks and the line prototype start inactive: ShowElectricEffects
 * switches the sparks on, and ObtainLineEffect clones the line.
 */
namespace Vexhollow.Devevez;

public sealed partial class TileBoosterDiscoBallView
{
    [Template("Prefabs/Match3/Booster_DiscoBall", BoardArt.Bundle)]
    internal static Node Layout(TileBoosterDiscoBallView view)
    {
        view.lineColors = [.. TileDatabase.Elements.Select(element => Palette.Of(element).Lighten(0.45f))];
        // The times match the waits in Discharge: growth ends at 0.7 seconds, when the bolts
        // strike, and the three turns end at 1.25, when the tiles burst. Change them together.
        return new Node("Booster_DiscoBall",
                new Node("Body",
                    BoardArt.Picture("Ball", "UI_battle_gem_discoball_Fire", BoardArt.BoosterOrder).Into(out view.spriteRenderer)
                        .Children(Fx.Sparkle(Color.White, 0.7f).Looping(5))).Into(out view.body),
                Fx.Sparks(Color.White, 1.2f).Looping(80).Inactive().Into(out view.electricEffect),
                Node.Prototype(() => Fx.Line(Color.White, 0.12f).With<Crackle>()).Inactive().Into(out view.lineRenderer))
            .WithTimeline(out view.activateTimeline,
                new AnimationTrack("Body").Scale(0, 0.7f, 1, 1.3f, Ease.OutBack).Rotate(0, 1.25f, 0, -1080, Ease.InQuad),
                new Track("Events")
                    .At(0.1, view.ShowElectricEffects).At(0.45, view.ShowActiveEffects).At(0.7, view.ShowElectricEffects));
    }
}
