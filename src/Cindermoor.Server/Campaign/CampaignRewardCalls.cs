/*
 * Serves three player requests on campaign progress: claiming a star milestone, running a level
 * several times at once, and paying to clear a level's count of such runs. Each handler finds its
 * table data through CampaignChapter and the player's record through CampaignProgress.
 * Fast-forward and refill meet in the record's FastForwards: the first raises a level's count, the
 * second removes it.
 */
namespace Cindermoor.Server;

internal sealed class CampaignClaimCall() : CallHandler<CampaignClaimRequestProto>("120002")
{
    private const int NotReached = 1;
    private const int AlreadyClaimed = 2;

    protected override IMessage? Handle(Call call, CampaignClaimRequestProto request)
    {
        var milestone = new CampaignChapter(call.Tables, request.Chapter).Milestone(request.Id, request.Difficulty);
        var record = call.Player.State<CampaignProgress>().Of(request.Chapter, request.Difficulty);
        // Stars are summed over the chapter's record at this difficulty: levels with 3, 3 and 2
        // stars reach a milestone asking 8, not one asking 9.
        Refusal.Unless(record.Stars.Values.Sum() >= milestone.Int("Star"), "Too few stars for the milestone.", NotReached);
        Refusal.Unless(!record.Milestones.Contains(request.Id), "The milestone is claimed already.", AlreadyClaimed);

        record.Milestones.Add(request.Id);
        return new CampaignClaimResponseProto { Items = { call.Player.Give(milestone.Costs("Reward")) } };
    }
}

internal sealed class CampaignFastForwardCall() : CallHandler<CampaignFastForwardRequestProto>("120005")
{
    private const int TooFewStars = 1;
    private const int LimitReached = 2;
    private const int MostRunsAtOnce = 100;

    protected override IMessage? Handle(Call call, CampaignFastForwardRequestProto request)
    {
        var level = new CampaignChapter(call.Tables, request.Chapter).Level(request.Level, request.Difficulty);
        var progress = call.Player.State<CampaignProgress>();
        progress.EnterCurrentCycle();
        var record = progress.Of(level);
        var limit = call.Tables.Tuning.Ints("CampaignFastForward", '-')[0];
        var used = record.FastForwards.GetValueOrDefault(level.Number) + request.Time;
        Refusal.Unless(request.Time is > 0 and <= MostRunsAtOnce, "No such number of runs.");
        Refusal.Unless(
            record.Stars.GetValueOrDefault(level.Number) == CampaignChapter.StarsPerLevel, "Too few stars.", TooFewStars);
        // A limit of 0 means no limit. With a limit of 10 and 8 runs used, 2 more pass, but 3 make
        // 11 and the whole request is refused.
        Refusal.Unless(limit == 0 || used <= limit, "The level has too few fast-forwards left.", LimitReached);

        call.Player.Wallet.Pay(level.EntryCost with { Amount = level.EntryCost.Amount * request.Time });
        record.FastForwards[level.Number] = used;
        // Rewards are drawn anew for each run; the list fixes the draws, so reading it again
        // cannot draw others.
        var rewards = Enumerable.Range(0, request.Time).SelectMany(_ => level.DrawRewards(call.World)).ToList();
        return new CampaignFastForwardResponseProto { Items = { call.GiveWon(rewards) } };
    }
}

internal sealed class CampaignRefillCall() : CallHandler<CampaignRefillRequestProto>("120006")
{
    private const int AlreadyFull = 1;

    protected override IMessage? Handle(Call call, CampaignRefillRequestProto request)
    {
        var level = new CampaignChapter(call.Tables, request.Chapter).Level(request.Level, request.Difficulty);
        var progress = call.Player.State<CampaignProgress>();
        progress.EnterCurrentCycle();
        // Remove is true only when the level had a count, so a level without one costs nothing and
        // leaves Refills as it was.
        if (progress.Of(level).FastForwards.Remove(level.Number))
            call.Player.Wallet.Pay(PriceAfter(progress.Refills++, call.Tables));
        else
            call.Reply.Code = AlreadyFull;
        return null;
    }

    /// <summary>
    /// The price grows by a fixed step up to a cap, counting refills before this one: with 50, step
    /// 25 and cap 200, the first costs 50, the fourth 125, the seventh and later 200.
    /// </summary>
    private static Cost PriceAfter(int refills, Tables tables)
    {
        var tuning = tables.Tuning.Split("CampaignFastForwardRefill", '-');
        var first = Cost.Parse(tuning[0]);
        return first with { Amount = Math.Min(first.Amount + (refills * Row.ParseInt(tuning[1])), Row.ParseInt(tuning[2])) };
    }
}
