/*
 * Stands in for the localization manager so that tests can see which language and key a text was
 * asked with, and how many lookups were made.
 */
using System.Diagnostics.CodeAnalysis;
using Vexhollow.Devevez.Blueprint.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>Texts that name their language and key, and count how often they are asked.</summary>
public sealed class CountingTexts : ILocalizationManager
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

    /// <summary>
    /// Goes through GetText, so it counts as a lookup too, and it succeeds even when Empty makes
    /// the text blank.
    /// </summary>
    public bool TryGetLocalizeText(string key, [NotNullWhen(true)] out string? value)
    {
        value = GetText(key);
        return true;
    }

    /// <summary>
    /// Only the property changes; ChangeLanguageSignal is left for the test to dispatch.
    /// </summary>
    public void ChangeLanguage(GameLanguage language, DumpBlueprintData? content = null) => CurrentLanguage = language;

    public void ChangeLanguage(GameLanguage language, Action onRead) => CurrentLanguage = language;
}
