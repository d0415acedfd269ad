using Cindermoor.Engine;
using Cindermoor.Tools;
using Vexhollow.Devevez;
using State = Vexhollow.Devevez.GameController.State;

namespace Cindermoor.Journeys;

public sealed class BattleHudJourneys
{
    [Fact]
    public void PauseAndRetreat() => Journey.Run(game =>
    {
        game.StartBattle(new BattleSetup());
        game.Tap("ButtonSpeed");
        Assert.Equal(1.5f, Time.Scale);

        game.Tap("ButtonPause");
        game.Tap("ButtonMusic");
        Assert.Equal((State.Pause, 1), (BattleHud.State, Time.Scale));
        Assert.True(ServiceLocator.Get<IGameAudioManager>().IsMuteMusic);
        game.Tap("ButtonResume");
        Assert.Equal((State.Running, 1.5f), (BattleHud.State, Time.Scale));

        game.Tap("ButtonPause");
        game.Tap("ButtonRetreat");
        game.Tap("ButtonBack");
        Assert.Equal(State.Pause, BattleHud.State);

        game.Tap("ButtonRetreat");
        game.Tap("ButtonSurrender");
        game.WaitFor("TeamDefeat");
        Assert.Equal((State.Lose, 1), (BattleHud.State, Time.Scale));
        game.WaitUntilGone("Skill0");
    });

    [Theory]
    [InlineData("ButtonPause", 0)]
    [InlineData("ButtonPause", 10)]
    [InlineData("ButtonAttackBonus", 0)]
    [InlineData("ButtonTarget", 0)]
    public void APopupDuringTheIntroNeitherStartsNorStallsTheBattle(string button, float seconds) => Journey.Run(game =>
    {
        game.StartBattle(new BattleSetup(), duringIntro: () =>
        {
            game.Tap(button);
            game.Wait(0.4f + seconds);
            Assert.Equal(State.Pause, BattleHud.State);

            game.Key(InputKey.Escape);
            if (seconds == 0)
                Assert.Equal(State.Prepare, BattleHud.State);
        });
        game.MakeMove();
    });

    [Fact]
    public void HoldingAHeroExplainsItAndATapCasts() => Journey.Run(game =>
    {
        game.StartBattle(new BattleSetup { Strength = 5 });
        var knight = Contexts.sharedInstance.game.GetEntityWithHero(0)!;
        knight.ReplaceManaPoint(knight.baseManaPoint.value);
        game.WaitFor("Skill0/ReadyText");
        game.Wait(0.5f);
        game.Shot("skill-ready");

        InputFeed.MovePointer(game.Reach("Skill0"));
        InputFeed.PressPointer();
        game.WaitFor("AbilityInfo");
        game.Wait(0.5f);
        game.Shot("ability-info");
        Assert.Equal(State.Pause, BattleHud.State);

        InputFeed.ReleasePointer();
        game.Wait(1);
        Assert.False(game.IsShown("AbilityInfo"));
        Assert.Equal((State.Running, knight.baseManaPoint.value), (BattleHud.State, knight.manaPoint.value));

        game.CastSkill(0);
        game.WaitUntil(() => ServiceLocator.Get<BattleHeroesBehaviour>().GetHeroBehaviour(101)!.TotalDamage > 0);
        game.WaitUntilGone("Skill0/ReadyText");
    });
}
