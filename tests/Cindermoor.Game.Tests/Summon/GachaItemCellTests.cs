/*
 * Feeds one GachaItemView with reward and result records and checks which picture and count it
 * shows. The constructor loads the player and opens the bundles before it spawns the cell, since
 * the tests look up their records in the loaded databases. After SetData a test steps the host for
 * a moment before it reads the cell.
 */
namespace Cindermoor.Game.Tests;

public sealed class GachaItemCellTests : UITest
{
    private readonly GachaItemView cell;

    public GachaItemCellTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        Node.Of<GachaItemView>(GachaItemView.Layout).Into(out cell).Spawn(PopupRoot.Transform);
    }

    private static CurrencyData Currency(string name) => ServiceLocator.Get<CurrenciesDatabase>().GetDataById(name)!;

    // A plain currency is drawn from its name when the record has no data, and left bare when the data is its record; a
    // hero's shards are drawn from the currency atlas; a rune is drawn by a rune view in place of the avatar.
    [Theory]
    [InlineData("Gold", false, "x500", true)]
    [InlineData("Gold", true, "", true)]
    [InlineData("Pirate_Fire_Shard", true, "x500", true)]
    [InlineData("RUNE_*_Epic_Primary_0_*_*", true, "x500", false)]
    public void ARewardShowsWhatItsRecordHolds(string name, bool withData, string count, bool avatarShown)
    {
        // The currency's category picks the reward type and the data that go with it; withData
        // matters for a plain currency alone, where it decides between no data and the currency's
        // own record.
        var currency = Currency(name);
        var (type, data) = currency.Is(CurrencyCategory.Rune) ? (RewardType.Rune, (object?)currency.RuneData)
            : currency.Is(CurrencyCategory.Shards) ? (RewardType.Currency, currency.CharacterStatData)
            : (RewardType.Currency, withData ? currency : null);

        cell.SetData(new GachaRewardInfo(type, name, 500, data, currency, GachaPoolType.Common, 1, 1));
        Step(0.2);

        Assert.Equal(count, cell.shardCount.Text);
        Assert.Equal(avatarShown, cell.avatar.Enabled);
        // The pattern is also false when there is no rune view at all, so a plain currency passes
        // whether the view is missing or merely hidden.
        Assert.Equal(!avatarShown, cell.avatar.GetComponentInChildren<RuneItemView>() is { Object.ActiveSelf: true });
        // The placeholder is accepted too, for a hero whose shard icon is not found.
        if (type == RewardType.Currency && data is CharacterStatData hero)
            Assert.Contains(cell.avatar.Sprite?.Name, new[] { $"UI_Icon_Shards_{hero.codeName}_{hero.element}", "UI_Icon_Place_Holder" });
    }

    /// <summary>
    /// The same cell is filled twice, as when it is reused, so what the first record left behind
    /// has to be undone by the second SetData.
    /// </summary>
    [Fact]
    public void ACellShownAgainForACurrencyDropsTheRuneItShowedBefore()
    {
        var rune = Currency("RUNE_*_Epic_Primary_0_*_*");
        cell.SetData(new GachaResultInfo(RewardType.Rune, 1, rune.RuneData, rune.RuneData, 0, rune, RarityType.Epic));
        Step(0.2);
        cell.SetData(new GachaResultInfo(RewardType.Currency, 30, Currency("Gem"), null, 1, Currency("Gem"), RarityType.Common));
        Step(0.2);

        Assert.Equal("x30", cell.shardCount.Text);
        Assert.True(cell.avatar.Enabled);
        // The rune view is hidden, not destroyed, so the search has to include inactive objects to
        // find it.
        Assert.False(cell.avatar.GetComponentInChildren<RuneItemView>(includeInactive: true)!.Object.ActiveSelf);
    }
}
