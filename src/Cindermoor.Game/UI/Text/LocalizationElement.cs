/*
 * Writes the translation of a key into the label beside it. It listens for language changes only
 * while enabled, and OnEnable sets the text anew, so a change made in the meantime is caught up
 * with.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Shows a translated key, inside a format if there is one, and follows changes of language.</summary>
public sealed class LocalizationElement : Component
{
    public string key = "";
    public string format = "";

    private static ChangeLanguageSignal? LanguageChanged => ServiceLocator.Find<ILocalizationManager>()?.ChangeLanguageSignal;

    public void SetText()
    {
        if (GetComponent<Label>() is not { } label)
        {
            Log.Error($"Localization element text not found {Name}");
            return;
        }

        // The translation fills {0}: the format "{0}:" turns "Clan" into "Clan:".
        label.Text = format == "" ? UIText.Get(key) : string.Format(CultureInfo.InvariantCulture, format, UIText.Get(key));
    }

    public void OnLanguageChanged(GameLanguage language) => SetText();

    protected override void OnEnable()
    {
        LanguageChanged?.AddListener(OnLanguageChanged);
        SetText();
    }

    protected override void OnDisable() => LanguageChanged?.RemoveListener(OnLanguageChanged);
}
