/*
 * Checks that a loading screen keeps its title after the first lookup, per language, and answers
 * with empty text when it has no title or no text manager. Each test puts a counting text manager
 * into the service locator, so the number of lookups shows whether a title was kept or fetched
 * again.
 */
using System.Diagnostics.CodeAnalysis;
using Vexhollow.Devevez.Blueprint.Proto;

namespace Cindermoor.Game.Tests;

public sealed class LoadScreenTitleTests : GameTest
{
    [Fact]
    public void ATitleIsLookedUpOnceForEachLanguage()
    {
        var texts = new CountingTexts();
        ServiceLocator.Unset<ILocalizationManager>();
        ServiceLocator.Set<ILocalizationManager>(texts);
        var screen = new LoadScreen { Id = "1", FixedTitle = "!!LOADING_TITLE" };

        // Tuple items are evaluated from left to right, so the count is read after both titles and
        // shows that the second one cost no lookup.
        Assert.Equal(("EN !!LOADING_TITLE", "EN !!LOADING_TITLE", 1), (screen.Title, screen.Title, texts.Lookups));
        texts.CurrentLanguage = GameLanguage.VI;
        Assert.Equal(("VI !!LOADING_TITLE", 2), (screen.Title, texts.Lookups));
    }

    [Fact]
    public void AScreenWithoutAnyTitleIsEmptyAndAsksAgain()
    {
        var texts = new CountingTexts();
        ServiceLocator.Unset<ILocalizationManager>();
        ServiceLocator.Set<ILocalizationManager>(texts);
        var screen = new LoadScreen { Id = "1" };

        // Without a title key the text manager is not asked, so the count stays 0.
        Assert.Equal(("", "", 0), (screen.Title, screen.Title, texts.Lookups));
        ServiceLocator.Unset<ILocalizationManager>();
        // A new screen is used because it has kept no title; its key is set, so only the missing
        // manager can make it empty.
        Assert.Equal("", new LoadScreen { Id = "2", FixedTitle = "!!LOADING_TITLE" }.Title);
    }

    /// <summary>
    /// Puts the current language in front of the key, so a title kept from the wrong language shows
    /// in the text itself.
    /// </summary>
    private sealed class CountingTexts : ILocalizationManager
    {
        public int Lookups { get; private set; }

        public ChangeLanguageSignal ChangeLanguageSignal { get; } = new();

        public GameLanguage CurrentLanguage { get; set; } = GameLanguage.EN;

        public void Init(DumpBlueprintData content)
        {
        }

        public string GetText(string key)
        {
            Lookups++;
            return $"{CurrentLanguage} {key}";
        }

        public bool TryGetLocalizeText(string key, [NotNullWhen(true)] out string? value)
        {
            // Goes through GetText so that this way of asking is counted as well.
            value = GetText(key);
            return true;
        }

        public void ChangeLanguage(GameLanguage language, DumpBlueprintData? content = null) => CurrentLanguage = language;

        public void ChangeLanguage(GameLanguage language, Action onRead) => CurrentLanguage = language;
    }
}
