/*
 * Sets the size delta in each update to the label's preferred size, scaled by the two ratios.
 */
namespace Vexhollow.Devevez;

public sealed class FollowTextPreferredSize : UIComponent
{
    internal Label target = null!;
    internal float widthRatio = 1;
    internal float heightRatio = 1;

    protected override void OnUpdate() =>
        RectTransform.SizeDelta = new Vector2(target.PreferredWidth * widthRatio, target.PreferredHeight * heightRatio);
}
