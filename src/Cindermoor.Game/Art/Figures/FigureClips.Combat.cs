/*
 * Builds the clips that deal damage: an attack for each fighting style, the leap used for critical
 * hits, and the skill. Each raises the Impact event, and its poses are timed by hand so that the
 * blow is seen at that moment. A key is a time followed by x, y and z, or by one value for all
 * three; an ease shapes the stretch that ends at its key. FigureClips.Make calls these methods and
 * lists the results.
 */
using static Cindermoor.Engine.Tweens.Ease;

namespace Vexhollow.Devevez;

public static partial class FigureClips
{
    /// <summary>
    /// Lunge moves the rig, body, head and left foot, so the styles that use it add only the right
    /// arm and the weapon. The last case serves Shoot and any style without a case of its own; it
    /// has no lunge but aims until 0.29 and then recoils, just as the shot leaves at 0.3.
    /// </summary>
    private static AnimationClip Attack(FightingStyle style)
    {
        var clip = new AnimationClip("Attack", 0.7f).Event(AttackImpactSeconds, Impact);
        return style switch
        {
            FightingStyle.Swing => clip.Lunge(0.55f)
                .Rotate("RightArm", (0, 0), (0.2f, -75, 0, 25), (0.3f, -10, -20, 0, InQuad), (0.45f, 10, -25, 0), (0.7f, 0))
                .Rotate("Weapon", (0, 0), (0.2f, 20, 0, -25), (0.3f, 85, 0, 0, InQuad), (0.45f, 80, 0, 0), (0.7f, 0)),
            FightingStyle.Punch => clip.Lunge(0.75f)
                .Move(
                    "RightArm", (0, 0), (0.2f, 0.05f, 0, -0.2f), (0.3f, -0.1f, 0.05f, 0.35f, InQuad), (0.45f, -0.1f, 0.05f, 0.3f),
                    (0.7f, 0))
                .Rotate("RightArm", (0, 0), (0.2f, 30, 0, 0), (0.3f, -45, -25, 0, InQuad), (0.7f, 0))
                .Rotate("Weapon", (0, 0), (0.2f, 60, 0, 0), (0.3f, 130, 0, 0, InQuad), (0.7f, 0)),
            FightingStyle.Cast => clip.Lunge(0.15f)
                .Rotate("RightArm", (0, 0), (0.2f, -50, 0, 30), (0.3f, -40, 0, 0, InQuad), (0.5f, -35, 0, 0), (0.7f, 0))
                .Rotate("Weapon", (0, 0), (0.2f, 25, 0, -35), (0.3f, 85, 0, 0, InQuad), (0.5f, 75, 0, 0), (0.7f, 0)),
            _ => clip.Move("Rig", (0.29f, 0), (0.36f, 0, 0.06f, -0.25f, OutQuad), (0.7f, 0))
                .Rotate("Body", (0, 0), (0.18f, 4, -18, 0), (0.29f, 4, -18, 0), (0.36f, -14, -8, 0, OutQuad), (0.7f, 0))
                .Rotate("RightArm", (0, 0), (0.18f, -50, 18, 0), (0.29f, -50, 18, 0), (0.36f, -75, 8, 0, OutQuad), (0.7f, 0))
                .Rotate("Weapon", (0, 0), (0.18f, 46, 0, 0), (0.45f, 46, 0, 0), (0.7f, 0)),
        };
    }

    /// <summary>
    /// Peaks at 0.18 and comes down 0.8 ahead at 0.3, the moment of impact, so the landing is the
    /// blow. The squash at 0.33 follows it.
    /// </summary>
    private static AnimationClip LeapAttack() => new AnimationClip("CriticalAttack").Event(AttackImpactSeconds, Impact)
        .Move("Rig", (0, 0), (0.18f, 0, 0.8f, 0.3f, OutQuad), (0.3f, 0, 0, 0.8f, InQuad), (0.5f, 0, 0, 0.8f), (0.8f, 0))
        .Rotate("Body", (0, 0), (0.18f, -22, 0, 0), (0.3f, 28, 0, 0, InQuad), (0.5f, 22, 0, 0), (0.8f, 0))
        .Scale("Rig", (0, 1), (0.18f, 0.9f, 1.14f, 0.9f), (0.33f, 1.18f, 0.8f, 1.18f), (0.55f, 1))
        .Rotate("RightArm", (0, 0), (0.18f, -90, 0, 25), (0.3f, -20, -20, 0, InQuad), (0.8f, 0))
        .Rotate("Weapon", (0, 0), (0.18f, 30, 0, -25), (0.3f, 85, 0, 0, InQuad), (0.5f, 75, 0, 0), (0.8f, 0));

    /// <summary>
    /// The hop leaves the ground at 0.15 and lands at 0.05 + 0.1 + 0.5 = 0.65, exactly on the
    /// impact. The turn ends at 360 degrees, and the stepped key then sets 0, which looks the same;
    /// without the step the figure would visibly spin back. The weapon's own keys start at 0.8,
    /// after ArmsUp has let go of it at 0.75.
    /// </summary>
    private static AnimationClip Skill() => new AnimationClip("ActiveAbility", 1.1f).Event(SkillImpactSeconds, Impact)
        .Hop(0.05f, 0.5f, 0.9f).ArmsUp(0.05f, 0.75f)
        .Rotate("Rig", (0.15f, 0), (0.58f, 0, 360, 0), (Key)(0.59f, 0) with { IsStep = true })
        .Rotate("Body", (0.45f, 0), (0.55f, -14, 0, 0), (0.68f, 20, 0, 0, InQuad), (1.1f, 0))
        .Rotate("Weapon", (0.8f, 70, 0, 0), (1.1f, 0));

    /// <summary>Adds a wind-up and a step into the blow.</summary>
    private static AnimationClip Lunge(this AnimationClip clip, float reach) => clip
        .Move("Rig", (0, 0), (0.2f, 0, 0.04f, -0.14f), (0.3f, 0, 0, reach, InQuad), (0.42f, 0, 0, reach), (0.7f, 0))
        .Rotate("Body", (0, 0), (0.2f, -12, 25, 0), (0.3f, 16, -22, 0, InQuad), (0.45f, 14, -25, 0), (0.7f, 0))
        .Rotate("Head", (0, 0), (0.2f, 6, -18, 0), (0.3f, -10, 16, 0), (0.7f, 0))
        .Rotate("LeftFoot", (0.2f, 0), (0.3f, 45, 0, 0), (0.6f, 0))
        .Scale("Rig", (0, 1), (0.2f, 1.06f, 0.92f, 1), (0.3f, 0.96f, 1.04f, 1.12f), (0.5f, 1));
}
