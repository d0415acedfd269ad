/*
 * Checks how the skill panel rises when a battle's intro starts: the constructor spawns the hub on
 * a canvas, and the test dispatches the intro signal and samples the height.
 */
namespace Cindermoor.Game.Tests;

public sealed class SkillPanelTests : BattleTest
{
    private readonly UISkillPanelHub hub;

    public SkillPanelTests()
    {
        ServiceLocator.Replace(new GameTipsController());
        Register<StartBattleIntroSignal>();
        Kit.Canvas("Hud", 0, Node.Of<UISkillPanelHub>(UISkillPanelHub.Layout)).Spawn();
        hub = ServiceLocator.Get<UISkillPanelHub>();
        Step();
    }

    /// <summary>The row starts just under its place and, a frame after the intro begins, rises into it.</summary>
    [Fact]
    public void TheIntroRaisesTheRowFromItsStartingHeightAFrameLater()
    {
        Assert.Equal(-2.5f, hub.panel.Position.Y, 0.01f);
        // The height 7 lies outside the path from -2.5 to 0, so reading it again right after the
        // dispatch proves that nothing has moved yet.
        hub.panel.Position = hub.panel.Position with { Y = 7 };

        ServiceLocator.Get<StartBattleIntroSignal>().Dispatch();
        Assert.Equal(7, hub.panel.Position.Y, 0.01f);
        Host.Step(1);
        Assert.InRange(hub.panel.Position.Y, -2.5f, 6.9f);
        Step(1);

        Assert.Equal(0, hub.panel.Position.Y, 0.01f);
    }
}
