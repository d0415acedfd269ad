using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>The pieces that descriptions of status effects are made of.</summary>
public static class StatusTexts
{
    /// <summary>General form to six digits, which is all a float holds, so a 0.3 thorn reads 30% and not 30.000002%.</summary>
    public static string Number(float value) => value.ToString("G6", CultureInfo.InvariantCulture);

    /// <summary>The value with its sign; nothing for 0.</summary>
    public static string Change(float value, string unit = "") =>
        value == 0 ? "" : $"{(value > 0 ? "+" : "")}{Number(value)}{unit}";

    /// <summary>A gain in the buff colour or a loss in the debuff colour; nothing for 0.</summary>
    public static string Signed(float value, string unit = "") => value == 0 ? "" : Coloured(Change(value, unit), value > 0);

    public static string Coloured(string text, bool good) =>
        $"<color={(good ? HeroStatusEffectConst.BUFF_COLOR : HeroStatusEffectConst.DEBUFF_COLOR)}>{text}</color>";
}
