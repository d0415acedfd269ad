using System.Text.RegularExpressions;
using Vexhollow.Devevez.Blueprint.Proto;

namespace Cindermoor.Game.Tests;

public sealed class LocalizationTests : GameTest
{
    private readonly LocalizationManager texts;

    public LocalizationTests() => texts = (LocalizationManager)ServiceLocator.Get<ILocalizationManager>();

    [Fact]
    public void TextsAreReadInTheBackgroundAndMergedOverTheOldOnes()
    {
        SaveData.Save("vi", SaveKeys.CURRENT_LANGUAGE_KEY);
        texts.Init(new DumpBlueprintData { Raw = "Id,Note,EN\n !!A ,x,first\n!!A,x,\" one, ~0~ \"\n!!B,x,bee" });
        Assert.Equal((GameLanguage.VI, "!!A"), (texts.CurrentLanguage, texts.GetText("!!A")));
        Step();
        Assert.Equal("one, two", texts.ProcessString("!!A", "two"));

        var seen = new List<string>();
        texts.ChangeLanguageSignal!.AddListener(_ => seen.Add(texts.GetText("!!A")));
        texts.ChangeLanguage(GameLanguage.EN, new DumpBlueprintData { Raw = "Key,EN\n!!A,new" });
        Step();
        Assert.Equal(["one, ~0~", "new"], seen);
        Assert.Equal("bee", texts.GetText("!!B"));
    }

    [Fact]
    public void AChosenLanguageIsWrittenAtTheNextSavePoint()
    {
        texts.ChangeLanguage(GameLanguage.VI, new DumpBlueprintData { Raw = "Key,EN\n!!A,một" });
        Assert.False(new QVSaveData(SaveFiles).HasKey(SaveKeys.CURRENT_LANGUAGE_KEY));

        SaveData.ForceSave();
        Assert.Equal("VI", new QVSaveData(SaveFiles).Get<string>(SaveKeys.CURRENT_LANGUAGE_KEY));
    }

    [Fact]
    public void ATableWithoutTheTextColumnNeverCompletes()
    {
        texts.Init(new DumpBlueprintData { Raw = "Key,FR\n!!A,un" });
        Step();

        Assert.False(texts.IsReadLocalizationCompleted);
    }
    // The feature cards along the foot of the home screen, by the key of each one's title.
    private static readonly string[] HomeCards =
    [
        "!!ACHIEVEMENTS_TITLE", "!!CAMPAIGN", "!!CHALLENGES_TITLE", "!!CLAN", "!!COMPETITIVE_TITLE", "!!DUNGEON_CARD", "!!LEAGUE",
        "!!QUESTS_TITLE", "!!SUMMON",
    ];

    // A row of a leaderboard whose player has no clan says so in Vietnamese; a clan's own name stays as it is.
    [Fact]
    public void ALeaderboardRowWithoutAClanSaysSoInVietnamese()
    {
        texts.Merge(Shipped("texts/vi", "VI"));
        Assert.Equal("CHƯA CÓ BANG HỘI", EventLeaderboardPlayer.ShownClanName(EventLeaderboardPlayer.NO_CLAN));
        Assert.Equal("Ember Guard", EventLeaderboardPlayer.ShownClanName("Ember Guard"));
    }

    // The clan search's joinable switch speaks the player's language, and English keeps its capitals.
    [Theory]
    [InlineData("texts", "EN", "ON", "OFF")]
    [InlineData("texts/vi", "VI", "Bật", "Tắt")]
    public void TheClanSearchsSwitchReadsInThePlayersLanguage(string folder, string language, string on, string off)
    {
        texts.Merge(Shipped(folder, language));
        Assert.Equal((on, off), (PopupClanSearchFilter.SwitchText(true), PopupClanSearchFilter.SwitchText(false)));
    }

    // A shop's section is headed by its name in the table: every name that is a text key is held in both languages.
    [Fact]
    public void EveryShopSectionIsHeadedInEachLanguage()
    {
        var (english, shipped) = (Shipped("texts", "EN"), Shipped("texts/vi", "VI"));
        var sections = Csv.RowsWith(File.ReadAllText(Path.Combine(ContentFolder.Root, "tables", "ShopPackage.csv")), "Id")
            .Select(row => row["SubLocation"]).Where(section => section.StartsWith("!!", StringComparison.Ordinal)).Distinct().ToList();
        Assert.NotEmpty(sections);
        Assert.DoesNotContain(sections, section => !english.ContainsKey(section) || !shipped.ContainsKey(section));
    }

    // Two features called by one name, as the tournaments and the leagues once were in Vietnamese, leave the player
    // unable to tell which card leads where.
    [Theory]
    [InlineData("texts", "EN")]
    [InlineData("texts/vi", "VI")]
    public void EachCardAtHomeNamesItsFeatureByANameOfItsOwn(string folder, string language)
    {
        var shipped = Shipped(folder, language);
        var titles = HomeCards.Select(key => (Key: key, Title: shipped[key].ToUpperInvariant())).ToList();
        Assert.Empty(titles.GroupBy(card => card.Title).Where(same => same.Count() > 1)
            .Select(same => $"{string.Join(" and ", same.Select(card => card.Key))} both read \"{same.Key}\""));
    }

