/*
 * Turns the currency info popup into the explanation of one raised cap. FillData hides the parts
 * about owned amounts, shards and expiry, shows the level row that Layout adds, and passes the
 * kind and level on. ShowUnlockDescription derives the text keys and the icon from the kind.
 */
namespace Vexhollow.Devevez;

/// <summary>Explains a cap that a player level has raised. Data: the kind of cap and the text of its new level.</summary>
public sealed class PopupLevelUpCurrencyInfoView : PopupCurrencyInfoView
{
    internal SceneObject LevelIncreasedObj = null!;
    internal Label txtLevelChanged = null!;

    public override void FillData(object data)
    {
        // Anything but two non-null strings is ignored, and the popup stays as it was.
        if (data is not object[] { Length: 2 } items || items is not [string type, string level])
            return;

        youOwnObj.SetActive(false);
        currencyAmount.Object.SetActive(false);
        _playerShardProgressView.Object.SetActive(false);
        txtExpiresTime.Object.SetActive(false);
        LevelIncreasedObj.SetActive(true);
        ShowUnlockDescription(type, level);
    }

    public void ShowUnlockDescription(string type, string level)
    {
        // "Hero" gives HERO_LEVEL_INCREASED, prefixed with !! for the name and !!DESC_ for the
        // description. The sprite name keeps the kind's own casing: UI_Icon_Hero.
        var key = $"{type.ToUpperInvariant()}_LEVEL_INCREASED";
        IconCurrency.GetTextLabel()?.Text = "!!" + key;
        SpriteAtlases.GetSprite(IconCurrency.Icon, SpriteAtlases.CURRENCY_ATLAS, "UI_Icon_" + type);
        txtLevelChanged.Text = level;
        txtDescription.Text = "!!DESC_" + key;
    }

    [Popup]
    private static Node Layout(PopupLevelUpCurrencyInfoView view) =>
        Frame(view,
                Kit.Row(Kit.Icon(Icons.Upgrade, 48), Kit.Number("", 32).Into(out view.txtLevelChanged))
                    .Named("LevelIncreased").Inactive().Into(out view.LevelIncreasedObj))
            .ScreenId("Base:LevelUp:Unlock");

    [Gallery("popup-level-up-unlock", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupLevelUpCurrencyInfoView>(new object[] { "Hero", "10 > 15" });
}
