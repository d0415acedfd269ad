namespace Vexhollow.Devevez;

internal static class RuneArguments
{
    /// <summary>The rune and the hero of an equip or an unequip.</summary>
    public static (Rune Rune, Character Hero) Of(object[] data) => ((Rune)data[0], (Character)data[1]);
}
