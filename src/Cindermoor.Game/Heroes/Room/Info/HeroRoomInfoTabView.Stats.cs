namespace Vexhollow.Devevez;

// What the tab animates rather than redraws: a level counted up stat by stat, the bonus that a rune brings or takes
// away, and while a rune is looked at, what wearing it would change.
public sealed partial class HeroRoomInfoTabView
{
    /// <summary>At most this many rows play the rune bonus effect; the rest are simply redrawn.</summary>
    private const int BonusSlots = 8;

    internal int curPowerNumber;

    private Routine? levelUpAnimation;

    private bool IsLevelUpAnimationPlaying => levelUpAnimation is { IsRunning: true };

    /// <summary>Counts the level, then each changed stat, then the power; the counts overlap more the later they come.</summary>
    public void PlayLevelUpAnimation(Character hero, Action onComplete)
    {
        buttonLevelUp.Interactable = true;
        StopLevelUpAnimation();
        levelUpAnimation = StartRoutine(CountUp(hero, GetListStatsChange(hero), onComplete));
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

    private void StopLevelUpAnimation()
    {
        StopRoutine(levelUpAnimation);
        levelUpAnimation = null;
    }

    private IEnumerator CountUp(Character hero, List<StatsHeroRoomItemView> changed, Action onComplete)
    {
        Count(txtCurLevel, hero.Level.Value - 1, hero.Level.Value);
        yield return Wait.Seconds(0.3f);
        foreach (var (index, row) in changed.Index())
        {
            row.SetDataToCount(hero.EntityStats[row.StatType]);
            Array.ForEach([row.TxtBaseNumber, row.TxtBonusNumber], text => text.GetComponent<TMPCount>()?.StartCounter());
            yield return Wait.Seconds(Math.Max(0.3f - 0.25f - (0.05f * index), 0.05f));
        }

        var power = PowerHelper.GetHeroPower(hero);
        Count(txtPower, curPowerNumber, power);
        curPowerNumber = power;
        yield return Wait.Seconds(1);
        levelUpAnimation = null;
        onComplete();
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

    /// <summary>Counts the changed bonuses; only a rune put on makes them jump as well.</summary>
    private void OnRuneSwitched(Rune rune, bool isEquip)
    {
        if (_character is not { } hero)
        {
            return;
        }

        foreach (var row in GetListStatsChange(hero).Take(BonusSlots))
        {
            var stat = hero.EntityStats[row.StatType];
            var bonus = row.TxtBonusNumber;
            var wasShowing = bonus.Object.ActiveSelf && row.oldAddValue > 0;
            if (!wasShowing)
            {
                bonus.Object.SetActive(true);
            }

            var counter = bonus.GetComponent<TMPCount>();
            counter?.SetData(row.oldAddValue, stat.Value - stat.BaseValue, isAddValue: true, stat.isPercent);
            counter?.StartCounter();
            if (isEquip)
            {
                bonus.Transform.TweenPunchScale(new Vector3(0.3f), 0.4f).SetTarget(this);
            }
        }

        StartRoutine(RebindAfter(1.2f));
    }

    private IEnumerator RebindAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        BindStatsInfo();
    }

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
