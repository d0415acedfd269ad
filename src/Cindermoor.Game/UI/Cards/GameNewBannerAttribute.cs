namespace Vexhollow.Devevez;

public enum GameNewType
{
    Normal,
    Dungeon,
    Tournament,
    Challenge,
}

/// <summary>Names the kind of news that a banner path class serves.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class GameNewBannerAttribute(GameNewType type) : Attribute
{
    public int gameNewType { get; } = (int)type;
}
