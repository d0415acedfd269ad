/*
 * Builds one row of the skill panel and fills it. Layout creates the icon, name, type and
 * description and stores each in the view's fields; SetData then writes one ability into them.
 * Layout has to run first, because SetData uses those fields without a null check.
 */
namespace Vexhollow.Devevez;

/// <summary>One skill in the ability panel.</summary>
public sealed class AbilityInfoItemView : Component
{
    internal Label textAbilityName = null!;
    internal Label textAbilityDescription = null!;
    internal Label txtSkillType = null!;
    internal Image imageAbilityIcon = null!;
    internal Color activeColor = Palette.TextGold;
    internal Color passiveColor = Palette.Bright(Tone.Neutral);

    /// <summary>The cooldown's parts, which the panel leaves as the layout has them.</summary>
    internal Label txtTotalCooldownTime = null!;
    internal Label txtCountDownTime = null!;
    internal Image imageCountDown = null!;

    public void SetData(HeroAbilityData ability, int level, float cooldownTime)
    {
        // The description carries its line breaks as a backslash followed by an n, so they are
        // turned into real ones before display.
        textAbilityDescription.Text = ability.BehaviourDescriptionByLevel(level).Replace("\\n", "\n");
        textAbilityName.Text = ability.SkillName;
        ability.LoadSkillSpriteTo(imageAbilityIcon);
        // The key comes from the enum member's own name: Active looks up "!!SKILL_TYPE_ACTIVE".
        // Renaming a member therefore changes the text key it needs.
        txtSkillType.Text = UIText.Get("!!SKILL_TYPE_" + ability.SkillType.ToString().ToUpperInvariant()).Replace("\\n", "\n");
        // Any type other than Active takes the passive colour.
        txtSkillType.Color = ability.SkillType == SkillType.Active ? activeColor : passiveColor;
    }

    internal static Node Layout(AbilityInfoItemView view) =>
        Kit.Strip(
            Kit.Icon(null, 76).Into(out view.imageAbilityIcon),
            Kit.Column(
                    Kit.Row(
                        Kit.Title("", 24).Into(out view.textAbilityName),
                        Kit.Title("", 18).Named("Type").Into(out view.txtSkillType)),
                    Kit.Body("", 20).Align(Anchor.TopLeft).Size(720, 54).Into(out view.textAbilityDescription))
                .Align(Anchor.Left).Gap(2),
            Kit.Group("Cooldown",
                    Kit.Icon(Icons.Clock, 24).Into(out view.imageCountDown),
                    Kit.Number("", 18).Named("CountDown").Into(out view.txtCountDownTime),
                    Kit.Number("", 18).Named("TotalCooldown").Into(out view.txtTotalCooldownTime))
                .Inactive());
}
