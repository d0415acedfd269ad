/*
 * Draws the star chest's card for each state: a countdown while the slot is empty, a bar of stars
 * while keys are required, and a ready animation once the chest can be collected. State handlers
 * set the look of the card, while OnChestStateChange plays the animations that belong to a
 * transition. The countdown hangs on the shared one-second timer, so it has to be unhooked
 * whenever the card leaves the empty state or is destroyed.
 */
namespace Vexhollow.Devevez;

/// <summary>The star chest: it fills with the stars won in battle, and comes back after a while.</summary>
public sealed class LeagueChestSlotView : BaseChestSlotView
{
    private readonly CountdownText nextStarChest = new();

    internal TimelinePlayer starChestFillingAnim = null!;
    internal TimelinePlayer starChestReadyAnim = null!;
    internal string lockedSFX = "sfx_drvk_chest_locked";

    private long countdownTimeStarChest;
    private IDisposable? starListener;

    /// <summary>
    /// The former star subscription is disposed first, so that a second Init does not leave two of
    /// them redrawing the bar.
    /// </summary>
    public override void Init()
    {
        base.Init();
        starListener?.Dispose();
        starListener = chestSlotData.Star.Subscribe(_ => ShowStars());
    }

    /// <summary>
    /// Covers a chest that became ready without the transition being animated here. Without slot
    /// data the comparison is false, and an animation already running is not restarted.
    /// </summary>
    public override void OnShow()
    {
        base.OnShow();
        if (chestSlotData?.Status.Value == ChestState.ReadyToCollect && !starChestReadyAnim.IsPlaying)
            PlayReady();
    }

    /// <summary>
    /// Refreshes the stored time only while it is above zero; once it has run out, ShowCountdown
    /// alone can set it again.
    /// </summary>
    public override void UpdateCountdownTime()
    {
        if (countdownTimeStarChest > 0)
            countdownTimeStarChest = chestSlotData.TimeToGetNewStarChest;
    }

    public void OnChestButtonClick()
    {
        if (chestSlotData.Status.Value == ChestState.RequiredKeys)
            UISound.Play(lockedSFX);
    }

    public void OnChestStateChange(ChestState previousState, ChestState currentState)
    {
        if (previousState == ChestState.Empty && currentState == ChestState.RequiredKeys)
            starChestFillingAnim.Play();
        else if (previousState == ChestState.RequiredKeys && currentState == ChestState.ReadyToCollect)
            PlayReady();
    }

    internal static Node Layout(LeagueChestSlotView view)
    {
        view.chestType = ChestType.Star;
        return ChestSlotLayout.Card(view, out var glow).Named("StarChestSlot").OnClick(view.OnChestButtonClick)
            .WithTimeline(out view.starChestFillingAnim, new AnimationTrack("Chest").PopIn(0, 0.5f))
            .Children(
                ChestSlotLayout.Heading("!!CHEST_3"),
                Kit.Group("Ready", Kit.Highlight()).Inactive()
                    .WithTimeline(out view.starChestReadyAnim, ChestSlotLayout.ReadyTracks(view, glow, start: 0)));
    }

    protected override void OnCreate()
    {
        // Hooked before the base runs, so that a state change raised during base.OnCreate reaches
        // the handler as well.
        onChestStateChange += OnChestStateChange;
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        starListener?.Dispose();
        TimerManager.EveryOneSecond -= ShowCountdown;
    }

    protected override void OnChestEmpty()
    {
        ShowParts(stateText: true);
        StopReady();
        // ShowParts has just removed the hook, so adding it here leaves a single one even when the
        // empty state is drawn twice. The direct call below fills the text without waiting a
        // second for the first tick.
        TimerManager.EveryOneSecond += ShowCountdown;
        ShowCountdown();
    }

    protected override void OnChestRequireKey()
    {
        ShowParts(stateText: false);
        StopReady();
        ShowStars();
    }

    protected override void OnChestReadyToCollect()
    {
        // ShowParts hides the chest type, so its visibility is read first and put back: shown by
        // OnChestOpening, it stays on when that chest becomes collectable.
        var typeShown = textChestType.Object.ActiveSelf;
        ShowParts(stateText: true);
        textChestType.Object.SetActive(typeShown);
        textUnlockState.Text = "!!OPEN";
    }

    protected override void OnChestOpening()
    {
        ShowParts(stateText: false);
        textChestType.Object.SetActive(true);
    }

    protected override void OnChestReadyToOpen() => ShowChest();

    private void ShowChest()
    {
        goHasChest.SetActive(true);
        goEmpty.SetActive(false);
        SpriteAtlases.GetSprite(imgChestIcon, SpriteAtlases.MAIN_ATLAS, "UI_Chest_b");
        SpriteAtlases.GetSprite(imgBgChest, SpriteAtlases.MAIN_ATLAS, "UI_mainscreen_chest_star_chest");
    }

    /// <summary>The foot of the card holds either a text or the bar of stars.</summary>
    private void ShowParts(bool stateText)
    {
        // Left hooked, the star countdown, restarted when the chest arrives, would write over "Open" on a chest to collect.
        TimerManager.EveryOneSecond -= ShowCountdown;
        ShowChest();
        goTapToUnlock.SetActive(false);
        textChestType.Object.SetActive(false);
        textUnlockState.Object.SetActive(stateText);
        goUnlockProgress.SetActive(!stateText);
    }

    private void ShowStars()
    {
        var required = MiscParams.GetInt(MiscParams.STAR_CHEST_STAR_REQUIRED);
        // Surplus stars are capped: 13 stars of 10 required show as 10/10 with a full bar. The
        // cast below keeps the fraction, since 3 / 10 in whole numbers would be 0 instead of 0.3.
        var stars = Math.Min(chestSlotData.Star.Value, required);
        starUnlockProgress.Value = (float)stars / required;
        textProgress.Text = $"{stars}/{required}";
    }

    private void ShowCountdown()
    {
        countdownTimeStarChest = chestSlotData.TimeToGetNewStarChest;
        textUnlockState.Text = nextStarChest.Seconds(countdownTimeStarChest, Utils.TimeStringFromSeconds2);
        // Once the time is up the text no longer changes, so the card leaves the timer until
        // OnChestEmpty hooks it again.
        if (countdownTimeStarChest <= 0)
            TimerManager.EveryOneSecond -= ShowCountdown;
    }

    private void PlayReady()
    {
        // Layout leaves this group inactive, so it is switched on before its timeline plays.
        starChestReadyAnim.Object.SetActive(true);
        starChestReadyAnim.Play(0, force: true);
    }

    private void StopReady()
    {
        if (!starChestReadyAnim.Object.ActiveSelf)
            return;

        starChestReadyAnim.End();
        starChestReadyAnim.Object.SetActive(false);
    }
}
