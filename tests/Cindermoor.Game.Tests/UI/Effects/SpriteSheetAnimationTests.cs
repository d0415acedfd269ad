namespace Cindermoor.Game.Tests;

/// <summary>A sprite's pictures in turn, each until its time has run below nought, round and round.</summary>
public sealed class SpriteSheetAnimationTests : GameTest
{
    private readonly Sprite[] pictures = [new(Texture.White), new(Texture.White)];
    private readonly SpriteSheetAnimation sheet;
    private readonly SpriteRenderer shown;

    public SpriteSheetAnimationTests()
    {
        var holder = new SceneObject("Torch");
        shown = holder.AddComponent<SpriteRenderer>();
        sheet = holder.AddComponent<SpriteSheetAnimation>();
        sheet.spriteRenderer = shown;
        sheet.animations = [new([new(pictures[0], 0.06f), new(pictures[1], 0.06f)])];
    }

    // At 60 frames a second 0.06 s lasts three frames and a bit, so the fourth frame still shows the first picture.
    [Fact]
    public void APictureStaysUntilItsTimeRunsOutAndTheLastGivesWayToTheFirst()
    {
        sheet.PlayAnimation(0);
        var seen = Enumerable.Range(0, 9).Select(_ =>
        {
            Step();
            return Array.IndexOf(pictures, shown.Sprite);
        }).ToList();

        Assert.Equal([0, 0, 0, 0, 1, 1, 1, 1, 0], seen);
    }

    [Fact]
    public void PlayedAgainAfterAStopItStartsAtItsFirstPictureAndWithoutItsSheetsItStandsStill()
    {
        sheet.PlayAnimation(0);
        Step(0.08);
        sheet.StopAnimation();
        Step(0.5);
        Assert.Same(pictures[1], shown.Sprite);

        sheet.PlayAnimation(0);
        Step();
        Assert.Same(pictures[0], shown.Sprite);

        // Its sheets taken away while it plays, it shows nothing new, and throws nothing each frame.
        sheet.animations.Clear();
        Step(0.2);
        Assert.Same(pictures[0], shown.Sprite);
    }
}
