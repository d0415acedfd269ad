/*
 * Builds the shared motions and holds one list of clips for each fighting style. The lists are
 * made once, when the class is first used, and For then hands out the same clips to all figures of
 * a style. Tracks find their limbs by node name, so "Rig", "Body" and the others must match the
 * names that Figures and FigureModel give. Hop and ArmsUp add their keys to a clip and return it,
 * which lets the other parts of the class chain them.
 */
using static Cindermoor.Engine.Tweens.Ease;

namespace Vexhollow.Devevez;

/// <summary>The motions that all figures share. A negative x angle lifts an arm forwards; a positive one bows the body.</summary>
public static partial class FigureClips
{
    /// <summary>The clip event at which a blow lands or a shot leaves.</summary>
    public const string Impact = "Impact";

    /// <summary>
    /// The poses of Attack and LeapAttack have 0.3 written into their keys, so a change here must
    /// move those keys too.
    /// </summary>
    public const float AttackImpactSeconds = 0.3f;
    /// <summary>
    /// Equals the moment at which the hop in Skill lands; change both together.
    /// </summary>
    public const float SkillImpactSeconds = 0.65f;

    /// <summary>
    /// Make runs while the class is being initialised, so a static field that it comes to need must
    /// be set before this one.
    /// </summary>
    private static readonly Dictionary<FightingStyle, AnimationClip[]> ByStyle =
        Enum.GetValues<FightingStyle>().ToDictionary(style => style, Make);

    /// <summary>"Idle" comes first.</summary>
    public static IReadOnlyList<AnimationClip> For(FightingStyle style) => ByStyle[style];

    private static AnimationClip[] Make(FightingStyle style)
    {
        // Run, attack and victory are held in variables because they are listed below under
        // further names as well.
        var (run, attack, leap, victory) = (Run(), Attack(style), LeapAttack(), Victory());
        // The close fighters leap at their victim. Cast and Shoot repeat their normal attack, so
        // they stay at a distance, and the alias below gives either motion the name
        // CriticalAttack.
        var critical = style is FightingStyle.Swing or FightingStyle.Punch ? leap : attack;
        return
        [
            Idle(), run, run.Alias("Running"), Hit(), Stun(), Die(), Spawn(),
            attack, attack.Alias("Attack2"), attack.Alias("Attack3"), attack.Alias("RunAttack"), attack.Alias("Swing"),
            critical.Alias("CriticalAttack"), Skill(),
            victory, victory.Alias("DoSomethingCoolA"), Wave(), WakeUp(),
            Impatient(), Impatient().Alias("CrossArms"), Dance(), JumpDown(), Talk(),
        ];
    }

    private static AnimationClip Idle()
    {
        // Lasts for three breaths of 1.2 seconds, so the loop closes in the resting pose. The eyes
        // blink once, between 2.3 and 2.47.
        var clip = new AnimationClip("Idle", 3.6f, WrapMode.Loop)
            .Rotate("Head", (0, 0), (0.9f, -2, 5, 2), (2.7f, -2, -5, -2), (3.6f, 0))
            .Scale("Eyes", (2.3f, 1), (2.37f, 1, 0.1f, 1), (2.47f, 1));
        // Runs for t = 0, 1.2 and 2.4. The limit of 3 lies well away from 3.6, so rounding in the
        // sum cannot add a fourth breath.
        for (var t = 0f; t < 3; t += 1.2f)
        {
            // A breath ends on the values with which the next begins, so the doubled keys at 1.2
            // and 2.4 cause no jump. The calls change the clip itself, which is why their result
            // can be dropped.
            clip.Scale("Rig", (t, 1), (t + 0.6f, 1.025f, 0.96f, 1.025f), (t + 1.2f, 1))
                .Rotate("RightArm", (t, 4, 0, -8), (t + 0.7f, 10, 0, -13), (t + 1.2f, 4, 0, -8))
                .Rotate("LeftArm", (t, 0), (t + 0.7f, 6, 0, 5), (t + 1.2f, 0));
        }

        return clip;
    }

    /// <summary>
    /// One loop is two steps of 0.24 seconds, with a bounce in each. Each arm swings against the
    /// foot on its own side, and first and last keys agree so that the loop has no seam.
    /// </summary>
    private static AnimationClip Run() => new AnimationClip("Run", 0.48f, WrapMode.Loop)
        .Move("Rig", (0, 0), (0.12f, 0, 0.16f, 0, OutQuad), (0.24f, 0, InQuad), (0.36f, 0, 0.16f, 0, OutQuad), (0.48f, 0, InQuad))
        .Rotate("Body", (0, 12, -8, 0), (0.24f, 12, 8, 0), (0.48f, 12, -8, 0))
        .Rotate("Head", (0, -8, 6, 0), (0.24f, -8, -6, 0), (0.48f, -8, 6, 0))
        .Rotate("RightFoot", (0, -60, 0, 0), (0.24f, 60, 0, 0), (0.48f, -60, 0, 0))
        .Rotate("LeftFoot", (0, 60, 0, 0), (0.24f, -60, 0, 0), (0.48f, 60, 0, 0))
        .Rotate("RightArm", (0, 35, 0, 0), (0.24f, -15, 0, 0), (0.48f, 35, 0, 0))
        .Rotate("LeftArm", (0, -35, 0, 0), (0.24f, 35, 0, 0), (0.48f, -35, 0, 0));

