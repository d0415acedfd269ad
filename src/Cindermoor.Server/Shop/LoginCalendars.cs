namespace Cindermoor.Server;

/// <summary>
/// Where the player stands in each login-reward calendar. A calendar's days are periods of its cycle counted from
/// midnight UTC; a fetch on a new day claims that day, and days that passed without a fetch are missed. When all the
/// days have gone by, the calendar starts again. A day is claimed once only, however the clock moves.
/// </summary>
internal sealed class LoginCalendars : PlayerState
{
    /// <summary>How many of the latest days on which a calendar paid are remembered, against a clock that moves back.</summary>
    private const int PaidDaysKept = 400;

    public Dictionary<string, Round> Rounds { get; set; } = [];

    /// <summary>The latest days, as counts of cycles since 1970, on which each calendar paid a day of its round.</summary>
    public Dictionary<string, List<long>> PaidDays { get; set; } = [];

    /// <summary>Claims the day that is due in each calendar, and says what each claim gave.</summary>
    public List<LoginRewardFetchResponseProto.Types.CalendarProto> Fetch()
    {
        var reply = new List<LoginRewardFetchResponseProto.Types.CalendarProto>();
        foreach (var calendar in Tables["LoginRewardCalendar"].Where(row => row.Time("StartTime") <= Now))
        {
            var days = calendar.Split("RewardPackages");
            var today = Now / Cycle(calendar);
            var round = Rounds.GetValueOrDefault(calendar["ID"]);
            if (round != null && round.FirstDay + round.Claimed.Count - 1 > today + 1)
                round = round with { FirstDay = today - round.Claimed.Count + 1 };
            if (round == null || today - round.FirstDay >= days.Length)
                round = new Round { FirstDay = today };

            // A clock that has moved back finds the round claimed up to a later day: nothing is due until a day after the
            // last one claimed, so no day is paid twice. A last claimed day more than one ahead of today, as after a week
            // ahead, is taken for today's, so that the next day pays the round's next rather than the real clock's later day.
            var reached = (int)(today - round.FirstDay) + 1;
            var claimed = round.Claimed.ToList();
            var paid = PaidDays.GetValueOrDefault(calendar["ID"]) ?? [];

            // A day that has paid already, under a clock that read a later day between, as one set two days back and then
            // right, pays nothing again: the round's last claimed day is taken for it, so that its next day pays the next.
            if (reached > claimed.Count && paid.Contains(today))
            {
                if (claimed.Count == 0)
                    claimed.Add(true);
                round = round with { FirstDay = today - claimed.Count + 1 };
                reached = claimed.Count;
            }

            var proto = new LoginRewardFetchResponseProto.Types.CalendarProto { Id = calendar["ID"], Start = round.FirstDay * Cycle(calendar) };
            if (reached > claimed.Count)
            {
                claimed.AddRange(Enumerable.Repeat(false, reached - claimed.Count - 1));
                claimed.Add(true);
                proto.Rewards.Add(Player.Give(RewardsOf(days[reached - 1])));
                PaidDays[calendar["ID"]] = [.. paid.Append(today).Order().TakeLast(PaidDaysKept)];
            }

            Rounds[calendar["ID"]] = round with { Claimed = claimed };
            proto.Claimed.Add(claimed);
            reply.Add(proto);
        }

        return reply;
    }

    /// <summary>Buys back a missed day, from 1; the day that is due is claimed by the fetch instead.</summary>
    public IEnumerable<Any> BuyBack(string calendarId, int day)
    {
        var calendar = Tables["LoginRewardCalendar"].Find("ID", calendarId) ?? throw new Refusal(ErrorCode.InvalidInput, $"No calendar {calendarId}.");
        var round = Rounds.GetValueOrDefault(calendarId) ?? throw new Refusal(ErrorCode.InvalidInput, "The calendar has not begun.");
        Refusal.Unless(day >= 1 && day < round.Claimed.Count, $"Day {day} has not been missed.");
        Refusal.Unless(!round.Claimed[day - 1], $"Day {day} is claimed.");
        Refusal.Unless(Now / Cycle(calendar) - round.FirstDay < calendar.Split("RewardPackages").Length, "The round is over.");

        var package = Package(calendar.Split("RewardPackages")[day - 1]);
        Refusal.Unless(package.Has("PurchaseCost") && Cost.Parse(package["PurchaseCost"]).Amount >= 1, $"Day {day} cannot be bought.");
        Player.Wallet.Pay(Cost.Parse(package["PurchaseCost"]));
        var claimed = round.Claimed.ToList();
        claimed[day - 1] = true;
        Rounds[calendarId] = round with { Claimed = claimed };
        return Player.Give(package.Costs("Rewards"));
    }

    private static long Cycle(Row calendar) => Math.Max(calendar.Int("Cycle"), 1);

    private Row Package(string id) => Tables["LoginRewardPackage"].Get("ID", id);

    private Cost[] RewardsOf(string packageId) => Package(packageId).Costs("Rewards");

    internal sealed record Round
    {
        /// <summary>The first day of the round, as a count of cycles since 1970.</summary>
        public long FirstDay { get; init; }

        public List<bool> Claimed { get; init; } = [];
    }
}

internal sealed class LoginRewardFetchCall() : CallHandler("121001")
{
    public override IMessage Handle(Call call) =>
        new LoginRewardFetchResponseProto { Calender = { call.Player.State<LoginCalendars>().Fetch() } };
}

internal sealed class LoginRewardClaimCall() : CallHandler<LoginRewardClaimRequestProto>("121002")
{
    protected override IMessage Handle(Call call, LoginRewardClaimRequestProto request) =>
        new LoginRewardClaimResponseProto { Rewards = { call.Player.State<LoginCalendars>().BuyBack(request.Calendar, request.Day) } };
}
