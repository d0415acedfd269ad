/*
 * Checks where the opponent formation places its units: whether a unit behind a large one is
 * shifted aside, and which place an index outside the squad resolves to. Each case spawns the
 * formation through BattleFormations first, then takes the view from ServiceLocator and compares
 * the squad holders it returns.
 */
namespace Cindermoor.Game.Tests;

public sealed class FormationTests : GameTest
{
    /// <summary>A wave of a big figure in front, a unit behind it and a unit before it, as in a boss's wave.</summary>
    [Theory]
    [InlineData(1.6f, true)]
    [InlineData(1.2f, false)]
    public void AUnitBehindABigFigureStandsBesideItAndTheRestStay(float size, bool makesRoom)
    {
        BattleFormations.Opponents(waves: 1).Spawn();
        var formation = ServiceLocator.Get<OpponentSquadFormationView>();
        var (big, behind, before) = (Holder(0), Holder(1), Holder(2));
        // Copied before MakeRoom, because the holders themselves are what it shifts.
        var (bigAt, behindAt, beforeAt) = (big.Position, behind.Position, before.Position);
        Assert.True(behindAt.Z > bigAt.Z && beforeAt.Z < bigAt.Z);

        BattleFormations.MakeRoom([(big, size), (behind, 1), (before, 1)]);

        Assert.Equal((bigAt, beforeAt), (big.Position, before.Position));
        // X is blanked on both sides, so a sideways shift passes while a change in height or depth
        // fails.
        Assert.Equal(behindAt with { X = 0 }, behind.Position with { X = 0 });
        if (makesRoom)
            Assert.InRange(behind.Position.X - bigAt.X, size, 2 * size);
        else
            Assert.Equal(behindAt, behind.Position);

        Transform Holder(int slot) => formation.GetSquadHolderAtIndex(0, slot)!;
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 4)]
    [InlineData(9, 4)]
    public void AnIndexOutsideTheSquadTakesItsNearestPlace(int index, int place)
    {
        BattleFormations.Opponents(waves: 2).Spawn();
        var formation = ServiceLocator.Get<OpponentSquadFormationView>();
        var squad = formation.WaveSquadCollection[1];

        // The last place is 4, so -1 gives 0 and 9 gives 4, while 2 is in range and stays 2.
        Assert.Same(squad.positionHolder[place], formation.GetCharacterPositionHolderAtIndex(1, index));
        Assert.Same(squad.positionHolder[place].GetHolder(), formation.GetSquadHolderAtIndex(1, index));
        Assert.Equal(formation.GetCenterPosOfWave(1), formation.GetCenterPosOfWave(0));
    }
}
