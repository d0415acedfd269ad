namespace Cindermoor.Server;

/// <summary>
/// Records a dungeon's levels up to one as won, as a developer's shortcut: each keeps its score and rank, and its reward for
/// the first win is given up, as if it had been taken.
/// </summary>
internal sealed class DungeonPassCheatCall() : CheatCall<CheatDungeonPassRequestProto>("c110002")
{
    protected override IMessage? Handle(Call call, CheatDungeonPassRequestProto request)
    {
        Refusal.Unless(call.Tables["Dungeon"].Find("Id", request.Id) is not null, $"There is no dungeon {request.Id}.");
        var dungeon = new Dungeon(call.Tables, request.Id);
        Refusal.Unless(request.Level >= 1, "Levels start at 1.");
        for (var number = 1; number <= request.Level; number++)
            dungeon.Level(number);

        var records = call.Player.State<DungeonProgress>().Of(dungeon).Levels;
        for (var number = 1; number <= request.Level; number++)
        {
            var record = records.TryGetValue(number, out var kept) ? kept : records[number] = new DungeonLevelRecord();
            record.FirstWin = record.FirstWin == 0 ? call.Now : record.FirstWin;
        }

        return null;
    }
}
