namespace Vexhollow.Devevez;

public static class ColorHelper
{
    public static readonly Color OuterColor = Color.Hex(0x603913);
    public static readonly Color InnerColor = Color.Hex(0xab8e69);
    public static readonly Color HIGH_COLOR = Color.Hex(0x0bff00);
    public static readonly Color OK_COLOR = Color.Hex(0xffff39);
    public static readonly Color MEDIUM_COLOR = Color.Hex(0x1f52d8);
    public static readonly Color LOW_COLOR = Color.Hex(0xff3939);

    /// <param name="hex">Six digits, without a leading #.</param>
    public static Color HexToRBG(string hex) => Color.Hex("#" + hex);

    public static Color GetColorByDecorationTypeColor(DecorationType type) => type switch
    {
        DecorationType.None => default,
        DecorationType.Wall => Color.Hex(0xa1887f),
        DecorationType.Lava => Color.Hex(0xfb8c00),
        _ => Color.White,
    };
}
