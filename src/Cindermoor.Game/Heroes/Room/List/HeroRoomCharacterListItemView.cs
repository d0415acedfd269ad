/*
 * Shows one hero on a card and keeps its choice, crown, badges and free-upgrade mark up to date.
 * HeroRoomCharacter4Items fills the same card again as rows are reused, so a fill replaces what
 * the former hero left: data, chosen state and notifiers. The choice itself lives in
 * HeroRoomCharacterListView, and each fill with a place in the list compares its hero with the one
 * recorded there. A tap goes through OnSelfClick, which clears the former card, to Choose, which
 * records the new card and hero before it signals them.
 */
namespace Vexhollow.Devevez;

/// <summary>A hero's card in the hero room's list, with its badges, its choice and the mark of a free upgrade.</summary>
public sealed class HeroRoomCharacterListItemView : CharacterCardView
{
    internal Button? button;
    internal SceneObject characterInfo = null!;
    internal SceneObject emptySlot = null!;
    internal SceneObject RepIcon = null!;
    internal BadgeNotification? badgeNotification;
    internal BadgeNotification newUnlockedBadgeNotification = null!;
    internal SceneObject? imageIconWatchAdsNotification;
    internal Image selectBG = null!;
    internal Image selectBGLeft = null!;
    internal Image selectBGRight = null!;

    private BadgeNotifier? unlockableNotifier;
    private BadgeNotifier? newUnlockedNotifier;
    /// <summary>
    /// Kept apart from the frame's visibility, so that RefreshData can restore the frame after a
    /// redraw and OnSelfClick can ignore a second tap.
    /// </summary>
    private bool _isChosen;

    public Character? heroData { get; private set; }

    /// <summary>The hero's place in the list; -1 for a card shown elsewhere.</summary>
    public int position { get; private set; } = -1;

    private static HeroRoomCharacterListView? List => ServiceLocator.Find<HeroRoomCharacterListView>();

    /// <summary>
    /// With a position below 0 the card is drawn and badged, but neither its choice nor the list's
    /// is touched.
    /// </summary>
    public void FillCharacterData(int position, Character hero, CharacterStatData? stat)
    {
        heroData = hero;
        SetData(hero);
        Refresh();
        if (position >= 0)
        {
            characterInfo.SetActive(true);
            emptySlot.SetActive(false);
            // Left as it is before any hero is chosen, a card filled then would keep the chosen frame that a new card starts
            // with, and every card of the first rows would look chosen.
            if (List?.currentChosenCharacterData is { } chosen)
            {
                // On a match this runs the whole of Choose, signals included. It also points the
                // list at the card that shows the hero now, since a reload may have put that hero
                // on another card.
                Choose(chosen.StaticId == hero.StaticId);
            }
            else
            {
                _isChosen = false;
                EnableChosenMask(false);
            }
        }

        this.position = position;
        // The notifiers follow the former hero's values. Left undisposed, they would go on driving
        // the badge of a card that now shows someone else.
        unlockableNotifier?.Dispose();
        if (badgeNotification != null)
        {
            unlockableNotifier = new BadgeNotifier(badgeNotification, hero.Enhancable, hero.Levelupable, hero.LevelUpSkillable);
        }

        newUnlockedNotifier?.Dispose();
        newUnlockedNotifier = new BadgeNotifier(newUnlockedBadgeNotification, hero.NewUnlocked);
        UpdateFreeWatchAdsNotification();
    }

    /// <summary>Also fades the card, as the awakening tab shows the hero that it would become.</summary>
    public void FillCharacterData(int position, Character hero, CharacterStatData? stat, bool isTranparent, bool isRep)
    {
        FillCharacterData(position, hero, stat);
        // A clear image is the card's tap area, not a picture: fading it in would darken the whole slot behind the card.
        foreach (var image in Object.GetComponentsInChildren<Image>(includeInactive: true).Where(image => image.Color.A > 0))
        {
            // 100 / 255 is about 0.39, still above the zero that the filter skips, so a later fill
            // with isTranparent false brings the same images back to 1.
            image.Color = image.Color.WithAlpha(isTranparent ? 100 / 255f : 1);
        }

        SetRepresentative(isRep);
    }

    /// <summary>
    /// Clearing only takes off the frame: the list keeps its chosen hero until another card is
    /// chosen. Without a hero or a list, choosing too changes just the frame.
    /// </summary>
    public void Choose(bool isChosen)
    {
        _isChosen = isChosen;
        EnableChosenMask(isChosen);
        if (!isChosen || heroData == null || List is not { } list)
        {
            return;
        }

        // Both are set before the signals go out, so that a listener that asks the list finds the
        // new hero.
        list.currentChosenCharacterItem = this;
        list.currentChosenCharacterData = heroData;
        ServiceLocator.Find<HeroRoomCharacterItemSelectedSignal>()?.Dispatch(heroData);
        heroData.MarkOldUnlockedCharacter();
        ServiceLocator.Find<HeroRoomCharacterSelectSignal>()?.Dispatch(this);
        HeroRoomCharacterListView.CheckTutorial(heroData);
    }

    /// <summary>
    /// Redraws the hero in place: position, notifiers and choice stay, and nothing is signalled. It
    /// therefore suits new data for the hero already shown, while another hero needs
    /// FillCharacterData.
    /// </summary>
    public void RefreshData(Character hero)
    {
        heroData = hero;
        SetData(hero);
        Refresh();
        EnableChosenMask(_isChosen);
    }

    public void SetRepresentative(bool isRep) => RepIcon.SetActive(isRep);

