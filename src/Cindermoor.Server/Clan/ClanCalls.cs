/*
 * Answers the calls that show, found, edit, search and rank clans. Each handler finds its clan or
 * clans through ClanBook and stops with a Refusal when a rule is broken, so the code after a check
 * may rely on it. Founding and editing charge the player's wallet and write to the ClanRecord; the
 * other handlers copy what they find into a response message.
 */
using Vexhollow.Platform.Network.Proto;
using ClanLeaderboardRequestProto = Vexhollow.Devevez.Network.Proto.ClanLeaderboardRequestProto;
using ClanLeaderboardResponseProto = Vexhollow.Devevez.Network.Proto.ClanLeaderboardResponseProto;

namespace Cindermoor.Server;

/// <summary>The public view of any clan.</summary>
internal sealed class ClanInfoCall() : CallHandler<ClanInfoRequestProto>("008001")
{
    protected override IMessage Handle(Call call, ClanInfoRequestProto request)
    {
        // The clan is looked up by id alone, whatever clan the caller is in, so outsiders see it
        // too; an unknown id ends in a refusal, not in an empty answer.
        var clan = ClanBook.Find(call.World, request.Id) ?? throw new Refusal(ClanRules.NoSuchClan, "There is no such clan.");
        var info = new ClanInfoResponseProto
        {
            Id = clan.Id, Name = clan.Name, Region = clan.Region, Desc = clan.Desc, Banner = clan.Banner, MinTrophy = clan.MinTrophy,
        };
        info.Member.Add(clan.Members.Select(mate => new ClanInfoResponseProto.Types.ClanMemberInfo
        {
            Id = mate.Id, Name = mate.Name, Role = mate.Role,
        }));
        return info;
    }
}

/// <summary>Founds a clan with the player as its leader, for the founding price.</summary>
internal sealed class ClanCreateCall() : CallHandler<ClanCreateRequestProto>("008002")
{
    protected override IMessage Handle(Call call, ClanCreateRequestProto request)
    {
        // Trimmed once here, so that the name rules, the search for a clan of the same name and
        // the stored name all see the same text: " Wolves " is checked and kept as "Wolves".
        var name = request.Name.Trim();
        Refusal.Unless(ClanRules.IsName(call.Tables, name), "The clan's name is not allowed.", 1);
        Refusal.Unless(ClanRules.IsRegion(call.Tables, request.Region), "There is no such region.", 2);
        Refusal.Unless(ClanRules.IsBanner(call.Tables, request.Banner), "There is no such banner.");
        Refusal.Unless(ClanBook.Of(call.Player) is null, "The player is in a clan already.", 3);
        Refusal.Unless(!ClanBook.NameTaken(call.World, name), "Another clan has that name.", 4);
        // The price is taken after the checks above and before the clan is opened, so a refused
        // name or region costs nothing.
        call.Player.Wallet.Pay(Cost.Parse(call.Tables.Tuning["ClanCreateCost"]));

        var clan = ClanBook.Open(call.World, name, request.Region, request.Banner, Math.Max(0, request.MinTrophy), request.Approve);
        clan.Members.Add(ClanBook.MateOf(call.Player, ClanRecord.Leader));
        ClanRules.Enter(call.Player, clan);
        return new ClanCreateResponseProto { Id = clan.Id, Name = clan.Name, Region = clan.Region };
    }
}

/// <summary>
/// Changes the clan's settings and tells the clan so. Officers may, but only the leader renames it, for the renaming price.
/// </summary>
internal sealed class ClanUpdateCall() : CallHandler<ClanUpdateRequestProto>("008003")
{
    protected override IMessage Handle(Call call, ClanUpdateRequestProto request)
    {
        var clan = ClanBook.Of(call.Player);
        Refusal.Unless(clan is not null && clan.Id == request.Id, "The player is not in that clan.", -3);
        var role = clan.Mate(call.Player.Id)!.Role;
        // Roles compare as numbers, so the leader passes this test for officers too.
        Refusal.Unless(role >= ClanRecord.Officer, "Only officers and the leader edit the clan.", -3);

        var name = request.Name.Trim();
        // A request carries all the settings, so the current name sent back is no rename: it skips
        // the price and the leader's right, which lets an officer change the rest. The comparison
        // is exact, so "wolves" for "Wolves" counts as a rename.
        if (name != clan.Name)
        {
            Refusal.Unless(role == ClanRecord.Leader, "Only the leader renames the clan.", -3);
            Refusal.Unless(ClanRules.IsName(call.Tables, name), "The clan's name is not allowed.", -1);
            Refusal.Unless(!ClanBook.NameTaken(call.World, name, clan.Id), "Another clan has that name.", -4);
            call.Player.Wallet.Pay(Cost.Parse(call.Tables.Tuning["ClanUpdateNameCost"]));
            clan.Name = name;
        }

        Refusal.Unless(ClanRules.IsRegion(call.Tables, request.Region), "There is no such region.", -2);
        Refusal.Unless(request.Desc.Length <= call.Tables.Tuning.Int("ClanDescriptionMaximumCharacter"), "The description is too long.", -1);
        Refusal.Unless(ClanRules.IsBanner(call.Tables, request.Banner), "There is no such banner.", -1);
        (clan.Region, clan.Desc, clan.Banner, clan.Approve, clan.MinTrophy) =
            (request.Region, request.Desc, request.Banner, request.Approve, Math.Max(0, request.MinTrophy));
        // Told last, when the record already holds the new settings.
        ClanNews.Updated(call.World, clan, clan.Mate(call.Player.Id)!, ClanNews.EchoId(call));
        return new ClanUpdateResponseProto { Name = clan.Name, Region = clan.Region };
    }
}

