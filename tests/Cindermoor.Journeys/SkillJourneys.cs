/*
 * Plays skills and stuns in staged battles, through a driver that taps and waits as a player
 * would. Each test starts a battle with a chosen party and waves, sets health, mana or stuns
 * directly on the entities, then checks what the fight does to them. One runs every hero below the
 * monster ids through the same staged cast and compares the changes with that hero's promise; the
 * others follow a revival with a summoning, and a stunned party.
 */
using Cindermoor.Game.Tests;
using Cindermoor.Tools;
using Vexhollow.Devevez;

namespace Cindermoor.Journeys;

public sealed class SkillJourneys
{
    private const int FirstMonsterId = 1000;

    [Fact]
    public void EveryHeroSkillKeepsItsPromiseOnTheRealStage() => Journey.Run(game =>
    {
        var heroes = SkillPromise.ByCharacter.Where(entry => entry.Key < FirstMonsterId);
        // Assert.All goes on to the next hero after a failure and reports them together, so each
        // cast must stage its own battle.
        Assert.All(heroes, entry => Cast(game, entry.Key, entry.Value));
    });

    [Fact]
    public void ARevivedHeroAndASummonedCubBothFight() => Journey.Run(game =>
    {
        game.StartBattle(new BattleSetup { Party = [705, 805], Waves = [[1602, 1605]], Level = 30, Strength = 3 });
        var (healer, summoner) = (Sides.PartyHeroes[0], Sides.PartyHeroes[1]);
        summoner.ReplaceHp(0);
        game.Wait(4);

        // The healer goes first: the summoner is down until this cast revives it, and only then
        // casts its own skill.
        ChargeAndCast(game, healer);
        Assert.True(summoner.view.value.ActiveInHierarchy);
        ChargeAndCast(game, summoner);
        game.Shot("revived");
        game.Tap("AutoMove");

        var record = ServiceLocator.Get<BattleHeroesBehaviour>().GetHeroBehaviour(805)!;
        game.WaitUntil(() => record.TotalDamage > 0, 120, "the revived hero to hit");
        game.WaitUntil(() => Sides.Living(GameMatcher.Minion).Any(cub => cub.hasCurrentDamageTaken), 120, "a cub to hit");
    });

    [Fact]
    public void AStunnedPartyHoldsNoTurnUpAndFightsOnAfterwards() => Journey.Run(game =>
    {
        game.StartBattle(new BattleSetup { Waves = [[1602, 1605, 1502]], Level = 30, Strength = 3 });
        var heroes = Sides.PartyHeroes;
        foreach (var hero in heroes)
            hero.AddStunEffect(true, true, true, 0, new StunEffectComplete(), new DoNothingCommand(), 1000);
        game.Wait(1);

        // A new selection must not set the stunned off either.
        game.TapUnit(Sides.EnemyHeroes[1]);
        var turns = 0;
        ServiceLocator.Get<Match3PreEnemyTurnSignal>().AddListener(() => turns++);
        game.Tap("AutoMove");
        game.WaitUntil(() => turns == 3, 120, "three turns to pass");
        // A ratio of 1 after three turns means that no stunned hero landed a hit.
        Assert.All(Sides.EnemyHeroes, enemy => Assert.Equal(1, enemy.HpRatio()));

        Array.ForEach(heroes, hero => hero.stunEffect.Cancel(hero));
        game.WaitUntil(() => Sides.EnemyHeroes.Any(enemy => enemy.HpRatio() < 1), 120, "the party to hit");
    });

    private static void ChargeAndCast(GameDriver game, GameEntity hero)
    {
        hero.GenerateMana(hero.baseManaPoint.value);
        game.Wait(2);
        game.CastSkill(hero.hero.value);
        game.Wait(3);
    }

    private static void Cast(GameDriver game, int id, SkillPromise promise)
    {
        // The caster comes first and is never doubled: 101 gives 101, 404, 702, while 705 gives
        // 705, 101, 404.
        int[] party = [id, .. new[] { 101, 404, 702 }.Where(other => other != id).Take(2)];
        game.StartBattle(new BattleSetup { Party = party, Waves = [[1101, 1105, 1303, 1402, 1502]], Strength = 50 });
        var (heroes, foes) = (Sides.PartyHeroes, Sides.EnemyHeroes.OrderBy(foe => foe.squadIndex.value).ToArray());

        // The target ends the front row, its neighbour is in the middle, and the far foe is at the back on the other side.
        // With one foe out of the way, a chain reaches all the others.
        foes[3].ReplaceHp(0);
        game.TapUnit(foes[1]);
        // Expected results are compared by position, so this order matters: caster, ally, target,
        // neighbour, far foe, then the fallen ally if the promise has one.
        List<SkillWitness> witnesses = [new(heroes[0]), new(heroes[1]), new(foes[1]), new(foes[0]), new(foes[4])];
        if (promise.Fallen is not null)
            witnesses.Add(new(heroes[2], fallen: true));

        ChargeAndCast(game, heroes[0]);

        Assert.Equal(promise.Expected(SkillPromise.SkillOf(id), 1), witnesses.Select(witness => witness.Changes()));
        Assert.True(game.CanMove());
        Assert.All(heroes, hero => Assert.True(hero.hasTarget && hero.IsWithin(0.25f, hero.parentTransform.parent.Position)));
    }
}
