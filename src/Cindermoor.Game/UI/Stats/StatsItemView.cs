/*
 * Shows one stat as a base number and the bonus on top of it. The GenerateStatView overloads all
 * end in the one with four parameters, which writes the icon, name and numbers and remembers the
 * values in oldBaseValue and oldAddValue. CheckStatDataChange compares a stat with those two, and
 * SetDataToCount counts from them before it replaces them, so the row should be filled before
 * either is used. Layout creates the icon and labels that the other methods write to.
 */
namespace Vexhollow.Devevez;

/// <summary>One stat of a hero or building: icon, name, base value and bonus.</summary>
public class StatsItemView : View
{
    internal Image icon = null!;
    internal Label txtBaseNumber = null!;
    internal Label txtBonusNumber = null!;
    internal Label txtType = null!;
    internal bool disableBonustextWhenTextIsEmpty;
    internal bool isNeedToRoundBaseNumber = true;

    /// <summary>
    /// The overloads that take bare numbers leave this as it was; null means that no EntityStat has
    /// been given yet.
    /// </summary>
    protected EntityStat? curEntityStat;
    protected float oldBaseValue;

    public Label TxtType => txtType;

    public Label TxtBonusNumber => txtBonusNumber;

    public Label TxtBaseNumber
    {
        get => txtBaseNumber;
        set => txtBaseNumber = value;
    }

    public StatsType StatType { get; set; }

    public float oldAddValue { get; set; }

    protected string StatKey => StatType.ToString().ToUpperInvariant();

    public virtual void GenerateStatView(EntityStat entityStat)
    {
        curEntityStat = entityStat;
        GenerateStatView(StatType, entityStat.BaseValue, entityStat.Value, entityStat.isPercent);
    }

    public virtual void GenerateStatView(float baseValue, float totalValue, bool isPercent) =>
        GenerateStatView(StatType, baseValue, totalValue, isPercent);

    public virtual void GenerateStatView(StatsType type, float baseValue, float totalValue, bool isPercent)
    {
        StatType = type;
        // The callback reads StatType when the atlas arrives, so a row refilled in the meantime
        // gets the icon of its latest stat. The icon may be gone by then, hence OrNull. A stat
        // without a sprite of its own gets the holder icon.
        SpriteAtlases.Load(SpriteAtlases.STATS_ICON_ATLAS, atlas =>
            icon.OrNull()?.Sprite = atlas.GetSprite($"UI_Icon_{StatType}") ?? atlas.GetSprite("UI_Icon_Holder"));
        txtType.Text = Label.KeyPrefix + StatKey;
        txtBaseNumber.Transform.LocalScale = txtBonusNumber.Transform.LocalScale = Vector3.One;

        // The pattern joins the three types before && applies, so isNeedToRoundBaseNumber governs
        // HP, Attack and Defense alike.
        var isWhole = isNeedToRoundBaseNumber && type is StatsType.HP or StatsType.Attack or StatsType.Defense;
        txtBaseNumber.Text = baseValue > 0 ? StatText(isWhole ? MathF.Round(baseValue) : baseValue, isPercent) : "";
        (oldBaseValue, oldAddValue) = (baseValue, totalValue > 0 ? totalValue - baseValue : 0);
        // A total of 0 or less means no bonus: base 100 and total 130 give 30, but base 100 and
        // total 0 give 0, not -100.
        SetBonusView(oldAddValue, isPercent);
    }

    public void SetBonusView(float addValue, bool isPercent)
    {
        // A positive bonus switches the label on again, since an earlier empty bonus or a
        // comparison may have hidden it. Otherwise the label is hidden or just blanked, and
        // blanking leaves its active state alone.
        if (addValue > 0)
        {
            txtBonusNumber.Object.SetActive(true);
            txtBonusNumber.Text = "+" + StatText(addValue, isPercent);
        }
        else if (disableBonustextWhenTextIsEmpty)
        {
            txtBonusNumber.Object.SetActive(false);
        }
        else
        {
            txtBonusNumber.Text = "";
        }
    }

    public bool CheckStatDataChange(EntityStat stat) =>
        stat.BaseValue != oldBaseValue || stat.Value - stat.BaseValue != oldAddValue;

    /// <summary>Prepares the counters of the two numbers; they run when they are next enabled.</summary>
    public void SetDataToCount(EntityStat stat)
    {
        // The bonus is worked out before the base is rounded, so rounding does not shift it. From
        // 100 and 20, a stat with base 110.25 and value 135.25 counts the base from 100 to 110 and
        // the bonus from 20 to 25.
        var (baseValue, bonus) = (stat.BaseValue, stat.Value - stat.BaseValue);
        if (baseValue != oldBaseValue && txtBaseNumber.GetComponent<TMPCount>() is { } baseCounter)
        {
            baseValue = MathF.Round(baseValue);
            baseCounter.SetData(oldBaseValue, baseValue, false, stat.isPercent);
        }

        if (bonus > 0 && bonus != oldAddValue)
        {
            txtBonusNumber.GetComponent<TMPCount>()?.SetData(oldAddValue, bonus, true, stat.isPercent);
        }

        (oldBaseValue, oldAddValue) = (baseValue, bonus);
    }

    internal static string StatText(float value, bool isPercent) =>
        FormatNumberHelper.ConvertToStatNumber(value) + (isPercent ? "%" : "");

    internal static Node Row(StatsType type) => Node.Of<StatsItemView>(view => Layout(view, type));

    /// <summary>A row for a narrow panel, whose longest stat names still fit beside their numbers.</summary>
    internal static Node CompactRow(StatsType type) => Node.Of<StatsItemView>(view => Layout(view, type, compact: true));

    internal static Node Layout(StatsItemView view, StatsType type, bool compact = false)
    {
        // Set before any data arrives, because StatsListView finds a row's stat by this type and
        // the shorter GenerateStatView overloads pass it on.
        view.StatType = type;
        return Kit.Row(
                Kit.Icon(null, compact ? 24 : 32).Into(out view.icon),
                Kit.Body("", compact ? 17 : 20).Named("Name").Wrap(false).Into(out view.txtType),
                Kit.Spacer(),
                Kit.Number("", compact ? 18 : 22).Named("Base").With<TMPCount>().Into(out view.txtBaseNumber),
                Kit.Number("", compact ? 18 : 20).Named("Bonus").Tinted(Palette.TextGood).With<TMPCount>().Into(out view.txtBonusNumber))
            .Named($"Stat{type}").Gap(compact ? 4 : 8).Height(compact ? 30 : 36).GrowX();
    }
}
