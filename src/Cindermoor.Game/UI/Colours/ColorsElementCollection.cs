/*
 * Gives an element's colour as a Color for drawing or as a hex string for text. Both methods read
 * the same Describe table, so a new element needs one row there.
 */
namespace Vexhollow.Devevez;

public static class ColorsElementCollection
{
    public static readonly Color FIRE_COLOR = Color.Hex(0x9d1900);
    public static readonly Color ICE_COLOR = Color.Hex(0x477feb);
    public static readonly Color LIGHT_COLOR = Color.Hex(0xa8a783);
    public static readonly Color DARK_COLOR = Color.Hex(0xd886d9);
    public static readonly Color EARTH_COLOR = new(0.44f, 0.76f, 0.09f, 1);

    public static Color GetColorByElement(ElementType element) => Describe(element).Color;

    public static string GetColorHexStringByElement(ElementType element) => Describe(element).Hex;

    /// <summary>
    /// The strings are written by hand and must be changed along with the colours. Earth's parts
    /// are cut, not rounded: 0.76 * 255 = 193.8 becomes C1.
    /// </summary>
    private static (Color Color, string Hex) Describe(ElementType element) => element switch
    {
        ElementType.Fire => (FIRE_COLOR, "#9D1900"),
        ElementType.Water => (ICE_COLOR, "#477FEB"),
        ElementType.Light => (LIGHT_COLOR, "#A8A783"),
        ElementType.Dark => (DARK_COLOR, "#D886D9"),
        ElementType.Earth => (EARTH_COLOR, "#70C116"),
        _ => (Color.White, "#000000"),
    };
}