/// <summary>The player's clan in full; a player in no clan gets the code that says so, and nothing else does.</summary>
internal sealed class ClanCurrentInfoCall() : CallHandler("008018")
{
    public override IMessage Handle(Call call)
    {
        var clan = ClanBook.Of(call.Player) ?? throw new Refusal(ClanRules.NotAMember, "The player is in no clan.");
        var info = new ClanCurrentInfoResponseProto
        {
            Id = clan.Id, Name = clan.Name, Region = clan.Region, Desc = clan.Desc, Banner = clan.Banner, Approve = clan.Approve,
            MinTrophy = clan.MinTrophy, Promote = { clan.Promote }, Demote = { clan.Demote },
        };
        info.Member.Add(clan.Members.Select(mate => ClanRules.Describe(call.World, mate)));
        return info;
    }
}

/// <summary>Clans whose name holds the text, or whose id is it, joinable ones only if asked, at most the number asked.</summary>
internal sealed class ClanSearchCall() : CallHandler<ClanSearchRequestProto>("008012")
{
    protected override IMessage Handle(Call call, ClanSearchRequestProto request)
    {
        var text = request.Name.Trim();
        // A negative amount becomes 0 and gives an empty list; one above the table's maximum is
        // cut to it. With a maximum of 20, asking for 50 yields at most 20.
        var most = Math.Clamp(request.Amount, 0, call.Tables.Tuning.Int("ClanSearchMaximum"));
        var trophies = call.Player.Profile.Trophies;
        var applied = call.Player.State<ClanPlace>().Applications.Select(each => each.ClanId).ToHashSet();
        var full = call.Tables.Tuning.Int("ClanMaxMemberAmount");
        // A clan must pass all the filters, and an empty region lets every region through. The
        // query is lazy: it runs when the answer is filled below, and Take stops it once enough
        // clans match, so the results stand in ClanBook's order, not by rank.
        var found = ClanBook.All(call.World)
            .Where(clan => text == "" || clan.Id == request.Id.Trim() || clan.Name.Contains(text, StringComparison.OrdinalIgnoreCase))
            .Where(clan => request.Region == "" || clan.Region == request.Region)
            .Where(clan => !request.CanJoin || (trophies >= clan.MinTrophy && !clan.IsFull(full)))
            .Take(most);
        var answer = new ClanSearchResponseProto();
        answer.Clan.Add(found.Select(clan => new ClanSearchResponseProto.Types.ClanInfo
        {
            Id = clan.Id, Name = clan.Name, Region = clan.Region, MinTrophy = clan.MinTrophy, Member = clan.Members.Count,
            WeeklyDonation = clan.Members.Sum(mate => mate.Given), Trophy = ClanBook.Trophies(call.World, clan), Approve = clan.Approve,
            Applied = applied.Contains(clan.Id), Banner = clan.Banner,
        }));
        return answer;
    }
}

/// <summary>The clans with the most trophies, of one region or of all, from the place asked for to the last one asked for.</summary>
internal sealed class ClanLeaderboardCall() : CallHandler<ClanLeaderboardRequestProto>("008023")
{
    protected override IMessage Handle(Call call, ClanLeaderboardRequestProto request)
    {
        var most = call.Tables.Tuning.Int(request.Region == "" ? "ClanMaxLeaderBoardGlobalCount" : "ClanMaxLeaderBoardRegionCount");
        // Places count from 1 and both ends are included. A start of 0 or less becomes 1, and the
        // end cannot pass the cap of the board asked for.
        var (start, end) = (Math.Max(1, request.Start), Math.Min(request.End, most));
        var board = new ClanLeaderboardResponseProto();
        // Sorting must come before skipping, or the places would mean nothing. Start 11 and end 20
        // skip 10 clans and take 20 - 11 + 1 = 10; an end before the start would give a count of 0
        // or less, which makes an empty board. Clans with equal trophies keep ClanBook's order, as
        // the sort is stable.
        board.Clan.Add(ClanBook.All(call.World)
            .Where(clan => request.Region == "" || clan.Region == request.Region)
            .Select(clan => (clan, trophies: ClanBook.Trophies(call.World, clan)))
            .OrderByDescending(each => each.trophies)
            .Skip(start - 1)
            .Take(Math.Max(0, end - start + 1))
            .Select(each => new ClanLeaderboardResponseProto.Types.ClanProto
            {
                Id = each.clan.Id, Name = each.clan.Name, Banner = each.clan.Banner, Trophy = each.trophies, Region = each.clan.Region,
            }));
        return board;
    }
}
