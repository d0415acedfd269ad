namespace Vexhollow.Devevez;

/// <summary>One prize on the ring above the machine: a frame of its rarity's colour and its icon.</summary>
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
        if (data == null)
        {
            Log.Error("Data null...");
            Object.SetActive(false);
            return;
        }

        Data = data;
        frame.Color = Palette.Of(Palette.ToneOf(data.PoolType.ToRarity()));
        amount?.Text = "x" + FormatNumberHelper.ConvertToCurrencyNumber(data.Amount);
        switch (data.Type)
        {
            case RewardType.Rune:
                break;
            case RewardType.Currency when data.Data is CharacterStatData hero && Figures.KindIn(hero.codeName) is { } kind:
                Show(Portraits.Of(kind, hero.element));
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
                if (currency.Exists() && currency.Sprite == null)
                    Show(sprite);
            });
    }

    /// <summary>Shows or hides the amount, which leaves the frame and the icon as they are.</summary>
    public void ShowAmount(bool shown)
    {
        if (amount.Exists() && amount.Object.ActiveSelf != shown)
            amount.Object.SetActive(shown);
    }

    public void SetAmountScale(float scale) => amount?.FontSize = AmountSize * scale;

    private void Show(Sprite? sprite)
    {
        if (!currency.Exists())
            return;

        if (sprite == null)
        {
            Log.Error($"No sprite for item {Data?.Type}  {Data?.Data}");
            return;
        }

        currency.Sprite = sprite;
        var side = Math.Max(sprite.Rect.Width, sprite.Rect.Height);
        currency.Size = new Vector2(sprite.Rect.Width, sprite.Rect.Height) / side * IconSide;
    }
}
