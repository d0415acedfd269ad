namespace Vexhollow.Devevez;

/// <summary>Counts a number to a new value in even steps.</summary>
internal static class CurrencyCount
{
    /// <summary>Shows the values on the way, from the old one up to but without the new one.</summary>
    /// <param name="timeScale">Larger values give more steps and longer waits.</param>
    public static IEnumerator Steps(float from, float to, float timeScale, float smallestStep, Action<float> show)
    {
        if (from == to)
        {
            yield return null;
        }

        var distance = Math.Abs(to - from);
        var step = StepOf(from, to, timeScale, smallestStep);
        for (var covered = 0f; covered < distance; covered += step)
        {
            show(from + Math.Sign(to - from) * covered);
            yield return Wait.Seconds(timeScale / 50);
        }
    }

    private static float StepOf(float from, float to, float timeScale, float smallestStep) =>
        Math.Max(smallestStep, Math.Abs(to - from) / (timeScale * 10));

    /// <summary>Counts in a label while the icon beside it throbs; each step hands on the value it moves to.</summary>
    public static IEnumerator WithIcon(
        Label text, Image? icon, long from, long to, float timeScale, float smallestStep, Action<float>? onStep = null)
    {
        if (icon is null)
        {
            yield break;
        }

        var step = StepOf(from, to, timeScale, smallestStep) * Math.Sign(to - from);
        yield return Steps(from, to, timeScale, smallestStep, value =>
        {
            text.Text = FormatNumberHelper.ConvertToCurrencyNumber(value);
            if (!Tween.IsTweening(icon.Transform))
            {
                Punch(icon.Transform, new Vector3(0.2f, 0.2f, 0.1f), 0.15f, 6);
            }

            onStep?.Invoke(value + step);
        });
        text.Text = FormatNumberHelper.ConvertToCurrencyNumber(to);
        Punch(icon.Transform, new Vector3(0.2f), 0.1f, 3);
    }

    private static void Punch(Transform icon, Vector3 amount, float seconds, int vibrato)
    {
        icon.TweenPunchScale(amount, seconds, vibrato, 0.5f).OnComplete(() => icon.LocalScale = Vector3.One);
    }
}
