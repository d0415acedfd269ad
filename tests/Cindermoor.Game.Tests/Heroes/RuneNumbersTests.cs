/*
 * Checks the numbers, names and descriptions shown for runes, the bonus text of an awakening level
 * and the order of the hero list. The tests call the game's own text and number methods and
 * compare the results, without spawning a view. The constructor loads the sample player first.
 */
namespace Cindermoor.Game.Tests;

public sealed class RuneNumbersTests : GameTest
{
    public RuneNumbersTests() => SamplePlayer.Load();

    [Fact]
    public void TheMainStatForetellsItsNextAndTopValues()
    {
        var line = new RuneStat(StatsType.Attack, StatModType.Flat) { Modifier = new StatModifier(30, StatModType.Flat) };
        // A flat attack of 30 at level 2 gains 10 a level: 40 at the next, and 30 + 13 x 10 = 160
        // at level 15.
        Assert.Equal((40f, 160f), RuneMainStatItemView.Forecast(line, currentLevel: 2, maxLevel: 15));
    }

    /// <summary>
    /// For a legendary rune the line at position 4 comes at level 15 and the one at position 2 at
    /// level 5; one level short reads as "Next level", and a level already reached gives an empty
    /// text.
    /// </summary>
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
        // Two exclamation marks start a text key, so finding them would mean that a key was shown
        // in place of its text.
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

    // What an effect does is told in the player's words, not by its key.
    [Theory]
    [InlineData(1, "First-slot effect: raises attack at the start of battle.")]
    [InlineData(11, "Three Fire runes: +10% attack.")]
    public void ARuneEffectDescribesItselfInWords(int effect, string words) =>
        Assert.Equal(words, ServiceLocator.Get<RuneEffectDatabase>().GetDataById(effect)!.EffectDescription);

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
        // The locked hero outranks an unlocked one by power, so its last place below cannot come
        // from power alone.
        Assert.True(PowerHelper.GetHeroPower(legendary) > PowerHelper.GetHeroPower(weakest));

        var sorted = HeroRoomCharacterListView.GetListCharacterByPower([legendary, .. master.listCharacter]);
        Assert.Equal(legendary, sorted[^1]);
    }
}
