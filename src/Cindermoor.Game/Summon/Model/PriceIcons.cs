namespace Vexhollow.Devevez;

internal static class PriceIcons
{
    /// <summary>
    /// Shows what pays a banner: its currency, or a shard, in the colour of the element, for a banner that any shards of a
    /// category pay.
    /// </summary>
    public static void ShowPrice(this CurrencyIcon icon, string currency, CurrencyCategory category)
    {
        if (category == CurrencyCategory.None)
        {
            icon.mainIcon.Color = Color.White;
            icon.SetIcon(currency);
            return;
        }

        icon.SetMainIcon(Icons.Shard);
        icon.mainIcon.Color = category.ToString().Split('_') is [var element, _] && Enum.TryParse<ElementType>(element, out var kind)
            ? Palette.Of(kind)
            : Color.White;
    }
}
