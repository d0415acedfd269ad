/*
 * Turns a signed difference into an arrow, a colour and a number without its sign, for a stat row
 * that calls Show and Hide.
 */
namespace Vexhollow.Devevez;

/// <summary>A green or red difference with its arrow.</summary>
public sealed class StatComparisionView : Component
{
    internal Label txtCompareValue = null!;
    internal Image compareSign = null!;

    public void Show(float value, bool isPercent)
    {
        Object.SetActive(value != 0);
        // The icon points down, so a gain flips it with a Y scale of -1: 5 gives a green arrow up,
        // -5 a red arrow down, and both read 5.
        compareSign.Transform.LocalScale = new Vector3(1, value > 0 ? -1 : 1, 1);
        compareSign.Color = txtCompareValue.Color = value > 0 ? Color.Green : Color.Red;
        txtCompareValue.Text = StatsItemView.StatText(Math.Abs(value), isPercent);
    }

    public void Hide() => Object.SetActive(false);

    internal static Node Layout(StatComparisionView view) =>
        Kit.Row(Kit.Icon(Icons.ArrowDown, 22).Into(out view.compareSign), Kit.Number("", 20).Into(out view.txtCompareValue))
            .Named("Comparison").Gap(2);
}
