namespace Vexhollow.Devevez;

/// <summary>The little that is shown of another player before switching to them.</summary>
public sealed class PlayerInfoSimple
{
    public int avatarID;

    public string UserID { get; set; } = "";
    public string Username { get; set; } = "";
    public int Level { get; set; }
    public int Power { get; set; }
    public int League { get; set; }
}
