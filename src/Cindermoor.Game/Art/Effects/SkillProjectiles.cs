/*
 * Builds the projectile templates from a table of looks, each a sculpted body with a trail.
 * Recipes sends every entry through SkillEffects.InEveryElement, which names the asset and
 * supplies the tint. The names share the Fx_ prefix and folder of the skill effects, so a key here
 * must not also be a key in SkillEffects.Looks.
 */
namespace Vexhollow.Devevez;

/// <summary>The projectiles that ability rows name, in every element's colour. Only a bomb can be lobbed.</summary>
public static class SkillProjectiles
{
    private static readonly Color Iron = Color.Hex(0x4a4470);
    private static readonly Color Ivory = Color.Hex(0xf4eedc);

    public static IReadOnlyDictionary<string, Func<Color, Node>> Looks { get; } = new Dictionary<string, Func<Color, Node>>
    {
        ["Orb"] = tint => Flying(tint, new Sculpt().Ball(tint.Lighten(0.45f), 0, 0, 0, 0.4f)),
        ["Cannonball"] = tint => Flying(tint, new Sculpt().Ball(Iron, 0, 0, 0, 0.42f)),
        ["Flask"] = tint =>
            Flying(tint, new Sculpt().Ball(tint, 0, 0, 0, 0.42f).Rod(Ivory, 0, 0.26f, 0, 0.16f, 0.24f), spin: 720),
        ["Star"] = tint => Flying(tint, Star(tint.Lighten(0.6f)), spin: 1200),
        ["Bone"] = tint => Flying(tint, Bone(), spin: 900),
        ["Bomb"] = tint =>
            Flying(tint, new Sculpt().Ball(Iron, 0, 0, 0, 0.7f).Rod(tint, 0, 0, 0, 0.74f, 0.2f)).With<BallisticMotion>(),
    };

    [TemplateTable]
    internal static IEnumerable<AssetRecipe> Recipes() =>
        Looks.SelectMany(look => SkillEffects.InEveryElement(look.Key, look.Value));

    /// <summary>
    /// The trail is a sibling of the body, so the tumbling does not turn it. A spin of 0 leaves the
    /// body still.
    /// </summary>
    private static Node Flying(Color tint, Sculpt body, float spin = 0) =>
        new("Projectile",
            body.ToNode("Body").With<AutoRotationByAxis>(tumble => (tumble.AxisX, tumble.Speed) = (true, spin)),
            Fx.Trail(tint, 0.4f, 0.18f));

    /// <summary>
    /// Two thin eggs cross in the plane of y and z, so the tumble about x spins the star like a
    /// wheel.
    /// </summary>
    private static Sculpt Star(Color color) =>
        new Sculpt().Egg(color, 0, 0, 0, 0.14f, 0.9f, 0.24f).Egg(color, 0, 0, 0, 0.14f, 0.24f, 0.9f);

    private static Sculpt Bone() => new Sculpt().Rod(Ivory, 0, 0, 0, 0.14f, 0.6f)
        .Pair((bone, end) => bone.Ball(Ivory, 0, 0.3f * end, 0.07f, 0.2f).Ball(Ivory, 0, 0.3f * end, -0.07f, 0.2f));
}