    /// <summary>
    /// Changes the look alone and leaves _isChosen as it is. The plain frame and the element's
    /// background give way to the chosen frame, and the rarity colour is applied in both states.
    /// </summary>
    public void EnableChosenMask(bool isEnable)
    {
        selectBG.Object.SetActive(isEnable);
        SetActiveRarityFrame(isEnable);
        elementBackground?.SetActive(!isEnable);
        rarityFrameOld?.SetActive(!isEnable);
        if (heroData?.StaticData is { } hero)
        {
            var rarity = ColorsRarityCollection.GetColorByRarity(hero.rarity)[0];
            TintBackground(rarity);
            selectBGLeft.Color = selectBGRight.Color = rarity;
        }
    }

    /// <summary>
    /// Runs at each fill and then every second, because a video can become ready or an offer can
    /// pass without the card being filled again.
    /// </summary>
    public void UpdateFreeWatchAdsNotification()
    {
        if (imageIconWatchAdsNotification == null)
        {
            return;
        }

        var ad = ServiceLocator.Find<AdsController>()?.GetAdsData(AdsKey.FREE_UPGRADE_HERO) as FreeUpgradeHeroAdData;
        // Four things must hold together: the hero is unlocked, a video is ready, the room names
        // this hero for the free upgrade, and the ad's data grants a level or a skill. A service
        // that is not found counts as no offer.
        var isOffered = heroData is { Unlocked: true } hero
            && ServiceLocator.Find<IAdService>()?.HasVideoAds(AdsKey.FREE_UPGRADE_HERO) == true
            && ServiceLocator.Find<HeroRoomScreen>()?.HeroFreeUpgrade == hero.StaticId
            && ad != null && (ad.HeroFreeLevelUp(hero) || ad.SkillFreePowerUp(hero));
        imageIconWatchAdsNotification.SetActive(isOffered);
        if (isOffered)
        {
            // The free-upgrade mark takes precedence over the new-hero badge. The end of an offer
            // does not bring that badge back here.
            newUnlockedBadgeNotification.ForceActive(false);
        }
    }

    /// <summary>
    /// The side glows are children of the selection picture, so switching that off hides all three.
    /// The slot takes its width from HeroRoomCharacter4Items, whose row spacing counts on it.
    /// </summary>
    internal static Node Layout(HeroRoomCharacterListItemView view) =>
        Kit.Rect("Slot",
                Kit.Picture("Selected", Skins.Glow).Fill(-10).Inactive().Into(out view.selectBG)
                    .Children(
                        Kit.Picture("SelectedLeft", Skins.Glow).Dock(Anchor.Left, 16).Into(out view.selectBGLeft),
                        Kit.Picture("SelectedRight", Skins.Glow).Dock(Anchor.Right, 16).Into(out view.selectBGRight)),
                Face(view, PowerPlate(out view.powerBackground, out view.txtPower),
                        Kit.Icon(Icons.Crown, 28).Named("Representative").At(Anchor.TopRight, 4, 4).Inactive()
                            .Into(out view.RepIcon),
                        Kit.VideoMark().Named("FreeUpgrade").At(Anchor.BottomRight, 4, 20).Inactive()
                            .Into(out view.imageIconWatchAdsNotification),
                        Node.Of<BadgeNotification>(BadgeNotification.Layout).Into(out view.badgeNotification),
                        Node.Of<BadgeNotification>(NewBadge).Into(out view.newUnlockedBadgeNotification))
                    .Named("CharacterInfo").At(Anchor.Center).Into(out view.characterInfo),
                Kit.Picture("Empty", Skins.Well).Size(CardWidth, CardHeight).At(Anchor.Center).Inactive()
                    .Into(out view.emptySlot))
            .Size(HeroRoomCharacter4Items.SlotWidth, CardHeight + 24).Pressable().OnClick(view.OnSelfClick)
            .With(out view.button);

    protected override void OnCreate()
    {
        base.OnCreate();
        // A card without a button does not listen for a new representative; its crown changes only
        // through SetRepresentative.
        if (button != null)
        {
            ServiceLocator.Find<HeroRoomSetPresentativeSuccessSignal>()?.AddListener(OnRepresentativeChanged);
        }
    }

    /// <summary>
    /// The timer's event holds a reference to the card until OnDestroy takes it off; otherwise it
    /// would go on calling a destroyed card.
    /// </summary>
    protected override void OnStart() => TimerManager.EveryOneSecond += UpdateFreeWatchAdsNotification;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        unlockableNotifier?.Dispose();
        newUnlockedNotifier?.Dispose();
        TimerManager.EveryOneSecond -= UpdateFreeWatchAdsNotification;
        ServiceLocator.Find<HeroRoomSetPresentativeSuccessSignal>()?.RemoveListener(OnRepresentativeChanged);
    }

    private static Node NewBadge(BadgeNotification view) =>
        BadgeNotification.Layout(view).Named("NewHero").Configure<BadgeNotification>(badge => badge.text?.Text = "!!NEW");

    /// <summary>
    /// Compares with the saved representative and not with the signalled hero, so the former
    /// representative's card loses its crown by the same call that gives the new one its own.
    /// </summary>
    private void OnRepresentativeChanged(Character hero)
    {
        if (heroData != null)
        {
            RepIcon.SetActive(heroData.Id == ServiceLocator.Get<PlayerGameDataMaster>().playerData.RepCharacterId.Value);
        }
    }

    private void OnSelfClick()
    {
        if (_isChosen || heroData == null || List is not { } list
            || position >= ServiceLocator.Get<PlayerGameDataMaster>().listCharacter.Count)
        {
            return;
        }

        // The former card must be cleared first, as Choose(true) overwrites the list's reference
        // to it and its frame would then stay lit.
        list.currentChosenCharacterItem?.Choose(false);
        Choose(true);
    }
}
