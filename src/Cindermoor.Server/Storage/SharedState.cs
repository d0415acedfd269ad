using System.Text.Json;

namespace Cindermoor.Server;

/// <summary>
/// A record that belongs to no one player, such as a channel's history or a clan. Its public settable properties are
/// stored as JSON under its name, and written when the transaction that changed it succeeds.
/// </summary>
internal abstract class SharedState
{
    internal static readonly JsonSerializerOptions Json = new() { IgnoreReadOnlyProperties = true };

    internal string? Stored { get; set; }
}
