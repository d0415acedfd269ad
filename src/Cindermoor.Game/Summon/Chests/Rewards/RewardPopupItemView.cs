/*
 * Draws one row of the chest contents list: icon, name and amount. RewardPopupView loads it as a
 * template and calls SetData on the cells its list hands back.
 */
namespace Vexhollow.Devevez;

public sealed class RewardPopupItemView : RecyclingCell
{
    internal const string Path = "Prefabs/UI/Room/RewardPopupItem";
    /// <summary>
    /// Also the cell size that RewardPopupView reports to its list, so row and scroll spacing
    /// change together.
    /// </summary>
    internal const float Height = 60;

    internal CurrencyIcon currencyIcon = null!;
    internal Label txtName = null!;
    internal Label currencyAmount = null!;

    /// <summary>
    /// Cells are reused, so both texts and the icon are set again on each call. A name missing from
    /// the database is shown as it stands.
    /// </summary>
    public void SetData(string currencyName, int amount)
    {
        var currency = ServiceLocator.Get<CurrenciesDatabase>().GetDataById(currencyName);
        currencyAmount.Text = $"{amount}";
        txtName.Text = currency?.DisplayName ?? currencyName;
        if (currency?.Is(CurrencyCategory.Rune) == true)
            SpriteAtlases.GetSprite(SpriteAtlases.RUNE_ATLAS, currency.RuneData.SpriteName, currencyIcon.SetMainIcon);
        else
            currencyIcon.SetIcon(currency);
    }

    [Template(Path, GameBundles.Common)]
    internal static Node Layout(RewardPopupItemView view) =>
        Kit.Strip(
                Node.Of<CurrencyIcon>(CurrencyIcon.Layout).Size(44).Into(out view.currencyIcon),
                Kit.Body().Wrap(false).Into(out view.txtName),
                Kit.Spacer(),
                Kit.Number().Into(out view.currencyAmount))
            .Pad(16, 4).Height(Height);
}
