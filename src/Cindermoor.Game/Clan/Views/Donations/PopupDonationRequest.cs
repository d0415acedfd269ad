/*
 * Lets the player choose a hero in a filtered list and sends the clan a request for that hero's
 * shard currency. Layout fills the fields, OnStart then joins the filter to the list and the
 * confirm button to its handler, and confirming sends the request and closes the popup.
 */
namespace Vexhollow.Devevez;

/// <summary>The player picks one of his heroes, and the clan is asked for that hero's shards.</summary>
public sealed partial class PopupDonationRequest : BasePopupView
{
    internal PlayerShardScrollView _playerShardScrollView = null!;
    internal FillterStorageHero _fillterStorageHero = null!;
    internal Button btnConfirm = null!;

    public void OnFilter(int index) => _playerShardScrollView.FilterCharacter(index);

    public void OnClickBtnConfirm()
    {
        // Covers both no selection and a selection without static data: nothing is sent and the
        // popup stays open.
        if (_playerShardScrollView.SelectedShard?.StaticData is not { } hero)
            return;

        ServiceLocator.Get<ClanController>().RequestDonation(hero.ShardCurrency);
        // Closes at once, without looking at how the request went.
        CloseMe();
    }

    protected override void OnStart()
    {
        base.OnStart();
        _fillterStorageHero.filterAction = OnFilter;
        _fillterStorageHero._transScroll = _playerShardScrollView.Transform;
        // The confirm button gets its handler here and not in Layout; wired in both, one press
        // would ask twice.
        btnConfirm.Clicked.AddListener(OnClickBtnConfirm);
    }

    [Popup]
    internal static Node Layout(PopupDonationRequest view) =>
        Kit.Dialog(view, "!!REQUEST_SHARDS",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Body("!!REQUEST_SHARDS_DESC"),
                Node.Of<FillterStorageHero>(FillterStorageHero.Layout).Into(out view._fillterStorageHero),
                Kit.Rect("ShardsRoom", Node.Of<PlayerShardScrollView>(PlayerShardScrollView.Layout).Size(660, 240)
                    .Into(out view._playerShardScrollView)).Size(660, 240),
                Kit.Button("Confirm", "!!REQUEST", Tone.Main).Into(out view.btnConfirm))
            .FrameSize(1200).OverPrevious();

    [Gallery("popup-clan-donation-request", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupDonationRequest>();

    /// <summary>
    /// Waits 0.1 seconds after showing the popup before it opens the filter, so the two don't
    /// happen in one step.
    /// </summary>
    [Gallery("popup-clan-donation-request-filter", Boot = true, Seconds = 1)]
    private static IEnumerator Filtering()
    {
        var popup = UIGallery.Popup<PopupDonationRequest>();
        yield return Wait.Seconds(0.1f);
        popup._fillterStorageHero.OpenFilter();
    }
}
