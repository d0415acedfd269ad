/*
 * Builds the node tree of the profile bar and the timeline that plays when a currency is gained.
 * Layout places the plate, then one counter for each entry of Currencies, and last collects the
 * tracks. That order matters: Counter appends to view.listCurrencies, and GainTracks looks its
 * counter up there by position in Currencies. Nodes and tracks find each other by the names that
 * TrackName gives, so both sides must use the same index.
 */
namespace Vexhollow.Devevez;

public sealed partial class PlayerProfileView
{
    /// <summary>
    /// Has to clear the plate, which starts 12 below the top and is 84 high, so it ends at 96.
    /// </summary>
    internal const float BarHeight = 100;

    /// <summary>
    /// Also the moment when the number starts to count and the sound plays, so a change here moves
    /// all three together.
    /// </summary>
    private const float FlightSeconds = 0.55f;
    /// <summary>
    /// Icon i leaves at i * 0.07: icon 2 would leave at 0.14 and land at 0.69.
    /// </summary>
    private const float FlightStagger = 0.07f;

    /// <summary>Docks along the top of its parent; only the plate and the counters stop the pointer.</summary>
    internal static Node Layout(PlayerProfileView view) =>
        Kit.Rect("PlayerProfile",
                Plate(view).At(Anchor.TopLeft, 12, -12),
                Kit.Row(Currencies.Select(currency => Counter(view, currency))).Named("Currencies").Gap(8).Align(Anchor.Right)
                    .Into(out view.currencyLayout).Dock(Anchor.Top, 56, new Padding(320, 12, 14, 0)))
            .Dock(Anchor.Top, BarHeight)
            .WithTimeline(out view.timelineResource, [.. Currencies.SelectMany(currency => GainTracks(view, currency))]);

    /// <summary>A tap on the plate opens the player's own popup.</summary>
    private static Node Plate(PlayerProfileView view) =>
        Kit.Surface("Player", Skins.Strip,
                Kit.Surface("Portrait", Skins.Card(Tone.Neutral),
                        Node.Of<AvatarImage>(AvatarImage.Layout).Fill(5).Into(out view.imgAvatar))
                    .Size(68).At(Anchor.Left, 8, 0),
                Kit.Title("", 24).Named("Name").Literal().Align(Anchor.Left).Size(196, 32).At(Anchor.TopLeft, 86, -9)
                    .Into(out view.txtPlayerName),
                Kit.Row(
                        Kit.Number("!!PROFILE_LEVEL", 20).Tinted(Palette.TextGold),
                        Kit.Number("", 20).Named("Level").Tinted(Palette.TextGold).Into(out view.txtLevel),
                        Kit.Spacer(),
                        Kit.Amount(Icons.Trophy, size: 20).Named("Trophies").Into(out view.txtCurrentTrophyPoint))
                    .Gap(4).Size(192, 32).At(Anchor.BottomLeft, 86, 11))
            .Size(296, 84).Pressable().Into(out view.btnPlayerProfile);

    private static Node Counter(PlayerProfileView view, string currency)
    {
        // Into appends the new counter to the list, so the [^1] lines below mean this counter and
        // must stay after it.
        var counter = Node.Of<CurrencyViewWithCapacity>(counter => CurrencyViewWithCapacity.Layout(counter, besideButton: true))
            .Named(currency).Into(view.listCurrencies);
        // The currency's own id is part of the sprite's name, so a new entry in Currencies needs a
        // sprite named to match.
        var sprite = Resources.Load<Sprite>($"UI_Icon_{currency}");
        view.listCurrencies[^1].icon.Sprite = sprite;
        view.listCurrencies[^1].value.Name = $"{currency}Amount";
        // Where a building's collected gold or food flies to.
        view.listCurrencies[^1].icon.Name = currency switch { CurrencyData.GOLD => "Raw_Gold_Icon", CurrencyData.FOOD => "Raw_Mana_Icon", _ => view.listCurrencies[^1].icon.Name };
        // The flying icons start at alpha 0 and stay unseen until their track fades them in.
        return counter.Children(
            Kit.Rect("Flights", Enumerable.Range(0, CounterTrackIndex).Select(i =>
                    Kit.Icon(sprite, 44).Named(TrackName(currency, i)).With(new CanvasGroup { Alpha = 0 })))
                .Size(56).At(Anchor.Left),
            TopUp(currency).At(Anchor.Right, 6, 0));
    }

    /// <summary>The plus beside a counter: food and energy offer their refill, gems lead to the gem shop and gold to the market.</summary>
    private static Node TopUp(string currency) => currency is CurrencyData.FOOD or CurrencyData.ENERGY
        ? Node.Of<RefillCurrencyUI>(topUp => RefillCurrencyUI.Layout(topUp, currency))
        : Kit.RoundButton("TopUp", Icons.Plus, Tone.Confirm, 32)
            .OnClick(() => ShopView.Show(currency == CurrencyData.GEM ? ShopTab.Gems : ShopTab.Market));

    private static IEnumerable<Track> GainTracks(PlayerProfileView view, string currency)
    {
        var counter = view.CounterOf(currency)!;
        for (var i = 0; i < CounterTrackIndex; i++)
        {
            // Icons start spread out below the counter and end at zero, their own resting place:
            // icon 0 from (-110, -170), icon 1 from (-74, -210). Each fades out only once it has
            // landed.
            var start = i * FlightStagger;
            yield return new AnimationTrack(TrackName(currency, i))
                .Move(start, FlightSeconds, new Vector3(-110 + 36 * i, -170 - 40 * (i % 2), 0), Vector3.Zero, Ease.InBack)
                .Fade(start, 0.1f, 0, 1).Fade(start + FlightSeconds, 0.08f, 1, 0);
        }

        // The clip hands its running amount to FillBar, so bar and number rise together, from 0.55
        // when the first icon lands until 1.15.
        var clip = new TMPUITextCounterClip { Template = { onUpdate = amount => FillBar(counter, amount) } };
        yield return new TMPUITextCounterTrack(TrackName(currency, CounterTrackIndex))
            .Add(FlightSeconds, 0.6, clip).On(() => counter.value).At(FlightSeconds, () => view.PlayIncreaseSound(currency));
    }
}
