/*
 * Checks SquadData, which keeps five presets of five hero ids and mirrors the active one in five
 * observable positions. SetSquadData fills the presets and chooses the attack and defence indices;
 * the queries and UpdateSquadData then work on the active preset, so it has to run first. In a
 * preset, 0 means an empty position.
 */
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Cindermoor.Game.Tests;

public sealed class SquadTests : GameTest
{
    public SquadTests() => SamplePlayer.Load();

    [Fact]
    public void NoPartiesGiveFiveEmptyPresetsWithTheIndicesPassed()
    {
        var squad = new SquadData();

        squad.SetSquadData([], 3, 4);

        Assert.Equal(5, squad.Presets.Count);
        Assert.All(squad.Presets, preset => Assert.Equal(new int[5], preset));
        Assert.Equal((3, 4), (squad.SquadIndex, squad.SquadDefense));
    }

    [Fact]
    public void APartyFillsItsPresetFromTheFirstPositionAndTheActivePresetLeadsThePositions()
    {
        var squad = new SquadData();
        // This position is taken before the data is set and still reads 0 afterwards: SetSquadData
        // creates new position objects, so one fetched earlier goes stale.
        var front = squad.CharacterIdPos1;

        squad.SetSquadData([new PartyProto { Hero = { 12, 7 } }, new PartyProto { Hero = { 1, 2, 3, 4, 5 } }], 0, 1);

        Assert.Equal([12, 7, 0, 0, 0], squad.GetSquadList());
        // The first 2 is the zero-based index of the first empty position, the second the number
        // of heroes.
        Assert.Equal((2, 2, 12), (squad.GetEmptyPositionInQuad(), squad.TotalCharacterInSquad(), squad.CharacterIdPos1.Value));
        Assert.Equal(0, front.Value);
        // Changing the index alone is enough to bring the positions over to the second preset.
        squad.SquadIndex = 1;
        Assert.Equal(
            [1, 2, 3, 4, 5],
            new[] { squad.CharacterIdPos1, squad.CharacterIdPos2, squad.CharacterIdPos3, squad.CharacterIdPos4, squad.CharacterIdPos5 }
                .Select(position => position.Value));
    }

    [Fact]
    public void WithoutAChosenPresetTheSquadQueriesAndChangesFail()
    {
        // SetSquadData has not been called, so no preset is active and each call throws instead of
        // answering with an empty squad.
        var squad = new SquadData();

        Assert.Throws<InvalidOperationException>(squad.GetSquadList);
        Assert.Throws<InvalidOperationException>(() => squad.TotalCharacterInSquad());
        Assert.Throws<InvalidOperationException>(() => squad.UpdateSquadData(0, 12));
    }

    [Fact]
    public void ANegativeIdEmptiesItsPositionButStaysInThePreset()
    {
        var squad = new SquadData();
        squad.SetSquadData([new PartyProto { Hero = { 12, 7 } }], 0, 0);

        squad.UpdateSquadData(1, -3);

        // The preset keeps -3 as given, while the observable position shows 0, so the two may
        // differ for negative ids.
        Assert.Equal((0, -3), (squad.CharacterIdPos2.Value, squad.GetSquadList()[1]));
    }
}
