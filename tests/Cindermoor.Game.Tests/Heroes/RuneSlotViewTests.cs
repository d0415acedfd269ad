/*
 * Checks the effects a rune slot plays when a rune is put on or taken off. The constructor leaves
 * the slot unlocked and empty; each test then equips or unequips and samples the animation with
 * Step, at 0.1 seconds while it runs and 1.5 seconds later when it must be over.
 */
namespace Cindermoor.Game.Tests;

public sealed class RuneSlotViewTests : UITest
{
    private readonly RuneSlotView slot;
    private readonly Rune rune = new("RUNE_Fire_Rare_Primary_*_Attack_Flat");

    public RuneSlotViewTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        Node.Of<RuneSlotView>(view => RuneSlotView.Layout(view, 0, 120)).Into(out slot).Spawn();
        slot.SetUpView(unlock: true, 0, null);
    }

    [Fact]
    public void AnAnimatedEquipPuffsInTheElementsColourAndSettlesTheRune()
    {
        slot.EquipRune(rune, isAnimate: true);
        Step(0.1);

        Assert.True(slot.smokeEquipFX.Object.ActiveInHierarchy);
        // The puff takes the element's colour but its own alpha of 0.45.
        Assert.Equal(ColorsElementCollection.GetColorByElement(ElementType.Fire).WithAlpha(0.45f), slot.smokeEquipFX.StartColor);
        // The rune is drawn larger than its slot size early on and must settle back to a scale of
        // 1.
        Assert.True(slot.runeItemView.Transform.LocalScale.X > 1);

        Step(1.5);
        Assert.False(slot.smokeEquipFX.Object.ActiveInHierarchy);
        Assert.Equal(1, slot.runeItemView.Transform.LocalScale.X, 3);
        Assert.True(slot.runeItemView.Object.ActiveInHierarchy);
    }

    [Fact]
    public void AnAnimatedUnequipShrinksTheRuneAwayAndAQuietEquipLeavesNoPuff()
    {
        slot.EquipRune(rune, isAnimate: false);
        slot.UnEquipRune(isAnimate: true);
        Step(0.1);
        Assert.True(slot.unEquipFX.Object.ActiveInHierarchy);
        Step(1.5);
        Assert.False(slot.runeItemView.Object.ActiveInHierarchy);
        Assert.Null(slot.EquipedRuneData);

        // Equipping after the shrink must make the item visible again, and without animation
        // neither effect may be left active.
        slot.EquipRune(rune, isAnimate: false);
        Step();
        Assert.True(slot.runeItemView.Object.ActiveInHierarchy);
        Assert.False(slot.unEquipFX.Object.ActiveInHierarchy || slot.smokeEquipFX.Object.ActiveInHierarchy);
    }

    // An unequip told to animate always plays, even on a slot that shows no rune.
    [Fact]
    public void AnAnimatedUnequipPuffsOnASlotThatShowsNoRune()
    {
        slot.UnEquipRune(isAnimate: true);
        Step(0.1);

        Assert.True(slot.unEquipFX.Object.ActiveInHierarchy);
    }
}
