namespace Vexhollow.Devevez;

/// <summary>A text that can flash in a colour to draw the eye.</summary>
public class HighLightAbleObject : Component
{
    internal Label highLightText = null!;

    /// <summary>A completion waits for the end of its own punch, even when a later flash has cut the punch short.</summary>
    private const float PunchTime = 0.5f;

    private Color? cachedColor;

    public void HighLight(Color color, Action? onComplete = null)
    {
        // A text given only after the start has no colour to take then; read at the start, it would throw.
        cachedColor ??= highLightText.Color;
        highLightText.Color = color;

        // Two punches at once would leave the text at the size it had partway through the first one.
        Transform.KillTweens(complete: true);
        Transform.TweenPunchScale(new Vector3(0.2f), PunchTime, 1);
        if (onComplete is not null)
            Tween.DelayedCall(PunchTime, onComplete).SetTarget(this);
    }

    public virtual void Revert() => highLightText.Color = cachedColor ?? highLightText.Color;

    /// <summary>The colour it reverts to is the text's own when the object starts.</summary>
    protected override void OnStart() => cachedColor = highLightText.OrNull()?.Color;
}

/// <summary>Flashes green, once, when the player's amount of a currency reaches a threshold.</summary>
public sealed class HighLightAbleDynamicCurrencyObject : HighLightAbleObject
{
    internal int currencyThresholeValue;
    internal string currencyName = "";

    private IDisposable? HighLightDisposable;

    public void SetThreshole(int value, string currencyName)
    {
        (currencyThresholeValue, this.currencyName) = (value, currencyName);
        HighLightDisposable?.Dispose();
        HighLightDisposable = ServiceLocator.Get<PlayerGameDataMaster>().playerData.SubscribeResource(currencyName, amount =>
        {
            if (amount >= currencyThresholeValue)
            {
                HighLight(Palette.TextGood, Revert);
            }
        });
    }

    public override void Revert()
    {
        base.Revert();
        HighLightDisposable?.Dispose();
    }

    protected override void OnDestroy() => HighLightDisposable?.Dispose();
}
