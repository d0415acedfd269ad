namespace Cindermoor.Server;

/// <summary>
/// A player battle that was counted as lost because none of its ends came: whom it was against, the trophies it took, and
/// the device that it was fought on.
/// </summary>
internal sealed record AbandonedRaid(string Opponent, int Trophies, string Device);

/// <summary>
/// Player battles that the game stopped in. A battle that was started and never ended counts as lost, exactly as its end
/// would have counted it, once the game that fought it starts again or another battle begins, since neither can take it
/// up again; the next start of that game tells it, once. A session that another device opens meanwhile leaves the battle
/// to the device that fights it.
/// </summary>
internal static class AbandonedRaids
{
    /// <summary>Untold battles beyond so many, as of a device that never comes back, are forgotten oldest first.</summary>
    private const int UntoldKept = 20;

    /// <summary>
    /// Counts the battle under way as lost, if there is one, and returns what its end would have answered, for the call
    /// that counted it to carry: the client that left the battle takes the trophies, league, streak and star chest from
    /// it at once. A battle whose end came is left as it ended, since an end leaves none under way, and so is a lesson's,
    /// which its lesson plays again.
    /// </summary>
    public static BattleEndResponseProto? Settle(Call call) => Settle(call, out _);

    /// <summary>
    /// Counts the battle under way as lost, as <see cref="Settle(Call)"/> does. One fought on another device than the
    /// call's, as on one that has lost its id, is given back for the answer to tell at once: no session start here tells
    /// it, and that device may never start again. One fought here waits for this device's next start.
    /// </summary>
    public static BattleEndResponseProto? Settle(Call call, out CommonInitResponseProto.Types.AbandonedProto? told)
    {
        told = null;
        var (arena, profile) = (call.Player.State<Arena>(), call.Player.Profile);
        if (arena is not { IsFighting: true, Target: { } target } || arena.IsLessonBattle)
            return null;

        var trophies = profile.Trophies;
        var settled = EndBattleCall.Conclude(call, win: false, statistics: null);
        var raid = new AbandonedRaid(target.Name, trophies - profile.Trophies, arena.FightDevice);
        if (raid.Device != (call.Exchange.Session?.Device ?? ""))
        {
            told = Described(raid);
            return settled;
        }

        if (arena.Abandoned is { } earlier)
            arena.EarlierAbandoned = [.. arena.EarlierAbandoned.Append(earlier).TakeLast(UntoldKept - 1)];
        arena.Abandoned = raid;
        return settled;
    }

    /// <summary>
    /// The player's state as a session starts with it. On the device that a battle under way was started on, the battle
    /// is counted as lost first; every battle counted as lost on that device since its last session is told, and
    /// forgotten: the last on its own, the ones before it beside it.
    /// </summary>
    public static CommonInitResponseProto StartSession(Call call)
    {
        var (arena, device) = (call.Player.State<Arena>(), call.Exchange.Session?.Device ?? "");
        if (arena.FightDevice == device)
            Settle(call);

        var session = call.Player.Describe();
        var untold = arena.EarlierAbandoned.Append(arena.Abandoned).OfType<AbandonedRaid>().ToList();
        var told = untold.Where(raid => raid.Device == device).Select(Described).ToList();
        if (told.Count == 0)
            return session;

        session.Battle.Abandoned = told[^1];
        session.Battle.EarlierAbandoned.Add(told[..^1]);
        var left = untold.Where(raid => raid.Device != device).ToList();
        (arena.Abandoned, arena.EarlierAbandoned) = left.Count == 0 ? (null, []) : (left[^1], left[..^1]);
        return session;
    }

    private static CommonInitResponseProto.Types.AbandonedProto Described(AbandonedRaid raid) =>
        new() { Opponent = raid.Opponent, Trophy = raid.Trophies };
}
