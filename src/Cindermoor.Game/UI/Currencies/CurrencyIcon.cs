/*
 * Draws a currency with a main image and a smaller one on top of it. A name is looked up first,
 * and the overload taking the data then chooses between a placeholder, a shard and the currency's
 * own picture. Shards, whether of a category or a character, go through ShowShard, which fills
 * both images. Pictures come through callbacks, so the image may be gone by the time one arrives.
 */
namespace Vexhollow.Devevez;

/// <summary>A currency's icon; shards are a common frame with a small picture of their kind.</summary>
public sealed class CurrencyIcon : Component
{
    internal Image mainIcon = null!;
    internal Image subIcon = null!;

    private const string Placeholder = "UI_Icon_Place_Holder";
    private const string ShardFrame = "UI_Icon_Shard_Common";
    private const string HeroPlaceholder = "UI_HERO_AVATAR_PLACE_HODLER";

    private static readonly Dictionary<CurrencyCategory, string> CurrencyCategoryIcons = new()
    {
        [CurrencyCategory.Fire_Shards] = "UI_Icon_Element_Fire",
        [CurrencyCategory.Water_Shards] = "UI_Icon_Element_Ice",
        [CurrencyCategory.Earth_Shards] = "UI_Icon_Element_Earth",
        [CurrencyCategory.Light_Shards] = "UI_Icon_Element_Light",
        [CurrencyCategory.Dark_Shards] = "UI_Icon_Element_Dark",
        [CurrencyCategory.Crystal] = "UI_Icon_Crystal_Nature",
        [CurrencyCategory.Token] = "UI_Icon_Token_Tower",
    };

    /// <summary>The icon of a currency category, or null for a category that has none.</summary>
    public static string? CategoryIcon(CurrencyCategory category) => CurrencyCategoryIcons.GetValueOrDefault(category);

    public void SetIcon(string currencyName, CurrencyCategory category = CurrencyCategory.None) =>
        SetIcon(ServiceLocator.Get<CurrenciesDatabase>().GetValueOrDefault(currencyName), category);

    /// <summary>
    /// A category other than None wins over the currency's own picture; the data then only has to
    /// exist.
    /// </summary>
    public void SetIcon(CurrencyData? currencyData, CurrencyCategory category = CurrencyCategory.None)
    {
        // A reused icon may still show the small picture of an earlier shard, so it is hidden
        // until ShowShard turns it on.
        subIcon.Object.SetActive(false);
        if (currencyData is null)
        {
            SpriteAtlases.GetSprite(mainIcon, SpriteAtlases.CURRENCY_ATLAS, Placeholder);
        }
        else if (category != CurrencyCategory.None)
        {
            // A category missing from the table, such as Chest, shows the placeholder inside the
            // shard frame.
            ShowShard(CurrencyCategoryIcons.GetValueOrDefault(category, Placeholder), Placeholder);
        }
        else
        {
            currencyData.LoadIconSprite(sprite => mainIcon.OrNull()?.Sprite = sprite);
        }
    }

    public void SetIcon(CharacterStatData? characterData)
    {
        // Null leaves the icon as it was, unlike null currency data, which shows the placeholder.
        if (characterData is not null)
        {
            ShowShard(characterData.AvatarUISrc, HeroPlaceholder);
        }
    }

    public void SetMainIcon(Sprite? sprite)
    {
        mainIcon.Sprite = sprite;
        Log.Info($"set mainIcon.sprite to {sprite}");
        subIcon.Object.SetActive(false);
    }

    internal static Node Layout(CurrencyIcon view) => Layout(view, 72);

    internal static Node Layout(CurrencyIcon view, float size) =>
        Kit.Icon(null, size).Named("CurrencyIcon").Into(out view.mainIcon)
            .Children(Kit.Picture("SubIcon").Fill(size * 0.2f).Inactive().Into(out view.subIcon));

    private void ShowShard(string picture, string fallback)
    {
        subIcon.Object.SetActive(true);
        // The fallback is looked up in the same atlas, so an unknown avatar name ends as the hero
        // placeholder.
        SpriteAtlases.Load(SpriteAtlases.CURRENCY_ATLAS, atlas =>
            subIcon.OrNull()?.Sprite = atlas.GetSprite(picture) ?? atlas.GetSprite(fallback));
        SpriteAtlases.GetSprite(mainIcon, SpriteAtlases.MAIN_ATLAS, ShardFrame);
    }
}
