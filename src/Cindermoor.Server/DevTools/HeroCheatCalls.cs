namespace Cindermoor.Server;

/// <summary>Sets the level of the player's own heroes among those named, no higher than each hero's last level.</summary>
internal sealed class HeroLevelCheatCall() : CheatCall<CheatHeroLevelRequestProto>("c106001")
{
    protected override IMessage? Handle(Call call, CheatHeroLevelRequestProto request)
    {
        Refusal.Unless(request.Level >= 1, "A level starts at 1.");
        foreach (var (id, hero) in HeroCheats.Owned(call, request.Ids))
        {
            var last = call.Tables["Character"].Group("Id", id).Max(row => row.Int("Level", 1));
            hero.Level = Math.Min(request.Level, last);
        }

        return null;
    }
}

/// <summary>Sets every skill of the named heroes to a level, no higher than each skill's top level.</summary>
internal sealed class HeroAbilityLevelCheatCall() : CheatCall<CheatHeroAbilityLevelRequestProto>("c106002")
{
    protected override IMessage? Handle(Call call, CheatHeroAbilityLevelRequestProto request)
    {
        Refusal.Unless(request.Level >= 1, "A level starts at 1.");
        foreach (var (id, hero) in HeroCheats.Owned(call, request.Ids))
        {
            foreach (var skill in HeroRows.Of(call.Tables, id).Skills)
            {
                var top = call.Tables["CharacterSkill"].Group("Id", skill).Count(row => row.Has("Level"));
                hero.SkillLevels[skill] = Math.Max(1, Math.Min(request.Level, top));
            }
        }

        return null;
    }
}

internal static class HeroCheats
{
    /// <summary>The heroes named that the player has; the others are passed over, as the client does.</summary>
    public static IEnumerable<(int Id, Hero Hero)> Owned(Call call, IEnumerable<int> ids)
    {
        var roster = call.Player.State<Roster>();
        return ids.Distinct().Where(roster.Heroes.ContainsKey).Select(id => (id, roster.Heroes[id]));
    }
}