    // The countdowns that ask for capital unit letters, as the shop's do, get the capitals of the small ones.
    [Theory]
    [InlineData("texts", "EN")]
    [InlineData("texts/vi", "VI")]
    public void TheCapitalUnitsOfACountdownAreTheSmallOnesInCapitals(string folder, string language)
    {
        var shipped = Shipped(folder, language);
        Assert.All(new[] { "Day", "Hour", "Minute", "Second" }, unit =>
        {
            Assert.Equal(shipped[unit + "_Lower_Short"].ToUpperInvariant(), shipped[unit + "_Upper_Short"]);
            var key = "!!" + unit.ToUpperInvariant();
            Assert.Equal(shipped[key + "_LOWER_SHORT"].ToUpperInvariant(), shipped[key + "_UPPER_SHORT"]);
        });
    }

    // A countdown of unit letters is lettered alike in every language, so a countdown of the language's short unit names
    // must name the units by the same letters: in Vietnamese the events read 01N 10G beside the quests' 01d 12h.
    [Theory]
    [InlineData("texts", "EN")]
    [InlineData("texts/vi", "VI")]
    public void TheShortUnitNamesAreTheLettersOfTheLetteredCountdowns(string folder, string language)
    {
        var shipped = Shipped(folder, language);
        var letters = new Dictionary<string, string>
        {
            ["Day"] = FormatNumberHelper.D_LOWER, ["Hour"] = FormatNumberHelper.H_LOWER,
            ["Minute"] = FormatNumberHelper.M_LOWER, ["Second"] = FormatNumberHelper.S_LOWER,
        };
        Assert.All(letters, unit =>
        {
            Assert.Equal(unit.Value, shipped[unit.Key + "_Lower_Short"]);
            Assert.Equal(unit.Value, shipped["!!" + unit.Key.ToUpperInvariant() + "_LOWER_SHORT"]);
        });
        Assert.Equal(["{0}h {1}m", "{0}d {1}h"], new[] { "!!GACHA_END_IN_HOURS", "!!GACHA_END_IN_DAYS" }
            .Select(key => shipped[key][shipped[key].IndexOf("{0}", StringComparison.Ordinal)..]));
    }

    // The game calls its fighters heroes everywhere: a text that names them by another word reads as something else to win.
    [Fact]
    public void EveryVietnameseTextAboutHeroesCallsThemHeroes()
    {
        var english = Shipped("texts", "EN");
        var shipped = Shipped("texts/vi", "VI");

        var aboutHeroes = english.Where(text => Regex.IsMatch(text.Value, @"\bheroes?\b", RegexOptions.IgnoreCase))
            .Select(text => text.Key).Where(shipped.ContainsKey).ToList();
        Assert.NotEmpty(aboutHeroes);
        Assert.Empty(aboutHeroes.Where(key => !shipped[key].Contains("anh hùng", StringComparison.OrdinalIgnoreCase))
            .Select(key => $"{key}: \"{shipped[key]}\""));
    }

    // Mana and energy are two currencies: a text about mana that reads as energy sends the player to the wrong counter.
    // The English texts that name mana pick the keys; each of them must call it by the currency's own name.
    [Fact]
    public void EveryVietnameseTextAboutManaCallsItByItsOwnName()
    {
        var english = Shipped("texts", "EN");
        var shipped = Shipped("texts/vi", "VI");
        var (mana, energy) = (shipped["!!DNAME_CUR_MANA"].ToUpperInvariant(), shipped["!!DNAME_CUR_ENERGY"].ToUpperInvariant());

        var aboutMana = english.Where(text => text.Value.Contains("mana", StringComparison.OrdinalIgnoreCase)
                && !text.Value.Contains("energy", StringComparison.OrdinalIgnoreCase))
            .Select(text => text.Key).ToList();
        Assert.NotEmpty(aboutMana);
        Assert.Empty(aboutMana.Select(key => (Key: key, Text: shipped.GetValueOrDefault(key, "")))
            .Where(entry => entry.Text.ToUpperInvariant() is var text && (text.Contains(energy) || !text.Contains(mana)))
            .Select(entry => $"{entry.Key}: \"{entry.Text}\""));
    }

    private static Dictionary<string, string> Shipped(string folder, string language)
    {
        var shipped = new Dictionary<string, string>();
        foreach (var file in Directory.GetFiles(Path.Combine(ContentFolder.Root, folder), "*.csv").Order(StringComparer.Ordinal))
            LocalizationTable.ParseInto(shipped, File.ReadAllText(file), language);
        return shipped;
    }
}
