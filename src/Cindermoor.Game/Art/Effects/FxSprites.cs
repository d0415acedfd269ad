/*
 * Draws the white sprites that effects tint, each from a few SVG shapes on a shared canvas. A
 * property hands its shapes to Draw on the first read and keeps the result in its backing field,
 * so later reads get the same sprite.
 */
namespace Vexhollow.Devevez;

/// <summary>White shapes for particles and lines, one world unit across.</summary>
public static class FxSprites
{
    /// <summary>
    /// Solid white at the centre, 45% opaque at 0.4 of the way out and clear at the rim. Glow's
    /// circle refers to the id g.
    /// </summary>
    private const string Halo = """
        <radialGradient id="g"><stop stop-color="#fff"/><stop offset=".4" stop-color="#fff" stop-opacity=".45"/>
        <stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient>
        """;

    public static Sprite Glow => field ??= Draw("Glow", Halo + """<circle r="50" fill="url(#g)"/>""");
    public static Sprite Dot => field ??= Draw("Dot", """<circle r="46"/>""");
    public static Sprite Star => field ??= Draw("Star", """<path d="M0-48Q6-6 48 0Q6 6 0 48Q-6 6-48 0Q-6-6 0-48Z"/>""");
    public static Sprite Ring => field ??= Draw("Ring", """<circle r="44" fill="none" stroke="#fff" stroke-width="7"/>""");
    public static Sprite Shard => field ??= Draw("Shard", """<path d="M-40-24L44-8L-12 42Z"/>""");
    public static Sprite Plus => field ??= Draw("Plus", """<path d="M-13-42h26v29h29v26h-29v29h-26v-29h-29v-26h29z"/>""");

    public static Sprite Puff => field ??= Draw(
        "Puff", """<circle cx="-18" cy="8" r="28"/><circle cx="18" cy="12" r="26"/><circle cx="3" cy="-16" r="30"/>""");

    /// <summary>Bright along its middle and soft at both edges.</summary>
    public static Sprite Beam => field ??= Draw("Beam", """
        <linearGradient id="g" x2="0" y2="1"><stop stop-color="#fff" stop-opacity="0"/><stop offset=".35" stop-color="#fff"/>
        <stop offset=".65" stop-color="#fff"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></linearGradient>
        <rect x="-50" y="-50" width="100" height="100" fill="url(#g)"/>
        """);

    /// <summary>
    /// The view box puts the origin in the middle, so shapes must stay within -50 to 50: Ring
    /// reaches 44 + 7 / 2 = 47.5. Shapes that set no fill inherit white.
    /// </summary>
    private static Sprite Draw(string name, string shapes) => Sprite.FromSvg(name, $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="-50 -50 100 100" fill="#fff">{shapes}</svg>
        """);
}
