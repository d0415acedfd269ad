namespace Cindermoor.Game.Tests;

public sealed class GameTipsTests : BattleTest
{
    private readonly GameTipsController tips;

    public GameTipsTests()
    {
        ServiceLocator.Replace(tips = new GameTipsController());
        GameController.SetGameMode(GameController.BaseMode.Match3);
    }

    [Theory]
    [InlineData(true, 4, false)]
    [InlineData(true, 5, true)]
    [InlineData(false, 100, false)]
    [InlineData(false, 101, true)]
    public void ATipMustOutrankTheOpenOneOrTheSetting(bool areTipsOn, int priority, bool opens)
    {
        var open = Place<DontSpamTapTips>();
        var asked = Place<TimeBattleTips>();
        ServiceLocator.Get<SpamBattleTapSignal>().Dispatch(4);
        tips.SetGameTips(areTipsOn);

        tips.ShowTips(asked.Type, priority);

        Assert.Equal((areTipsOn, opens), (open.Opening, asked.Opening));
    }

    [Fact]
    public void TheHealthTipOpensBelowItsThresholdAndClosesAboveIt()
    {
        Kit.Canvas("Hud", 0, Node.Of<UISkillPanelHub>(UISkillPanelHub.Layout)).Spawn();
        var tip = Place<HeroHpTips>();
        var (hero, other) = (Hero(), Hero());

        bool[] shown = [After(hero, 0.3f), After(hero, 0.29f), After(other, 1), After(hero, 0.3f), After(hero, 0.31f)];

        Assert.Equal([false, true, true, true, false], shown);

        bool After(GameEntity unit, float health)
        {
            ServiceLocator.Get<HeroHPChangeSignal>().Dispatch(unit, health);
            return tip.Opening;
        }
    }

    private T Place<T>() where T : BaseGameTips, new()
    {
        var node = Node.Of<T>(BaseGameTips.Bubble);
        Kit.Canvas("Tips", 0, node).Spawn();
        Host.Step();
        return node.Get<T>();
    }
}
