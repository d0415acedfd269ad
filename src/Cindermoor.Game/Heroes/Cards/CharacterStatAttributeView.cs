/*
 * Shows one hero stat as a row of icon, name and value; Layout leaves all three empty and FillData
 * writes only the value, so the row's creator must set icon and title.
 */
namespace Vexhollow.Devevez;

/// <summary>One stat of a hero, with its icon and name.</summary>
public sealed class CharacterStatAttributeView : View
{
    internal Image attributeIcon = null!;
    internal Label attributeTitle = null!;
    internal Label attributeValue = null!;

    public void FillData(string value) => attributeValue.Text = value;

    internal static Node Layout(CharacterStatAttributeView view) =>
        Kit.Strip(
            Kit.Icon(null, 32).Into(out view.attributeIcon),
            Kit.Title("", 20).Into(out view.attributeTitle),
            Kit.Spacer(),
            Kit.Number("", 20).Into(out view.attributeValue));
}
