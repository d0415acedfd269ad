/*
 * Holds the shared half of the entry rules: a subclass supplies the test in Check, and CheckResult
 * writes its outcome into Result, which starts as false. Type and Value are set from outside and
 * have to be in place before the first check, because the whole-number variant reads Value once
 * and keeps the number. Detail builds the player's text from Type and the overridable ValueString.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>A rule tests the player only when an update of its key is announced; until then it fails.</summary>
public abstract class EntryRule : IEntryRule, IDisposable
{
    private const float FloatTolerance = 0.001f;
    private const double DoubleTolerance = 0.00001;

    public virtual ReactiveProperty<bool> Result { get; } = new(false);

    public virtual string Type { get; set; } = "";

    public virtual object? Value { get; set; }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0} {1}", Type, Value);

    /// <summary>
    /// Values of different types differ even when the numbers agree: an int 5 and a long 5 give
    /// false, and so does null against null.
    /// </summary>
    public virtual bool SameValue(object? other)
    {
        if (Value is null || other is null || Value.GetType() != other.GetType())
            return false;

        switch (Value)
        {
            case string text:
                return text == (string)other;
            case int number:
                return number == (int)other;
            case long number:
                return number == (long)other;
            case float number:
                // 1.0 and 1.0005 count as the same value, 1.0 and 1.002 do not.
                return Math.Abs(number - (float)other) < FloatTolerance;
            case double number:
                return Math.Abs(number - (double)other) < DoubleTolerance;
            default:
                Log.Error($"TYPE VALUE {Value.GetType().Name} NOT IMPLEMENTED");
                return false;
        }
    }

    public virtual void CheckResult() => Result.Value = Check();

    public virtual string Detail() => ServiceLocator.Find<ILocalizationManager>() is { } texts
        ? string.Format(CultureInfo.InvariantCulture, texts.GetText("!!ENTRY_RULE_" + Type), ValueString())
        : "";

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected abstract bool Check();

    protected virtual string ValueString() => Convert.ToString(Value, CultureInfo.InvariantCulture) ?? "";

    protected virtual void Dispose(bool disposing)
    {
    }
}

/// <summary>A rule whose value is a whole number, read from the value's text when first needed.</summary>
public abstract class IntEntryRule : EntryRule
{
    /// <summary>
    /// -1 marks a value not read yet. A text of "-1" is therefore parsed again at each read, with
    /// the same result; any other number is kept, so a later change of Value goes unseen.
    /// </summary>
    private int intValue = -1;

    /// <summary>A value that does not parse is logged once and counts as 0.</summary>
    public int IntValue
    {
        get
        {
            if (intValue == -1 && !int.TryParse(RawText, CultureInfo.InvariantCulture, out intValue))
            {
                Log.Error($"The value \"{Value}\" of the entry rule {Type} is not a whole number");
                intValue = 0;
            }

            return intValue;
        }
    }

    private string RawText => Convert.ToString(Value, CultureInfo.InvariantCulture) ?? "";
}
