namespace Cindermoor.Game.Tests;

public sealed class SkillButtonTests : BattleTest
{
    private readonly GameEntity hero;
    private readonly UISkillPanelHub hub;
    private readonly ButtonSkillEvent button;

    public SkillButtonTests()
    {
        ServiceLocator.Replace(new GameTipsController());
        hero = Hero();
        hero.AddGameAgent(new AvoidanceAgent());
        Kit.Canvas("Hud", 0, Node.Of<UISkillPanelHub>(UISkillPanelHub.Layout), Node.Of<AbilityInfoPanelView>(AbilityInfoPanelView.Layout))
            .Spawn();
        hub = ServiceLocator.Get<UISkillPanelHub>();
        button = hub.rectTransformChild[0].GetComponent<ButtonSkillEvent>()!;
        button.OnStartBattle();
        Step();
    }

    [Theory]
    [InlineData(GameController.State.Pause, true)]
    [InlineData(GameController.State.Lose, false)]
    [InlineData(GameController.State.BattleWinAnimation, false)]
    public void ThePanelGoesAtOnceWhenTheBattleEndsButStaysThroughAPause(GameController.State state, bool shown)
    {
        GameController.SetGameState(state);
        Step();

        Assert.Equal(shown, hub.Object.ActiveSelf);
    }

    // The hold that explains a hero runs in the battle's time: at a doubled speed it is over in half the seconds.
    [Theory]
    [InlineData(1, 0.4, false)]
    [InlineData(1, 0.6, true)]
    [InlineData(2, 0.3, true)]
    public void AHeldButtonExplainsItsHeroOnceHalfASecondOfBattleHasPassed(float speed, double seconds, bool explains)
    {
        Time.Scale = speed;
        hero.gameAgent.agent.PrefVelocity = Vector2.One;

        button.OnPointerDown(new PointerEvent());
        Step(seconds);
        Time.Scale = 1;

        Assert.Equal(Vector2.Zero, hero.gameAgent.agent.PrefVelocity);
        Assert.Equal(explains ? GameController.State.Pause : GameController.State.Running, BattleHud.State);
        if (!explains)
            return;

        button.OnPointerUp(new PointerEvent());
        Assert.Equal(GameController.State.Running, BattleHud.State);
        Assert.False(hub.LayoutGroup.Enabled);
    }

    // The explanation pauses the battle and its close hands it back running, also when the hold began before the battle ran.
    [Theory]
    [InlineData(GameController.State.Prepare)]
    [InlineData(GameController.State.Running)]
    public void ClosingTheExplanationSetsTheBattleRunning(GameController.State before)
    {
        GameController.SetGameState(before);
        button.OnPointerDown(new PointerEvent());
        Step(0.6);
        Assert.Equal(GameController.State.Pause, BattleHud.State);

        button.OnPointerUp(new PointerEvent());

        Assert.Equal(GameController.State.Running, BattleHud.State);
    }

    // The boss's entrance hides the explanation but leaves it open, so the next lift still closes it and resumes the battle.
    [Fact]
    public void AnExplanationHiddenByTheBossIsClosedByTheNextLift()
    {
        GameController.SetGameState(GameController.State.Running);
        button.OnPointerDown(new PointerEvent());
        Step(0.6);

        GameController.SetGameState(GameController.State.BattleBossAnimaiton);
        Step();
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        GameController.SetGameState(GameController.State.Pause);
        button.OnPointerUp(new PointerEvent());

        Assert.Equal(GameController.State.Running, BattleHud.State);
    }

    // Each change of mana that leaves some in the ring sparkles, a loss among them.
    [Theory]
    [InlineData(0, 30, true)]
    [InlineData(50, 30, true)]
    [InlineData(50, 0, false)]
    public void TheRingSparklesWheneverItHoldsMana(float before, float after, bool sparkles)
    {
        button.OnManaPoint(hero, before);
        Step(1);
        button.skillManaFillGlowEffect.Stop();
        button.skillManaFillGlowEffect.Clear();

        button.OnManaPoint(hero, after);

        Assert.Equal(sparkles, button.skillManaFillGlowEffect.IsPlaying);
    }
}
