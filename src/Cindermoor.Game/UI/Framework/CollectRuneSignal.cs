namespace Vexhollow.Devevez;

/// <summary>Carries the runes that an event's task has paid.</summary>
public sealed class CollectRuneSignal : Signal<List<Rune>>;
