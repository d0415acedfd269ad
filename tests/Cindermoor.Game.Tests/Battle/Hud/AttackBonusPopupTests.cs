namespace Cindermoor.Game.Tests;

/// <summary>The squad's attack for its fallen heroes, read from the tuning table's row of multipliers by the count of the fallen.</summary>
public sealed class AttackBonusPopupTests : UITest
{
    // The table holds 1, 1.1, 1.2, 1.35 and 1.5: one entry for each count of fallen heroes, the last for any more.
    [Theory]
    [InlineData(5, 5, "100")]
    [InlineData(5, 3, "120")]
    [InlineData(6, 0, "150")]
    [InlineData(2, 4, "100")]
    public void TheBonusIsTheEntryForTheHeroesThatHaveFallen(int squad, int alive, string shown)
    {
        SamplePlayer.Load();
        Contexts.sharedInstance = new Contexts();
        ServiceLocator.Replace<IAttackerDataMaster>(new Squad(squad));
        for (var i = 0; i < alive; i++)
            Contexts.sharedInstance.game.CreateEntity().AddHero(i);
        var popup = PopupCatalog.Build(typeof(PopupAttackBonus)).Inactive().Spawn(PopupRoot.Transform).GetComponent<PopupAttackBonus>()!;
        Popups.AddBasePopupView(popup);

        Popups.ShowPopup<PopupAttackBonus>();
        Step(1);

        Assert.Contains($">{shown}%<", popup.desText.Text, StringComparison.Ordinal);
        Assert.Contains("\n", popup.desText.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("\\n", popup.desText.Text, StringComparison.Ordinal);
    }

    public override void Dispose()
    {
        Contexts.sharedInstance = new Contexts();
        base.Dispose();
    }

    private sealed class Squad(int heroes) : IAttackerDataMaster
    {
        public Dictionary<int, Character> HeroesInSquad { get; set; } = Enumerable.Range(0, heroes).ToDictionary(slot => slot, _ => (Character)null!);

        public int NumberForward { get; set; }

        public string match3BoardId { get; set; } = "";

        public List<Character> GetListHero() => [];
    }
}
