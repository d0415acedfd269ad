/*
 * Pairs a colour with a flag that decides whether a model's tint reaches it. The implicit
 * conversions let shape calls take a bare hex number or a Color, and both give an unmasked paint
 * that keeps its own colour under a tint. Masking has to be asked for, through Tint, DarkTint or
 * the constructor.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// The colour of a shape in a model. A masked paint is multiplied by the model's tint, usually its element's colour.
/// </summary>
public readonly record struct Paint(Color Color, bool IsMasked = false)
{
    public static readonly Paint Tint = new(Color.White, IsMasked: true);
    /// <summary>
    /// Multiplying keeps this shade below the tint: a tint with red 0.5 comes out at 0.31.
    /// </summary>
    public static readonly Paint DarkTint = new(new Color(0.62f, 0.6f, 0.7f), IsMasked: true);

    public static readonly Paint Ink = Palette.Ink;
    public static readonly Paint White = 0xffffff;
    public static readonly Paint Cream = 0xfff3d6;
    public static readonly Paint Skin = 0xffd2a6;
    public static readonly Paint Tan = 0xe8a877;
    public static readonly Paint Blush = 0xff9d8f;
    public static readonly Paint Gold = 0xffc93c;
    public static readonly Paint Steel = 0xc9d3e6;
    public static readonly Paint Blade = 0xeef3ff;
    public static readonly Paint Iron = 0x6f7490;
    public static readonly Paint Wood = 0x9a6535;
    public static readonly Paint Leather = 0x6b4426;
    public static readonly Paint Night = 0x3a2f5c;
    public static readonly Paint Stone = 0xd9d4e6;
    public static readonly Paint DarkStone = 0xa9a3c0;
    public static readonly Paint Crimson = 0xd8343c;

    public static implicit operator Paint(uint rgb) => new(Color.Hex(rgb));

    public static implicit operator Paint(Color color) => new(color);
}
