/*
 * Draws one level's marker, follows the selected level and cycles through the level's feature
 * rewards. FillData stores the level, its stars and its locks, subscribes to the caller's
 * selection property and calls UpdateView, which redraws and restarts the reward timer. A press
 * only writes the level to that property; the glow changes through the subscription, so markers
 * given the same property stay in step. Both subscriptions are replaced when the marker is
 * refilled and disposed when it is destroyed.
 */
namespace Vexhollow.Devevez;

/// <summary>A level's marker on the chapter map.</summary>
public sealed class CampaignChapterLevelView : Component
{
    internal SceneObject[] activeStarList = [];
    internal SceneObject[] disableStarList = [];
    internal ChangeGrayScaleBase lockGrayScaleColor = null!;
    internal Label levelText = null!;
    internal SceneObject glowEffect = null!;
    internal SceneObject starHolder = null!;
    internal SceneObject featureRewardHolder = null!;
    internal Image featureRewardIcon = null!;
    internal TimelinePlayer getStarVfx = null!;
    internal TimelinePlayer unlockVfx = null!;
    internal ParticleSystem CompleteAllChapterVfx = null!;

    private bool levelLocked;
    private bool chapterLocked;
    private int star;
    private int level;
    private string chapterId = "";
    private CampaignDifficulty _difficulty;
    /// <summary>
    /// A placeholder until FillData swaps in the caller's property, which OnClick then writes to.
    /// </summary>
    private ReactiveProperty<int> selectedLevel = new();
    private IDisposable? selectedLevelListener;
    private IDisposable? changeSpriteRewardListener;
    private List<string> featureRewards = [];
    private int currentFeatureRewardIndex;

    /// <summary>
    /// Seconds between two reward icons, with 5 as the fallback. It is read when UpdateView starts
    /// the timer, so a changed setting takes effect at the next UpdateView.
    /// </summary>
    private static float ChangeCampaignFeatureRewardTime => MiscParams.TryGetFloat("CampaignChangeFeatureRewardDelay", 5);

    public void FillData(string chapterId, int level, CampaignDifficulty difficulty, ReactiveProperty<int> selectedLevel)
    {
        (this.chapterId, this.level, _difficulty, this.selectedLevel) = (chapterId, level, difficulty, selectedLevel);
        Object.Name = $"Level{level}";
        // A marker can be filled more than once; without this it would go on reacting to the
        // property of its earlier filling. The level is already stored by now, as
        // ChangeSelectedLevel compares against it.
        selectedLevelListener?.Dispose();
        selectedLevelListener = selectedLevel.Subscribe(ChangeSelectedLevel);

        var campaign = ServiceLocator.Get<CampaignController>();
        chapterLocked = campaign.CheckLock(chapterId, difficulty, out _);
        // One call gives both answers: the negated result is the lock, and the out value is the
        // number of stars that UpdateView lights.
        levelLocked = !campaign.CampaignHistoriesData.GetChapterHistoryData(chapterId).CheckUnlock(level, difficulty, out star);
        UpdateView();
    }

    public void UpdateView()
    {
        // Lights the stars whose index is below the count: with 2 stars, indexes 0 and 1 are lit
        // and index 2 stays empty.
        StarRow.Light(activeStarList, star);
        levelText.Text = $"{level}";
        starHolder.SetActive(!levelLocked && !chapterLocked);
        lockGrayScaleColor.SetGrayScale(levelLocked || chapterLocked);

        // The old timer must stop before the list is replaced. A late tick on an empty list would
        // divide by zero in ChangeCurrencyIcon.
        changeSpriteRewardListener?.Dispose();
        featureRewards = ServiceLocator.Get<CampaignController>().CampaignChapterDatabase[chapterId].CampaignLevel[level - 1]
            .FeatureReward(_difficulty);
        featureRewardHolder.SetActive(featureRewards.Count > 0);
        if (featureRewards.Count > 0)
        {
            ShowFeatureReward(0);
        }

        // No reward hides the holder, a single one stands still, and from two on the timer swaps
        // them.
        if (featureRewards.Count > 1)
        {
            changeSpriteRewardListener =
                Observable.Interval(TimeSpan.FromSeconds(ChangeCampaignFeatureRewardTime)).Subscribe(ChangeCurrencyIcon);
        }
    }

    public void OnClick() => selectedLevel.Value = level;

