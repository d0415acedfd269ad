/*
 * Shows a list of costs as a single tile, either as its first currency or as a package picture
 * with the value 1. UpdateView keeps the list, and OnSelfClick later uses its length to choose
 * between the inherited click and the package popup.
 */
namespace Vexhollow.Devevez;

/// <summary>Several currencies behind one icon.</summary>
public sealed class PackageCurrenciesView : CurrencyView
{
    internal LoadODLImage loadOdlImage = null!;

    private List<Cost> packageCurrencies = [];

    public void UpdateView(List<Cost> listCurrency, string? packageIconODL)
    {
        packageCurrencies = listCurrency;
        // Without a picture the list must hold at least one entry. Several entries then show as
        // the first one, yet a click still opens the popup with them all.
        if (listCurrency.Count == 1 || string.IsNullOrEmpty(packageIconODL))
        {
            UpdateView(listCurrency[0]);
            return;
        }

        loadOdlImage.LoadImage(packageIconODL);
        UpdateValue(1);
    }

    public override void OnSelfClick()
    {
        if (packageCurrencies.Count == 1)
        {
            base.OnSelfClick();
            return;
        }

        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupRewardPackageInfo>(packageCurrencies);
    }

    internal static Node Layout(PackageCurrenciesView view) =>
        TileLayout(view).Do(_ => view.loadOdlImage = view.icon.Object.AddComponent<LoadODLImage>());
}
