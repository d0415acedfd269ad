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
        new IBoosterEffect[] { new BoosterEffectBomb(), new BoosterEffectDiscoBall() }.ToDictionary(effect => effect.Type);

    public static IBoosterEffect? Get(string effectType) => BoosterEffects.GetValueOrDefault(effectType);
}
