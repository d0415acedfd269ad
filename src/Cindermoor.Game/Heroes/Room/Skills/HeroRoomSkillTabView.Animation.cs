namespace Vexhollow.Devevez;

// How a skill's new level is played out: the level list rolls back to the old level, the icon's number turns over, and
// the list rolls on to the new level. The tab and the hero list take no taps until the end.
public sealed partial class HeroRoomSkillTabView
{
    private const string CurrentLevelTrack = "CurrentLevelTrack";
    private const string NextLevelTrack = "NextLevelTrack";
    private const string LevelTrack = "LevelTrack";
    private const string PrevRowTrack = "ItemSkillIndex1";
    private const string NewRowTrack = "ItemSkillIndex2";

    /// <summary>Where the burst and the dot's glow stand over each slot, from the middle of the row of skills.</summary>
    private static readonly (Vector2 Burst, Vector2 Dot)[] EffectPositions =
        [(new(-155, 0), new(-125, -30)), (new(0, 0), new(30, -30)), (new(155, 0), new(185, -30))];

    internal TimelinePlayer powerUpTimeline = null!;
    internal RectTransform powerUpParticleRect = null!;
    internal RectTransform effectDotGlow = null!;

    private HeroRoomSkillItemView? currentItemLevel;
    private HeroRoomSkillItemView? prevItemLevel;
    private CharacterSkillDynamicData? animatedSkill;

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

    /// <summary>Points the animation at the selected slot: its level turns over there, and the bursts stand over it.</summary>
    public void BindButtonSkillToTimeline()
    {
        if (lstSkills.ElementAtOrDefault(currentPosition - 1) is not { } slot)
        {
            return;
        }

        powerUpTimeline.Bind(CurrentLevelTrack, slot.lbSkillLevel);
        powerUpTimeline.Bind(NextLevelTrack, slot.lbSkillLevel);
        powerUpTimeline.Bind(LevelTrack, slot.lbSkillLevel.Object);
        if (currentPosition <= EffectPositions.Length)
        {
            (powerUpParticleRect.AnchoredPosition, effectDotGlow.AnchoredPosition) = EffectPositions[currentPosition - 1];
        }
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
        _skillListView.JumpToLevel(level - 1, () => TurnOver(skill, level));
    }

    /// <summary>
    /// A refused raise gives the tab back at once: its undoing redraws the level list under the jump to the new level, so
    /// the jump's end, which would start the turn-over and later give the tab back, never comes.
    /// </summary>
    private void OnLevelUpSkillFailed(int heroId)
    {
        if (!isAnimating || _character?.StaticId != heroId)
        {
            return;
        }

        animatedSkill = null;
        CanvasGroup.Interactable = true;
        _skillListView.Scroller.ScrollView.Vertical = true;
        HeroList?.CanvasGroup.Interactable = true;
        isAnimating = false;
    }

    private void TurnOver(CharacterSkillDynamicData skill, int level)
    {
        var previous = level - 1;
        BindButtonSkillToTimeline();
        SetCounter(CurrentLevelTrack, previous, previous);
        SetCounter(NextLevelTrack, previous, level);
        var rows = _skillListView.Scroller.ActiveCellViews.OfType<HeroRoomSkillItemView>().ToList();
        prevItemLevel = rows.Find(row => row.Level == previous);
        currentItemLevel = rows.Find(row => row.Level == level);
        powerUpTimeline.Bind(PrevRowTrack, prevItemLevel?.Object);
        powerUpTimeline.Bind(NewRowTrack, currentItemLevel?.Object);
        animatedSkill = skill;
        powerUpTimeline.Time = 0;
        powerUpTimeline.Play();
    }

    private void SetCounter(string track, int from, int to)
    {
        if (powerUpTimeline.Timeline?.FindTrack(track) is null)
        {
            Log.Error("Can not get output track " + track);
            return;
        }

        powerUpTimeline.SetTextCounterData(track, from, to, "{0}");
    }

    /// <summary>Always brings the tab back to taking taps, whatever the answer of the server has done meanwhile.</summary>
    private void OnAnimationStopped(TimelinePlayer director)
    {
        // The list recycles its rows, and the old level's row keeps the dimming that the animation left on it.
        prevItemLevel?.Object.GetComponent<CanvasGroup>()?.Alpha = 1;
        powerUpTimeline.Bind(PrevRowTrack, null);
        powerUpTimeline.Bind(NewRowTrack, null);
        (prevItemLevel, currentItemLevel) = (null, null);
        var wasRaised = animatedSkill is not null;
        if (animatedSkill is { } skill)
        {
            skill.Level.Value = Level(skill);
            if (SeenSkills is var seen && seen.Remove(skill.Id.Value))
            {
                SeenSkills = seen;
            }
        }

        animatedSkill = null;

        // The raise adds to the hero's power, which the room's list and its info tab show; they hear of it once the
        // turn-over has played, so that it runs undisturbed. Unheard, both would show the power from before the raise.
        if (wasRaised && _character is { } hero)
            ServiceLocator.Find<HeroRoomUpdateCharacterDataSignal>()?.Dispatch(hero);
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
