/*
 * Draws one slot of the rune tree and keeps what it holds. SetUpView puts the slot at rest from a
 * hero's data, while EquipRune and UnEquipRune can instead play one of the two timelines built in
 * Layout. Both timelines drive the same rune view, so one is stopped before the other plays, and
 * Rest stops both before a still state is set. A tap is only dispatched as a signal;
 * RuneTreePreviewController decides what it does and marks the chosen slot through SelectSlot.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>One slot of a hero's rune tree: locked behind a number of stars, empty, or holding a rune.</summary>
public sealed class RuneSlotView : View
{
    internal Image imgHighlightSlot = null!;
    internal SceneObject lockedSlotObj = null!;
    internal RuneItemView runeItemView = null!;
    internal Button btnSelfClick = null!;
    internal SceneObject listStar = null!;
    internal TimelinePlayer equipAnim = null!;
    internal TimelinePlayer unequipAnim = null!;
    internal ParticleSystem smokeEquipFX = null!;
    internal ParticleSystem unEquipFX = null!;

    /// <summary>The see-through of the puffs that an equip or unequip gives off.</summary>
    private const float PuffAlpha = 0.45f;

    private bool isSelected;
    private bool isEquiped;
    private bool isUnlocked;

    public bool IsSelected => isSelected;

    public bool IsEquiped => isEquiped;

    public bool IsUnlocked => isUnlocked;

    /// <summary>0 for the primary slot, 1 to 3 for the secondary ones.</summary>
    public int Position { get; private set; }

    /// <summary>
    /// Null while the slot is empty. The controller compares its id with the rune of a signal
    /// before it empties or redraws the slot.
    /// </summary>
    public Rune? EquipedRuneData { get; private set; }

    public void SetUpView(bool unlock, int pos, Rune? data)
    {
        (isUnlocked, Position) = (unlock, pos);
        if (unlock)
        {
            lockedSlotObj.SetActive(false);
            if (data != null)
            {
                EquipRune(data, isAnimate: false);
            }
            else
            {
                UnEquipRune(isAnimate: false);
            }

            return;
        }

        // Emptied first, so that a rune of the hero shown before does not stay under the lock. Any
        // rune passed in for a locked slot is ignored.
        UnEquipRune(isAnimate: false);
        lockedSlotObj.SetActive(true);
        var stars = MiscParams.Instance.RuneSlotStarRequire.ElementAtOrDefault(pos);
        // Lights as many stars as the slot requires: for 3, children 0 to 2 are on and 3 to 5 off.
        // Layout makes six, so a higher number would still show six, and a position without an
        // entry shows none.
        for (var child = 0; child < listStar.Transform.ChildCount; child++)
        {
            listStar.Transform.GetChild(child).Object.SetActive(child < stars);
        }
    }

    /// <summary>Gives an effect the colour of a rune's element, see-through.</summary>
    public static void SetColorParticle(ParticleSystem particle, Color color) => particle.StartColor = color.WithAlpha(PuffAlpha);

    /// <summary>
    /// The state changes at once, even when animated, so readers of IsEquiped and EquipedRuneData
    /// need not wait for the timeline.
    /// </summary>
    public void EquipRune(Rune rune, bool isAnimate)
    {
        (isEquiped, EquipedRuneData) = (true, rune);
        runeItemView.Object.SetActive(true);
        runeItemView.SetData(rune);
        if (isAnimate)
        {
            SetColorParticle(smokeEquipFX, ColorsElementCollection.GetColorByElement(rune.Element));
            // Left running, the unequip timeline would go on shrinking the rune view that the
            // equip timeline is growing.
            unequipAnim.Stop();
            equipAnim.Time = 0;
            equipAnim.Play();
        }
        else
        {
            Rest();
            // An interrupted animation can leave the rune shrunken or faded, so full scale and
            // alpha are set again after the stop.
            runeItemView.Transform.LocalScale = Vector3.One;
            runeItemView.GetComponent<CanvasGroup>()?.Alpha = 1;
        }
    }

    public void UnEquipRune(bool isAnimate)
    {
        isEquiped = false;
        if (isAnimate)
        {
            // The colour comes from the rune being taken off, so this must run before
            // EquipedRuneData is cleared below. An already empty slot uses the colour of None.
            SetColorParticle(unEquipFX, ColorsElementCollection.GetColorByElement(EquipedRuneData?.Element ?? ElementType.None));
            equipAnim.Stop();
            unequipAnim.Time = 0;
            unequipAnim.Play();
        }
        else
        {
            Rest();
            runeItemView.Object.SetActive(false);
        }

        // Cleared in both cases, though an animated rune stays visible until its timeline has
        // shrunk it.
        EquipedRuneData = null;
    }

    public void SelectSlot(bool isSelect)
    {
        isSelected = isSelect;
        imgHighlightSlot.Object.SetActive(isSelect);
    }

    /// <summary>
    /// Position 2 gives the key "!!RUNE_SLOT_NAME_2", the same under every culture.
    /// </summary>
    public string GetRuneSlotName() => UIText.Get("!!RUNE_SLOT_NAME_" + Position.ToString(CultureInfo.InvariantCulture));

    internal static Node Layout(RuneSlotView view, int position, float size)
    {
        // Set here already, so the slot knows its place before the first SetUpView.
        view.Position = position;
        return Kit.Rect($"RuneSlot{position}",
                Kit.Picture("Well", Skins.Well).Fill(),
                Kit.Highlight().Inactive().Into(out view.imgHighlightSlot),
                Node.Of<RuneItemView>(rune => RuneItemView.Face(rune, size - 10)).Named("RuneItem").At(Anchor.Center).Inactive()
                    .Into(out view.runeItemView),
                Kit.Group("Locked",
                        Kit.Icon(Icons.Lock, size * 0.4f).At(Anchor.Center, 0, 6),
                        Kit.Row(Enumerable.Range(0, 6).Select(_ => Kit.Icon(Icons.Star, 16))).Gap(0).At(Anchor.Bottom, 0, 6)
                            .Into(out view.listStar))
                    .Inactive().Into(out view.lockedSlotObj),
                Fx.Smoke(Color.White, size * 0.6f, 8).OnCanvas().Named("EquipPuff").Inactive().Into(out view.smokeEquipFX),
                Fx.Burst(Color.White, size * 0.5f, 10).OnCanvas().Named("UnequipPuff").Inactive().Into(out view.unEquipFX))
            .Size(size).Pressable().With(out view.btnSelfClick)
            .WithTimeline(out view.equipAnim,
                new AnimationTrack("Rune").On(() => view.runeItemView).Scale(0, 0.35f, 1.4f, 1, Ease.OutBack).Fade(0, 0.15f, 0, 1),
                new ActivationTrack("Puff").On("EquipPuff").Active(0.05, 0.8),
                new Track("End").Label(1, "End"))
            .WithTimeline(out view.unequipAnim,
                new AnimationTrack("Rune").On(() => view.runeItemView).Scale(0, 0.25f, 1, 0, Ease.InBack),
                new ActivationTrack("Shown").On(() => view.runeItemView.Object).Active(0, 0.25),
                new ActivationTrack("Puff").On("UnequipPuff").Active(0, 0.8),
                new Track("End").Label(1, "End"));
    }

    /// <summary>Stops both animations at their start, with no puff left over.</summary>
    private void Rest()
    {
        // How the rune itself looks is left to the caller, which sets it after this.
        foreach (var timeline in (TimelinePlayer[])[equipAnim, unequipAnim])
        {
            timeline.Stop();
            timeline.Time = 0;
        }

        // The effects lie in the canvas holders that the animations switch on.
        foreach (var puff in (ParticleSystem[])[smokeEquipFX, unEquipFX])
            (puff.Transform.Parent?.Object ?? puff.Object).SetActive(false);
    }

    protected override void OnCreate()
    {
        btnSelfClick.Clicked.AddListener(OnClicked);
        imgHighlightSlot.Object.SetActive(false);
    }

    protected override void OnDestroy() => btnSelfClick.Clicked.RemoveListener(OnClicked);

    /// <summary>
    /// Locked slots dispatch too, as the controller answers those taps with a message about the
    /// stars needed.
    /// </summary>
    private void OnClicked() => ServiceLocator.Find<RuneSlotSelectedSignal>()?.Dispatch(this);
}
