using System.Globalization;

namespace Vexhollow.Devevez;

// What the tab animates rather than redraws: a level counted up stat by stat, the bonus that a rune brings or takes
// away, and while a rune is looked at, what wearing it would change.
public sealed partial class HeroRoomInfoTabView
{
    /// <summary>At most this many rows play the rune bonus effect; the rest are simply redrawn.</summary>
    private const int BonusSlots = 8;

    internal int curPowerNumber;

    /// <summary>Its steps are the level, the stats and the power, numbered 1 to 3 for the step callback.</summary>
    internal UITimelineSequences sequenceLevelUpHeroAniamtion = null!;

    /// <summary>The level-up's second step: the count of each changed row, filled afresh for every level-up.</summary>
    internal UITimelineSequences sequenceStatsAnimation = null!;

    /// <summary>For each of <see cref="BonusSlots"/> slots, the tracks "RuneBonus1 (n)", "BonusCounter (n)" and "ActivationBonus (n)".</summary>
    internal TimelinePlayer bonusStatAnim = null!;

    private bool IsLevelUpAnimationPlaying => sequenceLevelUpHeroAniamtion.isPlaying;

    /// <summary>Counts the level, then each changed stat, then the power; the counts overlap more the later they come.</summary>
    public void PlayLevelUpAnimation(Character hero, Action onComplete)
    {
        buttonLevelUp.Interactable = true;
        StopLevelUpAnimation();
        var counts = GetListStatsChange(hero).Select(row => row.CountAnimation).ToList();
        foreach (var (index, count) in counts.Index().SkipLast(1))
            count.DelayTimeToNextStep = -0.25f - (0.05f * index);

        sequenceStatsAnimation.SetNewListTimeline(counts);
        sequenceLevelUpHeroAniamtion.CalculateAmountTime();
        sequenceLevelUpHeroAniamtion.PlayAnim((_, step) => OnLevelUpStep(hero, step), onComplete);
    }

    public List<StatsHeroRoomItemView> GetListStatsChange(Character hero) =>
        [.. lstStatItems.Where(row => hero.EntityStats.TryGetValue(row.StatType, out var stat) && row.CheckStatDataChange(stat))];

    /// <summary>Shows on every row what wearing the rune would change, or the rows as they are when it would change nothing.</summary>
    public void ShowComparisionEntityBonusStatValue(Rune otherRune)
    {
        if (_character?.GetComparisionStatValue(otherRune) is not { } values)
        {
            ResetEntityBonusStatValue();
            return;
        }

        foreach (var row in lstStatItems)
        {
            row.ShowCompareBonusValue(values.GetValueOrDefault(row.StatType));
        }
    }

    public void ResetEntityBonusStatValue() => lstStatItems.ForEach(row => row.ResetBonusValue());

    public void SetActiveLevelUpBonusStat(bool value) => lstStatItems.ForEach(row => row.SetActiveLevelUpBonus(value));

    private void StopLevelUpAnimation() => sequenceLevelUpHeroAniamtion.ForceStopSequence();

    private void OnLevelUpStep(Character hero, int step)
    {
        switch (step)
        {
            case 1:
                Count(txtCurLevel, hero.Level.Value - 1, hero.Level.Value);
                break;
            case 2:
                foreach (var row in sequenceStatsAnimation.listTimeline.Select(count => count.GetComponent<StatsHeroRoomItemView>()))
                    row?.SetDataToCount(hero.EntityStats[row.StatType]);
                break;
            case 3:
                var power = PowerHelper.GetHeroPower(hero);
                Count(txtPower, curPowerNumber, power);
                curPowerNumber = power;
                break;
        }
    }

    private static void Count(Label text, float from, float to)
    {
        if (text.GetComponent<TMPCount>() is { } counter)
        {
            counter.SetData(from, to);
            counter.StartCounter();
        }
        else
        {
            text.Text = FormatNumberHelper.ConvertToCurrencyNumber((int)to);
        }
    }

    /// <summary>Counts the changed bonuses; only a rune put on makes them jump as well. The rows are redrawn at the end.</summary>
    private void OnRuneSwitched(Rune rune, bool isEquip)
    {
        if (_character is not { } hero)
        {
            return;
        }

        var changed = GetListStatsChange(hero);
        for (var slot = 0; slot < BonusSlots; slot++)
        {
            var row = slot < changed.Count ? changed[slot] : null;
            var bonus = row?.TxtBonusNumber;
            bonusStatAnim.Bind(BonusTrack("RuneBonus1", slot), isEquip ? bonus?.Object : null);
            bonusStatAnim.Bind(BonusTrack("BonusCounter", slot), bonus);
            var wasShowing = bonus is not null && bonus.Object.ActiveSelf && row!.oldAddValue > 0;
            bonusStatAnim.Bind(BonusTrack("ActivationBonus", slot), wasShowing ? null : bonus?.Object);
            if (row is not null)
            {
                var stat = hero.EntityStats[row.StatType];
                bonusStatAnim.SetTextCounterData(BonusTrack("BonusCounter", slot), row.oldAddValue, stat.Value - stat.BaseValue,
                    stat.isPercent ? "+{0}%" : "+{0}", isShowFloat: true);
            }
        }

        bonusStatAnim.Stopped -= OnBonusShown;
        bonusStatAnim.Stopped += OnBonusShown;
        bonusStatAnim.Time = 0;
        bonusStatAnim.Play();
    }

    private void OnBonusShown(TimelinePlayer director) => BindStatsInfo();

    internal static string BonusTrack(string kind, int slot) => $"{kind} ({slot.ToString(CultureInfo.InvariantCulture)})";

    private void OnRuneUpdated(Rune rune)
    {
        if (_character is not { } hero)
        {
            return;
        }

        var selected = ServiceLocator.Find<RuneInventoryController>()?.CurNormalSelectedRuneId ?? -1;
        if (selected < 1 && hero.IsEquiqedRune(rune))
        {
            BindStatsInfo();
        }
        else if (selected == rune.Id)
        {
            ShowComparisionEntityBonusStatValue(rune);
        }
    }
}
