/*
 * Exposes a player's name, experience, highest league and account creation time.
 */
namespace Vexhollow.Devevez;

public interface IPlayerData
{
    string PlayerName { get; }

    ReactiveProperty<int> EXP { get; }

    ReactiveProperty<int> MaxLeague { get; }

    DateTime AccountCreateTime { get; }
}
