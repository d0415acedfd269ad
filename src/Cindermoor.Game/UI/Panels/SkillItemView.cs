namespace Vexhollow.Devevez;

/// <summary>The icon and the name of a skill in a list.</summary>
public sealed class SkillItemView
{
    internal Image icon = null!;
    internal Label txtName = null!;

    public void SetData(string name, Sprite? icon) => (txtName.Text, this.icon.Sprite) = (name, icon);
}

// TODO(summon): HeroClickView, on a hero's model: a tap in the summoning room opens CharacterStaticInfoPopupView with
// [hero id, 1]
