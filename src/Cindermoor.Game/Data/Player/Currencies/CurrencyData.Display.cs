/*
 * Derives what screens show for a currency from its name and categories: text, icon, model and the
 * item record behind it. IconName picks an item-specific sprite first and a name-based one
 * otherwise, and LoadIconSprite looks for that sprite in an atlas before asking the on-demand
 * images. Item records are resolved on first use and then kept, so the name must be set before
 * they are read.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

public sealed partial class CurrencyData
{
    /// <summary>
    /// The language is stored with the text so that Description can tell when the text is out of
    /// date.
    /// </summary>
    private (GameLanguage Language, string Text) description = (GameLanguage.None, "");

    public bool IsChest => name.Contains(CHEST_PREFIX) || name.Contains(CHEST_PREFIX_2);

    public Rune RuneData => field ??= new Rune(name);

    /// <summary>
    /// Only a found record is kept. While the result is null, each read searches again, and a name
    /// without a number logs its error again.
    /// </summary>
    public ChestData? ChestData => field ??=
        ItemId("a chest currency") is { } chestId ? ServiceLocator.Get<ChestDatabase>().GetDataById(chestId) : null;

    public AvatarData? AvatarData => field ??=
        ItemId("an avatar") is { } avatarId ? ServiceLocator.Get<AvatarDatabase>().GetDataById(avatarId) : null;

    /// <summary>A text key, unlike <see cref="Description"/>.</summary>
    public string DisplayName => $"!!DNAME_CUR_{name.ToUpperInvariant()}";

    /// <summary>Looked up once, and again only while the lookup finds nothing.</summary>
    public string Description
    {
        get
        {
            // Kept across a change of language, the text would stay in the language it was first read in.
            var language = ServiceLocator.Find<ILocalizationManager>()?.CurrentLanguage ?? GameLanguage.None;
            if (description.Text.Length == 0 || description.Language != language)
            {
                description = (language, UIText.Get($"!!DESC_CURRENCY_{name.ToUpperInvariant()}"));
            }

            return description.Text;
        }
    }

    public string BundleName => $"currency_{name.ToLowerInvariant()}";

    /// <summary>
    /// A currency without an item icon falls back to the template, so Gold gives UI_Icon_Gold.
    /// </summary>
    public string IconName => ItemIconName() ?? string.Format(CultureInfo.InvariantCulture, TEMPLATE_CURRENCY_NAME, name);

    public void LoadIconSprite(Action<Sprite?>? callback)
    {
        var bundles = ServiceLocator.Get<AssetBundlesResourcesManager>();
        var atlasName = Is(CurrencyCategory.Chest) ? "MainUIAtlas" : "CurrencyIconAtlas";
        bundles.LoadSpriteAtlas(atlasName, atlas => PickIcon(atlas, callback), "qv_atlas");
    }

    /// <summary>Hands over the currency's model, or null for a currency that has none, which then shows its icon.</summary>
    public void LoadCurrencyModel(Action<SceneObject?>? callback) =>
        ServiceLocator.Get<OnDemandResourcesManager>()
            .LoadGameObject(BundleName, $"Currencies/{name}/{name}", false, model => callback?.Invoke(model));

    private void PickIcon(SpriteAtlas? atlas, Action<Sprite?>? callback)
    {
        // A sprite in the atlas is handed over at once, which avoids an on-demand request.
        if (atlas?.GetSprite(IconName) is { } icon)
        {
            callback?.Invoke(icon);
            return;
        }

        // A failed request is recognised by the FailedSprite marker and replaced with the atlas
        // placeholder; with no atlas the callback receives null.
        ServiceLocator.Get<IODLResourcesManager>().GetImage(IconName, image =>
            callback?.Invoke(image == ODLResourcesManager.FailedSprite ? atlas?.GetSprite("UI_Icon_Place_Holder") : image));
    }

    private string? ItemIconName()
    {
        // A shard without a linked hero does not stop here but goes on to the later cases, and in
        // the end to the template name.
        if (Is(CurrencyCategory.Shards) && CharacterStatData is { } hero)
        {
            return $"UI_Icon_Shards_{hero.codeName}_{hero.element}";
        }

        if (Is(CurrencyCategory.Rune))
        {
            return RuneData.SpriteName;
        }

        if (Is(CurrencyCategory.Chest) && ChestData is { } chest)
        {
            return chest.ChestSprite;
        }

        return name.Contains(AVATAR_PURCHASE_PREFIX) ? AvatarData?.Path : null;
    }

    private int? ItemId(string kind)
    {
        // Takes the second part between underscores: Chest_12 gives 12. A name without that part,
        // or with text in its place, is logged and gives null.
        if (name.Split('_') is [_, var number, ..] && int.TryParse(number, CultureInfo.InvariantCulture, out var itemId))
        {
            return itemId;
        }

        Log.Error($"[ERROR] Currency {name} is not {kind}..");
        return null;
    }
}
