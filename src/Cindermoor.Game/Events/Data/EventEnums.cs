namespace Vexhollow.Devevez;

/// <summary>Where an event's battles are fought.</summary>
public enum EventMode
{
    SOLO = 0,
    PVP = 1,
    DUNGEON = 2,
}

public enum EventBannerSize
{
    Small = 0,
    Medium = 1,
    Large = 2,
}

/// <summary>How a quest's period is counted; an Auto quest starts over once all its rewards are claimed.</summary>
public enum QuestType
{
    Daily = 0,
    Weekly = 1,
    Monthly = 2,
    Auto = 3,
}

/// <summary>How a task counts: the server adds up NORMAL scores and keeps the best of HIGHER ones.</summary>
public enum EventTaskScoreType
{
    NORMAL = 0,
    HIGHER = 1,
}

/// <summary>Which clan events to fetch from the server.</summary>
public enum EventSyncType
{
    All = 0,
    Challenge = 1,
    Tournament = 2,
}

/// <summary>The kinds of the event room, by which cards, shortcuts and deep links open it.</summary>
public enum EventType : byte
{
    Competitive = 1,
    Challenges = 2,
    Quests = 3,
    Achievements = 4,
}

/// <summary>Why a tournament's end reward could or could not be asked for.</summary>
public enum EventClaimResult
{
    Success = 0,
    NotEnded = 1,
    NotJoined = 2,
    NotClaimable = 3,
}
