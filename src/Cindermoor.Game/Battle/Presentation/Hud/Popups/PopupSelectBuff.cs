/*
 * Offers three buff cards and sends the choice to the server only on confirmation. Layout fills
 * the card objects, OnStart gives them icons and texts from the buff database and marks the buff
 * in force, and OnBuffSelect moves the mark and remembers the choice.
 */
namespace Vexhollow.Devevez;

/// <summary>Lets the player choose the buff of the base's defenders. Card i stands for buff i + 1.</summary>
public sealed class PopupSelectBuff : BasePopupView
{
    private const int CardCount = 3;

    /// <summary>
    /// Created with the view, because Layout writes into their fields.
    /// </summary>
    private readonly Card[] cards = [.. Enumerable.Range(0, CardCount).Select(_ => new Card())];
    /// <summary>
    /// Null until a card with a known buff is chosen.
    /// </summary>
    private BuffStatData? _buffStatData;

    private static int CurrentBuffId => ServiceLocator.Get<PlayerBattleData>().buffId;

    public void OnBuffSelect(int index)
    {
        // Index 2 looks up buff 3. If the database lacks it the card is still marked, but
        // confirming sends nothing.
        _buffStatData = BuffAt(index);
        foreach (var (other, card) in cards.Index())
            card.Mark.SetActive(other == index);
    }

    public void OnConfirm()
    {
        Popups.CloseAllPopup();
        // Choosing the buff already in force sends no request.
        if (_buffStatData != null && _buffStatData.Id != CurrentBuffId)
            ServiceLocatorLazy.Instance.Resolve<BuffAPIHandler>().SendRaw(_buffStatData.Id);
    }

    public void OnClose() => Popups.CloseAllPopup();

    internal static Node Layout(PopupSelectBuff view) =>
        Kit.Dialog(view, "!!SELECT_DEFENCE_BUFF",
            Kit.Close().OnClick(view.OnClose),
            Kit.Row(view.cards.Select((card, index) =>
                Kit.Card(Tone.Muted,
                        Kit.Highlight().Inactive().Into(out card.Mark),
                        Kit.Icon(null, 96).Into(out card.Icon),
                        Kit.Body("", 20).Size(176, 96).Into(out card.Description))
                    .Named($"Buff{index}").Size(208, 248).Pressable().OnClick(() => view.OnBuffSelect(index)))),
            Kit.Button("Confirm", "!!OK").OnClick(view.OnConfirm));

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var (index, card) in cards.Index())
        {
            // A card without a buff gets no icon and an empty text.
            card.Icon.Sprite = BuffAt(index) is { } buff ? Resources.Load<Sprite>(buff.icon_Name) : null;
            card.Description.Text = BuffAt(index)?.description ?? "";
        }

        // An id of 0 or less leaves every card unmarked; an id of 2 marks card 1.
        if (CurrentBuffId > 0)
            OnBuffSelect(CurrentBuffId - 1);
        Object.SetActive(false);
    }

    private static BuffStatData? BuffAt(int index) => ServiceLocator.Get<BuffStatDataBase>().GetValueOrDefault(index + 1);

    [Gallery("popup-select-buff", Boot = true)]
    private static IEnumerator Sample() => UIGallery.PlacedPopup<PopupSelectBuff>(Layout);

    private sealed class Card
    {
        public SceneObject Mark = null!;
        public Image Icon = null!;
        public Label Description = null!;
    }
}
