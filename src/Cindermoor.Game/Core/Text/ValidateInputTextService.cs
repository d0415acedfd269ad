using System.Text.RegularExpressions;

namespace Vexhollow.Devevez;

/// <summary>Checks what players type before it is sent, and masks forbidden words in what others wrote.</summary>
public sealed class ValidateInputTextService
{
    private const int MinNameLength = 3;
    private const int MaxNameLength = 14;

    private static readonly ReloadCache<ValidateInputTextService> _instance = new(() =>
    {
        ServiceLocatorLazy.Instance.RegisterSingleton<ValidateInputTextService>();
        return ServiceLocatorLazy.Instance.Resolve<ValidateInputTextService>();
    });

    private readonly Regex _validateNameTextPattern = new(MiscParams.Get("NameValidatePattern") ?? "");
    private readonly CensorUtils _censorUtils = new([.. ServiceLocator.Get<UnacceptedWordsDatabase>()]);

    public static ValidateInputTextService Instance => _instance.Value;

    /// <summary>On a refusal, <paramref name="logError"/> is the reason to show, naming the field as given.</summary>
    public bool ValidateInputString(string? input, int minLength, int maxLength, out string logError, string functionName)
    {
        var reason = FindFault(input ?? "", minLength, maxLength);
        logError = reason is null ? "" : string.Format(UIText.Get(reason), functionName, minLength, maxLength);
        return reason is null;
    }

    public bool ValidateUsername(string? input, out string logError)
    {
        if (input == ServiceLocator.Get<PlayerGameDataMaster>().playerData.PlayerName)
        {
            logError = UIText.Get("!!INPUTTEXT_ERROR_SAME_CURRENT_NAME");
            return false;
        }

        // The field is named in the player's language, where the bare "UserName" would show English inside Vietnamese.
        return ValidateInputString(input, MinNameLength, MaxNameLength, out logError, UIText.Get("!!NAME_FIELD"));
    }

    public bool HasUnacceptedWords(string input) => _censorUtils.HasCensoredWord(input);

    public string CensorUnacceptedWords(string input, char censorCharacter) => _censorUtils.CensorText(input, censorCharacter);

    private string? FindFault(string input, int minLength, int maxLength) => input.Trim() switch
    {
        _ when minLength > 0 && input.Length == 0 => "!!FUNCTIONTEXT_ERROR_EMPTY",
        { Length: var length } when length < minLength || length > maxLength => "!!FUNCTIONTEXT_ERROR_LENGTH_DYNAMIC",
        var trimmed when HasUnacceptedWords(trimmed) => "!!FUNCTIONTEXT_ERROR_UNACCEPTED_WORDS",
        _ when !_validateNameTextPattern.IsMatch(input) => "!!FUNCTIONTEXT_ERROR_NOT_MATCH",
        _ => null,
    };
}
