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
        texts.ChangeLanguageSignal.AddListener(_ => seen.Add(texts.GetText("!!A")));
        texts.ChangeLanguage(GameLanguage.EN, new DumpBlueprintData { Raw = "Key,EN\n!!A,new" });
        Step();
        Assert.Equal(["one, ~0~", "new"], seen);
        Assert.Equal("bee", texts.GetText("!!B"));
    }

    [Fact]
    public void ATableWithoutTheTextColumnNeverCompletes()
    {
        texts.Init(new DumpBlueprintData { Raw = "Key,FR\n!!A,un" });
        Step();

        Assert.False(texts.IsReadLocalizationCompleted);
    }
}
