/*
 * Sets the chosen id, whose subscribers redraw the portraits, clears the avatar's new mark, and
 * copies the id into the player's leaderboard entries.
 */
namespace Vexhollow.Devevez;

/// <summary>Shows the avatar that the player picked, everywhere at once, before the server answers.</summary>
public sealed class ChangeAvatarCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
        // The first argument must be a boxed int, or the cast throws.
        var id = (int)data[0];
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        player.Avatar.Value = id;
        ServiceLocator.Find<IAvatarManager>()?.GetAvatar(id)?.MarkOld();
        if (ServiceLocator.Find<EventController>() is not { } events)
        {
            return;
        }

        // The player's own entries are recognised by name.
        var entries = events.CompetitiveEvents.OfType<CompetitiveEvent>().SelectMany(tournament => tournament.Leaderboard.Players)
            .Where(entry => entry.Name == player.PlayerName);
        foreach (var entry in entries)
        {
            entry.Avatar = id;
        }
    }
}
