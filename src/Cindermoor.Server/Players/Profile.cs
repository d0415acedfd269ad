/*
 * Keeps the player's identity, progress and avatars, and copies them into the session-start
 * answer. The settable properties are stored, while the level is worked out from Experience on
 * demand, so the two cannot drift apart. Begin fills in a new player's values when no stored
 * document exists.
 */
namespace Cindermoor.Server;

/// <summary>Who the player is, and how far they have come.</summary>
internal sealed class Profile : PlayerState
{
    public string Name { get; set; } = "";
    public long CreatedAt { get; set; }
    public int Experience { get; set; }
    public int Trophies { get; set; }
    public int MostTrophies { get; set; }
    /// <summary>
    /// Leagues count from 1; a stored document without this property also reads as 1.
    /// </summary>
    public int League { get; set; } = 1;
    public int HighestLeague { get; set; } = 1;
    public int Wins { get; set; }
    public List<int> Avatars { get; set; } = [];
    public int Avatar { get; set; }

    /// <summary>
    /// With rows requiring 0, 100 and 250, an Experience of 120 picks the second. The rows must be
    /// in rising order, and one must be within reach, or Last throws.
    /// </summary>
    public int Level => LevelRow.Int("ID");

    /// <summary>The row of the level table that holds the player's present limits.</summary>
    public Row LevelRow => Tables["PlayerLevel"].Last(level => level.Int("RequiredEXP") <= Experience);

    public override void Describe(CommonInitResponseProto session)
    {
        var user = session.UserData;
        user.PlayerId = Player.Id;
        user.PlayerName = Name;
        user.CreateTime = CreatedAt;
        user.Exp = Experience;
        user.Trophy = Trophies;
        user.MaxTrophy = MostTrophies;
        user.CurrentLeague = League;
        user.MaxLeague = HighestLeague;
        user.Win = Wins;
        user.Avatar.Add(Avatars);
        user.ActiveAvatar = Avatar;
    }

    protected override void Begin()
    {
        Name = Player.Id;
        CreatedAt = Now;
        Avatars = [.. Tables.NewPlayer.Ints("Avatars")];
        // The first avatar in the new player's list becomes the active one, so that list must not
        // be empty.
        Avatar = Avatars[0];
    }
}
