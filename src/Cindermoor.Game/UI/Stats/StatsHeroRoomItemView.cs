namespace Vexhollow.Devevez;

/// <summary>A stat row that also shows the next level's gain or a comparison, and explains its stat when tapped.</summary>
public sealed class StatsHeroRoomItemView : StatsItemView
{
    internal Label? txtNextLevelBonus;
    internal StatComparisionView _comparisionView = null!;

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
            SetBonusView(oldAddValue, curEntityStat.isPercent);
        }
    }

    public void SetActiveLevelUpBonus(bool active) => txtNextLevelBonus?.Object.SetActive(active);

    public void OnClickButtonStats() =>
        ToolTipHelper.ShowTooltip(icon.RectTransform, "STATS", true, [StatKey]);

    internal static new Node Row(StatsType type) => Node.Of<StatsHeroRoomItemView>(view => Layout(view, type).Children(
        Kit.Number("", 20).Named("NextLevel").Tinted(Palette.TextGood).Into(out view.txtNextLevelBonus),
        Node.Of<StatComparisionView>(StatComparisionView.Layout).Inactive().Into(out view._comparisionView)));

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var part in (Graphic[])[icon, txtType])
        {
            part.RaycastTarget = true;
            var button = part.Object.GetOrAddComponent<Button>();
            button.Transition = Transition.None;
            button.Clicked.AddListener(OnClickButtonStats);
        }
    }
}
