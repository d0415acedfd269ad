/*
 * Lays out the hero panel from top to bottom: a header with element, name and roles, the active
 * and passive skill rows, then the two effect lists side by side. Layout stores each part in the
 * fields that ShowInfo fills, and Sample shows the result over a staged fight.
 */
namespace Vexhollow.Devevez;

public sealed partial class AbilityInfoPanelView
{
    internal static Node Layout(AbilityInfoPanelView view) =>
        Kit.Panel(
                Kit.Row(
                    Kit.Icon(null, 48).Named("Element").Into(out view.imageHeroElement),
                    Kit.Title("", 32).Align(Anchor.Left).GrowX().Into(out view.textHeroName),
                    Kit.Icon(null, 44).Named("Role").Into(out view.imageRole),
                    Kit.Icon(null, 44).Named("SecondRole").Into(out view.imageRole2)).GrowX(),
                Node.Of<AbilityInfoItemView>(AbilityInfoItemView.Layout).Named("ActiveSkill").Into(out view.activeSkill),
                Node.Of<AbilityInfoItemView>(AbilityInfoItemView.Layout).Named("PassiveSkill").Into(out view.passiveSkill),
                Kit.Row(
                    Effects("!!BATTLE_POSITIVE_EFFECTS", Palette.TextGood, out view.positiveEffects).Named("Positive"),
                    Effects("!!BATTLE_NEGATIVE_EFFECTS", Palette.TextBad, out view.negativeEffects).Named("Negative")))
            .Named("AbilityInfo").Gap(10).Pad(24, 20).Width(904).At(Anchor.Center, 0, 66).Do(panel => view.layoutGroup = panel.RectTransform);

    /// <summary>A hero held in mid-fight, his skill at the level he fights with; nothing is on him yet.</summary>
    [Gallery("battle-hero-info", Boot = true, Seconds = 0.5f)]
    private static IEnumerator Sample()
    {
        yield return BattleWorldGallery.Fight(BattleEnvironment.Forest, FigureKind.Orc, FigureKind.Goblin);
        UIGallery.Place(Kit.Canvas("UI", 20, Node.Of<AbilityInfoPanelView>(Layout).Into(out AbilityInfoPanelView panel)));
        // A frame passes first because the panel's OnStart hides it; a ShowInfo that ran earlier
        // would be undone.
        yield return null;
        var hero = Contexts.sharedInstance.game.CreateEntity();
        hero.AddCharacterId(101);
        // The single entry sits at index 0, which the active skill reads, so that row shows level
        // 3. Nothing is at index 1, so a passive skill falls back to level 1.
        hero.AddTotalAbility([new AbilityComponent { level = 3 }]);
        panel.ShowInfo(hero);
    }

    /// <summary>
    /// Both lists share this titled box and differ in title, colour and the field that receives the
    /// list.
    /// </summary>
    private static Node Effects(string title, Color colour, out StatusEffectListView list) =>
        Kit.Well(
                Kit.Title(title, 20).Tinted(colour),
                Node.Of<StatusEffectListView>(StatusEffectListView.Layout).Size(404, 156).Into(out list))
            .Gap(4).Pad(8);
}
