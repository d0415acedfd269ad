namespace Cindermoor.Game.Tests;

/// <summary>The real-time battle's star for destroying what stands on the base, against the number its set-up fixed.</summary>
public sealed class RealTimeStarTests : BattleTest
{
    public override void Dispose()
    {
        CaculateStarWithDestroyAllEnemyAndTower.totalEnemy = -1;
        base.Dispose();
    }

    // Four stand and one of them falls; half or less still standing earns the star.
    [Theory]
    [InlineData(-1, 25, 0)]
    [InlineData(8, 62, 1)]
    [InlineData(0, -1, 0)]
    public void TheShareDestroyedIsOfTheNumberThatTheBattleFixed(int fixedTotal, int percent, int stars)
    {
        Contexts.gameState.ReplaceStar(0, []);
        CaculateStarWithDestroyAllEnemyAndTower.totalEnemy = fixedTotal;
        Run(new CaculateStarWithDestroyAllEnemyAndTower(Contexts));
        var standing = Enumerable.Range(0, 4).Select(_ => Game.CreateEntity()).ToList();
        standing.ForEach(unit => unit.isEnemy = true);

        standing[0].AddDestroyed(DestroyType.Die);
        Step();

        Assert.Equal(percent, Contexts.gameState.hasPercentDestroyed ? Contexts.gameState.percentDestroyed.value : -1);
        Assert.Equal(stars, Contexts.gameState.star.value);
    }
}
