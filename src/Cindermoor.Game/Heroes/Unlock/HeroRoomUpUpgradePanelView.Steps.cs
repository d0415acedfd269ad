/*
 * Runs the timed intro and outro of the panel for both an unlock and a rank-up. ShowPanel fills
 * the panel and then calls PlayIntro; HidePanel calls PlayOutro, and the callback given to each
 * runs on from the timeline. The step handlers act by the step number that the timeline passes, so
 * a change in the order of its steps must be matched in their cases. Star.Value already counts the
 * gained star when the panel is shown, and NewStar derives its place from that.
 */
namespace Vexhollow.Devevez;

public sealed partial class HeroRoomUpUpgradePanelView
{
    /// <summary>The stars of the panel behind, to one of which a new star flies. The host sets them.</summary>
    public readonly List<Image> lstStarsInfoPanel = [];

    /// <summary>Where the stars of the info panel stand, taken at the first rank-up for the panel's life.</summary>
    internal readonly List<Vector3> lstPosStarsInfoPanel = [];

    internal UITimelineSequences TierUpIntroAnimation = null!;
    internal UITimelineSequences TierUpOutroAnimation = null!;
    internal UITimelineSequences UnlockIntroAnimation = null!;
    internal UITimelineSequences UnlockOutroAnimation = null!;
    /// <summary>
    /// Cheer gives both clip sets the current model's clip player, and ForgetModel takes it away
    /// again.
    /// </summary>
    internal UITimelineAnimationClips TierUpHeroAnimation = null!;
    internal UITimelineAnimationClips UnlockHeroAnimation = null!;
    internal UITimeLineLoop TapToContinueIdleAnimation = null!;
    internal TimelinePlayer moveCameraTimeline = null!;
    internal RectTransform spotlight = null!;
    internal Transform StarPlusParent = null!;
    internal Image starPlus = null!;
    internal readonly List<SceneObject> lstFireWork = [];

    /// <summary>
    /// Index of the gained star: at 3 stars it is 2. The clamp keeps it inside lstStars, which must
    /// not be empty, since Math.Clamp throws when its upper bound is below the lower.
    /// </summary>
    private int NewStar => Math.Clamp(_characterData.Star.Value - 1, 0, lstStars.Count - 1);

    private void PlayIntro(Action onComplete)
    {
        if (IsUnlock)
        {
            UnlockIntroAnimation.PlayAnim(OnUnlockStep, onComplete);
            return;
        }

        // FillStats has already shown the values of the star before; these are the current ones,
        // and step 4 starts the counters.
        lstStatItems.ForEach(item => item.SetDataToCount(_characterData.EntityStats[item.StatType]));
        TierUpIntroAnimation.PlayAnim(OnTierUpStep, onComplete);
    }

    private void PlayOutro(Action onComplete)
    {
        if (IsUnlock)
        {
            // A delay counts from the end of a step, so with 0 the next one starts as soon as this
            // one is over.
            UnlockOutroAnimation.listTimeline.ForEach(step => step.DelayTimeToNextStep = 0);
            UnlockOutroAnimation.PlayAnim(null, onComplete);
            return;
        }

        lstFireWork.ForEach(firework => firework.SetActive(false));
        TierUpOutroAnimation.PlayAnim(OnTierUpOutroStep, onComplete);
    }

    private void OnUnlockStep(TimelineElement element, int step)
    {
        switch (step)
        {
            case 1:
                ResetIntro();
                break;
            case 2:
                StartRoutine(PlaceTitle(withLightRay: true));
                break;
            case 3:
                glowRarity.Object.SetActive(true);
                // The element of step 3 must itself be a sequence, or the cast throws.
                LineUpStars((UITimelineSequences)element);
                break;
            case 4:
                _playerShardProgressView.FillUpProgressAnim(0.6f);
                break;
            case 5:
                Cheer(UnlockHeroAnimation, secondsToNextStep: 0.2f);
                break;
        }
    }

