using Vexhollow.Devevez;

namespace Cindermoor.Tools;

/// <summary>The pictures of screens that can only be reached by playing.</summary>
internal static class PlayedGallery
{
    [Gallery("battle-screen", Boot = true, Seconds = 3)]
    private static void Battle(GameDriver game) => game.StartBattle(new BattleSetup());

    [Gallery("battle-screen-boss", Boot = true, Seconds = 8)]
    private static void Boss(GameDriver game) =>
        game.StartBattle(new BattleSetup { Waves = [[1701, 1201, 1602]], EnemyLevel = 10, Auto = true });
}
