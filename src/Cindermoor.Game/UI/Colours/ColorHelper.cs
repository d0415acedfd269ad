namespace Vexhollow.Devevez;

public static class ColorHelper
{
    /// <summary>The ground that can be walked, on a map drawn small.</summary>
    public static readonly Color InnerColor = Color.Hex(0xab8e69);

    /// <summary>The walls that border it.</summary>
    public static readonly Color OuterColor = Color.Hex(0x603913);

    /// <summary>The colours of a clan member's activity, from low to a newcomer's.</summary>
    public static readonly Color LOW_COLOR = new(1f, 0.2235f, 0.2235f, 1f);
    public static readonly Color MEDIUM_COLOR = new(0.1216f, 0.3216f, 0.8471f, 1f);
    public static readonly Color HIGH_COLOR = new(0.0431f, 1f, 0f, 1f);
    public static readonly Color OK_COLOR = new(1f, 1f, 0.2235f, 1f);

    public static readonly Color WallColor = Color.Hex(0xa1887f);
    public static readonly Color LavaColor = Color.Hex(0xfb8c00);

    /// <summary>The colour of a decoration of a base, drawn small; none is transparent.</summary>
    public static Color GetColorByDecorationTypeColor(DecorationType type) => type switch
    {
        DecorationType.Wall => WallColor,
        DecorationType.Lava => LavaColor,
        DecorationType.None => Color.Clear,
        _ => Color.White,
    };

    /// <param name="hex">Six digits, without a leading #.</param>
    public static Color HexToRBG(string hex) => Color.Hex("#" + hex);
}
