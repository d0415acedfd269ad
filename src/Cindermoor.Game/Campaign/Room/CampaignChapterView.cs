/*
 * Shows one chapter of the campaign map and lets the player select it. OnOpen loads the chapter's
 * data, then hides the card, marks it as coming soon, or reads its lock and stars for the selected
 * difficulty and redraws. The lock and totals are kept in fields, which UpdateView, ChapterStar
 * and OnClose read afterwards, so OnOpen must run again when the difficulty changes. The unlock
 * and star animations are played separately, on request.
 */
namespace Vexhollow.Devevez;

/// <summary>One chapter on the campaign map: grey while it is locked, and rated by its average stars.</summary>
public sealed partial class CampaignChapterView : Component
{
    internal Button chapterButton = null!;
    internal Button comingSoonButton = null!;
    internal SceneObject indicator = null!;
    internal ChangeGrayScaleBase chapterMap = null!;
    internal SceneObject chapterIcon = null!;
    internal ChangeGrayScaleBase[] changeGrayScale = [];
    internal string keyChapter = "";
    internal SceneObject starHolder = null!;
    internal SceneObject[] activeStars = [];
    internal SceneObject[] disableStars = [];
    internal TimelinePlayer unlockVfx = null!;
    internal TimelinePlayer gainStarVfx = null!;

    private CampaignChapterData? chapterData;
    /// <summary>
    /// Starts as true, so that closing a card whose lock was never tested does not select its
    /// chapter.
    /// </summary>
    private bool locked = true;

    /// <summary>Why the chapter is locked, from the last lock test.</summary>
    private string lockMessage = "";
    private int chapterTotalLevel;
    private int chapterTotalStar;

    public string KeyChapter => keyChapter;

    /// <summary>Whether the card shows its chapter locked at the selected difficulty.</summary>
    internal bool IsLocked => locked;

    public int ChapterStar => RatingOf(chapterTotalStar, chapterTotalLevel);

    /// <summary>Whether the chapter exists and has been released, locked or not.</summary>
    public bool IsPlayable => chapterData is { ComingSoon: false };

    private static CampaignController Controller => ServiceLocator.Get<CampaignController>();

    public void OnOpen()
    {
        LoadChapterData();
        Object.SetActive(chapterData != null);
        if (chapterData == null)
        {
            return;
        }

        // Returns before the lock test, so the lock and star fields keep their earlier values.
        if (chapterData.ComingSoon)
        {
            UpdateViewComingSoon();
            return;
        }

        var difficulty = Controller.DifficultySelecting.Value;
        var stars = Controller.GetTotalStarOf(keyChapter, difficulty);
        locked = Controller.CheckLock(keyChapter, difficulty, out lockMessage);
        chapterTotalLevel = chapterData.CampaignLevel.Count;
        // A locked chapter is rated as if it had no stars, whatever the controller counts.
        chapterTotalStar = locked ? 0 : stars;
        comingSoonButton.Object.SetActive(false);
        UpdateView();
    }

    /// <summary>
    /// Data is looked up once and kept; a failed lookup is tried again at the next call.
    /// </summary>
    public void LoadChapterData() => chapterData ??= Controller.CampaignChapterDatabase.GetDataById(keyChapter);

    public void UpdateViewComingSoon()
    {
        comingSoonButton.Object.SetActive(true);
        indicator.SetActive(false);
        chapterMap.EnableGrayScale();
    }

    public void UpdateView()
    {
        indicator.SetActive(true);
        UpdateViewLock(locked);
        UpdateViewStar(chapterTotalStar, chapterTotalLevel);
    }

    public void UpdateViewLock(bool isLocked)
    {
        // Once shown, the keeper stays: moving from an unlocked difficulty to a locked one greys
        // the island but does not hide him.
        chapterIcon.SetActive(chapterIcon.ActiveSelf || !isLocked);
        SetGrayscale(isLocked);
    }

    public void UpdateViewStar(int totalStar, int totalLevel)
    {
        var rating = RatingOf(totalStar, totalLevel);
        // Only the lit stars are switched, by slot: a rating of 2 lights slots 0 and 1. The loop
        // is bounded by disableStars, so activeStars must be at least as long.
        for (var slot = 0; slot < disableStars.Length; slot++)
        {
            activeStars[slot].SetActive(slot < rating);
        }
    }

    public void EnableGrayscale() => SetGrayscale(true);

    public void DisableGrayscale() => SetGrayscale(false);

    public void OnClick()
    {
        Controller.SelectChapter(keyChapter);
        ServiceLocator.Get<CampaignRoomScreen>().ShowSubScreen();
    }

    public void ComingSoon() => ServiceLocator.Get<ToastMessage>().ShowMessage("!!COMING_SOON");

    /// <summary>
    /// An unlocked chapter makes itself the controller's selection as its card closes; a locked one
    /// leaves the selection alone.
    /// </summary>
    public void OnClose()
    {
        if (!locked)
        {
            Controller.SelectChapter(keyChapter);
        }
    }

    public void PlayVfxUnlock() => unlockVfx.Play();

    /// <summary>
    /// Plays only the stars after startStar, up to and including endStar. From 1 to 3, the group
    /// Star1 is muted and playback starts at the marker Star2, which skips the time the muted star
    /// would have taken. A startStar above zero must be below the full count, since no marker
    /// exists beyond the last star.
    /// </summary>
    public void PlayGainStar(int startStar, int endStar)
    {
        gainStarVfx.Stop();
        for (var star = 1; star <= activeStars.Length; star++)
        {
            gainStarVfx.MuteGroup($"Star{star}", star <= startStar || star > endStar);
        }

        if (startStar > 0)
        {
            gainStarVfx.JumpTo("StarTrack", $"Star{startStar + 1}");
        }

        gainStarVfx.Play();
    }

    protected override void OnStart()
    {
        chapterButton.Clicked.AddListener(OnClick);
        comingSoonButton.Clicked.AddListener(ComingSoon);
    }

    protected override void OnDestroy()
    {
        chapterButton.Clicked.RemoveListener(OnClick);
        comingSoonButton.Clicked.RemoveListener(ComingSoon);
    }

    /// <summary>
    /// The average is rounded down, so a star is lit only when it is fully earned: 23 stars over 8
    /// levels rate 2, and 24 rate 3. A chapter without levels rates 0 instead of dividing by zero.
    /// </summary>
    private static int RatingOf(int stars, int levels) => levels < 1 ? 0 : stars / levels;

    /// <summary>Grey from the parts to the map, colour from the map to the parts.</summary>
    private void SetGrayscale(bool isGray)
    {
        if (isGray)
            Array.ForEach(changeGrayScale, part => part.SetGrayScale(true));

        chapterMap.SetGrayScale(isGray);
        if (!isGray)
            Array.ForEach(changeGrayScale, part => part.SetGrayScale(false));
    }
}
