namespace Vexhollow.Devevez;

/// <summary>A popup about one hero, with a page of stats and a page of skills.</summary>
public abstract partial class HeroInfoPopupBase : BasePopupView
{
    internal Label txtName = null!;
    internal Label lbSkillName = null!;
    internal StatsListView lstStatsItems = null!;
    internal SceneObject panelStats = null!;
    internal SceneObject panelSkills = null!;
    internal TabButtonView btnStatsTab = null!;
    internal TabButtonView btnSkillsTab = null!;
    internal readonly List<CharacterSkillView> lstSkillsItems = [];

    /// <summary>The position of the skill that only an awakened hero has.</summary>
    protected const int AwakenedSkill = 3;

    /// <summary>The position, from 1, that the skills page opens on.</summary>
    protected int curSkillPos = 1;

    /// <summary>0 while the stats page shows, 1 while the skills page does.</summary>
    protected int curTab;

    protected CharacterSkillDynamicData? curSkill;

    public void OnStatsTabButtonClicked() => ShowPage(skills: false);

    public virtual void OnSkillsTabButtonClicked() => ShowPage(skills: true);

    public void OnCloseClick() => CloseMe();

    public void OnSelectSkill(int position)
    {
        if (lstSkillsItems[position - 1] is not { SkillData: { } skill } item)
            return;

        if (position == AwakenedSkill && !item.isUnlocked.Value)
        {
            ServiceLocator.Get<ToastMessage>()
                .ShowMessage("!!SKILL_UNLOCKS_WITH_AWAKENING", Color.White);
            return;
        }

        lstSkillsItems.Find(other => other.SkillData == curSkill)?.isSelected.Value = false;
        curSkill = skill;
        item.isSelected.Value = true;
        lbSkillName.Text = skill.StaticData.SkillName;
        DescribeSkill(skill);
    }

    protected abstract void DescribeSkill(CharacterSkillDynamicData skill);

    /// <param name="levelOf">Gives the level of the skill at an index.</param>
    protected void BindSkillInfo(CharacterStatData hero, Func<int, int> levelOf, bool isAwakened)
    {
        foreach (var (index, item) in lstSkillsItems.Index())
        {
            var ability = ServiceLocator.Get<HeroAbilityDatabase>().GetValueOrDefault(hero.skillIds.ElementAtOrDefault(index));
            item.SkillData = ability == null ? null : new(ability.Id, new(levelOf(index)), index + 1) { StaticData = ability };
            item.isSelected.Value = false;
            item.isUnlocked.Value = isAwakened || index + 1 != AwakenedSkill;
            item.UpdateSkillData();
        }
    }

    /// <summary>A defender has no active skill.</summary>
    protected void HideFirstSkill()
    {
        lstSkillsItems[0].SkillData = null;
        lstSkillsItems[0].UpdateSkillData();
    }

    private void ShowPage(bool skills)
    {
        curTab = skills ? 1 : 0;
        (skills ? btnStatsTab : btnSkillsTab).DownPlayButton();
        (skills ? btnSkillsTab : btnStatsTab).HighLightButton();
        panelStats.SetActive(!skills);
        panelSkills.SetActive(skills);
    }
}
