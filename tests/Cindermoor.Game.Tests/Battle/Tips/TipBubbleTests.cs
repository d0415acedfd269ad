namespace Cindermoor.Game.Tests;

/// <summary>A tip's words over a skill button, in the strip that the board's width gives the tips.</summary>
public sealed class TipBubbleTests : GameTest
{
    // The first and last buttons stand near the strip's edges; words wider than the room beside them, as Vietnamese
    // ones are, move inward rather than run out of the window. A button in the middle keeps its words centred over it.
    [Theory]
    [InlineData(-256, true)]
    [InlineData(256, true)]
    [InlineData(0, false)]
    public void ATipStandsWholeInsideItsStrip(float button, bool moves)
    {
        Register<GameTipsController>();
        Register<GameTipsDatabase>();
        var canvas = Kit.Canvas("Hud", 10, BattleHud.BoardStrip("SkillTips", Anchor.Bottom, 1, Node.Of<BaseGameTips>(BaseGameTips.Bubble)))
            .Spawn();
        var tip = canvas.GetComponentInChildren<BaseGameTips>(includeInactive: true)!;
        Step();
        tip.Opening = true;
        tip.textMessage.Text = "A WARNING OF SOME LENGTH!";
        tip.RectTransform.AnchoredPosition = new Vector2(button, 0);
        Step();
        Step();

        var (pill, strip) = (tip.bubble!.ScreenRect, tip.Transform.Parent!.GetComponent<RectTransform>()!.ScreenRect);
        Assert.InRange(pill.X, strip.X, strip.X + strip.Width - pill.Width);
        Assert.Equal(moves, tip.bubble.AnchoredPosition.X != 0);
    }
}
