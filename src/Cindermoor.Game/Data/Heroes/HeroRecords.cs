/*
 * Holds plain hero records whose fields can be changed without checks, a list type for them, and a
 * key source that returns an empty list.
 */
namespace Vexhollow.Devevez;

public sealed class HeroData
{
    public int Level;
    public int Exp;
    public int Id;
}

public sealed class HeroDataCollection : List<HeroData>;

public sealed class HeroAttribute
{
    public int BaseHP;
    public float BaseAttack;
    public float AggroRange;
    public float AttackRange;
    public float BaseDefense;
    public float BaseAttackSpeed;
}

public sealed class GetKeyByElement
{
    public List<string> GetKeys() => [];
}
