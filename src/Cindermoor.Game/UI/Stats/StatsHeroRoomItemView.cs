/*
 * Adds two readings to the plain stat row: the gain of the next level, and a comparison that takes
 * the place of the bonus. The row needs a stat first, through GenerateStatString or the
 * GenerateStatView overload that takes an EntityStat, because the comparison methods do nothing
 * while curEntityStat is null. ShowCompareBonusValue hides the bonus and ResetBonusValue brings it
 * back. Row builds the nodes and a timeline whose "Count" track calls StartCounters, which runs
 * what SetDataToCount has prepared.
 */
namespace Vexhollow.Devevez;

/// <summary>A stat row that also shows the next level's gain or a comparison, and explains its stat when tapped.</summary>
public sealed class StatsHeroRoomItemView : StatsItemView
{
    internal Label? txtNextLevelBonus;
    internal StatComparisionView _comparisionView = null!;
    internal UITimelineStep countAnimation = null!;

    /// <summary>The row's part of a level-up: it swells and counts its numbers to what they were last given.</summary>
    public TimelineElement CountAnimation => countAnimation;

    public void GenerateStatString(EntityStat entityStat, bool isShowNextLevelBonus = false, float showNextTierBonus = 0)
    {
        GenerateStatView(entityStat);
        txtBonusNumber.Color = Color.Yellow;
        txtNextLevelBonus?.Text = isShowNextLevelBonus && entityStat.NextBonusValue > 0
            ? "+ " + StatText(entityStat.NextBonusValue, entityStat.isPercent)
            : "";
        _comparisionView.Hide();
    }

    public void ShowCompareBonusValue(float comparisionModifierValue)
    {
        if (curEntityStat is not null)
        {
            txtBonusNumber.Object.SetActive(false);
            txtBonusNumber.Text = "";
            _comparisionView.Show(comparisionModifierValue, curEntityStat.isPercent);
        }
    }

    public void ResetBonusValue()
    {
        if (curEntityStat is not null)
        {
            _comparisionView.Hide();
            // Showing a comparison changes the label but not oldAddValue, so the bonus can be
            // written again without being given the stat.
            SetBonusView(oldAddValue, curEntityStat.isPercent);
        }
    }

    public void SetActiveLevelUpBonus(bool active) => txtNextLevelBonus?.Object.SetActive(active);

    public void OnClickButtonStats() =>
        ToolTipHelper.ShowTooltip(icon.RectTransform, "STATS", true, [StatKey]);

    /// <summary>Starts the counters that have something to count; the rest keep their text.</summary>
    public void StartCounters()
    {
        foreach (var number in (Label[])[txtBaseNumber, txtBonusNumber])
        {
            // A counter without data is passed over, and so is one on a hidden number, such as the
            // bonus while a comparison stands in for it.
            if (number.GetComponent<TMPCount>() is { HasData: true } counter && number.Object.ActiveInHierarchy)
                counter.StartCounter();
        }
    }

    internal static new Node Row(StatsType type) => Node.Of<StatsHeroRoomItemView>(view => Layout(view, type)
        .Children(
            Kit.Number("", 20).Named("NextLevel").Tinted(Palette.TextGood).Into(out view.txtNextLevelBonus),
            Node.Of<StatComparisionView>(StatComparisionView.Layout).Inactive().Into(out view._comparisionView))
        .WithTimeline(
            new AnimationTrack("Count").On("").Part("Base").Pulse(0, 0.35f, 1.25f).At(0.01, view.StartCounters),
            new AnimationTrack("Icon").On("").Part("Icon").Pulse(0.05f, 0.3f, 1.3f))
        .With(view.countAnimation = new UITimelineStep()));

    protected override void OnCreate()
    {
        base.OnCreate();
        // Icon and name each get a button of their own, so a tap on either opens the tooltip.
        // Transition.None keeps the buttons from restyling them.
        foreach (var part in (Graphic[])[icon, txtType])
        {
            part.RaycastTarget = true;
            var button = part.Object.GetOrAddComponent<Button>();
            button.Transition = Transition.None;
            button.Clicked.AddListener(OnClickButtonStats);
        }
    }
}
