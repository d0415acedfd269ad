using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Counts the label of its object to a new value. Give it the values, then enable it.</summary>
public sealed class TMPCount : View
{
    internal float timeToCount = 1;
    internal float minValue = 1;
    internal bool _isPlayCountSFX = true;
    internal string overrideOnCountSFX = "sfx_drvk_increase_sound_general";

    private float oldValue;
    private float newValue;
    private bool isAddValue;
    private bool isPercent;
    private bool _isSetData;
    private Routine? count;

    public void SetData(float oldValue, float newValue, bool isAddValue = false, bool isPercent = false) =>
        (this.oldValue, this.newValue, this.isAddValue, this.isPercent, _isSetData) =
            (oldValue, newValue, isAddValue, isPercent, true);

    /// <summary>Whether it has values to count with.</summary>
    // Without it a row that starts its counters would count one with no values and overwrite its number with 0.
    public bool HasData => _isSetData;

    public void StartCounter()
    {
        StopRoutine(count);
        if (_isPlayCountSFX)
        {
            UISound.Play(overrideOnCountSFX);
        }

        count = StartRoutine(Count());
    }

    public void StopCounter()
    {
        StopRoutine(count);
        _isSetData = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_isSetData)
        {
            StartCounter();
        }
        else
        {
            Enabled = false;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopCounter();
    }

    private IEnumerator Count()
    {
        yield return CurrencyCount.Steps(oldValue, newValue, timeToCount, minValue, Show);
        Show(newValue);
    }

    // Below ten a number is written as it stands, fraction and all; from ten up as a grouped whole number.
    private void Show(float value)
    {
        var number = value < 10
            ? value.ToString(CultureInfo.InvariantCulture)
            : FormatNumberHelper.ConvertToCurrencyNumber((int)value);
        GetComponent<Label>()!.Text = (isAddValue ? "+" : "") + number + (isPercent ? "%" : "");
    }
}
