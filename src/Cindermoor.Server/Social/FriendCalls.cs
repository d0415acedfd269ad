/*
 * Handles the calls about a player's friends: adding and listing them, exchanging gifts, blocking,
 * choosing the account they come from, and preparing a friendly battle. They work on the player's
 * Friends state, which is keyed by social id: Added holds the friends, and Blocked, SentTo and
 * CollectedFrom mark some of them. Calls that read the day's counters run StartDay first. To
 * describe or fight a friend, a social id is looked up among the bots first, and only then among
 * players through SocialLinks.
 */
namespace Cindermoor.Server;

/// <summary>Adds the friends of the player's sign-in account who play, up to the most that a player may have.</summary>
internal sealed class AddFriendsCall() : CallHandler<FriendAddRequestProto>("117001")
{
    protected override IMessage Handle(Call call, FriendAddRequestProto request)
    {
        // Unknown ids, repeats and friends already added are skipped without a refusal, and so are
        // ids beyond the limit. The client learns what was added from the full list in the answer.
        var friends = call.Player.State<Friends>();
        foreach (var id in request.FbId.Distinct().Where(friends.IsKnown).Where(id => !friends.Added.Contains(id)))
        {
            if (friends.Added.Count < friends.MostFriends)
                friends.Added.Add(id);
        }

        return FriendListCall.List(call.Player);
    }
}

internal sealed class FriendListCall() : CallHandler("117002")
{
    public override IMessage Handle(Call call) => List(call.Player);

    /// <summary>
    /// Also answers AddFriendsCall, so both calls return the same shape. An id that no longer leads
    /// to a bot or a player is left out of the list but stays in Added, where it still counts
    /// toward the most friends allowed.
    /// </summary>
    public static FriendListResponseProto List(Player player)
    {
        var friends = player.State<Friends>();
        friends.StartDay();
        var list = new FriendListResponseProto { SentAmount = friends.SentTo.Count, ReceiveAmount = friends.CollectedFrom.Count };
        foreach (var id in friends.Added)
        {
            if (Describe(player, id) is { } friend)
                list.Friend.Add(friend);
        }

        return list;
    }

    /// <summary>
    /// Builds one entry from a public profile, whichever kind of friend it is, and joins to it what
    /// this player's own state says of that friend. Returns null when the id belongs to neither a
    /// bot nor a player.
    /// </summary>
    private static FriendListResponseProto.Types.FriendInfoProto? Describe(Player player, string socialId)
    {
        var friends = player.State<Friends>();
        var (tables, now) = (player.World.Tables, player.World.Now);
        var bot = BotFriends.BySocialId(tables, socialId);
        var other = bot is null ? SocialLinks.FriendHolder(player.World, socialId) : null;
        var profile = bot?.Bot.Profile(player.World) ?? (other is null ? null : PublicProfile.Of(other));
        if (profile is null)
            return null;

        // The level is the last row whose RequiredEXP the profile has reached, which relies on
        // rows in ascending order: with 0, 100 and 250, an Xp of 180 gives the second row's ID.
        // ReceivedGift is 2 once collected, 1 while a gift waits and 0 otherwise; collected is
        // tested first, so it wins. A friend who is a player is reported as active now, and only
        // bots have a time of their own.
        var friend = new FriendListResponseProto.Types.FriendInfoProto
        {
            Id = profile.Id, FbId = socialId, Name = profile.Name, Avatar = profile.Avatar,
            Level = tables["PlayerLevel"].Last(row => row.Int("RequiredEXP") <= profile.Xp).Int("ID"),
            League = profile.League, Trophy = profile.Trophy, WinCount = profile.WinCount, MaxWinningStreak = profile.LongestStreak,
            CollectedHeroCount = profile.HeroCount, CollectedHeroPower = profile.HeroPower, BestSquad = { profile.Squad },
            BestSquadPower = profile.SquadPower, DefensePower = profile.BasePower,
            LastActive = bot?.Bot.LastPlayed(now) ?? now,
            Block = friends.Blocked.Contains(socialId),
            Invited = friends.Invited.Contains(socialId),
            SentGift = friends.SentTo.Contains(socialId) ? 1 : 0,
            ReceivedGift = friends.CollectedFrom.Contains(socialId) ? 2 : friends.HasGiftFrom(socialId) ? 1 : 0,
            AttackCount = friends.AttacksOn.GetValueOrDefault(socialId),
        };
        // ClanInfo stays unset when the profile's clan is not found in the ClanBook.
        if (ClanBook.Find(player.World, profile.Clan) is { } clan)
        {
            friend.ClanInfo = new FriendListResponseProto.Types.FriendInfoProto.Types.ClanProto
            {
                Name = profile.ClanName, Banner = profile.ClanBanner, Role = profile.ClanRole,
                Trophy = ClanBook.Trophies(player.World, clan),
            };
        }

        return friend;
    }
}

