/*
 * Builds the frame that the hero popups share: a title for the hero's name, a profile column at
 * the left, and tabs above two pages at the right. Frame takes the profile and the skill details
 * from the subclass and stores the controls in the view's fields, which the other half of the
 * class then drives. Both pages sit in the same column, so ShowPage must keep just one of them
 * active.
 */
namespace Vexhollow.Devevez;

public abstract partial class HeroInfoPopupBase
{
    /// <summary>
    /// Handed to StatsListView.Column in this order.
    /// </summary>
    private static readonly StatsType[] Stats =
        [StatsType.HP, StatsType.Attack, StatsType.Defense, StatsType.CriticalRate, StatsType.CriticalMulti,
            StatsType.Resistance];

    /// <param name="profile">The column at the left.</param>
    /// <param name="skillDetails">What describes the selected skill.</param>
    protected static Node Frame(HeroInfoPopupBase view, Node profile, Node skillDetails) =>
        Kit.Dialog(view, "",
                Kit.Close().OnClick(view.OnCloseClick),
                Kit.Row(
                        profile.Size(320, 440),
                        Kit.Column(
                                Kit.Row(
                                        TabButtonView.Raised("StatsTab", "!!STATS").OnClick(view.OnStatsTabButtonClicked)
                                            .Into(out view.btnStatsTab),
                                        TabButtonView.Raised("SkillsTab", "!!SKILLS").OnClick(view.OnSkillsTabButtonClicked)
                                            .Into(out view.btnSkillsTab))
                                    .Named("Tabs").Gap(8),
                                Kit.Well(StatsListView.Column(Stats).Gap(16).Into(out view.lstStatsItems)).Pad(24).Grow()
                                    .Into(out view.panelStats),
                                SkillsPage(view, skillDetails))
                            .Size(540, 440))
                    .Gap(24))
            .TitleInto(out view.txtName).OverPrevious();

    /// <summary>
    /// Positions run from 1 to AwakenedSkill, and the items join the list in that order, so
    /// position 3 is index 2, as OnSelectSkill expects. Raising that constant therefore also adds
    /// items. The page starts inactive, in step with curTab being 0.
    /// </summary>
    private static Node SkillsPage(HeroInfoPopupBase view, Node details) =>
        Kit.Well(
                Kit.Row(Enumerable.Range(1, AwakenedSkill).Select(position =>
                        Node.Of<CharacterSkillView>(CharacterSkillView.Layout).Named($"Skill{position}")
                            .OnClick(() => view.OnSelectSkill(position)).Into(view.lstSkillsItems)))
                    .Children(Kit.Title("", 24).Into(out view.lbSkillName)).Gap(16),
                details)
            .Gap(8).Grow().Inactive().Into(out view.panelSkills);
}
