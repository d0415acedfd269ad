/*
 * Builds challenges that follow the player's clan only when their data is ClanChallengeData.
 */
namespace Vexhollow.Devevez;

public class ChallengeEvent : ClanTimeBaseEvent
{
    public ChallengeEvent(ChallengeData staticData) : base(staticData)
    {
        if (staticData is ClanChallengeData)
            FollowClan();
    }

    public override string OldEventSaveKey => "old_challenge";
}

/// <summary>A challenge whose soon marks follow the tuning values.</summary>
public sealed class CMChallengeEvent(ChallengeData staticData) : ChallengeEvent(staticData)
{
    /// <summary>
    /// Negative means not read yet: the first use asks MiscParams and keeps the result, so a later
    /// change to the parameter is not picked up.
    /// </summary>
    private long startSoon = -1;
    private long endSoon = -1;

    public override long StartSoon => startSoon < 0 ? startSoon = MiscParams.GetLong("EventStartSoon") : startSoon;

    public override long EndSoon => endSoon < 0 ? endSoon = MiscParams.GetLong("EventEndSoon") : endSoon;
}
