/*
 * Spawns the hero room's skill tab on sample player data, gives its skills levels 1, 5 and 1,
 * chooses one and runs the lesson to see which button it targets.
 */
namespace Cindermoor.Game.Tests;

public sealed class SkillLessonTests : UITest
{
    private readonly PlayerGameDataMaster master;
    private readonly HeroRoomSkillTabView tab;

    public SkillLessonTests()
    {
        master = SamplePlayer.Load();
        TestBundles.Open();
        TestRoutineRunner.Register();
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
        Register<HeroRoomCharacterItemSelectedSignal>();
        Register<HeroRoomUpdateCharacterDataSignal>();
        Register<LevelUpSkillResponseSignal>();
        Register<HeroRoomLevelUpSkillSuccessSignal>();
        tab = Node.Of<HeroRoomSkillTabView>(HeroRoomSkillTabView.Layout).Spawn().GetComponent<HeroRoomSkillTabView>()!;
        tab.Init();
    }

    private Character Hero => master.listCharacter.First(hero => hero.Unlocked);

    // The skills lesson leads to one of the first two skills below its level, unless the skill chosen now, whichever it is,
    // is below it already.
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, -1)]
    public void TheSkillsLessonPointsAtALowSkillUnlessTheChosenOneIsLow(int chosen, int pointed)
    {
        // Fills the tab first, because the ability data reused below is read from its first skill.
        tab.OnDataReady(Hero);
        Step();
        var (levels, ability) = (new[] { 1, 5, 1 }, tab.lstSkills[0].SkillData!.StaticData);
        for (var position = 1; position <= levels.Length; position++)
        {
            // Positions count from 1 while lstSkills counts from 0; the skills differ in level but
            // share one ability.
            tab.lstSkills[position - 1].SkillData = new(position, new(levels[position - 1]), position) { StaticData = ability };
            tab.lstSkills[position - 1].isUnlocked.Value = true;
        }

        tab.OnSelectSkill(chosen);
        var lesson = new TutorialActionTapOnSkillLevelLower();
        lesson.SetData("3", false, TutorialEffect.None, TutorialEffectAnchor.MiddleCenter);
        lesson.Execute();

        // The lesson's level is 3. Choosing position 2, at level 5, sends it to index 0, at level
        // 1; choosing position 3, already at level 1, leaves no target, which -1 stands for.
        Assert.Equal(pointed < 0 ? null : tab.lstSkills[pointed].btnSkillItem.Object, lesson.Target);
        lesson.Dispose();
    }
}
