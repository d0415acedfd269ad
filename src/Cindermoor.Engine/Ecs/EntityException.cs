namespace Cindermoor.Engine.Ecs;

/// <summary>A misuse of an entity, group, matcher or index.</summary>
public sealed class EntityException(string message, string? hint = null)
    : InvalidOperationException(hint is null ? message : $"{message}\n{hint}");
