namespace Vexhollow.ChatServices;

/// <summary>One line of a chat list: its message, and its height, worked out once when the line is made.</summary>
public sealed record ChatViewData(IMessage Data, float CellSize);
