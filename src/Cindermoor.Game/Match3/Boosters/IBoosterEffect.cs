namespace Vexhollow.Devevez;

public interface IBoosterEffect
{
    string Type { get; }

    /// <summary>The tiles that the booster takes when it goes off.</summary>
    List<GameEntity> Affect(GameEntity boosterTile);

    /// <summary>Turns the root of a match into this booster; calls <paramref name="spawnBooster"/> first.</summary>
    void RootTilesAnimation(int tileEntityIndex, Vector2Int rootPosition, Action spawnBooster, Action destroyTile);

    /// <summary>Draws another tile of that match into the root.</summary>
    void OtherTilesAnimation(int tileEntityIndex, Vector2Int rootPosition);
}

public static class BoosterEffectHelper
{
    public static IReadOnlyDictionary<string, IBoosterEffect> BoosterEffects { get; } =
        ByType([new BoosterEffectBomb(), new BoosterEffectDiscoBall()]);

    public static IBoosterEffect? Get(string effectType) => BoosterEffects.GetValueOrDefault(effectType);

    /// <summary>The first effect of a name is kept.</summary>
    private static Dictionary<string, IBoosterEffect> ByType(IBoosterEffect[] effects)
    {
        var byType = new Dictionary<string, IBoosterEffect>();
        foreach (var effect in effects)
        {
            if (!byType.TryAdd(effect.Type, effect))
                Log.Error($"There are 2 booster effect with same type {byType[effect.Type]} and {effect}");
        }

        return byType;
    }
}
