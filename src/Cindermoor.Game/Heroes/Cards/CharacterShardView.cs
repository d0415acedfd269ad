/*
 * Shows a hero's portrait with an amount of shards in place of the stars. The setters with an
 * amount write the text at once, but the portrait is drawn only when Refresh is called.
 */
namespace Vexhollow.Devevez;

/// <summary>An amount of one hero's shards.</summary>
public class CharacterShardView : BaseCharacterCardView
{
    internal Label? textShardAmount;

    public void SetStaticId(int staticId, int shardAmount)
    {
        SetStaticId(staticId);
        ShowAmount(shardAmount);
    }

    public void SetStaticData(CharacterStatData? staticData, int shardAmount)
    {
        SetStaticData(staticData);
        ShowAmount(shardAmount);
    }

    /// <summary>
    /// Sets only the row; the amount is ignored and the text stays.
    /// </summary>
    public void BaseSetStaticData(CharacterStatData? staticData, int shardAmount) => SetStaticData(staticData);

    /// <summary>
    /// Portrait builds no stars, so there is nothing to fill.
    /// </summary>
    public override void SetStars()
    {
    }

    public override void SetElement()
    {
    }

    internal static Node Layout(CharacterShardView view) =>
        Portrait(view, Kit.Row(Kit.Icon(Icons.Shard, 26), Kit.Number("", 20).Into(out view.textShardAmount))
            .Gap(0).At(Anchor.Bottom, 0, 6));

    private void ShowAmount(int amount) => textShardAmount?.Text = "x" + FormatNumberHelper.ConvertToCurrencyNumber(amount);
}
