namespace Cindermoor.Server;

/// <summary>
/// Raises one of the player's runes to a level, free and without a roll, its lines growing at each level passed as they
/// would at a power-up. A rune's lines cannot be taken back, so the level only rises.
/// </summary>
internal sealed class RuneLevelCheatCall() : CheatCall<CheatRuneLevelRequestProto>("c109001")
{
    protected override IMessage? Handle(Call call, CheatRuneLevelRequestProto request)
    {
        var rune = call.Player.State<RuneBag>().Get(request.Id);
        var top = call.Tables.MaxLevel(rune);
        Refusal.Unless(request.Level >= rune.Level, $"Rune {rune.Id} is already at level {rune.Level}.");
        Refusal.Unless(request.Level <= top, $"Rune {rune.Id} goes no higher than level {top}.");
        while (rune.Level < request.Level)
        {
            rune.Level++;
            PowerUpRuneCall.Grow(call, rune);
        }

        return null;
    }
}
