namespace Cindermoor.Server;

/// <summary>
/// An ordinary call that the first-time experience makes under a code of its own. It is served only until the
/// first-time experience is over, so that its easier rules cannot be used afterwards.
/// </summary>
internal abstract class FirstTimeCall(string apiCode, CallHandler ordinary) : CallHandler(apiCode)
{
    public sealed override IMessage? Handle(Call call)
    {
        Refuse.IfFinished(call);
        var answer = Serve(call) ?? ordinary.Handle(call);
        Served(call, answer);
        return answer;
    }

    /// <summary>Answers in place of the ordinary call, or returns null to leave the request to it.</summary>
    protected virtual IMessage? Serve(Call call) => null;

    /// <summary>Notes what the lessons after this call need to know of its answer.</summary>
    protected virtual void Served(Call call, IMessage? answer)
    {
    }
}

internal static class Refuse
{
    public static void IfFinished(Call call) => Refusal.Unless(
        !call.Player.State<TutorialProgress>().IsFinished, "The first-time experience is over.", ErrorCode.InconsistentData);
}

internal sealed class FirstTargetCall() : FirstTimeCall("109002", new FindTargetCall());

/// <summary>The lesson's battle is played again by its lesson after a stop, rather than counted as lost.</summary>
internal sealed class FirstBattleStartCall() : FirstTimeCall("109003", new StartBattleCall())
{
    protected override void Served(Call call, IMessage? answer) => call.Player.State<Arena>().IsLessonBattle = true;
}

/// <summary>The chest that the first battle wins is the one that the chest lesson then opens for nothing.</summary>
internal sealed class FirstBattleEndCall() : FirstTimeCall("109004", new EndBattleCall())
{
    protected override void Served(Call call, IMessage? answer)
    {
        var chests = call.Player.State<ChestSlots>();
        if (answer is BattleEndResponseProto { Chest: > 0 } won && chests.UpgradableSlot != ChestSlots.NoSlot &&
            chests.Slots[chests.UpgradableSlot].ChestId == won.Chest)
            call.Player.State<TutorialProgress>().WonFirstChest(chests.UpgradableSlot);
    }
}

internal sealed class FirstDungeonCall() : FirstTimeCall("109012", new DungeonGetCall());

internal sealed class FirstDungeonEndCall() : FirstTimeCall("109014", new DungeonEndCall());

/// <summary>
/// The first dungeon is entered without its gate and without its price until its lesson is done. A lesson cut off after
/// the win plays it again, but that replay pays no rewards.
/// </summary>
internal sealed class FirstDungeonStartCall() : CallHandler<DungeonStartRequestProto>("109013")
{
    private const int FirstDungeonTask = 1;

    protected override IMessage? Handle(Call call, DungeonStartRequestProto request)
    {
        Refuse.IfFinished(call);
        var first = call.Tables.Tuning["FTUEDungeon"].Split(':');
        Refusal.Unless(
            $"{request.Id}" == first[0] && $"{request.Level}" == first[1], "Only the first dungeon is entered this way.");
        Refusal.Unless(
            !call.Player.State<TutorialProgress>().Has(FirstDungeonTask), "The first dungeon is behind the player.");
        var dungeon = new Dungeon(call.Tables, request.Id);
        dungeon.Level(request.Level);
        var history = call.Player.State<DungeonProgress>().Of(dungeon);
        call.Player.State<DungeonProgress>().Battle =
            new DungeonBattle(request.Id, request.Level, call.Now) { IsFreeReplay = history.HasWon(request.Level) };
        return null;
    }
}

/// <summary>The player's first chest, which the lesson opens at once, unlocks without its wait; no other chest does.</summary>
internal sealed class FirstChestCollectCall() : CallHandler<ChestCollectRequestProto>("109007")
{
    protected override IMessage Handle(Call call, ChestCollectRequestProto request)
    {
        Refuse.IfFinished(call);
        call.Player.State<ChestSlots>().Occupied(request.ChestSlot);
        call.Player.State<TutorialProgress>().TakeFirstChest(request.ChestSlot);
        return new ChestCollectResponseProto { Chest = call.Player.OpenSlot(request.ChestSlot) };
    }
}

/// <summary>The first chest, opened at once during the lesson, costs nothing; any other chest is refused.</summary>
internal sealed class FirstChestOpenNowCall() : CallHandler<ChestOpenNowRequestProto>("109008")
{
    protected override IMessage Handle(Call call, ChestOpenNowRequestProto request)
    {
        Refuse.IfFinished(call);
        call.Player.State<ChestSlots>().Occupied(request.ChestSlot);
        call.Player.State<TutorialProgress>().TakeFirstChest(request.ChestSlot);
        return new ChestOpenNowResponseProto { Cost = 0, Chest = call.Player.OpenSlot(request.ChestSlot) };
    }
}

/// <summary>Notes that a hero or a tower has been introduced, so that its popup is not shown again.</summary>
internal sealed class IntroductionCall() : CallHandler<FTUEHeroAndBuildingPopupRequestProto>("109011")
{
    protected override IMessage? Handle(Call call, FTUEHeroAndBuildingPopupRequestProto request)
    {
        var progress = call.Player.State<TutorialProgress>();
        if (request.HeroId > 0)
        {
            Refusal.Unless(call.Tables["Character"].Find("Id", request.HeroId) != null, "There is no such hero.");
            progress.IntroducedHeroes.Add(request.HeroId);
        }

        if (request.BuildingId > 0)
        {
            Refusal.Unless(call.Tables["Building"].Find("Id", request.BuildingId) != null, "There is no such tower.");
            progress.IntroducedBuildings.Add(request.BuildingId);
        }

        return null;
    }
}