/// <summary>Sends today's gift to every friend who has none yet, and collects those waiting, within the daily limits.</summary>
internal sealed class FriendGiftCall() : CallHandler("117003")
{
    public override IMessage Handle(Call call)
    {
        var (friends, tuning) = (call.Player.State<Friends>(), call.Tables.Tuning);
        friends.StartDay();
        var reply = new FriendGiftResponseProto();
        // Blocked friends neither get a gift nor have theirs collected. The others are served in
        // the order of Added, so when a limit is reached it is the later ones who go without.
        foreach (var id in friends.Added.Where(id => !friends.Blocked.Contains(id)))
        {
            // SentTo grows inside the loop, so its count is tested afresh for each friend: with 29
            // sent and a limit of 30, one more goes out.
            if (!friends.SentTo.Contains(id) && friends.SentTo.Count < tuning.Int("FriendMaxSending", 30))
            {
                friends.SentTo.Add(id);
                reply.Sent.Add(id);
            }

            // Collecting has its own limit and does not depend on whether a gift was sent to this
            // friend.
            if (friends.HasGiftFrom(id) && friends.CollectedFrom.Count < tuning.Int("FriendMaxReceiving", 30))
            {
                friends.CollectedFrom.Add(id);
                reply.Received.Add(id);
            }
        }

        // The client credits the gifts itself, from the answer.
        if (reply.Received.Count > 0 && tuning["FriendGiftCurrency"] is [_, ..] currency)
            call.Player.Wallet.Add(new Cost(currency, reply.Received.Count * tuning.Int("FriendSendingPoint", 1)));
        // Sent and Received name only what this call did, not the day's totals, and the wallet is
        // credited for Received alone: 4 gifts at 5 points add 20.
        return reply;
    }
}

internal sealed class BlockFriendCall() : CallHandler<FriendBlockRequestProto>("117004")
{
    protected override IMessage? Handle(Call call, FriendBlockRequestProto request)
    {
        // A blocked friend stays in Added, and so stays in the list, marked as blocked, and can be
        // unblocked later. The block is what the gift and battle calls check.
        var friends = call.Player.State<Friends>();
        Refusal.Unless(friends.Added.Contains(request.FbId), "That is no friend of the player.");
        if (request.Block)
            friends.Blocked.Add(request.FbId);
        else
            friends.Blocked.Remove(request.FbId);
        return null;
    }
}

/// <summary>
/// Takes the sign-in account whose friends are the player's. Inside the success, the code 1 says that the token proves
/// no account, or that another player's friends come from it.
/// </summary>
internal sealed class ConnectFriendsCall() : CallHandler<FriendConnectRequestProto>("117005")
{
    private const int Refused = 1;

    protected override IMessage? Handle(Call call, FriendConnectRequestProto request)
    {
        var account = SignInTokens.AccountOf(call.World, request.Token);
        var holder = account is null ? null : SocialLinks.FriendHolder(call.World, account);
        // An account that this player already holds passes, so connecting it again is no error. A
        // new account replaces the one before, since only one is kept.
        Refusal.Unless(account is not null && (holder is null || holder == call.Player), "The account is unknown or another player's.", Refused);
        call.Player.State<SocialLinks>().FriendAccount = account;
        return null;
    }
}

/// <summary>A friend's base as the opponent of a friendly battle, while the day's friendly battles with that friend last.</summary>
internal sealed class FriendAttackCall() : CallHandler<FriendBattleRequestProto>("117006")
{
    /// <summary>
    /// Only prepares the battle: it checks the friend and the allowance, finds the opponent,
    /// settles what was abandoned, and stores the target in Arena with IsFighting false.
    /// </summary>
    protected override IMessage Handle(Call call, FriendBattleRequestProto request)
    {
        var friends = call.Player.State<Friends>();
        friends.StartDay();
        Refusal.Unless(friends.Added.Contains(request.FbId) && !friends.Blocked.Contains(request.FbId), "That is no friend.");
        Refusal.Unless(friends.CanAttack(request.FbId, call.Tables.Tuning.Int("AttackFriendPerDay", 3)), "No more battles with that friend today.");

        // The battle counts against the day's allowance once it starts, so a preparation left unfought costs nothing.
        var opponent = BotFriends.BySocialId(call.Tables, request.FbId)?.Bot.Opponent(call.Tables) ?? PlayerOpponent(call, request.FbId);
        // Settle runs while Arena still holds the previous target, as the assignment below
        // overwrites it. The opponent is found earlier, so an id that leads to nobody is refused
        // before anything is settled or replaced.
        var settled = AbandonedRaids.Settle(call, out var told);
        var arena = call.Player.State<Arena>();
        (arena.Target, arena.Friend, arena.Revenge, arena.IsFighting) = (opponent, request.FbId, null, false);
        return new BattleGetTargetResponseProto { Target = opponent.Preview(), Settled = settled, Abandoned = told };
    }

    /// <summary>A friend who plays defends with the squad that defends their base.</summary>
    private static Bot PlayerOpponent(Call call, string socialId)
    {
        var friend = SocialLinks.FriendHolder(call.World, socialId) ?? throw new Refusal(ErrorCode.InvalidInput, "That is no player.");
        var (roster, squads) = (friend.State<Roster>().Heroes, friend.State<Squads>());
        // A Defending index outside the presets gives an empty squad instead of an exception.
        var squad = HeroPower.Fielded(friend, squads.Presets.ElementAtOrDefault(squads.Defending) ?? []);
        // Select counts from 0 and the slots from 1, so the first hero stands in slot 1. Each id
        // that Fielded returns must be in the roster, which is indexed without a check.
        return new Bot(
            friend.Profile.Name, friend.Profile.Trophies, 0, 0, [],
            [.. squad.Select((id, slot) => new BotHero(id, slot + 1, roster[id].Level, roster[id].Star))]);
    }
}
