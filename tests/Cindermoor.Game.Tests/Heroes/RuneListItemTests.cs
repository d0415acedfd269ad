/*
 * Checks that a rune item shows its highlight when it is selected, but its shine only for a new
 * rune in Single mode. Runes come from the loaded player, and a rune is marked new through the
 * controller's list before the item is filled and selected.
 */
using Vexhollow.Devevez.Model.Proto;

namespace Cindermoor.Game.Tests;

public sealed class RuneListItemTests : UITest
{
    private readonly PlayerGameDataMaster master;
    private readonly RuneInventoryController controller;

    public RuneListItemTests()
    {
        master = SamplePlayer.Load(state => state.Rune.Rune.Add([Sample(1), Sample(2)]));
        controller = ServiceLocator.SetAndGet(new RuneInventoryController());
    }

    // A new rune shines only when it is chosen alone; the sell frame of the same rune is plain.
    [Theory]
    [InlineData(RuneSelectionType.Single, true, true)]
    [InlineData(RuneSelectionType.Multiple, true, false)]
    [InlineData(RuneSelectionType.Single, false, false)]
    public void OnlyANewRuneChosenAloneShines(RuneSelectionType state, bool isNew, bool shines)
    {
        if (isNew)
        {
            controller.ListNewGainedRune.Add(1);
        }

        var item = Spawn();
        item.SetData(master.listRunes[1]);
        item.SelectRune(state);

        // The plain highlight is on in all three cases; only the shine depends on the mode and on
        // the rune being new.
        Assert.True(item.imgHighLight.Object.ActiveSelf);
        Assert.Equal(shines, item.highlightShine.ActiveSelf);
    }

    private static RuneInventoryItemView Spawn() =>
        Node.Of<RuneInventoryItemView>(RuneInventoryItemView.Layout).Spawn().GetComponent<RuneInventoryItemView>()!;

    private static RuneResourceProto Sample(int id) => new()
    {
        Id = id, Element = (int)ElementType.Fire, Rarity = (int)RarityType.Rare, Type = 1, Slot = 1, Level = 2,
        MainStat = new() { Stat = 3, Value = 2, Amount = 1 },
    };
}
