namespace Vexhollow.Devevez;

public static class ColorHelper
{
    /// <summary>The ground that can be walked, on a map drawn small.</summary>
    public static readonly Color InnerColor = Color.Hex(0xab8e69);

    /// <summary>The walls that border it.</summary>
    public static readonly Color OuterColor = Color.Hex(0x603913);

    /// <param name="hex">Six digits, without a leading #.</param>
    public static Color HexToRBG(string hex) => Color.Hex("#" + hex);
}