    private void OnTierUpStep(TimelineElement element, int step)
    {
        switch (step)
        {
            case 1:
                ResetIntro();
                break;
            case 2:
                StartRoutine(PlaceTitle(withLightRay: false));
                break;
            case 3:
                Cheer(TierUpHeroAnimation, secondsToNextStep: 1);
                break;
            case 4:
                lstStatItems.ForEach(item => item.TxtBaseNumber.GetComponent<TMPCount>()!.Enabled = true);
                break;
            case 5:
                // ShowStars left this star unfilled, so it turns to the rarity's sprite only now.
                // The flying star is laid over it, which is where the outro's flight begins.
                lstStars[NewStar].Sprite = starPlus.Sprite = starRaritySprite;
                StarPlusParent.Position = lstStars[NewStar].Transform.Position;
                break;
        }
    }

    /// <summary>
    /// Step 3 starts 0.1 seconds after step 2 starts, whatever the length of step 2. The star then
    /// flies to its place in the info panel, or stays where it is if the host gave too few stars.
    /// </summary>
    private void OnTierUpOutroStep(TimelineElement element, int step)
    {
        if (step == 2)
            element.DelayTimeToNextStep = 0.1f - element.AmountTime;
        else if (step == 3 && NewStar < lstPosStarsInfoPanel.Count)
            StarPlusParent.TweenMove(lstPosStarsInfoPanel[NewStar], element.AmountTime);
    }

    /// <summary>
    /// Also called when the panel is abandoned or has been tapped away, so that nothing of one
    /// showing is left for the next.
    /// </summary>
    private void ResetIntro()
    {
        SceneObject[] hidden = [glowRarity.Object, lightRay.Object, HeroName, .. lstStars.Select(star => star.Object),
            .. lstFireWork];
        Array.ForEach(hidden, part => part.SetActive(false));
    }

    private void LineUpStars(UITimelineSequences sequence)
    {
        // The panel is reused, so the stars of the last showing are taken out before this hero's
        // are added.
        sequence.RemoveAllTimeline();
        foreach (var (index, star) in lstStars.Take(_characterData.Star.Value).Index())
        {
            star.Transform.GetChild(0).Object.GetComponent<Image>()!.Sprite = starRaritySprite;
            var pop = star.GetComponent<UITimelineStep>()!;
            // Negative delays overlap the pops, more with each star: at 3 stars, indexes 0 and 1
            // get -0.4 and -0.55, while the last keeps its own delay.
            if (index < NewStar)
                pop.DelayTimeToNextStep = -0.4f - 0.15f * index;
            sequence.AddTimelineAtLast(pop);
        }
    }

    private void Cheer(UITimelineAnimationClips clips, float secondsToNextStep)
    {
        // The player is set before the length is calculated, and the delay is derived from that
        // length. Clips of 3 seconds with secondsToNextStep at 1 give -2, so the next step starts
        // 1 second in. With no model there is no wait.
        clips.animationComponent = _currHeroModel.OrNull()?.GetComponentInChildren<ClipPlayer>();
        clips.CalculateAmountTime();
        clips.DelayTimeToNextStep = clips.animationComponent == null ? 0 : secondsToNextStep - clips.AmountTime;
    }

    /// <summary>Puts the title and the light over the model.</summary>
    private IEnumerator PlaceTitle(bool withLightRay)
    {
        yield return Wait.Seconds(0.1f);
        lightRay.Object.SetActive(withLightRay);
        if (_currHeroModel.Exists() && ServiceLocator.Find<MainEnvCamRef>() is { } hall)
        {
            // The viewport runs from 0 to 1 across, so a model at 0.5 on a panel 1000 wide puts
            // the spotlight at 500.
            var across = hall.Camera.WorldToViewportPoint(_currHeroModel.Transform.Position).X;
            spotlight.SetAnchoredPositionX(across * this.RectTransform.Size.X);
        }
    }
}
