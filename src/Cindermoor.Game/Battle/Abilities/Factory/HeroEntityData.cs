namespace Vexhollow.Devevez;

/// <summary>A character's recipe with what the real-time battle adds to it.</summary>
public class HeroEntityData(
    CharacterStatData data, Vector3 initPosition, string startAnim, int level, int star, int awakenStar, int faction,
    List<Rune>? runes, List<int>? levelAbility)
    : CharacterEntityData(data, startAnim, level, star, awakenStar, faction, runes, initPosition, levelAbility)
{
    public int index;
    public string prefabName = "";
    public bool isMoveAble;
    public bool isUsingNavMesh;

    /// <summary>Where the real-time battle places the hero; the start position given to the constructor stays the recipe's.</summary>
    public new Vector3 initPosition;
    public float speed;
    public float size;
}

public sealed class EnemyEntityData(
    CharacterStatData data, Vector3 initPosition, string startAnim, int level, int star, int awakenStar, int faction,
    List<Rune>? runes, List<int>? levelAbility)
    : HeroEntityData(data, initPosition, startAnim, level, star, awakenStar, faction, runes, levelAbility);
