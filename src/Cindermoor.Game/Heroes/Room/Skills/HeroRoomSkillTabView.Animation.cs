using System.Globalization;
namespace Vexhollow.Devevez;

// How a skill's new level is played out: the level list rolls back to the old level, the icon's number turns over, and
// the list rolls on to the new level. The tab and the hero list take no taps until the end.
public sealed partial class HeroRoomSkillTabView
{
    private HeroRoomSkillItemView? currentItemLevel;
    private HeroRoomSkillItemView? prevItemLevel;

    /// <summary>The middle of the animation: the rows and the list move to the new level.</summary>
    public void PlayScrollRectNextLevel()
    {
        if (currentPosition < 1 || lstSkills.ElementAtOrDefault(currentPosition - 1)?.SkillData is not { } skill)
        {
            Log.Info($"PlayScrollRectNextLevel currentPosition {currentPosition}");
            return;
        }

        var level = Level(skill);
        currentItemLevel?.SetTextLevel(level);
        prevItemLevel?.SetTextPrevLevel(level - 1);
        _skillListView.JumpToLevel(level, null);
    }

    private int Level(CharacterSkillDynamicData skill) => _character?.SkillLevels[skill.Position.Value - 1].Value ?? skill.Level.Value;

    private void OnLevelUpSkillResponse(int heroId)
    {
        if (_character?.StaticId != heroId || lstSkills.ElementAtOrDefault(currentPosition - 1)?.SkillData is not { } skill)
        {
            return;
        }

        isAnimating = true;
        var level = Level(skill);
        _skillListView.Scroller.ScrollView.Vertical = false;
        CanvasGroup.Interactable = false;
        HeroList?.CanvasGroup.Interactable = false;
        _skillListView.JumpToLevel(level - 1, () => StartRoutine(TurnOver(skill, level)));
    }

    private IEnumerator TurnOver(CharacterSkillDynamicData skill, int level)
    {
        var rows = _skillListView.Scroller.ActiveCellViews.OfType<HeroRoomSkillItemView>().ToList();
        prevItemLevel = rows.Find(row => row.Level == level - 1);
        currentItemLevel = rows.Find(row => row.Level == level);
        var label = lstSkills[currentPosition - 1].lbSkillLevel;
        label.Transform.TweenPunchScale(new Vector3(0.5f), 0.5f).SetTarget(this);
        yield return Wait.Seconds(0.3f);
        label.Text = level.ToString(CultureInfo.InvariantCulture);
        PlayScrollRectNextLevel();
        yield return Wait.Seconds(0.7f);
        OnAnimationStopped(skill);
    }

    /// <summary>Always brings the tab back to taking taps, whatever the answer of the server has done meanwhile.</summary>
    private void OnAnimationStopped(CharacterSkillDynamicData skill)
    {
        (prevItemLevel, currentItemLevel) = (null, null);
        skill.Level.Value = Level(skill);
        if (lstSkills.ElementAtOrDefault(currentPosition - 1)?.SkillData is { } raised)
        {
            ServiceLocator.Find<HeroRoomLevelUpSkillSuccessSignal>()?.Dispatch(raised);
        }

        UpdateSkillCurrencyView();
        CanvasGroup.Interactable = true;
        _skillListView.Scroller.ScrollView.Vertical = true;
        HeroList?.CanvasGroup.Interactable = true;
        isAnimating = false;
        CheckSkillBadge();
    }

    private static HeroRoomCharacterListView? HeroList => ServiceLocator.Find<HeroRoomCharacterListView>();
}
