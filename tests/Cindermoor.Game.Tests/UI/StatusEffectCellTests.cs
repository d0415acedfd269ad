/*
 * Checks what a status effect's cell shows for its words and remaining turns. The theory spawns
 * the cell from its layout, hands it data that wraps the stub Effect, and reads the labels back.
 */
namespace Cindermoor.Game.Tests;

public sealed class StatusEffectCellTests : UITest
{
    // The row tells the effect by its own words alone; one without words says nothing rather than its table name.
    [Theory]
    [InlineData("Burns for 10", 2, "Burns for 10", true, "2")]
    [InlineData("", 1.25f, "", true, "1.25")]
    [InlineData("Cold", 0, "Cold", false, "0")]
    public void ACellShowsTheEffectsWordsAndTheTurnsLeft(string words, float turns, string description, bool framed, string shown)
    {
        var cell = Node.Of<StatusEffectCellView>(StatusEffectCellView.Layout).Spawn().GetComponent<StatusEffectCellView>()!;

        // The table name is passed so that it would turn up in the description if the cell fell
        // back to it on empty words.
        cell.SetData(null!, new StatusEffectData("Heal_Over_Time", turns, new Effect(words, turns)));

        // At 0 turns the holder is hidden, yet its label is still written.
        Assert.Equal((description, framed, shown), (cell.descriptionText.Text, cell.turnRemainHolder.ActiveSelf, cell.turnRemain.Text));
    }

    /// <summary>
    /// IsTimeOut stays false even at 0 turns, so the hidden holder follows from the number alone.
    /// </summary>
    private sealed class Effect(string words, float turns) : IBuffOrDebuffBehaviourAction
    {
        public bool AbleToDispelledOrOverride => true;

        public void SimpleActive(GameEntity caster, GameEntity target, float powerRate, float duration)
        {
        }

        public float GetCopyDuration(GameEntity caster, StatusEffectData data) => turns;

        public void Cancel(GameEntity owner)
        {
        }

        public void Reverse(GameEntity owner)
        {
        }

        public void ModifyDuration(GameEntity owner, float value)
        {
        }

        public bool IsTimeOut() => false;

        public string StatusText() => words;
    }
}
