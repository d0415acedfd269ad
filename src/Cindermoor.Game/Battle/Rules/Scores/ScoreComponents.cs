namespace Vexhollow.Devevez;

/// <summary>One rule of a dungeon's score: a rate times some count. The scoring table names the subclasses.</summary>
public abstract class RatedScore(IScoringManager scoringManager, string param) : ICaculateComponentScore
{
    private readonly float _scoreRate = CsvRow.ParseFloat(param);

    public void Active(int achievementValue) =>
        scoringManager.UpdateComponentScore(GetType().Name, _scoreRate * Count(achievementValue));

    protected virtual int Count(int achievementValue) => achievementValue;
}

public sealed class CaculateDamageScore(IScoringManager scoringManager, string param) : RatedScore(scoringManager, param);

public sealed class CaculateDestroyedScore(IScoringManager scoringManager, string param) : RatedScore(scoringManager, param);

public sealed class CaculateHeroAliveScore(IScoringManager scoringManager, string param) : RatedScore(scoringManager, param)
{
    // Fallen heroes stay in the context, waiting for a revival, and must not score.
    protected override int Count(int achievementValue) => Sides.PartyHeroes.Length;
}

public sealed class CaculateRemainTimeScore(IScoringManager scoringManager, string param) : RatedScore(scoringManager, param)
{
    protected override int Count(int achievementValue) =>
        Contexts.sharedInstance.gameState is { hasBattleTime: true } state ? (int)state.battleTime.value : 0;
}
