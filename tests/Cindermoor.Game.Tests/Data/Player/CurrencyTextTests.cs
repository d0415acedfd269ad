using System.Diagnostics.CodeAnalysis;
using Vexhollow.Devevez.Blueprint.Proto;

namespace Cindermoor.Game.Tests;

public sealed class CurrencyTextTests : GameTest
{
    private readonly CountingTexts texts = new();

    public CurrencyTextTests()
    {
        ServiceLocator.Unset<ILocalizationManager>();
        ServiceLocator.Set<ILocalizationManager>(texts);
    }

    [Fact]
    public void ADescriptionIsLookedUpOnceForEachLanguage()
    {
        var gold = new CurrencyData { name = "Gold" };

        Assert.Equal(("EN !!DESC_CURRENCY_GOLD", "EN !!DESC_CURRENCY_GOLD", 1), (gold.Description, gold.Description, texts.Lookups));
        texts.CurrentLanguage = GameLanguage.VI;
        Assert.Equal(("VI !!DESC_CURRENCY_GOLD", 2), (gold.Description, texts.Lookups));
    }

    [Fact]
    public void AnEmptyDescriptionIsLookedUpAgain()
    {
        texts.Empty = true;
        var gold = new CurrencyData { name = "Gold" };

        Assert.Equal(("", "", 2), (gold.Description, gold.Description, texts.Lookups));
    }

    private sealed class CountingTexts : ILocalizationManager
    {
        public int Lookups { get; private set; }

        public bool Empty { get; set; }

        public ChangeLanguageSignal ChangeLanguageSignal { get; } = new();

        public GameLanguage CurrentLanguage { get; set; } = GameLanguage.EN;

        public void Init(DumpBlueprintData content)
        {
        }

        public string GetText(string key)
        {
            Lookups++;
            return Empty ? "" : $"{CurrentLanguage} {key}";
        }

        public bool TryGetLocalizeText(string key, [NotNullWhen(true)] out string? value)
        {
            value = GetText(key);
            return true;
        }

        public void ChangeLanguage(GameLanguage language, DumpBlueprintData? content = null) => CurrentLanguage = language;

        public void ChangeLanguage(GameLanguage language, Action onRead) => CurrentLanguage = language;
    }
}
