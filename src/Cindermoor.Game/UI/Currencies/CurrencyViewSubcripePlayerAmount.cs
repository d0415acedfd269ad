/*
 * Shows one currency as a pill with an icon and a number that follows the player's stock. Pill
 * stores the name from which both the sprite key and the subscription are made. The sprite is
 * looked up once in OnStart, while the subscription lasts from OnEnable to OnDisable.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Mirrors the player's amount of one currency.</summary>
public sealed class CurrencyViewSubcripePlayerAmount : Component
{
    internal Label amnount = null!;
    internal Image? icon;
    internal string currencyName = "";

    private IDisposable? currencySubcripe;

    internal static Node Pill(string currencyName) => Node.Of<CurrencyViewSubcripePlayerAmount>(view =>
    {
        view.currencyName = currencyName;
        return Kit.Pill(Kit.Icon(null, 36).Into(out view.icon), Kit.Number().Into(out view.amnount)).Named(currencyName);
    });

    protected override void OnStart()
    {
        if (icon is null)
        {
            Log.Error($"GameObject {Name} don't have Image component.");
            return;
        }

        SpriteAtlases.GetSprite(icon, SpriteAtlases.CURRENCY_ATLAS, $"UI_Icon_{currencyName}");
        icon.Object.SetActive(true);
    }

    protected override void OnEnable() => currencySubcripe = ServiceLocator.Get<PlayerGameDataMaster>().playerData
        .SubscribeResource(currencyName, amount => amnount.Text = amount.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Ends the subscription so that a disabled view gets no more amounts; the next OnEnable makes
    /// a new one.
    /// </summary>
    protected override void OnDisable() => currencySubcripe?.Dispose();
}
