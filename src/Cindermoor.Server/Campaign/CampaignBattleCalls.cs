/*
 * Starts and ends campaign battles and saves a chapter's squads. The start checks level and squad,
 * takes the entry cost and puts the level's key in CampaignProgress.Battle; the end pays out for
 * that key alone. The end also keeps its answer there, so an end sent again gets the same payload
 * without a second payout, until the next start clears it.
 */
namespace Cindermoor.Server;

internal sealed class CampaignStartCall() : CallHandler<CampaignStartRequestProto>("120004")
{
    private const int WrongFormation = 2;

    protected override IMessage? Handle(Call call, CampaignStartRequestProto request)
    {
        var level = new CampaignChapter(call.Tables, request.Chapter).Level(request.Level, request.Difficulty);
        var progress = call.Player.State<CampaignProgress>();
        Refusal.Unless(progress.IsOpen(level), "The level is locked.");
        Refusal.Unless(IsFit(call, progress.Of(request.Chapter), level), "The squad does not suit the level.", WrongFormation);

        call.Player.Wallet.Pay(level.EntryCost);
        progress.Battle = level.Key;
        // Without this, the end of a second run of the same level would find the first run's
        // answer and give nothing new.
        progress.Answer = null;
        progress.AnswerLevels = [];
        return null;
    }

    private static bool IsFit(Call call, CampaignProgress.ChapterRecord chapter, CampaignLevel level)
    {
        // Without a saved squad the client fights with a copy of the usual one, made at a moment that it does not report.
        List<int> heroes = chapter.Squads.Count > 0
            ? [.. chapter.Squads[chapter.ActiveSquad].Where(id => id > 0)]
            : [.. call.Player.State<Roster>().Heroes.Keys];
        // One hero must have both the trait and the stars to count: a hero with only the trait and
        // another with only the stars add up to none.
        var suited = heroes.Count(id =>
            call.Tables["Character"].Get("Id", id).Split("Role").Contains(level.Chapter.Needs.Trait)
            && call.Player.State<Roster>().Get(id).Star >= level.Row.Int("RequireStar"));
        // An empty squad would otherwise pass where TraitAmount is 0.
        return heroes.Count > 0 && suited >= level.Row.Int("TraitAmount");
    }
}

internal sealed class CampaignEndCall() : CallHandler<CampaignClearRequestProto>("120001")
{
    protected override IMessage? Handle(Call call, CampaignClearRequestProto request)
    {
        var level = new CampaignChapter(call.Tables, request.Id).Level(request.Level, request.Difficulty);
        var progress = call.Player.State<CampaignProgress>();
        // Battle stays set after the end, so a repeated end passes here and reaches the kept
        // answer.
        Refusal.Unless(progress.Battle == level.Key, "That level was not started.");
        Refusal.Unless(request.Star is >= 1 and <= CampaignChapter.StarsPerLevel, "A win gives one to three stars.");
        if (progress.Answer != null)
        {
            call.Reply.Resources.Add(progress.AnswerLevels.Select(Any.Parser.ParseFrom));
            return CampaignClearResponseProto.Parser.ParseFrom(progress.Answer);
        }

        var stars = progress.Of(level).Stars;
        // Read before the new stars go in, since 0 marks the first win. A best of 2 followed by a
        // win with 1 star stays 2 and brings only the pool rewards.
        var best = stars.GetValueOrDefault(level.Number);
        stars[level.Number] = Math.Max(best, request.Star);

        var reply = new CampaignClearResponseProto
        {
            Items = { call.GiveWon([.. best == 0 ? level.FirstWinRewards : [], .. level.DrawRewards(call.World)]) },
        };
        progress.Answer = reply.ToByteArray();
        // The envelope's entries lie outside the payload, so a repeat needs them kept separately.
        progress.AnswerLevels = [.. call.Reply.Resources.Select(entry => entry.ToByteArray())];
        var won = EventAction.BattleEnd("CAMPAIGN", win: true, statistics: null, request.Star) with { Defeated = level.Enemies(call.Tables) };
        EventScoring.Record(call.Player, won, call.Reply);
        return reply;
    }
}

internal sealed class CampaignFormationCall() : CallHandler<CampaignFormationRequestProto>("120003")
{
    protected override IMessage? Handle(Call call, CampaignFormationRequestProto request)
    {
        var chapter = new CampaignChapter(call.Tables, request.Chapter);
        var record = call.Player.State<CampaignProgress>().Of(chapter.Id);
        // IsFit indexes Squads with ActiveSquad, so the list and the index have to change
        // together.
        record.Squads = call.Player.State<Squads>().Checked(request.Formations.Select(squad => squad.Hero), request.Select);
        record.ActiveSquad = request.Select;
        return null;
    }
}