    /// <summary>
    /// Figures face +z, so the move to -0.3 throws the figure backwards. The eyes are squeezed from
    /// the very first key and open last.
    /// </summary>
    private static AnimationClip Hit() => new AnimationClip("Hit")
        .Move("Rig", (0, 0), (0.07f, 0, 0.05f, -0.3f, OutQuad), (0.4f, 0))
        .Rotate("Body", (0, 0), (0.07f, -20, 0, 0, OutQuad), (0.25f, 5, 0, 0), (0.4f, 0))
        .Scale("Rig", (0, 1), (0.07f, 1.12f, 0.88f, 1.12f), (0.4f, 1, OutBack))
        .Scale("Eyes", (0, 1, 0.15f, 1), (0.28f, 1, 0.15f, 1), (0.4f, 1));

    /// <summary>
    /// The body leans forwards, sideways, back and to the other side in quarters of 0.3 seconds,
    /// which makes it reel in a circle. Tracks with a single key hold their pose throughout.
    /// </summary>
    private static AnimationClip Stun() => new AnimationClip("Stun", 1.2f, WrapMode.Loop)
        .Rotate("Body", (0, 10, 0, 0), (0.3f, 0, 0, 10), (0.6f, -8, 0, 0), (0.9f, 0, 0, -10), (1.2f, 10, 0, 0))
        .Rotate("Head", (0, 0, 0, -12), (0.6f, 8, 0, 12), (1.2f, 0, 0, -12))
        .Rotate("RightArm", (0, 55, 0, 0)).Rotate("LeftArm", (0, 35, 0, 0))
        .Scale("Eyes", (0, 1, 0.3f, 1));

    /// <summary>
    /// Falls, lies still until 1.1 and shrinks away; ClampForever then keeps it shrunk instead of
    /// returning to the first pose. The shadow is not a child of the rig and needs its own track,
    /// timed alike. A scale of 0.001 instead of 0 keeps the transform invertible.
    /// </summary>
    private static AnimationClip Die() => new AnimationClip("Die", 0, WrapMode.ClampForever)
        .Move("Rig", (0, 0), (0.2f, 0, 0.7f, -0.2f, OutQuad), (0.7f, 0, 0.4f, -0.3f, OutBounce))
        .Rotate("Rig", (0, 0), (0.45f, -85, 0, 0, OutQuad))
        .Rotate("RightArm", (0, 0), (0.4f, 0, 0, 50)).Rotate("LeftArm", (0, 0), (0.4f, 0, 0, -50))
        .Scale("Eyes", (0, 1), (0.1f, 1, 0.12f, 1))
        .Scale("Rig", (1.1f, 1), (1.45f, 0.001f, InBack))
        .Scale("Shadow", (1.1f, 1), (1.45f, 0.001f));

    /// <summary>
    /// The drop ends at 0.35 together with the squash, so the figure seems to land before it takes
    /// its normal shape.
    /// </summary>
    private static AnimationClip Spawn() => new AnimationClip("Spawn")
        .Scale("Rig", (0, 0.001f), (0.2f, 0.8f, 1.25f, 0.8f, OutQuad), (0.35f, 1.15f, 0.85f, 1.15f), (0.5f, 1))
        .Move("Rig", (0, 0), (0.18f, 0, 0.4f, 0, OutQuad), (0.35f, 0, InQuad));

    /// <summary>Adds a crouch, a jump and a landing.</summary>
    private static AnimationClip Hop(this AnimationClip clip, float start, float seconds, float height) => clip
        .Move("Rig", (start + 0.1f, 0), (start + 0.1f + seconds / 2, 0, height, 0, OutQuad), (start + 0.1f + seconds, 0, InQuad))
        .Scale("Rig", (start, 1), (start + 0.1f, 1.14f, 0.82f, 1.14f), (start + 0.18f, 0.92f, 1.12f, 0.92f))
        .Scale("Rig", (start + 0.08f + seconds, 1), (start + 0.15f + seconds, 1.14f, 0.84f, 1.14f), (start + 0.28f + seconds, 1));

    /// <summary>Adds both arms going up, staying there and coming down.</summary>
    private static AnimationClip ArmsUp(this AnimationClip clip, float start, float end) => clip
        .Rotate("RightArm", (start, 0), (start + 0.2f, -30, 0, 75), (end - 0.2f, -30, 0, 75), (end, 0))
        .Rotate("Weapon", (start, 0), (start + 0.2f, 0, 0, -95), (end - 0.2f, 0, 0, -95), (end, 0))
        .Rotate("LeftArm", (start, 0), (start + 0.2f, -30, 0, -75), (end - 0.2f, -30, 0, -75), (end, 0));
}
