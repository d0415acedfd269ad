/*
 * Fights seeded battles in one game that stays running, reads the managed heap after the fifth and
 * again after the fiftieth, and prints the second reading's growth as a percentage of the first.
 */
namespace Cindermoor.Tools;

/// <summary>Finds what battles leave behind, by weighing the live heap at home after few and after many.</summary>
internal static class HeapTrial
{
    public const string Growth = "heap_growth_percent";

    private const int FewBattles = 5;
    private const int ManyBattles = 50;

    private static readonly BattleSetup Battle = new() { Waves = [[1101, 1402], [1602]], Auto = true };

    public static int Run() => TrialFolder.Run(folder => GameDriver.Drive(new DriverOptions { DataFolder = folder, Clock = new JourneyOptions().Clock }, game =>
    {
        game.Boot();
        var early = HeapAfterBattles(game, 1, FewBattles);
        // Seeds go on from 6 to 50, so this adds 45 battles, not 50.
        var late = HeapAfterBattles(game, FewBattles + 1, ManyBattles);
        Figures.Print(Growth, Math.Round(100.0 * (late - early) / early, 1));
    }));

    private static long HeapAfterBattles(GameDriver game, int first, int last)
    {
        for (var seed = first; seed <= last; seed++)
        {
            game.StartBattle(Battle with { Seed = seed });
            game.AwaitResult();
        }

        // Leaving comes before the collection, so that the last battle is not weighed while still
        // open.
        game.LeaveBattle();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
