/*
 * Builds the clips in which a figure expresses itself instead of fighting. They are put together
 * from keys on named limbs and from the helpers Hop and ArmsUp, whose start times must leave room
 * for one another on the tracks they share. None of them raises an event.
 */
using static Cindermoor.Engine.Tweens.Ease;

namespace Vexhollow.Devevez;

public static partial class FigureClips
{
    /// <summary>
    /// The first hop has settled at 0.28 + 0.4 = 0.68, just before the second starts at 0.7. The
    /// second is in the air from 0.8 to 1.3, the same span as the full turn.
    /// </summary>
    private static AnimationClip Victory() => new AnimationClip("Victory", 1.7f)
        .Hop(0, 0.4f, 0.6f).Hop(0.7f, 0.5f, 0.9f).ArmsUp(0, 1.7f)
        .Rotate("Rig", (0.8f, 0), (1.3f, 0, 360, 0), (Key)(1.31f, 0) with { IsStep = true })
        .Rotate("Head", (0, 0), (0.3f, -12, 0, 0), (1.4f, -12, 0, 0), (1.7f, 0));

    /// <summary>
    /// Uses the left arm because the weapon hangs from the right one and would swing along.
    /// </summary>
    private static AnimationClip Wave() => new AnimationClip("Wave")
        .Rotate(
            "LeftArm", (0, 0), (0.25f, -30, 0, -100), (0.45f, -30, 0, -55), (0.65f, -30, 0, -100), (0.85f, -30, 0, -55),
            (1.05f, -30, 0, -100), (1.4f, 0))
        .Rotate("Body", (0, 0), (0.3f, 0, 0, -8), (1.1f, 0, 0, -8), (1.4f, 0));

    /// <summary>
    /// The eyes are nearly shut until 0.72 and then spring wide open, while the head jerks up and
    /// the hop leaves the ground at 0.75.
    /// </summary>
    private static AnimationClip WakeUp() => new AnimationClip("WakeUp", 1.9f)
        .Rotate("Head", (0, 0), (0.3f, 24, 0, 6), (0.7f, 28, 0, 6), (0.85f, -14, 0, 0, OutBack), (1.9f, 0))
        .Scale("Eyes", (0, 1), (0.2f, 1, 0.1f, 1), (0.72f, 1, 0.1f, 1), (0.8f, 1, 1.25f, 1), (1.3f, 1))
        .Hop(0.65f, 0.3f, 0.3f).ArmsUp(0.75f, 1.9f);

    private static AnimationClip Impatient() => new AnimationClip("ImpatientReaction")
        .Rotate("Head", (0, 0), (0.3f, 0, 30, 0), (0.6f, 0, 30, 0), (0.9f, 0, -30, 0), (1.2f, 0, -30, 0), (1.6f, 0))
        .Rotate("LeftArm", (0, 0), (0.3f, -30, 55, 0), (1.3f, -30, 55, 0), (1.6f, 0))
        .Rotate(
            "RightFoot", (0.2f, 0), (0.35f, -35, 0, 0), (0.5f, 0), (0.65f, -35, 0, 0), (0.8f, 0), (0.95f, -35, 0, 0), (1.1f, 0));

    /// <summary>
    /// Each hop takes 0.28 + 0.25 = 0.53 seconds with its landing, so starts 0.55 apart do not
    /// overlap. The body sways to the other side at the same interval.
    /// </summary>
    private static AnimationClip Dance() => new AnimationClip("Dance", 1.9f)
        .Hop(0, 0.25f, 0.22f).Hop(0.55f, 0.25f, 0.22f).Hop(1.1f, 0.25f, 0.22f).ArmsUp(0, 1.9f)
        .Rotate("Body", (0, 0), (0.3f, 0, 25, 12), (0.85f, 0, -25, -12), (1.4f, 0, 25, 12), (1.9f, 0));

    /// <summary>Speaks to the player: nods, and opens a hand towards them twice.</summary>
    private static AnimationClip Talk() => new AnimationClip("Talk", 1.6f)
        .Rotate("Head", (0, 0), (0.2f, 8, 0, 0), (0.4f, -4, 0, 0), (0.7f, 8, 0, 0), (0.9f, -4, 6, 0), (1.3f, 6, -6, 0), (1.6f, 0))
        .Rotate("RightArm", (0, 0), (0.25f, -55, 0, -20, OutQuad), (0.55f, -40, 0, -10), (0.85f, -60, 0, -25), (1.2f, -45, 0, -10), (1.6f, 0))
        .Rotate("Body", (0, 0), (0.3f, 4, -6, 0), (1.1f, 4, 6, 0), (1.6f, 0))
        .Scale("Rig", (0, 1), (0.4f, 1.02f, 0.97f, 1.02f), (0.8f, 1), (1.2f, 1.02f, 0.97f, 1.02f), (1.6f, 1));

    private static AnimationClip JumpDown() => new AnimationClip("JumpDown", 1).Hop(0, 0.55f, 1).ArmsUp(0.05f, 0.85f);
}
