namespace Cindermoor.Server;

/// <summary>
/// The squad that attacks a new player's base in the lesson on its defence, as <c>content/server/FirstDefence.csv</c> sets
/// it. It comes only once the lessons before that one are done, and only once: after the defence there is no attacker left.
/// </summary>
internal sealed class FirstDefenceAttackerCall() : CallHandler("109009")
{
    /// <summary>The client's code for an attacker that does not exist.</summary>
    internal const int NoAttacker = 1;

    private const string Lesson = "FirstDefenseBattle";

    public override IMessage Handle(Call call)
    {
        Refuse.IfFinished(call);
        var progress = call.Player.State<TutorialProgress>();
        Refusal.Unless(!progress.HasDefended, "The base has been defended already.", NoAttacker);
        var earlier = call.Tables["TutorialTask"].Find("Name", Lesson)?.Ints("PreTaskIDs") ?? [];
        Refusal.Unless(earlier.All(progress.Has), "The lesson on the base's defence has not been reached.");
        progress.IsAttacked = true;

        var (settings, characters) = (call.Tables["FirstDefence"].AsSettings(), call.Tables["Character"]);
        var answer = new FTUEBattleGetAttackerResponseProto();
        foreach (var id in settings.Ints("Heroes"))
        {
            var hero = new FTUEBattleGetAttackerResponseProto.Types.HeroProto
            {
                Id = id, Level = settings.Int("Level"), Star = settings.Int("Star"),
            };
            hero.Skill.Add(characters.Get("Id", id).Ints("SkillId")
                .Select(skill => new FTUEBattleGetAttackerResponseProto.Types.HeroProto.Types.SkillProto { Id = skill, Level = 1 }));
            answer.Hero.Add(hero);
        }

        return answer;
    }
}

/// <summary>
/// The end of the lesson's defence. The report carries the battle's own result, which is the raiders': a base that they
/// took brings nothing, one that held brings its trophies, and either way the defence is over for good.
/// </summary>
internal sealed class FirstDefenceEndCall() : CallHandler<FTUEBattleEndDefenseRequestProto>("109010")
{
    internal const int AlreadyDefended = 2;

    protected override IMessage Handle(Call call, FTUEBattleEndDefenseRequestProto request)
    {
        Refuse.IfFinished(call);
        var progress = call.Player.State<TutorialProgress>();
        Refusal.Unless(progress.IsAttacked, "No attacker has come.", FirstDefenceAttackerCall.NoAttacker);
        Refusal.Unless(!progress.HasDefended, "The base has been defended already.", AlreadyDefended);
        Refusal.Unless(request.Star is >= 0 and <= 3, "A battle has three stars at most.");
        Refusal.Unless(request.Destroy is >= 0 and <= 100, "The destroyed share is a percentage.");
        Refusal.Unless(request.Duration >= 0, "A battle lasts no less than nothing.");
        Refusal.Unless(request.Mvp == -1 || call.Tables["Character"].Find("Id", request.Mvp) != null, "There is no such hero.");

        progress.HasDefended = true;
        var settings = call.Tables["FirstDefence"].AsSettings();
        var trophies = request.Win ? 0 : settings.Int("Trophies");
        EndBattleCall.MoveInLeagues(call, trophies);

        // The raid is logged like any other, so that the defence log tells of it and it can be avenged.
        var raiders = settings.Ints("Heroes")
            .Select((id, slot) => new BotHero(id, slot + 1, settings.Int("Level"), settings.Int("Star")));
        // The lesson's raider is a keeper of his own, whom no rival or later raid is mistaken for.
        var raider = Bot.For(call.Player, otherThan: null) with { Name = settings["Name"], Heroes = [.. raiders] };
        call.Player.State<BattleLogs>().RecordDefence(raider, attackerWon: request.Win, trophies);
        return new FTUEBattleEndDefenseResponseProto { Trophy = trophies };
    }
}
