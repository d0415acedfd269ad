using System.Text.RegularExpressions;

namespace Vexhollow.Devevez;

/// <summary>Checks what players type before it is sent, and masks forbidden words in what others wrote.</summary>
public sealed class ValidateInputTextService
{
    private const int MinNameLength = 3;
    private const int MaxNameLength = 14;

    private static ValidateInputTextService? _instance;

    private readonly Regex _validateNameTextPattern;
    private readonly CensorUtils _censorUtils;

    // No finalizer clears the instance and its registration: it would run on the collector's thread and change the lazy
    // container, which only the main thread may touch, while the main thread uses it.
    public ValidateInputTextService()
    {
        _instance = null;
        _validateNameTextPattern = new(MiscParams.Get("NameValidatePattern") ?? "");
        _censorUtils = new([.. ServiceLocator.Get<UnacceptedWordsDatabase>()]);
    }

    /// <summary>Made on first use and kept for the rest of the process, with the pattern and words of that moment.</summary>
    public static ValidateInputTextService Instance
    {
        get
        {
            if (_instance is null)
            {
                ServiceLocatorLazy.Instance.RegisterSingleton<ValidateInputTextService>();
                _instance = ServiceLocatorLazy.Instance.Resolve<ValidateInputTextService>();
            }

            return _instance;
        }
    }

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

        return ValidateInputString(input, MinNameLength, MaxNameLength, out logError, "UserName");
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
