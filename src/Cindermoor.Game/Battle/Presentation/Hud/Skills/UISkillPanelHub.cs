/*
 * Holds the five skill buttons and moves them with the stages of a battle. Layout builds the row,
 * the dark overlay and the layer for a lifted button; OnCreate then ties the signals to the
 * methods below. The whole panel rises once in the intro, whereas the slots move singly around the
 * boss's presentation. Moving slots by hand needs the row layout off, so each such method disables
 * it first.
 */
namespace Vexhollow.Devevez;

/// <summary>The row of the heroes' skill buttons under the board.</summary>
public sealed class UISkillPanelHub : View
{
    public const int SlotCount = 5;

    private const float Height = 148;
    /// <summary>The row's world height before the battle's intro raises it to 0.</summary>
    private const float DEFAULT_Y = -2.5f;

    /// <summary>How far the buttons step down while the boss is presented.</summary>
    private const float LoweredY = -200;
    private const float SlotSeconds = 0.3f;

    /// <summary>
    /// In slot order, and unaffected when a button is lifted out of the row.
    /// </summary>
    internal List<RectTransform> rectTransformChild = [];
    internal RowLayout layoutGroup = null!;
    internal RectTransform panel = null!;
    internal SceneObject overlay1 = null!;

    /// <summary>Coincides with the row, but is drawn over the overlay.</summary>
    internal RectTransform overlayLayer = null!;

    private Tween? slide;

    public RowLayout LayoutGroup => layoutGroup;

    /// <summary>
    /// Evaluated anew at each use, so it follows slots that are shown or hidden in between.
    /// </summary>
    private IEnumerable<RectTransform> ActiveSlots => rectTransformChild.Where(slot => slot.Object.ActiveSelf);

    /// <summary>The slot's distance from the middle of the row.</summary>
    public Vector2 RectPositionSkill(int index) =>
        new(rectTransformChild[Math.Clamp(index, 0, rectTransformChild.Count - 1)].LocalPosition.X, 0);

    /// <param name="positionY">From the slots' resting height.</param>
    public void RefreshSkillsPositionY(float positionY)
    {
        // An enabled layout would put the slots back in their own places.
        layoutGroup.Enabled = false;
        foreach (var slot in ActiveSlots)
            slot.LocalPosition = slot.LocalPosition with { Y = Height / 2 + positionY };
    }

    public void ShowOverlay(bool showOrHide) => overlay1.SetActive(showOrHide);

    public void DisableGlowEffect()
    {
        // Goes through the property, which leaves slots alone whose value is already false.
        foreach (var slot in ActiveSlots)
            slot.GetComponent<ButtonSkillEvent>()!.SkillCountDownEnd = false;
    }

    internal static Node Layout(UISkillPanelHub view)
    {
        var buttons = Enumerable.Range(0, SlotCount)
            .Select(slot => Node.Of<ButtonSkillEvent>(button => ButtonSkillEvent.Layout(button, slot))).ToList();
        // Taken before the buttons are placed in the strip, so the list depends on slot numbers
        // and not on later parenting.
        view.rectTransformChild = [.. buttons.Select(button => button.Object.RectTransform)];
        return Kit.Group("SkillPanel",
            BattleHud.BoardStrip("SkillButtons", Anchor.Bottom, Height, buttons).AsRow(8)
                .Into(out view.layoutGroup).Into(out view.panel),
            Kit.Tint("Overlay", Palette.Dimmer).Fill().Inactive().Into(out view.overlay1),
            BattleHud.BoardStrip("Lifted", Anchor.Bottom, Height).Into(out view.overlayLayer));
    }

    protected override void OnCreate()
    {
        ServiceLocator.Replace(this);
        this.ListenTo<StartBattleSignal>(OnStartBattle);
        this.ListenTo<StartBattleIntroSignal>(OnStartBattleIntro);
        this.ListenTo<StartZoomBossSignal>(() => PlaySequenceAbility(LoweredY));
        this.ListenTo<EndZoomBossSignal>(() => PlaySequenceAbility(0));
        // The first state delivered is skipped; only later ones can hide the panel.
        GameController.GameState.Skip(1).Where(_ => BattleHud.HasEnded).Subscribe(_ => OnBattleOver()).AddTo(this);
        panel.Position = panel.Position with { Y = DEFAULT_Y };
    }

    protected override void OnDestroy() => this.Withdraw();

    private void OnStartBattle()
    {
        Object.SetActive(true);
        // Covers hidden slots too, since each button decides here whether it has a hero and shows
        // itself.
        foreach (var slot in rectTransformChild)
            slot.GetComponent<ButtonSkillEvent>()!.OnStartBattle();
    }

    private void OnStartBattleIntro() => StartRoutine(BattleIntroStart());

    private IEnumerator BattleIntroStart()
    {
        yield return Wait.Seconds(0);
        // Put back to the low position so that the rise starts from the same height each time.
        panel.Position = panel.Position with { Y = DEFAULT_Y };
        panel.TweenMoveY(0, 0.5f).SetEase(Ease.OutBack);
    }

    private void OnBattleOver() => Object.SetActive(false);

    private void PlaySequenceAbility(float positionY)
    {
        // Lowering and raising can overlap, and the older sequence would go on moving the slots.
        slide?.Kill();
        layoutGroup.Enabled = false;
        var sequence = Tween.Sequence();
        // Append plays the moves one after another, so five active slots take 5 * 0.3 = 1.5
        // seconds.
        foreach (var slot in ActiveSlots)
            sequence.Append(slot.TweenLocalMoveY(Height / 2 + positionY, SlotSeconds).SetEase(Ease.OutBack));
        // The final pass also places a slot that became active after the sequence was built.
        slide = sequence.SetTarget(this).OnComplete(() => RefreshSkillsPositionY(positionY));
    }
}
