using System.Diagnostics.CodeAnalysis;
using Vexhollow.Devevez.Blueprint.Proto;

namespace Vexhollow.Devevez;

public enum GameLanguage
{
    EN = 0,
    VI = 1,
    None = 3,
}

/// <summary>Raised when a language's texts start to be read, and again when they have been.</summary>
public sealed class ChangeLanguageSignal : Signal<GameLanguage>;

/// <summary>The displayed texts of the current language.</summary>
public interface ILocalizationManager
{
    /// <summary>Replaced by every <see cref="Init"/>, so subscribe after that.</summary>
    ChangeLanguageSignal? ChangeLanguageSignal { get; }

    GameLanguage CurrentLanguage { get; }

    void Init(DumpBlueprintData content);

    /// <summary>The trimmed text, or the key itself when there is none.</summary>
    string GetText(string key);

    bool TryGetLocalizeText(string key, [NotNullWhen(true)] out string? value);

    /// <summary>Without content, the texts are fetched from the server.</summary>
    void ChangeLanguage(GameLanguage language, DumpBlueprintData? content = null);

    /// <summary>Fetches a language's texts, and calls back once every label shows them.</summary>
    void ChangeLanguage(GameLanguage language, Action onRead);
}
