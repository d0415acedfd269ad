namespace Cindermoor.Game.Tests;

public sealed class RuneNumbersTests : GameTest
{
    public RuneNumbersTests() => SamplePlayer.Load(state => state.Rune.Fail = 2);

    [Fact]
    public void TheMainStatForetellsItsNextAndTopValues()
    {
        var line = new RuneStat(StatsType.Attack, StatModType.Flat) { Modifier = new StatModifier(30, StatModType.Flat) };
        Assert.Equal((40f, 160f), RuneMainStatItemView.Forecast(line, currentLevel: 2, maxLevel: 15));
    }

    [Theory]
    [InlineData(10, 4, "Lvl 15")]
    [InlineData(14, 4, "Next level")]
    [InlineData(15, 4, "")]
    [InlineData(0, 2, "Lvl 5")]
    public void ASubStatStillToComeNamesTheLevelThatBringsIt(int level, int position, string text) =>
        Assert.Equal(text, PopupRunePowerUp.GetRequiredLevelUnlockBonusStat(RarityType.Legendary, position, level));

    [Theory]
    [InlineData("RUNE_*_Epic_Primary_0_*_*", "Epic Primary Rune")]
    [InlineData("RUNE_*_LEGENDARY_SECONDARY_*_*_*", "Legendary Secondary Rune")]
    public void ARuneOfARewardIsNamedAndDescribedWhateverTheCaseOfItsName(string reward, string name)
    {
        var rune = new Rune(reward);
        Assert.Equal(name, rune.DisplayName);
        Assert.DoesNotContain("!!", rune.Description, StringComparison.Ordinal);
    }

    [Fact]
    public void ARuneThatCameWithoutItsMainStatShowsNoStatSymbol()
    {
        var bare = new Rune(new Vexhollow.Devevez.Model.Proto.RuneResourceProto { Id = 7, Rarity = (int)RarityType.Epic });
        Assert.Equal("", bare.SpriteSymbolName);
        Assert.Equal("", bare.Clone().SpriteSymbolName);
        Assert.Equal("UI_Rune_Symbol_Random", new Rune("RUNE_*_*_*_*_*_*").SpriteSymbolName);
    }

    [Fact]
    public void FailedPowerUpsRaiseTheOddsIntoAHigherBand()
    {
        // At level 13 the odds are 50 with 5 more for each failure: two failures give 60, the second band.
        var rune = new Rune(new Vexhollow.Devevez.Model.Proto.RuneResourceProto
        {
            Id = 1, Rarity = (int)RarityType.Common, Level = 13, MainStat = new() { Stat = 3, Value = 1, Amount = 1 },
        });
        Assert.Equal(UIText.Get("!!RUNE_DESC_SUCCESS_RATE_60"), PopupRunePowerUp.GetPowerUpChance(rune));
    }

    [Fact]
    public void AwakeningBonusesFollowOneAnotherWithoutASpace()
    {
        var level = new AwakeningLevelData();
        level.attributeModifier[StatsType.Attack] = new StatModifier(120, StatModType.Flat);
        level.attributeModifier[StatsType.HP] = new StatModifier(5, StatModType.Percent);
        Assert.Equal("Attack +120HP +5%", HeroRoomAwakeningTabView.DescribeBonuses(level));
    }

    [Fact]
    public void UnlockedHeroesComeFirstHoweverStrongALockedOneIs()
    {
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        var legendary = Character.LockedPreview(103);
        legendary.Level.Value = 30;
        var weakest = master.listCharacter.MinBy(PowerHelper.GetHeroPower)!;
        Assert.True(PowerHelper.GetHeroPower(legendary) > PowerHelper.GetHeroPower(weakest));

        var sorted = HeroRoomCharacterListView.GetListCharacterByPower([legendary, .. master.listCharacter]);
        Assert.Equal(legendary, sorted[^1]);
    }
}
