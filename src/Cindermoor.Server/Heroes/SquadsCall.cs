/*
 * Replaces the presets and both choices together, once every check has passed.
 */
namespace Cindermoor.Server;

internal sealed class SquadsCall() : CallHandler<BattleFormationRequestProto>("104002")
{
    protected override IMessage? Handle(Call call, BattleFormationRequestProto request)
    {
        var squads = call.Player.State<Squads>();
        var presets = squads.Checked(request.Formations.Select(formation => formation.Hero), request.Select);
        // An index outside the list gives null, which fails the comparison just as a squad of
        // zeros does.
        Refusal.Unless(presets.ElementAtOrDefault(request.Defense)?.Any(id => id > 0) == true, "Nobody would defend.");
        (squads.Presets, squads.Active, squads.Defending) = (presets, request.Select, request.Defense);
        return null;
    }
}
