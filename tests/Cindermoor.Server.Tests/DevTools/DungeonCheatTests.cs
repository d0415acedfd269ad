/*
 * Checks the cheat that passes dungeon levels, c110002. Results are read from the dungeon list of
 * a new login with the same player id, so they reflect what the server kept and not just its
 * reply.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Server.Tests;

public sealed class DungeonCheatTests : ServerTest
{
    private const int Warrens = 1;

    private readonly string playerId;

    public DungeonCheatTests() => playerId = Client.LogIn().UserData.PlayerId;

    protected override bool Cheats => true;

    [Fact]
    public void PassedLevelsCountAsWonAfterANewLogin()
    {
        Assert.Equal(0, Client.Send("c110002", new CheatDungeonPassRequestProto { Id = Warrens, Level = 2 }).Code);

        var levels = Client.LogIn(playerId).Dungeon.Single(dungeon => dungeon.Id == Warrens).Level;
        // Asking for level 2 passes level 1 as well. A RewardOnce above zero is taken as the mark
        // of a won level.
        Assert.Equal([1, 2], levels.Where(level => level.RewardOnce > 0).Select(level => level.Id).Order());
    }

    [Theory]
    [InlineData(Warrens, 99)]
    [InlineData(Warrens, 0)]
    [InlineData(9999, 1)]
    public void AMissingDungeonOrLevelIsRefusedAndChangesNothing(int dungeon, int level)
    {
        var before = Client.LogIn(playerId).Dungeon;

        Assert.Equal(ErrorCode.InvalidInput, Client.Send("c110002", new CheatDungeonPassRequestProto { Id = dungeon, Level = level }).Code);
        Assert.Equal(before, Client.LogIn(playerId).Dungeon);
    }
}
