namespace Cindermoor.Server;

/// <summary>The sign-in accounts linked to the player, by the type of their provider, and the one that finds friends.</summary>
internal sealed class SocialLinks : PlayerState
{
    public Dictionary<int, string> Accounts { get; set; } = [];

    /// <summary>The account whose friends are the player's friends; empty until connected.</summary>
    public string FriendAccount { get; set; } = "";

    public static Player? Holder(World world, int type, string account) =>
        world.PlayersWith<SocialLinks>().FirstOrDefault(player => player.State<SocialLinks>().Accounts.GetValueOrDefault(type) == account);

    public static Player? FriendHolder(World world, string account) =>
        world.PlayersWith<SocialLinks>().FirstOrDefault(player => player.State<SocialLinks>().FriendAccount == account);
}
