/*
 * Fills one popup with either a currency or a rune reward. FillData picks the route from the type
 * of the data and, for a string, from its prefix and the currency database; data that fits no
 * route changes nothing. Both routes call ShowParts to choose between shard progress and a plain
 * amount, then fill the parts left visible. Frame builds the node tree and assigns the view's
 * fields, so it has to run before either route.
 */
namespace Vexhollow.Devevez;

/// <summary>Explains a currency. Data: a <see cref="CurrencyData"/>, or the name of a currency or of a rune reward.</summary>
public class PopupCurrencyInfoView : BasePopupView
{
    internal CurrencyView IconCurrency = null!;
    internal PlayerShardProgressView _playerShardProgressView = null!;
    internal CurrencyView currencyAmount = null!;
    internal Label txtExpiresTime = null!;
    internal Label txtDescription = null!;
    internal SceneObject youOwnObj = null!;

    private static PlayerGameDataMaster Master => ServiceLocator.Get<PlayerGameDataMaster>();

    public override void FillData(object data)
    {
        // The prefix is tested before the database lookup, so a prefixed name the database lacks,
        // or lists under the Rune category, is shown as a rune. A prefixed name listed under
        // another category drops through to the lookup below.
        if (data is CurrencyData currency)
            ShowCurrencyInfo(currency);
        else if (data is string rune && rune.StartsWith(CurrencyData.RUNE_PREFIX, StringComparison.OrdinalIgnoreCase)
            && !IsCurrency(rune))
            ShowRuneInfo(rune);
        else if (data is string name && ServiceLocator.Get<CurrenciesDatabase>().TryGetDataById(name, out var named))
            ShowCurrencyInfo(named);
    }

    public void ShowCurrencyInfo(CurrencyData currency)
    {
        // Stays null for a currency outside the Shards category and also for a shard without a
        // linked hero, so such a shard is shown as a plain amount.
        var hero = currency.Is(CurrencyCategory.Shards) ? currency.CharacterStatData : null;
        ShowParts(shards: hero != null, owned: !currency.Is(CurrencyCategory.Rune));
        IconCurrency.UpdateCurrency(currency.name);
        txtDescription.Text = currency.Description;
        if (hero != null)
        {
            // A hero missing from the player's data gives null here, and the locked preview takes
            // its place so that the progress view still has a character to draw.
            _playerShardProgressView.SetData(Master.GetCharacterDataByStaticID(hero.id) ?? Character.LockedPreview(hero.id));
        }
        else
        {
            currencyAmount.UpdateCurrency(currency.name);
            ShowAmount(Owned(currency));
        }

        ShowExpiry(currency);
    }

    public void ShowRuneInfo(string runeName)
    {
        var rune = new Rune(runeName);
        // With shards false the amount row stays visible, so it is set to zero below, while the
        // "you own" caption is hidden.
        ShowParts(shards: false, owned: false);
        IconCurrency.UpdateCurrency(rune);
        currencyAmount.UpdateCurrency(rune);
        ShowAmount(0);
        // There is no CurrencyData to hand to ShowExpiry here, so the label is switched off
        // directly; otherwise it would keep whatever state it had before.
        txtExpiresTime.Object.SetActive(false);
        txtDescription.Text = rune.Description;
    }

    /// <param name="extras">Shown below the amount.</param>
    internal static Node Frame(PopupCurrencyInfoView view, params IEnumerable<Node?> extras) =>
        Kit.Dialog(view, "",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Row(
                    Node.Of<CurrencyView>(tile => Kit.Card(Tone.Muted,
                            Kit.Glow(Color.White.WithAlpha(0.4f), 130),
                            Kit.Icon(null, 112).Into(out tile.icon),
                            Kit.Number().Inactive().Into(out tile.value)).Pad(8).Size(140))
                        .Into(out view.IconCurrency),
                    Kit.Column(
                            Kit.Caption("!!YOU_OWN", 20).Wrap(false).Into(out view.youOwnObj),
                            CurrencyView.Amount(32).Into(out view.currencyAmount),
                            Node.Of<PlayerShardProgressView>(ShardProgressView.Layout).Into(out view._playerShardProgressView))
                        .Children(extras).Gap(8)).Gap(32),
                Kit.Well(Kit.Body().Into(out view.txtDescription)),
                Kit.Caption("", 20).Tinted(Palette.TextGold).Into(out view.txtExpiresTime))
            .TitleInto(out view.IconCurrency.label).OverPrevious();

    [Popup]
    internal static Node Layout(PopupCurrencyInfoView view) => Frame(view);

    /// <summary>
    /// "Rune_Dust" only sounds like a rune: made into one, its name has too few parts and the popup would throw.
    /// </summary>
    private static bool IsCurrency(string name) =>
        ServiceLocator.Get<CurrenciesDatabase>().GetValueOrDefault(name)?.Is(CurrencyCategory.Rune) == false;

    /// <summary>
    /// The category decides where the number comes from: a rune currency counts as 0, experience is
    /// read from the player's Xp, and the rest is looked up among the resources by name.
    /// </summary>
    private static int Owned(CurrencyData currency) => currency.Is(CurrencyCategory.Rune) ? 0
        : currency.Is(CurrencyCategory.EXP) ? Master.playerData.Xp
        : Master.playerData.GetResourceValue(currency.name);

    [Gallery("popup-currency-info", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupCurrencyInfoView>(CurrencyData.GOLD);

    [Gallery("popup-currency-info-shards", Boot = true)]
    private static void ShardSample() => UIGallery.Popup<PopupCurrencyInfoView>("Pirate_Fire_Shard");

    /// <summary>
    /// Shard progress and amount exclude each other, while the caption is switched independently: a
    /// hero's shard shows progress with the caption, a rune shows the amount without it.
    /// </summary>
    private void ShowParts(bool shards, bool owned)
    {
        _playerShardProgressView.Object.SetActive(shards);
        currencyAmount.Object.SetActive(!shards);
        youOwnObj.SetActive(owned);
    }

    private void ShowAmount(int amount) => currencyAmount.UpdateValue("x " + FormatNumberHelper.ConvertToCurrencyNumber(amount));

    private void ShowExpiry(CurrencyData currency)
    {
        // The text is written even when the label is hidden, so only the SetActive call decides
        // what the player sees. The cast drops fractions: 59.9 seconds left are formatted as 59.
        var left = currency.endDate - TimerManager.CurrentTime;

        // The dates of a currency that grows by itself only bound its growth: shown, they would tell the player that his
        // energy runs out in 2099.
        txtExpiresTime.Object.SetActive(currency.Available() && !currency.isAutoGenerate);
        txtExpiresTime.Text = $"{UIText.Get("!!EXPIRES_IN")}: {Utils.ConvertTimeFromSecondToString((long)left.TotalSeconds)}";
    }
}
