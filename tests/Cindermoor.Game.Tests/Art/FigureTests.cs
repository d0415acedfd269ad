using Cindermoor.Engine;
using Vexhollow.Devevez;

namespace Cindermoor.Game.Tests;

public sealed class FigureTests
{
    [Fact]
    public void AFigureIsWholeAgainWhenRevivedOrAfterAnyClip()
    {
        using var host = new HeadlessHost();
        var figure = Figures.Build(FigureKind.Knight, ElementType.Fire).Spawn().GetComponent<Figure>()!;
        var rig = figure.Transform.FindDescendant("Rig")!;
        foreach (var clip in figure.Clips.States.Select(state => state.Name))
        {
            figure.Perform(clip);
            host.Advance(clip == "Die" ? 2 : 0.3);
            figure.Object.SetActive(false);
            figure.Object.SetActive(true);
            host.Step();
            Assert.True(figure.Clips.IsPlaying("Idle"), clip);
            Assert.True(rig.LocalPosition.Length() < 0.01f && rig.Forward.Z > 0.99f && rig.LocalScale.Y > 0.95f, clip);
        }
    }
}
