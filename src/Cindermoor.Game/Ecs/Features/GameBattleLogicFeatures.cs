namespace Vexhollow.Devevez;

/// <summary>The battle's logic list, which holds no systems yet.</summary>
public sealed class GameBattleLogicFeatures : Feature
{
    public GameBattleLogicFeatures(Contexts contexts)
        : base("Game Battle Logic") => ArgumentNullException.ThrowIfNull(contexts);
}
