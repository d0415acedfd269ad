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
        Assert.All(heroes, entry => Cast(game, entry.Key, entry.Value));
    });

    private static void Cast(GameDriver game, int id, SkillPromise promise)
    {
        int[] party = [id, .. new[] { 101, 404, 702 }.Where(other => other != id).Take(2)];
        game.StartBattle(new BattleSetup { Party = party, Waves = [[1101, 1105, 1303, 1402, 1502]], Strength = 50 });
        var (heroes, foes) = (Sides.PartyHeroes, Sides.EnemyHeroes.OrderBy(foe => foe.squadIndex.value).ToArray());

        // The target ends the front row, its neighbour is in the middle, and the far foe is at the back on the other side.
        // With one foe out of the way, a chain reaches all the others.
        foes[3].ReplaceHp(0);
        game.TapUnit(foes[1]);
        List<SkillWitness> witnesses = [new(heroes[0]), new(heroes[1]), new(foes[1]), new(foes[0]), new(foes[4])];
        if (promise.Fallen is not null)
            witnesses.Add(new(heroes[2], fallen: true));
        heroes[0].GenerateMana(heroes[0].baseManaPoint.value);
        game.Wait(2);

        game.CastSkill(0);
        game.Wait(3);

        Assert.Equal(promise.Expected(SkillPromise.SkillOf(id), 1), witnesses.Select(witness => witness.Changes()));
        Assert.True(game.CanMove());
        Assert.All(heroes, hero => Assert.True(hero.hasTarget && hero.IsWithin(0.25f, hero.parentTransform.parent.Position)));
    }
}
