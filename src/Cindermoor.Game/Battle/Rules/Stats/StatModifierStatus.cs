namespace Vexhollow.Devevez;

/// <summary>The timed modifiers of one stat, summed up: the one that lasts longest, and their total amount.</summary>
public readonly record struct StatModifierStatus(StatsType type, float maxDuration, float duration, float value);
