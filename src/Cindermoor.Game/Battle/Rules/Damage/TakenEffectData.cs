namespace Vexhollow.Devevez;

/// <summary>The record of an effect that a unit has taken. The battle keeps none.</summary>
public sealed class TakenEffectData;
