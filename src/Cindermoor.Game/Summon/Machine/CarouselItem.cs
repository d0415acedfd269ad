/*
 * Fills one ring prize from a GachaRewardInfo. SetData requests the rarity frame and the icon from
 * loaders that answer through callbacks, and Show puts an arriving icon into the renderer at a
 * uniform size. As a callback may come after the item is destroyed, the renderers are checked
 * again on arrival.
 */
namespace Vexhollow.Devevez;

/// <summary>One prize on the ring above the machine: the frame of its rarity, its icon and its amount.</summary>
public sealed class CarouselItem : Component
{
    public const float ITEM_SIZE = 24;

    /// <summary>World units of the icon's longer side.</summary>
    private const float IconSide = 0.5f;

    private const string Placeholder = "UI_Icon_Place_Holder";

    internal SpriteRenderer frame = null!;
    internal SpriteRenderer currency = null!;
    internal Label amount = null!;

    /// <summary>The authored size of the amount's letters.</summary>
    internal const float AmountSize = 26;

    public Label TextAmount => amount;

    public GachaRewardInfo? Data { get; private set; }

    public void SetData(GachaRewardInfo? data)
    {
        // Without data the item hides itself and keeps its earlier Data, frame and amount.
        if (data == null)
        {
            Log.Error("Data null...");
            Object.SetActive(false);
            return;
        }

        Data = data;
        SpriteAtlases.GetSprite(SpriteAtlases.MAIN_ATLAS, $"UI_Gacha_Frame_{data.PoolType.ToRarity()}", sprite =>
        {
            if (frame.Exists())
                frame.Sprite = sprite;
        });
        amount?.Text = "x" + FormatNumberHelper.ConvertToCurrencyNumber(data.Amount);
        switch (data.Type)
        {
            // No icon is asked for a rune here, so it falls through to the placeholder below.
            case RewardType.Rune:
                break;
            case RewardType.Chest:
                SpriteAtlases.GetSprite(SpriteAtlases.MAIN_ATLAS, GachaMachine.PulledChestSprite, Show);
                break;
            case RewardType.Currency:
                data.rootData.LoadIconSprite(Show);
                break;
            default:
                Log.Error($"Not implemented for type {data.Type} yet");
                break;
        }

        // A prize without a picture yet stands as the placeholder until its own arrives, if it ever does.
        if (currency.Exists() && currency.Sprite == null)
            SpriteAtlases.GetSprite(SpriteAtlases.CURRENCY_ATLAS, Placeholder, sprite =>
            {
                // Checked again on arrival, because the real icon may have come first and must not
                // be covered by the placeholder.
                if (currency.Exists() && currency.Sprite == null)
                    Show(sprite);
            });

        if (currency.Exists() && currency.Object.ActiveSelf && currency.Sprite == null)
        {
            Log.Error($"No sprite for item {data.Type}  {data.Data}");
            if (data.Type == RewardType.Currency)
                Log.Error(data.rootData.IconName);
        }
    }

    public void SetAmountScale(float scale) => amount?.FontSize = AmountSize * scale;

    private void Show(Sprite? sprite)
    {
        if (!currency.Exists() || sprite == null)
            return;

        currency.Sprite = sprite;
        // Dividing by the longer side keeps the proportions: a 100 by 50 sprite becomes 0.5 by
        // 0.25 units.
        var side = Math.Max(sprite.Rect.Width, sprite.Rect.Height);
        currency.Size = new Vector2(sprite.Rect.Width, sprite.Rect.Height) / side * IconSide;
    }
}
