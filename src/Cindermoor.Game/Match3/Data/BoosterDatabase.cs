/*
 * Lists the boosters with the match size that makes them, 4 for a bomb and 5 for a disco ball, and
 * links them to their effects. The first database made becomes the shared one.
 */
namespace Vexhollow.Devevez;

/// <param name="Spawn">The size of the match that makes this booster.</param>
public sealed record BoosterData(string Type, int Spawn, string EffectType)
{
    /// <summary>
    /// Looked up on every read, and null when no effect has that name.
    /// </summary>
    public IBoosterEffect? BoosterEffect => BoosterEffectHelper.Get(EffectType);
}

public sealed class BoosterDatabase : Dictionary<string, BoosterData>
{
    public const string Bomb = "Bomb";
    public const string DiscoBall = "DiscoBall";

    public BoosterDatabase()
    {
        if (!ServiceLocator.IsSet<BoosterDatabase>())
            ServiceLocator.SetWithoutAutoUnLoad(this);
        GenerateTestData();
    }

    /// <summary>
    /// Assigns by key, so running it again replaces the entries instead of throwing.
    /// </summary>
    public void GenerateTestData()
    {
        this[Bomb] = new BoosterData(Bomb, Spawn: 4, EffectType: Bomb);
        this[DiscoBall] = new BoosterData(DiscoBall, Spawn: 5, EffectType: DiscoBall);
    }

    /// <summary>Logs an unknown type.</summary>
    public BoosterData? Find(string type)
    {
        if (!TryGetValue(type, out var booster))
            Log.Error($"Booster {type} not found???");
        // Null after a failed lookup, so callers have to check.
        return booster;
    }
}
