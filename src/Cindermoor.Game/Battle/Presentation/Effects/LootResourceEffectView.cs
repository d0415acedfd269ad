/*
 * Plays one timeline with either the gold or the mana particles bound to it, and times two
 * optional callbacks by the timeline's length.
 */
namespace Vexhollow.Devevez;

/// <summary>A stream of gold or mana on its way to the loot counter.</summary>
public sealed class LootResourceEffectView : Component
{
    private const float ArrivalShare = 0.6f;

    public TimelinePlayer mainTimeline = null!;
    public ParticleSystem goldParticle = null!;
    public ParticleSystem manaParticle = null!;

    public void PlayEffect(ResourceType type, int value, Action? OnNext, Action? OnComplete)
    {
        // Both go off first, so that the kind shown by an earlier call does not stay on.
        goldParticle.Object.SetActive(false);
        manaParticle.Object.SetActive(false);
        var particles = type == ResourceType.Mana ? manaParticle : goldParticle;
        particles.EmissionRate = value;
        mainTimeline.Bind("Effect_0", particles.Object);
        mainTimeline.Bind("Effect_1", particles.Object.GetOrAddComponent<Animator>());
        mainTimeline.Play();

        var duration = (float)mainTimeline.Duration;
        // For a timeline of 2 seconds, OnNext comes at 1.2 and OnComplete at 2.
        Tween.DelayedCall(duration * ArrivalShare, () => OnNext?.Invoke()).SetTarget(this);
        Tween.DelayedCall(duration, () => OnComplete?.Invoke()).SetTarget(this);
    }
}
