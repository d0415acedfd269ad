/*
 * Fills a popup with the heroes now in the player's squad and, on a press, puts a given hero in
 * the pressed one's place. Layout must have run before FillData, because it fills the slots list
 * that FillData indexes by squad position. OnSlotButtonClicked then works from the views that
 * FillData made, edits a clone of the squad data and sends it through FormationUpdateAPIHandler.
 */
namespace Vexhollow.Devevez;

/// <summary>Asks which hero of a full squad gives way. Data: the <see cref="Character"/> to add.</summary>
public sealed class ReplaceCharacterPopupView : BasePopupView
{
    private const int SlotCount = 4;

    private readonly List<Button> slots = [];
    private readonly List<CharacterView> characterViews = [];
    private Character? curCharacterData;

    public new GamePopupName Name => GamePopupName.ReplaceCharacter;

    public override void FillData(object data)
    {
        curCharacterData = (Character)data;
        characterViews.ForEach(view => DestroyImmediate(view.Object));
        characterViews.Clear();
        foreach (var (position, id) in ServiceLocator.Get<SquadData>().GetSquadList().Take(SlotCount).Index())
        {
            // An id below 1 marks an empty place and gets no view, so a squad of 5, 0, 7 has views
            // at positions 0 and 2 and none at 1.
            if (id < 1)
                continue;

            var view = Instantiate(Resources.Load<CharacterView>(CharacterView.TemplatePath)!, slots[position].Transform);
            view.RectTransform.Stretch();
            view.SetData(position, id);
            view.button.Enabled = false;
            characterViews.Add(view);
        }
    }

    public void OnSlotButtonClicked(int slot)
    {
        // An empty slot has no view to find, and a hero cannot replace itself, so both presses
        // leave the popup open.
        if (characterViews.Find(view => view.position == slot) is not { } taken || taken.characterData == curCharacterData)
            return;

        var changed = ServiceLocator.Get<SquadData>().Clone();
        changed.UpdateSquadData(slot, curCharacterData!.StaticId);
        ServiceLocatorLazy.Instance.Resolve<FormationUpdateAPIHandler>().SendRaw(changed);
        CloseMe();
    }

    [Popup]
    internal static Node Layout(ReplaceCharacterPopupView view) =>
        Kit.Dialog(view, "!!REPLACE_HERO",
            Kit.Close().OnClick(view.CloseMe),
            Kit.Body("!!REPLACE_HERO_DESC"),
            Kit.Row(Enumerable.Range(0, SlotCount).Select(slot =>
                Kit.Surface($"Slot{slot + 1}", Skins.Well).Size(120, 144).Pressable()
                    .OnClick(() => view.OnSlotButtonClicked(slot)).Configure<Button>(view.slots.Add))));

    [Gallery("popup-replace-hero", Boot = true)]
    private static void Sample() =>
        Popups.ShowPopup<ReplaceCharacterPopupView>(ServiceLocator.Get<SquadData>().Heroes()[^1]);
}
