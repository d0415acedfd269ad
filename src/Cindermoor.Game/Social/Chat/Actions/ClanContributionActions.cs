using System.Globalization;
using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>The keys of the notices that end a clan challenge or tournament, with the members' shares in it.</summary>
public static class ClanContribution
{
    public const string ChallengeEnd = "!!CLAN_CHALLENGE_END";
    public const string TournamentEnd = "!!CLAN_TOURNAMENT_END";

    public static bool IsContribution(string? loc) => loc is ChallengeEnd or TournamentEnd;

    /// <summary>Neither kept in its channel's log nor announced.</summary>
    public static void Hide(IMessage message) => (message.IsMute, message.IsCache) = (true, false);

    public static string Param(IClanNoticeMessage notice, int index) =>
        notice.Params is { } values && index < values.Length ? MessageTexts.TextOf(values[index]) : "";
}

/// <summary>
/// A contribution notice comes twice, in the clan chat and on the clan's contribution channel, and shows once: from the
/// contribution channel until the clan chat has taken it in, and from the clan chat after that.
/// </summary>
public sealed class CheckClanContributionMessageDisplayAction : IActionInitialize
{
    private readonly ISaveData? saveData = ServiceLocator.Find<ISaveData>();

    public void Init(IMessage message)
    {
        if (message.MessageData is not IClanNoticeMessage notice || !ClanContribution.IsContribution(notice.Loc))
            return;

        var merged = saveData?.Get(notice.Loc!, "") ?? "";
        var hidden = merged == "" || merged != ClanContribution.Param(notice, 0) ? typeof(ClanChatNoticeMessageData) : typeof(ClanContributionMessageData);
        if (notice.GetType() == hidden)
            ClanContribution.Hide(message);
    }
}

/// <summary>
/// Writes a contribution notice: the event's name, the clan's result and each member's share, as the result of the
/// current cycle while it is still on show and as an earlier one after. A notice of an event the tables do not know, or
/// of a cycle that began before the player joined the clan, is not shown.
/// </summary>
public class GenerateClanContributionMessageAction : IActionInitialize
{
    private readonly ILocalizationManager? texts = ServiceLocator.Find<ILocalizationManager>();

    protected DateTime StartDate { get; set; }

    protected DateTime EndDate { get; set; }

    protected DateTime StartDisplayDate { get; set; }

    protected DateTime EndDisplayDate { get; set; }

    protected DateTime Now { get; set; }

    public void Init(IMessage message)
    {
        if (message.IsMute || message.MessageData is not IClanNoticeMessage notice || !ClanContribution.IsContribution(notice.Loc))
            return;

        var id = ClanContribution.Param(notice, 0).Split('|')[0];
        TimeBasedEventData? found = notice.Loc == ClanContribution.ChallengeEnd
            ? ServiceLocator.Find<ClanChallengeDatabase>()?.GetValueOrDefault(id)
            : ServiceLocator.Find<ClanCompetitiveEventDatabase>()?.GetValueOrDefault(id);
        if (found is not { } happening)
        {
            ClanContribution.Hide(message);
            return;
        }

        UpdateRecurringEvent(happening);
        var joined = ServiceLocator.Find<PlayerGameDataMaster>()?.playerData.JoinTime.Value ?? 0;
        if (new DateTimeOffset(DateTime.SpecifyKind(StartDate, DateTimeKind.Utc)).ToUnixTimeSeconds() < joined)
        {
            ClanContribution.Hide(message);
            return;
        }

        var result = ClanContribution.Param(notice, 1);
        if (notice.Loc == ClanContribution.ChallengeEnd)
            result = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", result, happening.Tasks.Count);
        var name = Text(happening.Name);
        var lines = "\n";
        foreach (var entry in ClanContribution.Param(notice, 2).Split(';'))
            lines += MessageTexts.Fill(Text("!!CONTRIBUTOR_INFO_FORMAT"), entry.Split(':')) + "\n";

        var current = StartDisplayDate > EndDisplayDate
            ? StartDisplayDate <= Now || EndDisplayDate > Now
            : StartDisplayDate <= Now && EndDisplayDate > Now;
        notice.ValidMessage = current
            ? MessageTexts.Fill(Text(notice.Loc!).Replace("\\n", "\n", StringComparison.Ordinal), [name, result, ClanContribution.Param(notice, 0), lines])
            : MessageTexts.Fill(Text(notice.Loc + "_EXPIRED").Replace("\\n", "\n", StringComparison.Ordinal), [name, result, lines]);
    }

    /// <summary>
    /// The event's present cycle and the span in which its result still shows as the present one. An event that does
    /// not recur has one cycle, from its start to its end.
    /// </summary>
    protected virtual void UpdateRecurringEvent(TimeBasedEventData happening)
    {
        Now = TimerManager.CurrentTime.AddSeconds(happening.DeltaTime);
        var recurring = happening.Recurring > 0 ? happening.Recurring : Math.Max(1, (long)(happening.EndDate - happening.StartDate).TotalSeconds);
        long cycles = 0;
        if (Now >= happening.StartDate)
        {
            var last = Now > happening.EndDate ? happening.EndDate : Now;
            cycles = (long)Math.Floor((last - happening.StartDate).TotalSeconds / recurring);
        }

        StartDate = happening.StartDate.AddSeconds(cycles * recurring);
        EndDate = StartDate.AddSeconds(happening.Duration < recurring ? happening.Duration : recurring);
        if (EndDate > happening.EndDate)
            EndDate = happening.EndDate;
        EndDisplayDate = EndDate.AddSeconds(happening.PostDuration);
        var shownFrom = Now > EndDisplayDate ? StartDate.AddSeconds(recurring) : StartDate;
        if (shownFrom > happening.EndDate)
            shownFrom = StartDate;
        StartDisplayDate = shownFrom.AddSeconds(-happening.PreDuration);
    }

    private string Text(string key) => texts?.GetText(key) ?? key;
}
