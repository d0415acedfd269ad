/*
 * Runs the campaign map and switches between it and the sub-screen of one chapter. Open doubles as
 * the refresh: going back from a chapter, Redraw and a change of difficulty all call it to draw
 * the cards again. Each Open also starts a routine that plays unlock and star effects a frame
 * later, unless a chapter is then shown. What has been celebrated is kept in the controller's
 * progress tracking, which PlayVFX updates and saves.
 */
namespace Vexhollow.Devevez;

/// <summary>The map of the chapters, and the frame in which one chapter is shown.</summary>
public sealed partial class CampaignRoomScreen : ScreenCanvasGroupCustom
{
    internal Button btnClose = null!;
    internal CampaignChapterView[] _chapterViews = [];
    internal CampaignChapterDetailSubScreen subScreen = null!;
    internal Label screenTitle = null!;
    internal CampaignDifficultyOptionView difficulty = null!;

    private static CampaignController CampaignController => ServiceLocator.Get<CampaignController>();

    public override void Open()
    {
        base.Open();
        ServiceLocator.Find<PlayerProfileView>()?.Object.SetActive(false);
        Array.ForEach(_chapterViews, card => card.OnOpen());
        SetTitle("!!CAMPAIGN_MAP");
        // The flag is static and outlives the screen's showing, so Close has to clear it again.
        CharacterUnlockCommand.pause = true;
        StartRoutine(PlayVFXRoutine());
    }

    public override void Close(Action? onFinish)
    {
        ServiceLocator.Find<PlayerProfileView>()?.Object.SetActive(true);
        base.Close(onFinish);
        Array.ForEach(_chapterViews, card => card.OnClose());
        CharacterUnlockCommand.pause = false;
    }

    /// <summary>
    /// The map counts as open while a chapter lies over it, so the first step back closes only the
    /// chapter and the second closes the screen.
    /// </summary>
    public void OnBack()
    {
        if (!subScreen.IsOpened)
        {
            Close();
            return;
        }

        subScreen.Close();
        Open();
    }

    public void SetTitle(string text) => screenTitle.Text = text;

    /// <summary>Draws the chapters, or the chapter shown, again from the campaign's record, as after it has changed.</summary>
    public void Redraw()
    {
        // The sub-screen is asked first, because the map may be open beneath it and would
        // otherwise be drawn in its place.
        if (subScreen.IsOpened)
            subScreen.Open();
        else if (IsOpened)
            Open();
    }

    public void ShowSubScreen() => subScreen.Open();

    /// <summary>
    /// Setting the property is enough: the subscription made in OnStart leads to
    /// OnSelectedModeDataChange, which redraws the map.
    /// </summary>
    public void OnSelectedModeChange(CampaignDifficulty difficulty) => CampaignController.DifficultySelecting.Value = difficulty;

    public void OnSelectedModeDataChange(CampaignDifficulty difficulty)
    {
        if (IsOpened && !subScreen.IsOpened)
        {
            Open();
        }
    }

    /// <summary>Waits a frame, because a player who is back from a battle goes straight on into the chapter.</summary>
    public IEnumerator PlayVFXRoutine()
    {
        yield return null;
        if (!subScreen.IsOpened)
        {
            PlayVFX();
        }
    }

    /// <summary>Celebrates, once, the chapters that have opened and the ratings that have risen.</summary>
    public void PlayVFX()
    {
        var tracking = CampaignController.CampaignProgressTracking;
        var difficulty = CampaignController.DifficultySelecting.Value;
        var played = new List<ChapterUnlockTracking>();
        foreach (var record in tracking.ChaptersUnlockTracking)
        {
            foreach (var card in _chapterViews.Where(card => card.KeyChapter == record.chapterId))
            {
                // A record for another difficulty, or for a card not yet playable, is not played
                // and stays in the tracking for a later call.
                if (record.campaignDifficulty == difficulty && card.IsPlayable)
                {
                    card.PlayVfxUnlock();
                    played.Add(record);
                }
            }
        }

        // Records are removed only after the loop, since removing them inside it would change the
        // list while it is being enumerated.
        var hasChanged = tracking.ChaptersUnlockTracking.RemoveAll(played.Contains) > 0;
        foreach (var card in _chapterViews.Where(card => card.Object.ActiveInHierarchy))
        {
            var shown = tracking.GetChapterDifficultyTracking(card.KeyChapter, difficulty);
            // With 2 stars last shown and 5 now held, the card plays the gain from 2 to 5 and 5 is
            // stored, so the next call plays nothing. A hidden card is skipped and keeps its old
            // count.
            if (shown.lastStarUpdated < card.ChapterStar)
            {
                card.PlayGainStar(shown.lastStarUpdated, card.ChapterStar);
                shown.lastStarUpdated = card.ChapterStar;
                hasChanged = true;
            }
        }

        if (hasChanged)
        {
            tracking.SaveLocalData();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Replace(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        btnClose.Clicked.AddListener(OnBack);
        CampaignController.DifficultySelecting.Subscribe(OnSelectedModeDataChange).AddTo(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        btnClose.Clicked.RemoveListener(OnBack);
        ServiceLocator.Withdraw(this);
    }
}
