namespace Cindermoor.Server;

/// <summary>Adds trophies, and moves the player through the leagues as a won battle would, with their rewards.</summary>
internal sealed class TrophyCheatCall() : CheatCall<CheatBattleTrophyRequestProto>("c103001")
{
    protected override IMessage Handle(Call call, CheatBattleTrophyRequestProto request)
    {
        EndBattleCall.MoveInLeagues(call, request.Trophy);
        var profile = call.Player.Profile;
        return new CheatBattleTrophyResponseProto
        {
            Trophy = profile.Trophies, League = profile.League, MaxLeague = profile.HighestLeague,
        };
    }
}
