using System.Globalization;
using System.Text.RegularExpressions;
using MemberInfo = Vexhollow.Devevez.Network.Proto.ClanCurrentInfoResponseProto.Types.ClanMemberInfo;

namespace Cindermoor.Server;

/// <summary>What the clan calls check and share.</summary>
internal static class ClanRules
{
    /// <summary>The answer of the current clan's call for a player who is in none.</summary>
    public const int NotAMember = 1;

    public const int NoSuchClan = 2;
    public const int ClanFull = 3;
    public const int NotQualified = 4;

    /// <summary>The feature that the lessons lock until they open clans.</summary>
    public const string Feature = "clan";

    /// <summary>Of an accept: the one accepting may not; the applicant is in another clan already.</summary>
    public const int NoPermission = 1;
    public const int InOtherClan = 2;

    /// <summary>The player's clan, when his role in it is at least the one named.</summary>
    public static ClanRecord Running(Call call, int role)
    {
        var clan = ClanBook.Of(call.Player) ?? throw new Refusal(NotAMember, "The player is in no clan.");
        Refusal.Unless(clan.Mate(call.Player.Id)!.Role >= role, "The player's role does not allow it.", NoPermission);
        return clan;
    }

    /// <summary>The same, for a request that names the clan: it must be the player's own.</summary>
    public static ClanRecord Running(Call call, int role, string clanId)
    {
        var clan = Running(call, role);
        Refusal.Unless(clan.Id == clanId, "The player is not in that clan.");
        return clan;
    }

    /// <summary>The member of that id, refusing one who is not in the clan.</summary>
    public static ClanMate Member(ClanRecord clan, string playerId) =>
        clan.Mate(playerId) ?? throw new Refusal(ErrorCode.InvalidInput, "There is no such member.");

    public static bool IsName(Tables tables, string name)
    {
        var (least, most) = (tables.Tuning.Int("ClanNameMinimumCharacter"), tables.Tuning.Int("ClanNameMaximumCharacter"));
        var pattern = tables.Tuning["NameValidatePattern"];
        return name.Length >= least && name.Length <= most
            && (pattern == "" || Regex.IsMatch(name, pattern, RegexOptions.None, TimeSpan.FromSeconds(1)));
    }

    public static bool IsBanner(Tables tables, int banner) => tables["ClanBanner"].Find("Id", banner) is not null;

    public static bool IsRegion(Tables tables, string region) => tables.Tuning.Split("ClanRegions").Contains(region);

    /// <summary>Puts the player in the clan: his applications elsewhere are dropped, and so are the marks of the friends he invited.</summary>
    public static void Enter(Player player, ClanRecord clan)
    {
        var place = player.State<ClanPlace>();
        place.ClanId = clan.Id;
        foreach (var application in place.Applications)
            player.World.Shared<ClanRecord>(application.ClanId).Applications.RemoveAll(each => each.Id == player.Id);
        place.Applications.Clear();
        player.State<Friends>().Invited.Clear();
    }

    /// <summary>Takes the member out of the clan, hands the lead on when he held it, and drops his requests.</summary>
    public static void Remove(World world, ClanRecord clan, ClanMate mate)
    {
        clan.Members.Remove(mate);

        // The members are told, as for a claim, or their lists and the channel's history would keep the request.
        foreach (var ask in clan.Requests.FindAll(ask => ask.OwnerId == mate.Id))
        {
            clan.Requests.Remove(ask);
            ClanNews.Removed(world, clan, ask.Id);
        }

        if (!mate.IsBot && world.FindPlayer(mate.Id) is { } player)
            player.State<ClanPlace>().ClanId = "";
        if (mate.Role == ClanRecord.Leader && clan.Members.Count > 0)
            clan.Members.OrderByDescending(each => each.Role).ThenBy(each => each.JoinTime).First().Role = ClanRecord.Leader;
        ClanBook.CloseIfEmpty(world, clan);
    }

    public static MemberInfo Describe(World world, ClanMate mate)
    {
        var info = new MemberInfo
        {
            Id = mate.Id, Name = mate.Name, Role = mate.Role, Avatar = mate.Avatar, JoinTime = mate.JoinTime,
            GivenDonation = mate.Given, ReceivedDonation = mate.Received,
        };
        if (mate.IsBot && NamedBots.Find(world.Tables, mate.Id) is { } bot)
            (info.Name, info.Avatar, info.Trophy, info.League, info.Xp) = (bot.Name, bot.Avatar, bot.Trophies, bot.League, bot.Xp(world.Tables));
        else
            (info.Trophy, info.League, info.Xp) = (mate.Trophy, mate.League, mate.Xp);
        if (mate.IsBot || world.FindPlayer(mate.Id) is not { } player)
        {
            info.Status = world.Tables.Tuning.Int("HighActiveTime");
            info.LastActive = mate.IsBot && NamedBots.Find(world.Tables, mate.Id) is { } named ? named.LastPlayed(world.Now) : world.Now - 3600;
            if (mate.IsBot)
            {
                var squad = ClanBotSquad.Of(world.Tables, mate);
                info.Squad.Add(squad.Select(hero => hero.Id));
                info.SquadPower = ClanBotSquad.Power(world.Tables, squad);
            }

            return info;
        }

        // A mate's figures and squad are the ones his profile shows to anyone.
        var profile = PublicProfile.Of(player);
        (info.Name, info.Avatar, info.Trophy, info.League, info.Xp, info.WinCount, info.LongestStreak) =
            (profile.Name, profile.Avatar, profile.Trophy, profile.League, profile.Xp, profile.WinCount, profile.LongestStreak);
        info.Squad.Add(profile.Squad);
        info.SquadPower = profile.SquadPower;
        info.LastActive = world.Now;
        info.Status = (int)Math.Min(int.MaxValue, world.Now - mate.JoinTime);
        return info;
    }

    public static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
