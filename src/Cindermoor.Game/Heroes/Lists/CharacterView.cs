/*
 * Shows one hero in a list cell whose card turns over to reveal an add/remove button and an info
 * button. SetData stores the hero and refreshes the front; a tap on the card only dispatches a
 * signal carrying the cell's position, and the turn itself runs in CR_FlipView. The buttons turn
 * the card back before opening a popup, or send a changed copy of the squad. The turning code
 * shares angle and isFlipping, and the latter makes the click handlers ignore input during a turn.
 */
namespace Vexhollow.Devevez;

/// <summary>A hero cell whose card turns over to show its buttons.</summary>
public sealed class CharacterView : RecyclingCell
{
    public const string TemplatePath = "CharacterView";
    public const string ADD_STRING = "!!ADD";
    public const string REMOVE_STRING = "!!REMOVE";
    public const float FLIPPING_DURATION = 0.5f;

    /// <summary>
    /// The head count from which adding a hero opens the replacement popup instead of filling a
    /// slot.
    /// </summary>
    private const int FullSquad = 4;
    private const float BackSideSeconds = 3;

    public int position;

    internal CharacterCardView characterCardView = null!;
    internal Label textAddRemove = null!;
    internal Button button = null!;
    internal Button buttonAddRemove = null!;
    internal Button buttonInfo = null!;
    internal SceneObject goButtons = null!;
    internal SceneObject goSelectMark = null!;
    internal CharacterStatData? staticDataOfCharacter;

    private bool isFlipping;
    /// <summary>
    /// The card's current turn in degrees: 0 is the front, 90 is edge-on and 180 is the back. It
    /// outlives a single routine, so a new turn carries on from where the last one stopped.
    /// </summary>
    private float angle;
    private Routine? CR_Flip;

    public Character? characterData { get; private set; }

    private static SquadData Squad => ServiceLocator.Get<SquadData>();

    private static IGamePopupManager Popups => ServiceLocator.Get<IGamePopupManager>();

    /// <summary>
    /// Worked out from the squad on each read; a negative position means the hero is not in it.
    /// </summary>
    private bool IsInSquad => characterData != null && Squad.GetCharacterPositionInSquad(characterData.StaticId) >= 0;

    public void SetData(Character? hero)
    {
        characterData = hero;
        characterCardView.SetData(hero);
        SetupData();
    }

    /// <summary>
    /// The index is kept because OnCardClick sends it with the signal to say which cell was tapped.
    /// </summary>
    public void SetData(int index, int characterId)
    {
        position = index;
        SetData(ServiceLocator.Get<PlayerGameDataMaster>().GetCharacterDataByStaticID(characterId));
    }

    public void SetupData()
    {
        staticDataOfCharacter = characterData?.StaticData;
        characterCardView.Refresh();
        textAddRemove.Text = IsInSquad ? REMOVE_STRING : ADD_STRING;
    }

    /// <summary>
    /// Turns the card to its back side, where its buttons are, or to its front; the back side closes by itself after a
    /// while. Run on the shared runner, so that a cell put away mid-turn still ends it.
    /// </summary>
    public IEnumerator CR_FlipView(bool showBackSide, Action? onFinish = null)
    {
        isFlipping = true;
        // The sides are swapped edge-on, where the change is not seen. From 0 to the back the card
        // turns to 90, swaps, then goes on to 180. From 60 to the front this leg is skipped, as
        // the card has not passed the edge yet, and it returns straight to 0.
        if (showBackSide ? angle < 90 : angle > 90)
            yield return TurnTo(90);

        goButtons.SetActive(showBackSide);
        goSelectMark.SetActive(!showBackSide && IsInSquad);
        yield return TurnTo(showBackSide ? 180 : 0);
        onFinish?.Invoke();
        // Cleared before the wait, so that the buttons respond while the back side is showing.
        isFlipping = false;

        yield return Wait.Seconds(BackSideSeconds);
        // If the buttons have been hidden in the meantime, the card already shows its front and
        // needs no further turn.
        if (showBackSide && goButtons.ActiveSelf)
            FlipToFront();
    }

    [Template(TemplatePath)]
    internal static Node Layout(CharacterView view) =>
        Kit.Rect("CharacterView",
                Node.Of<CharacterCardView>(CharacterCardView.Layout).Fill().Into(out view.characterCardView),
                Kit.Icon(Icons.Tick, 32).At(Anchor.TopRight).Inactive().Into(out view.goSelectMark),
                Kit.Card(Tone.Muted,
                        Kit.Surface("AddRemove", Skins.Button(Tone.Confirm), Kit.Title("", 16).Fill()
                            .Into(out view.textAddRemove))
                            .Size(88, 48).Pressable().OnClick(view.OnAddRemoveClick).Into(out view.buttonAddRemove),
                        Kit.RoundButton("Info", Icons.Info).OnClick(view.OnInfoClick).Into(out view.buttonInfo))
                    .Gap(4).Pad(4).Fill().Rotation(0, 180, 0).Inactive().Into(out view.goButtons))
            .Size(BaseCharacterCardView.CardWidth, BaseCharacterCardView.CardHeight)
            .Pressable().OnClick(view.OnCardClick).Into(out view.button);

    private IEnumerator TurnTo(float target)
    {
        while (angle != target)
        {
            // Each resume moves by a constant step: with a fixed time step of 0.02 seconds that is
            // 7.2 degrees, or 13 steps for a quarter turn. MoveTowards does not overshoot, so the
            // exact comparison in the loop condition ends it.
            angle = Maths.MoveTowards(angle, target, Time.FixedDeltaTime * 360);
            Transform.LocalEulerAngles = new Vector3(0, angle, 0);
            yield return null;
        }
    }

    private void FlipToFront()
    {
        var runner = ServiceLocator.Get<IRoutineRunner>();
        // Two running turns would both drive angle, so the one started here earlier is stopped
        // first.
        if (CR_Flip != null)
            runner.StopCoroutine(CR_Flip);
        CR_Flip = runner.StartCoroutine(CR_FlipView(showBackSide: false));
    }

    private void OnCardClick()
    {
        if (!isFlipping)
            ServiceLocator.Find<FlipCharacterViewSignal>()?.Dispatch(position);
    }

    private void OnAddRemoveClick()
    {
        if (isFlipping || characterData == null)
            return;

        // Only adding is held back by a full squad; a hero already in it can still be removed.
        if (!IsInSquad && Squad.TotalCharacterInSquad() >= FullSquad)
        {
            FlipToFront();
            Popups.ShowPopup<ReplaceCharacterPopupView>(characterData);
            return;
        }

        // The change is made on a clone and sent off, so the squad held by the locator is not
        // altered here.
        var changed = Squad.Clone();
        // An id below 1 marks an empty slot. Adding 9 to 5, 0, 7, 0 gives 5, 9, 7, 0, and removing
        // 7 writes 0 in its place. The search for a free slot relies on the full-squad check
        // above.
        if (IsInSquad)
            changed.UpdateSquadData(changed.GetCharacterPositionInSquad(characterData.StaticId), 0);
        else
            changed.UpdateSquadData(Array.FindIndex(changed.GetSquadList(), id => id < 1), characterData.StaticId);
        ServiceLocatorLazy.Instance.Resolve<FormationUpdateAPIHandler>().SendRaw(changed);
    }

    private void OnInfoClick()
    {
        if (isFlipping)
            return;

        FlipToFront();
        Popups.ShowPopup<CharacterInfoPopupView>(characterData);
    }
}
