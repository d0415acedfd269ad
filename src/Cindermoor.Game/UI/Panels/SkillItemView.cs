namespace Vexhollow.Devevez;

/// <summary>The icon and the name of a skill in a list.</summary>
public sealed class SkillItemView
{
    internal Image icon = null!;
    internal Label txtName = null!;

    public void SetData(string name, Sprite? icon) => (txtName.Text, this.icon.Sprite) = (name, icon);
}
