namespace Cindermoor.Server;

/// <summary>An event for the listeners of one push channel. Its data is a JSON text, delivered as it stands.</summary>
internal sealed record PushedEvent(string Channel, string Event, string Data);
