namespace Vexhollow.Devevez;

public static class ColorHelper
{
    /// <param name="hex">Six digits, without a leading #.</param>
    public static Color HexToRBG(string hex) => Color.Hex("#" + hex);
}
