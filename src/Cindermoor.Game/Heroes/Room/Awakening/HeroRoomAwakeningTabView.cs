using System.Globalization;
using System.Text;

namespace Vexhollow.Devevez;

/// <summary>
/// What the next awakening star would give the chosen hero: its card beside a faded card of the awakened hero, the stat
/// bonuses and the skill that awakening unlocks. Nothing can awaken a hero yet, so it only shows.
/// </summary>
public sealed partial class HeroRoomAwakeningTabView : View
{
    /// <summary>The last awakening star, past which there is nothing to preview.</summary>
    private const int TopAwakening = 6;

    internal HeroRoomCharacterListItemView normalAvatar = null!;
    internal HeroRoomCharacterListItemView awakenAvatar = null!;
    internal Label specialStatChange = null!;
    internal Label allStatChange = null!;
    internal Image skillImage = null!;
    internal Label skillName = null!;
    internal Label skillDescription = null!;
    internal HeroRoomAwakeningTabConditionQuestView conditionQuest = null!;

    private readonly SignalListeners listeners = new();

    /// <summary>The stat bonuses one after another, as "Attack +120HP +5%".</summary>
    public static string DescribeBonuses(AwakeningLevelData level)
    {
        var text = new StringBuilder();
        foreach (var (stat, value) in level.attributeModifier)
        {
            if (value is StatModifier modifier)
            {
                text.Append(CultureInfo.InvariantCulture, $"{stat} +{modifier.Value}").Append(modifier.Type == StatModType.Flat ? "" : "%");
            }
        }

        return text.ToString();
    }

    public void Init()
    {
        listeners.Add(ServiceLocator.Find<HeroRoomCharacterItemSelectedSignal>(), Redraw);
        listeners.Add(ServiceLocator.Find<HeroRoomDoAwakenResponseSignal>(),
            isSuccess => Log.Info(isSuccess ? "AWAKEN SUCCESS" : "AWAKEN FAILURED"));
    }

    public void Redraw(Character hero)
    {
        if (!Object.ActiveInHierarchy || hero.AwakenStar.Value >= TopAwakening)
        {
            return;
        }

        normalAvatar.FillCharacterData(-1, hero, null);
        var awakened = new Character(hero);
        awakened.AwakenStar.Value++;
        awakenAvatar.FillCharacterData(-1, awakened, null, isTranparent: true, isRep: false);
        var row = hero.StaticData;
        // An awakening id without its table entry, or a star past the table's levels, has no level to read: it would throw.
        if (row.awakenId < 1 || ServiceLocator.Get<AwakeningDatabase>().GetDataById(row.awakenId) is not { } awakening
            || awakening.levelsData.ElementAtOrDefault(hero.AwakenStar.Value) is not { } level)
        {
            return;
        }

        specialStatChange.Text = DescribeBonuses(level);
        // A hero row without a third skill, or naming an ability that the table lacks, has no skill to show: it would throw.
        if (ServiceLocator.Get<HeroAbilityDatabase>().GetValueOrDefault(row.skillIds.ElementAtOrDefault(2)) is { } skill)
        {
            var picture = skill.Id switch { 1 => "UI_Skill_Skill_a", 2 => "UI_Skill_Skill_b", _ => "UI_Skill_Skill_c" };
            SpriteAtlases.GetSprite(skillImage, SpriteAtlases.ABILITY_ATLAS, picture);
            skillName.Text = skill.SkillName;
            skillDescription.Text = skill.Description;
        }

        conditionQuest.FillData(hero.Id, isAwakened: false, numberOfMatchNeed: 0, gameWon: 0);
        conditionQuest.Object.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (ServiceLocator.Find<HeroRoomCharacterListView>()?.currentChosenCharacterData is { } hero)
        {
            Redraw(hero);
        }
    }

    protected override void OnDestroy() => listeners.RemoveAll();

    internal static Node Layout(HeroRoomAwakeningTabView view) =>
        Kit.Column(
                Kit.Row(
                        Node.Of<HeroRoomCharacterListItemView>(HeroRoomCharacterListItemView.Layout).Named("Now")
                            .Into(out view.normalAvatar),
                        Kit.Icon(Icons.ArrowRight, 48),
                        Node.Of<HeroRoomCharacterListItemView>(HeroRoomCharacterListItemView.Layout).Named("Awakened")
                            .Into(out view.awakenAvatar))
                    .Gap(24),
                Kit.Well(
                    Kit.Body("", 22).Named("Bonuses").Into(out view.specialStatChange),
                    Kit.Body("", 18).Named("AllBonuses").Into(out view.allStatChange)),
                Kit.Row(
                        Kit.Icon(null, 72).Named("SkillPicture").Into(out view.skillImage),
                        Kit.Column(Kit.Title("", 24).Into(out view.skillName), Kit.Body("", 18).Into(out view.skillDescription))
                            .Gap(4).GrowX())
                    .Gap(12).GrowX(),
                Node.Of<HeroRoomAwakeningTabConditionQuestView>(HeroRoomAwakeningTabConditionQuestView.Layout).Inactive()
                    .Into(out view.conditionQuest))
            .Named("AwakeningTab").Gap(16).Align(Anchor.Top).Fill();
}
