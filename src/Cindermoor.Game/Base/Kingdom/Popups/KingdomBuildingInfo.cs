/*
 * Shows a building's picture and text beside its effect at one level and at the next. Layout
 * builds the nodes and fills the view's fields through Into, so it must have run before SetData.
 * SetData sets each part anew and can be called again for another building or level.
 */
namespace Vexhollow.Devevez;

/// <summary>A kingdom building's picture and description, with what it does now and at the next level.</summary>
public sealed class KingdomBuildingInfo : Component
{
    internal Image buildingIcon = null!;
    internal Image curEffectIcon = null!;
    internal Image nextEffectIcon = null!;
    internal SceneObject moreSign = null!;
    internal Label txtDesc = null!;
    internal Label txtCurEffect = null!;
    internal Label txtNextEffect = null!;
    internal SceneObject nextEffectObj = null!;
    internal SceneObject curEffectObj = null!;

    public void SetData(KingdomBuildingStatData data, int level)
    {
        KingdomArt.ShowBuilding(buildingIcon, data);
        KingdomArt.ShowEffect(curEffectIcon, data);
        KingdomArt.ShowEffect(nextEffectIcon, data);
        txtDesc.Text = data.Description;
        // A level without data, as before the first one is built, shows "0%" for a boost and
        // nothing for other effects.
        txtCurEffect.Text = data.GetLevelData(level)?.EffectData.GetEffectDesc()
            ?? (data.EffectType == KingdomBuildingEffectType.Boost ? "0%" : "");

        // When the next level has no data, the arrow and the second pill are hidden and the
        // current effect stands alone.
        var next = data.GetLevelData(level + 1);
        nextEffectObj.SetActive(next != null);
        moreSign.SetActive(next != null);
        txtNextEffect.Text = next?.EffectData.GetEffectDesc() ?? "";
    }

    /// <summary>
    /// The icons and effect labels start empty here; SetData gives them their content.
    /// </summary>
    internal static Node Layout(KingdomBuildingInfo view) =>
        Kit.Row(
                Kit.Well(Kit.Icon(null, 120).Into(out view.buildingIcon)).Pad(12),
                Kit.Column(
                        Kit.Body().Into(out view.txtDesc),
                        Kit.Row(
                                Kit.Pill(Kit.Icon(null, 28).Named("CurrentEffectIcon").Into(out view.curEffectIcon),
                                        Kit.Number("", 24).Into(out view.txtCurEffect))
                                    .Named("CurrentEffect").Into(out view.curEffectObj),
                                Kit.Icon(Icons.ArrowRight, 32).Named("More").Into(out view.moreSign),
                                Kit.Pill(Kit.Icon(null, 28).Named("NextEffectIcon").Into(out view.nextEffectIcon),
                                        Kit.Number("", 24).Tinted(Palette.TextGood).Into(out view.txtNextEffect))
                                    .Named("NextEffect").Into(out view.nextEffectObj))
                            .Gap(16))
                    .Gap(12).Align(Anchor.Left).Width(520))
            .Gap(24).Named("KingdomBuildingInfo");
}
