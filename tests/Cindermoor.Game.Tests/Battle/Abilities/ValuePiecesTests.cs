namespace Cindermoor.Game.Tests;

public sealed class ValuePiecesTests
{
    // A value that is one member's name takes nothing from a list of names, which the system's parse would join.
    [Theory]
    [InlineData("Enemy", DestroyType.Die, PartyOrEnemy.Enemy)]
    [InlineData("Party,Enemy", DestroyType.Die, PartyOrEnemy.Party)]
    [InlineData("Clear, Explosive", DestroyType.Die, PartyOrEnemy.Party)]
    [InlineData("explosive", DestroyType.Explosive, PartyOrEnemy.Party)]
    [InlineData("", DestroyType.Die, PartyOrEnemy.Party)]
    public void AWholeValueIsOneMembersNameOrTheFirstMember(string value, DestroyType destroy, PartyOrEnemy side) =>
        Assert.Equal((destroy, side), (ValuePieces.WholeEnum<DestroyType>(value), ValuePieces.WholeEnum<PartyOrEnemy>(value)));
}
