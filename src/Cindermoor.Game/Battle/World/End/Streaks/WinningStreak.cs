namespace Vexhollow.Devevez;

/// <summary>One reward of a winning streak, good for a number of uses.</summary>
public sealed class WinningStreak
{
    public int number;
    public RarityType rarity;
    public string code = "";
    public BoostEffect BoostEffect;
    public int useableTime;
    public ValueType valueType;
    public float value;
    public string availableIn = "";

    public void Use()
    {
        if (useableTime > 0)
            useableTime--;
    }
}
