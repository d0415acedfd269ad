/*
 * Shows a shard icon and a progress bar with its count. Layout wires the controls that the setters
 * write to, so it must run before them; icon and progress are set independently.
 */
namespace Vexhollow.Devevez;

/// <summary>A hero's shard beside a bar of how many are held against how many are needed.</summary>
public class ShardProgressView : View
{
    internal Image iconHeroShard = null!;
    internal Slider shardBar = null!;
    internal Label textShardAmount = null!;

    /// <summary>
    /// Kept for subclasses that animate the bar after their data is set; SetProgressValue does not
    /// update them.
    /// </summary>
    protected int shardValue;
    protected int costValue;

    public Slider ShardBar => shardBar;

    public virtual void SetShardIcon(string heroName, ElementType elementType) =>
        SetShardIcon($"UI_Icon_Shards_{heroName}_{elementType}");

    /// <summary>
    /// The icon may be gone by the time the atlas loads, hence OrNull; a name the atlas lacks falls
    /// back to the placeholder.
    /// </summary>
    public virtual void SetShardIcon(string iconName) => SpriteAtlases.Load(SpriteAtlases.CURRENCY_ATLAS, atlas =>
        iconHeroShard.OrNull()?.Sprite = atlas.GetSprite(iconName) ?? atlas.GetSprite("UI_Icon_Place_Holder"));

    public virtual void SetProgressValue(int currentValue, int amountValue)
    {
        // The cast keeps the fraction: 30 of 120 gives 0.25, where integer division would give 0.
        shardBar.Value = (float)currentValue / amountValue;
        textShardAmount.Text = $"{Grouped(currentValue)}/{Grouped(amountValue)}";
    }

    internal static Node Layout(ShardProgressView view) =>
        Kit.Row(
                Kit.Icon(null, 56).Into(out view.iconHeroShard),
                Kit.Bar(Tone.Neutral, 0, Kit.Number("", 20).Fill().Into(out view.textShardAmount)).Size(260, 32)
                    .Into(out view.shardBar))
            .Named("Shards").Gap(4);

    protected static string Grouped(int number) => FormatNumberHelper.ConvertToCurrencyNumber(number);
}
