namespace Vexhollow.Devevez;

/// <summary>A secondary rune to put on a hero whose three secondary slots are taken, and the runes that hold them.</summary>
public sealed class ReplaceRuneData(Rune curRune, Character character, List<Rune> listSecondaryRunes)
{
    public Rune curRune = curRune;
    public Character character = character;

    /// <summary>In the order of the slots.</summary>
    public List<Rune> listSecondaryRunes = listSecondaryRunes;
}
