/*
 * Drives the battle screen by taps, holds, drags and the back key, and checks the battle's state,
 * its time scale and the units on the board against what the player sees. Each test starts a
 * battle of its own, brings it to the moment in question, often by filling a hero's mana through
 * Charge, and then presses something. Checks come after a wait wherever the screen needs time to
 * follow. Most of the states compared are Running and Pause, since a popup has to stop the battle
 * and its close has to hand it back.
 */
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
        // The pause puts the time scale at 1 whatever speed was chosen, and the resume below has
        // to bring the 1.5 back, so the choice must outlive the pause.
        Assert.Equal((State.Pause, 1), (BattleHud.State, Time.Scale));
        Assert.True(ServiceLocator.Get<IGameAudioManager>().IsMuteMusic);
        game.Tap("ButtonResume");
        Assert.Equal((State.Running, 1.5f), (BattleHud.State, Time.Scale));

        game.Tap("ButtonPause");
        game.Tap("ButtonRetreat");
        game.Tap("ButtonBack");
        // Backing out of the retreat question leads to the pause and not into the battle, so the
        // retreat has to be asked for again below.
        Assert.Equal(State.Pause, BattleHud.State);

        game.Tap("ButtonRetreat");
        game.Tap("ButtonSurrender");
        game.WaitFor("TeamDefeat");
        Assert.Equal((State.Lose, 1), (BattleHud.State, Time.Scale));
        game.WaitUntilGone("Skill0");
    });

    // The back key does not pause a battle; once the pause has opened, it closes it as its resume button would.
    [Fact]
    public void TheBackKeyDoesNotPauseABattleButClosesItsPause() => Journey.Run(game =>
    {
        game.StartBattle(new BattleSetup());
        game.Key(InputKey.Escape);
        game.Wait(1);
        Assert.Equal(State.Running, BattleHud.State);

        game.Tap("ButtonPause");
        // Waits until the popup has finished opening, since a key pressed in the middle of its
        // opening would test something else.
        game.WaitUntil(() => ServiceLocator.Get<IGamePopupManager>().GetCurrentPopupView is PopupPauseView { IsOpened: true, IsOpening: false });
        Assert.Equal(State.Pause, BattleHud.State);
        game.Key(InputKey.Escape);
        game.WaitUntilGone("ButtonResume");
        Assert.Equal(State.Running, BattleHud.State);
    });

    /// <summary>
    /// The case of ten seconds stays in the popup long enough that an intro running on behind it
    /// would have left the paused state by the check.
    /// </summary>
    [Theory]
    [InlineData("ButtonPause", 0)]
    [InlineData("ButtonPause", 10)]
    [InlineData("ButtonAttackBonus", 0)]
    [InlineData("ButtonTarget", 0)]
    public void APopupDuringTheIntroPausesItAndItsCloseHandsTheBattleBackRunning(string button, float seconds) => Journey.Run(game =>
    {
        game.StartBattle(new BattleSetup(), duringIntro: () =>
        {
            game.Tap(button);
            game.Wait(0.4f + seconds);
            Assert.Equal(State.Pause, BattleHud.State);

            game.Key(InputKey.Escape);
            Assert.Equal(State.Running, BattleHud.State);
        });
        // A move that goes through shows that the battle really plays on, beyond its state saying
        // so.
        game.MakeMove();
    });

    // The auto-play button looks through the intro as it does in play, in colour or grey by its mode only, and a press
    // there goes by without a sound; once the battle runs a press switches the mode.
    [Fact]
    public void TheAutoButtonKeepsItsLookThroughTheIntroAndIgnoresAPressThere() => Journey.Run(game =>
    {
        // Half a second of the button in sight and uncovered while the intro still plays.
        var framesInSight = 0;
        // Counts frames in a row in which a ray at the button's position hits the button or a
        // child of it. A frame in which it is missing or covered sets the count back to 0, and
        // once the battle runs the count stands still, so frames after the intro add nothing.
        void Look() => framesInSight = BattleHud.State == State.Running ? framesInSight
            : game.Find("AutoMove") is { } button && EventSystem.Raycast(game.PositionOf(button))?.Transform.IsChildOf(button.Transform) == true
                ? framesInSight + 1 : 0;
        var duringIntro = false;
        game.FrameEnded += Look;
        game.StartBattle(new BattleSetup(), duringIntro: () =>
        {
            // Ends on either outcome, so a battle that runs too early fails below with a message
            // that says so, and not with a wait that ran out.
            game.WaitUntil(() => BattleHud.State == State.Running || framesInSight > 30, what: "the auto button in sight");
            duringIntro = BattleHud.State != State.Running;
            game.Shot("auto-during-intro");
            if (duringIntro)
            {
                Assert.True(game.CanTap("AutoMove"), "the auto button looked switched off through the intro, as no mode of it does");
                var before = Contexts.sharedInstance.gameState.isAutoSkill;
                game.Tap("AutoMove");
                Assert.Equal(before, Contexts.sharedInstance.gameState.isAutoSkill);
            }
        });
        game.FrameEnded -= Look;

        Assert.True(duringIntro, "the battle ran before its auto button was in sight");
        var auto = Contexts.sharedInstance.gameState.isAutoSkill;
        game.Tap("AutoMove");
        Assert.NotEqual(auto, Contexts.sharedInstance.gameState.isAutoSkill);
    });

    [Fact]
    public void HoldingAHeroExplainsItAndATapCasts() => Journey.Run(game =>
    {
        game.StartBattle(new BattleSetup { Strength = 5 });
        var knight = Charge(0);
        game.WaitFor("Skill0/ReadyText");
        game.Wait(0.5f);
        game.Shot("skill-ready");

        // The press and the release are fed separately, so that the panel and the pause can be
        // checked while the pointer is still down.
        InputFeed.MovePointer(game.Reach("Skill0"));
        InputFeed.PressPointer();
        game.WaitFor("AbilityInfo");
        game.Wait(0.5f);
        game.Shot("ability-info");
        Assert.Equal(State.Pause, BattleHud.State);

        InputFeed.ReleasePointer();
        game.Wait(1);
        Assert.False(game.IsShown("AbilityInfo"));
        // Mana that is still full after the release shows that the hold explained the hero without
        // casting his skill.
        Assert.Equal((State.Running, knight.baseManaPoint.value), (BattleHud.State, knight.manaPoint.value));

        game.CastSkill(0);
        game.WaitUntil(() => ServiceLocator.Get<BattleHeroesBehaviour>().GetHeroBehaviour(101)!.TotalDamage > 0);
        game.WaitUntilGone("Skill0/ReadyText");
    });

    [Fact]
    public void AnUnchargedSkillSaysSoAndADragOutOfAChargedOneCasts() => Journey.Run(game =>
    {
        game.StartBattle(new BattleSetup { Strength = 5 });
        game.Tap("Skill0");
        game.WaitFor(nameof(HeroStatusTips), 1);
        game.Shot("status-tip");
        game.WaitUntilGone(nameof(HeroStatusTips));

        var knight = Charge(0);
        game.Drag(game.Reach("Skill0"), game.PositionOf(game.WaitFor("Turn")), seconds: 1.5f);

        Assert.Equal((State.Running, 1), (BattleHud.State, Time.Scale));
        // The empty mana shows that the skill was cast, and the first enemy's lost hit points that
        // it landed; both have to come within five seconds.
        game.WaitUntil(() => knight.manaPoint.value == 0 && Sides.EnemyHeroes[0].HpRatio() < 1, 5);
    });

    [Fact]
    public void TheBossTipZoomsInAndSkippingItHandsTheBattleBack() => Journey.Run(game =>
    {
        game.StartBattle(new BattleSetup { Strength = 5 });
        var camera = ServiceLocator.Get<ThreeDCamRef>().Camera;
        // Taken before the close-up, to be compared at the end: the size has to come back to
        // within 0.01 and the place to within 0.1.
        var (place, size) = (camera.Transform.Position, camera.OrthographicSize);

        ServiceLocator.Get<GameTipsController>().ForceShowTips(TypeGameTips.EnterBossArea);
        game.Wait(2);
        game.Shot("boss-close-up");
        Assert.Equal(State.BattleBossAnimaiton, BattleHud.State);
        Assert.True(camera.OrthographicSize < size);

        // Shown without looking for the boss, the tip completes its panel on the first press and leaves on the second.
        game.Tap("ButtonSkipBoss");
        game.Wait(1.2f);
        Assert.Equal(State.BattleBossAnimaiton, BattleHud.State);
        game.Tap("ButtonSkipBoss");
        game.WaitUntil(() => BattleHud.IsRunning, 5);
        game.Wait(1);
        Assert.Equal(size, camera.OrthographicSize, 0.01f);
        Assert.Equal(0, (camera.Transform.Position - place).Length(), 0.1f);
    });

    [Fact]
    public void HoldingAnEnemyExplainsItUntilTheNextPress() => Journey.Run(game =>
    {
        game.StartBattle(new BattleSetup { Party = [402, 101], Waves = [[1602, 1605]], Strength = 20 });
        var enemy = Sides.EnemyHeroes[0];
        Charge(0);
        game.CastSkill(0);
        // The enemy is held while it is frozen, so the panel has to open over a unit with an
        // effect on it.
        game.WaitUntil(() => enemy.hasFreezeEffect, 5);
        game.Wait(1.5f);
        game.Shot("frozen");

        // Aims at a point at height 1 over the enemy's place, projected to the screen, so that the
        // press meets its body and not the ground at its feet.
        game.Hold(ServiceLocator.Get<ThreeDCamRef>().Camera.WorldToScreenPoint(enemy.position.value.WithY(1)).XY, 0.7f);
        game.Wait(0.5f);
        Assert.True(game.IsShown("AbilityInfo"));
        game.Shot("enemy-info");

        game.Tap(game.PositionOf(game.WaitFor("AbilityInfo")));
        Assert.False(game.IsShown("AbilityInfo"));
    });

    [Fact]
    public void AnEnemyBehindABigOneCanStillBeChosenByATap() => Journey.Run(game =>
    {
        game.StartBattle(new BattleSetup { Waves = [[1701, 1105]] });
        // Picked by id, so the test does not depend on the order of the units; Single fails if the
        // wave has no such enemy or two.
        var goblin = Sides.EnemyHeroes.Single(enemy => enemy.characterId.value == 1105);
        // Not chosen beforehand, so the mark found at the end is new.
        Assert.False(goblin.hasSelectTarget);

        game.Tap(ServiceLocator.Get<ThreeDCamRef>().Camera.WorldToScreenPoint(goblin.position.value.WithY(0.8f)).XY);
        game.Wait(0.5f);
        game.Shot("beside-the-boss");
        Assert.True(goblin.hasSelectTarget);
    });

    [Fact]
    public void ARevivedHeroGetsItsModelBarAndButtonBack() => Journey.Run(game =>
    {
        game.StartBattle(new BattleSetup { Party = [101, 705], Strength = 5 });
        var knight = Contexts.sharedInstance.game.GetEntityWithHero(0)!;
        // The hit points are set to 0 without an attack. The hidden model then shows that the
        // death has been carried out, before the other hero casts.
        knight.ReplaceHp(0);
        game.WaitUntil(() => !knight.view.value.ActiveSelf, 5);

        Charge(1);
        game.CastSkill(1);
        // The revival takes the destroyed mark off the same entity, so this reference stays good
        // for the checks of the model and the bar below.
        game.WaitUntil(() => !knight.hasDestroyed, 5);
        game.Wait(2);
        game.Shot("revived");

        Assert.True(knight.view.value.ActiveInHierarchy);
        // The bar has to show the share of hit points that the hero has now, equal to two
        // decimals, and not what it showed at his death.
        Assert.Equal(knight.HpRatio(), game.WaitFor("TopUIEntityBattleHero0/HPBar").GetComponent<HPBarElement>()!.FillAmount, 2);
        // Full mana brings the ready text back only if the button follows the revived hero again.
        Charge(0);
        game.WaitFor("Skill0/ReadyText", 2);
    });

    /// <summary>
    /// Fills the mana of the hero in a slot to his own maximum, so that his skill can be cast
    /// without moves being played for it, and returns him for later checks. Slots count from 0, as
    /// in the button name Skill0; the slot must hold a hero.
    /// </summary>
    private static GameEntity Charge(int slot)
    {
        var hero = Contexts.sharedInstance.game.GetEntityWithHero(slot)!;
        hero.ReplaceManaPoint(hero.baseManaPoint.value);
        return hero;
    }
}
