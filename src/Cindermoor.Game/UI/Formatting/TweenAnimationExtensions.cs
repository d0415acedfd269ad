namespace Vexhollow.Devevez;

public static class TweenAnimationExtensions
{
    /// <summary>Counts the number in a label up or down. In <paramref name="format"/>, "{0}" stands for the number.</summary>
    public static Tween Count(
        this Label text, int from, int to, float duration, Action? onComplete = null, Action<int>? onUpdate = null,
        Action? onStart = null, bool currency = false, string? format = null)
    {
        return Tween.To(() => from, Show, to, duration).OnStart(onStart).OnComplete(onComplete);

        void Show(int value)
        {
            var number = currency ? FormatNumberHelper.ConvertToCurrencyNumber(value) : value.ToString();
            text.Text = string.IsNullOrEmpty(format) ? number : string.Format(format, number);
            onUpdate?.Invoke(value);
        }
    }
}
