namespace Cindermoor.Server;

/// <summary>
/// Answers with the powers that the server gives the named heroes and cells of the player's base, so that a developer
/// can set them beside the client's. Heroes that the player does not have and empty cells are left out; the troops on
/// the base are answered as defenders, and the base as the sum of all that stands on it and its buff.
/// </summary>
internal sealed class PowerCheckCheatCall() : CheatCall<CheatPowerCrossCheckRequestProto>("c107001")
{
    protected override IMessage Handle(Call call, CheatPowerCrossCheckRequestProto request)
    {
        var grid = call.Player.State<BaseGrid>();
        var answer = new CheatPowerCrossCheckResponseProto();
        foreach (var id in request.Hero.Distinct().Where(call.Player.State<Roster>().Heroes.ContainsKey))
            answer.Hero[id] = HeroPower.Of(call.Player, id);
        foreach (var cell in request.Building.Distinct())
        {
            if (grid.Buildings.TryGetValue(cell, out var building))
                answer.Building[cell] = BuildingPower.Of(call.Tables, building.Id, building.Level);
        }

        foreach (var id in grid.Defenders.Values.Distinct())
            answer.Defender[id] = BuildingPower.OfDefender(call.Player, id);

        answer.Base = BuildingPower.OfBase(call.Player);
        return answer;
    }
}
