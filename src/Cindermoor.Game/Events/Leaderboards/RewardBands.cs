namespace Vexhollow.Devevez;

/// <summary>Finds a tournament's reward bands in the reward table, by the band index that the server sends.</summary>
public static class RewardBands
{
    public static ICompetitiveEventRewardData? Of(CompetitiveEvent tournament) =>
        ServiceLocator.Find<CompetitiveEventRewardDatabase>()?.GetValueOrDefault(tournament.CompetitiveData.Reward);

    /// <summary>Band 1 is the best; 0 and unknown indices find none.</summary>
    public static ICompetitiveEventRewardDataRank? Find(CompetitiveEvent tournament, int band) =>
        Of(tournament)?.Ranks.GetValueOrDefault(band);
}
