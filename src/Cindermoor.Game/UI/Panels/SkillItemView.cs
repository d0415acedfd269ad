namespace Vexhollow.Devevez;

/// <summary>The icon and the name of a skill in a list.</summary>
public sealed class SkillItemView
{
    internal Image icon = null!;
    internal Label txtName = null!;

    public void SetData(string name, Sprite? icon) => (txtName.Text, this.icon.Sprite) = (name, icon);
}

// TODO(summon): add HeroClickView: a tap on a hero's model in the summoning room opens CharacterStaticInfoPopupView([hero id, 1])
