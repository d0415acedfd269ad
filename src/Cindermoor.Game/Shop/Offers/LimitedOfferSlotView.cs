/*
 * Shows whichever offer LimitedOfferSlotsData puts in one display position. OnCreate subscribes to
 * that position, so each change reaches OnOfferChanged, which keeps the offer and draws its icon,
 * and the one-second timer runs Tick to refresh the countdown or report the expiry. That report
 * rearranges the positions and comes back as another change. OnCreate reads the slot number, so
 * Layout has to have set it by then.
 */
namespace Vexhollow.Devevez;

/// <summary>One limited offer on the home screen: its icon and the time it has left. A tap opens the offer.</summary>
public sealed class LimitedOfferSlotView : View
{
    private readonly CountdownText timeLeft = new();

    internal SceneObject OfferViewHolder = null!;
    internal Label textDuration = null!;
    internal LoadODLImage offerIcon = null!;
    internal ObjectConfigurableUpdateView _iconConfigurable = null!;
    internal int limitedOfferSlot;
    internal Button clickMeButton = null!;

    private IDisposable? subscription;
    private LimitedOfferData? offer;

    public void OnOfferChanged(LimitedOfferData? next) => OnOfferChanged(next, hide: false);

    /// <summary>Shows the slot's offer, or keeps it out of sight while <paramref name="hide"/> is set.</summary>
    public void OnOfferChanged(LimitedOfferData? next, bool hide)
    {
        offer = next;
        var row = next == null ? null : ServiceLocator.Get<LimitedOfferDataBase>().GetDataById(next.Id);
        OfferViewHolder.SetActive(row != null && !hide);
        if (row == null)
        {
            // An offer whose id is not in the table counts as none, so neither Tick nor a tap acts
            // on it.
            offer = null;
            return;
        }

        var icon = offerIcon.GetImage();
        // Transparent until its picture arrives, so the previous offer's icon does not stand for
        // the new one.
        icon.Color = Color.White.WithAlpha(0);
        offerIcon.LoadImage(row.Icon, picture =>
        {
            // The picture may arrive after the view has been destroyed.
            if (this.Exists())
            {
                icon.Sprite = picture;
                icon.Color = Color.White;
            }
        });
        _iconConfigurable.UpdateView(row.iconConfigurableData);
        // Draws the time now instead of up to a second later.
        Tick();
    }

    public void Tick()
    {
        if (offer == null || !this.Exists())
        {
            return;
        }

        if (TimerManager.CurrentStamp < offer.ExpireTime)
        {
            textDuration.Text = timeLeft.TwoUnits(TimeSpan.FromSeconds(offer.ExpireTime - TimerManager.CurrentStamp), static span => span.ToTimeString2(false, true));
        }
        else
        {
            // Drops the expired offers behind this position, and the subscription then brings the
            // next offer or null.
            ServiceLocator.Get<ILimitedOfferSlotsData>().ExpiredOfferInSlot(limitedOfferSlot);
        }
    }

    /// <summary>
    /// Once the event service is there, follows the slot's offer together with its achievement helper's flag, the offer
    /// standing out of sight while the helper shows. Nothing starts it.
    /// </summary>
    public IEnumerator FollowWithAchievementHelper()
    {
        EventController? events;
        while ((events = ServiceLocator.Find<EventController>()) == null)
        {
            yield return null;
        }

        if (ServiceLocator.Find<ILimitedOfferSlotsData>()?.GetActiveOfferInSlot(limitedOfferSlot) is not { } slot)
        {
            yield break;
        }

        // The subscription from OnCreate ends first; left running, it would call OnOfferChanged
        // without the flag and show an offer that the helper should hide.
        subscription?.Dispose();
        var helper = events.ShowAchievementHelper ?? new ReactiveProperty<bool>(false);
        subscription = slot.CombineLatest(helper, (next, hide) => (next, hide)).Subscribe(pair => OnOfferChanged(pair.next, pair.hide));
    }

    public void OnClick()
    {
        if (offer != null)
        {
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupLimitedOffer>(offer);
        }
    }

    internal static Node Layout(LimitedOfferSlotView view, int slot)
    {
        view.limitedOfferSlot = slot;
        return Kit.Group($"LimitedOffer{slot}",
                Kit.Surface("Offer", Skins.Round(Tone.Warning),
                        LoadODLImage.Picture("Icon").Fill(8).With(out view._iconConfigurable).Into(out view.offerIcon),
                        Kit.Pill(Kit.Caption("", 16).Into(out view.textDuration)).Named("Countdown").Height(28).At(Anchor.Bottom, 0, -16))
                    .Size(80).Pressable().Into(out view.clickMeButton).Into(out view.OfferViewHolder))
            .Size(80);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        clickMeButton.Clicked.AddListener(OnClick);
        // Hidden before subscribing, so that an offer delivered at once is not hidden again.
        OfferViewHolder.SetActive(false);
        // Without the service, or with a slot outside 1 to 3, there is nothing to follow and the
        // holder stays hidden.
        subscription = ServiceLocator.Find<ILimitedOfferSlotsData>()?.GetActiveOfferInSlot(limitedOfferSlot)?.Subscribe(OnOfferChanged);
        TimerManager.EveryOneSecond += Tick;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        clickMeButton.Clicked.RemoveAllListeners();
        subscription?.Dispose();
        // The event is static and would otherwise keep the destroyed view alive and ticking.
        TimerManager.EveryOneSecond -= Tick;
    }
}
