/*
 * Shows two states of a rune side by side under the icon of its reroll currency. FillData fills
 * both panels, then sets the icon at once if the atlas is already held, or from the load callback
 * if it is not.
 */
namespace Vexhollow.Devevez;

/// <summary>The rune before and after an automatic power-up that raised it.</summary>
public sealed class PopupRuneAutoPowerUpResult : BasePopupView
{
    internal Image iconHeaderCrystal = null!;
    internal RuneInfoPanelView _oldRunePanel = null!;
    internal RuneInfoPanelView _newRunePanel = null!;
    internal SpriteAtlas? currencyAtlas;

    public override void FillData(object data)
    {
        // The earlier state comes first in the array and goes to the "Before" panel. Other data,
        // such as a single rune or three of them, throws before either panel changes.
        var (before, after) = data is Rune[] { Length: 2 } runes ? (runes[0], runes[1]) : throw new ArgumentException("Two runes.");
        _oldRunePanel.RefreshView(before);
        _newRunePanel.RefreshView(after);
        var spriteName = "UI_Icon_" + after.StaticData.RerollCurrency;
        if (currencyAtlas != null)
        {
            iconHeaderCrystal.Sprite = currencyAtlas.GetSprite(spriteName);
            return;
        }

        SpriteAtlases.Load(SpriteAtlases.CURRENCY_ATLAS, atlas =>
        {
            // Kept in the field, so that later fillings take the short way above.
            currencyAtlas = atlas;
            // The image may be gone by the time the atlas arrives; then the sprite is not set.
            iconHeaderCrystal.OrNull()?.Sprite = atlas.GetSprite(spriteName);
        });
    }

    [Popup]
    internal static Node Layout(PopupRuneAutoPowerUpResult view) =>
        Kit.Dialog(view, "!!AUTO_POWER_UP_RESULT",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Icon(null, 48).Named("Currency").Into(out view.iconHeaderCrystal),
                Kit.Row(
                        Node.Of<RuneInfoPanelView>(panel => RuneInfoPanelView.Layout(panel, isWorn: false, withActions: false))
                            .Named("Before").Size(300, 260).Into(out view._oldRunePanel),
                        Kit.Icon(Icons.ArrowRight, 48),
                        Node.Of<RuneInfoPanelView>(panel => RuneInfoPanelView.Layout(panel, isWorn: false, withActions: false))
                            .Named("After").Size(300, 260).Into(out view._newRunePanel))
                    .Gap(16),
                Kit.Button("Continue", "!!CONTINUE").OnClick(view.CloseMe))
            .OverPrevious();
}