    public void ChangeSelectedLevel(int value) => glowEffect.SetActive(value == level);

    public void ChangeCurrencyIcon(Unit tick)
    {
        // Wraps round at the end: three rewards show indexes 0, 1, 2, then 0 again. The list must
        // not be empty, which holds for the timer because it starts only with two or more.
        ShowFeatureReward((currentFeatureRewardIndex + 1) % featureRewards.Count, fadeIn: true);
    }

    /// <summary>
    /// The three checks are independent, so one marker may play several effects at once. The
    /// whole-chapter effect does not look at the level: it plays on whichever marker is handed such
    /// news.
    /// </summary>
    public void Celebrate(ChapterDifficultyProgressTracking news)
    {
        if (news.JustCompleteWholeChapter)
        {
            PlayCompleteChapterVFX();
        }

        if (news.levelNewStar.Contains(level))
        {
            PlayGetNewStar();
        }

        if (news.newLevelUnlock == level)
        {
            PlayUnlockLevel();
        }
    }

    public void PlayCompleteChapterVFX() => CompleteAllChapterVfx.Play();

    public void PlayGetNewStar() => getStarVfx.Play();

    public void PlayUnlockLevel() => unlockVfx.Play();

    /// <summary>
    /// Lasts until the next UpdateView, which sets the gray from the locks again.
    /// </summary>
    public void EnableGrayScale() => lockGrayScaleColor.EnableGrayScale();

    public void DisableGrayScale() => lockGrayScaleColor.DisableGrayScale();

    /// <summary>
    /// The gray group sits on the disc, so a lock grays the number and the reward badge, while the
    /// glow and the stars lie outside it. The sparkle does not play on enable and waits for
    /// PlayCompleteChapterVFX.
    /// </summary>
    internal static Node Layout(CampaignChapterLevelView view) =>
        Kit.Rect("Level",
                Kit.Rays(Color.White, 190).At(Anchor.Center).Into(out view.glowEffect),
                Kit.Surface("Disc", Skins.Round(Tone.Neutral),
                        Kit.Number("", 34).Fill(new Padding(0, 0, 0, 6)).Into(out view.levelText),
                        Kit.Surface("Reward", Skins.Circle, Kit.Picture("Icon").Fill(2).Into(out view.featureRewardIcon))
                            .Tinted(Palette.Ink).Size(40).At(Anchor.TopRight, 20, 12).Into(out view.featureRewardHolder))
                    .Fill().With<GroupChangeGrayScale>().Into(out view.lockGrayScaleColor)
                    .WithTimeline(out view.unlockVfx, new AnimationTrack("Disc").On("").Pulse(0.9f, 0.5f, 1.5f)),
                StarRow.Layout(30, out view.activeStarList, out view.disableStarList).At(Anchor.Bottom, 0, -24).Into(out view.starHolder)
                    .WithTimeline(out view.getStarVfx, new AnimationTrack("Stars").On("").Pulse(0.4f, 0.5f, 1.7f)),
                Kit.Rect("Sparkle", Fx.Sparkle(Palette.TextGold, 70).OnCanvas()).At(Anchor.Center)
                    .Into(out view.CompleteAllChapterVfx).Configure<ParticleSystem>(sparkle => sparkle.PlayOnEnable = false))
            .Size(72).At(Anchor.Center).Pressable().OnClick(view.OnClick);

    protected override void OnDestroy()
    {
        selectedLevelListener?.Dispose();
        changeSpriteRewardListener?.Dispose();
    }

    private void ShowFeatureReward(int index, bool fadeIn = false)
    {
        currentFeatureRewardIndex = index;
        // An id without a row in the table leaves the previous icon in place. The sprite arrives
        // through a callback, by which time the marker may be gone, hence the check on the icon.
        ServiceLocator.Get<CurrenciesDatabase>().GetDataById(featureRewards[index])?.LoadIconSprite(sprite =>
        {
            if (featureRewardIcon.OrNull() is not { } icon)
                return;

            // The icon is made transparent only once the new sprite is at hand, so the old one
            // stays visible while loading. The first reward appears without a fade.
            if (fadeIn)
                icon.Color = Color.White.WithAlpha(0);

            icon.Sprite = sprite;
            if (fadeIn)
                icon.TweenFade(1, 0.25f);
        });
    }
}
