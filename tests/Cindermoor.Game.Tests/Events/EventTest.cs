using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>
/// A <see cref="GameTest"/> with the game's event factory, every signal, the entry rules bound to their update, and
/// event tables read from small fixtures. The tables that a test leaves out are empty.
/// </summary>
public abstract class EventTest : GameTest
{
    protected const string TaskHeader = "Id,Name,Desc,Reward,DisplayPriority,TaskDeepLink,Featured,ScoreType,Hidden,Score,EntryRule,RuleSet";
    protected const string ChallengeHeader =
        "Id,EventName,EventDesc,EventMode,BannerSize,BannerURL,EntryRule,Weight,Featured,FeaturedReward,TaskList,StartDate,EndDate,"
        + "Duration,Recurring,PreDuration,PostDuration";

    protected const string QuestHeader =
        "Id,EventType,DeltaTime,EventName,EventDesc,EventMode,BannerSize,BannerURL,EntryRule,Weight,Featured,FeaturedReward,"
        + "Recurring,TaskList,StartTime,EndTime";

    protected EventTest()
    {
        Context = ServiceLocator.SetAndGet<EventContext>(new CMEventContext());
        Master = SamplePlayer.Load(EditPlayer);
        ServiceLocator.Get<EntryRuleUpdateSignal>().BindSignalCommand(Context.CreateEntryRuleUpdateCommand());
        Tables(tasks: "");
    }

    protected EventContext Context { get; }

    protected PlayerGameDataMaster Master { get; }

    /// <summary>Changes the sample player's login before it is read.</summary>
    protected virtual void EditPlayer(CommonInitResponseProto state)
    {
    }

    /// <summary>Reads the event tables; each argument holds the rows below its header.</summary>
    protected static void Tables(
        string tasks, string challenges = "", string competitive = "", string achievements = "", string quests = "",
        string rewards = "", string clanChallenges = "", string clanCompetitive = "")
    {
        TestContent.Parse<CMEventTaskDatabase>(TaskHeader + "\n" + tasks);
        TestContent.Parse<CMChallengeDatabase>(ChallengeHeader + "\n" + challenges);
        TestContent.Parse<CMClanChallengeDatabase>(ChallengeHeader + "\n" + clanChallenges);
        TestContent.Parse<CMCompetitiveEventDatabase>(ChallengeHeader + ",Reward,TriggerTaskLimit\n" + competitive);
        TestContent.Parse<CMClanCompetitiveEventDatabase>(ChallengeHeader + ",Reward,TriggerTaskLimit\n" + clanCompetitive);
        TestContent.Parse<CMAchievementDatabase>(
            "Id,TaskList,EventName,EventDesc,EventMode,BannerSize,BannerURL,EntryRule,Weight,Featured,FeaturedReward\n" + achievements);
        TestContent.Parse<CMQuestDatabase>(QuestHeader + "\n" + WithEveryQuest(quests));
        TestContent.Parse<CMCompetitiveEventRewardDatabase>("Id,Index,Position,Percent,Reward\n" + rewards);
    }

    /// <summary>The quest rows with an empty, long-ended row added for each of the three quests they lack.</summary>
    private static string WithEveryQuest(string quests)
    {
        foreach (var (marker, type, every) in new[] { ("DAILY", "Daily", 86400), ("WEEKLY", "Weekly", 604800), ("MONTHLY", "Monthly", 2678400) })
        {
            if (!quests.Contains(marker, StringComparison.Ordinal))
                quests += $"\nQ_{marker},{type},0,,,,,,,0,False,,{every},,2000-01-01 00:00:00,2000-01-02 00:00:00";
        }

        return quests;
    }

    /// <summary>A task row that counts wins, with the given target.</summary>
    protected static string WinTask(string id, int score, string entry = "") =>
        $"{id},!!T,!!TASK_WIN_BATTLES:{score},Gold:10,1,vxq://dl.action/battle,False,NORMAL,False,{score},{entry},"
        + "\"[{\"\"action\"\":\"\"BATTLE\"\",\"\"score\"\":[{\"\"amount\"\":\"\"amount\"\"}]}]\"";

    /// <summary>Moves the server's clock, and runs the frames of that time so that the events' timers fire.</summary>
    protected void Pass(TimeSpan time)
    {
        for (var left = time; left > TimeSpan.Zero; left -= TimeSpan.FromHours(1))
        {
            var step = left < TimeSpan.FromHours(1) ? left : TimeSpan.FromHours(1);
            TimerManager.CurrentStamp += (long)step.TotalSeconds;
            Host.Jump(step.TotalSeconds);
            Host.Step(2);
        }
    }

    protected static DateTime At(string time) => DateTime.Parse(time, System.Globalization.CultureInfo.InvariantCulture);

    protected static long Stamp(string time) => At(time).TotalSeconds();
}
