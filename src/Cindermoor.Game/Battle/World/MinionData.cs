namespace Vexhollow.Devevez;

/// <summary>A dead minion, kept so that it can be revived.</summary>
public readonly record struct MinionData(int id, int level);
