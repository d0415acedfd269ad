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
    private long? startSoon;
    private long? endSoon;

    public override long StartSoon => startSoon ??= MiscParams.GetLong("EventStartSoon");

    public override long EndSoon => endSoon ??= MiscParams.GetLong("EventEndSoon");
}
