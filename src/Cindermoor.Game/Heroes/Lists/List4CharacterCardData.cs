/*
 * Fills a recycled row of cards from up to four heroes by writing to each card's reactive
 * properties, which redraw the card. Layout creates the cards and collects them in the list that
 * SetData walks, so it has to run first.
 */
namespace Vexhollow.Devevez;

/// <summary>A list row of four hero or defender cards.</summary>
public sealed class List4CharacterCardData : RecyclingCell
{
    private const int CardCount = 4;

    internal List<CharacterCardData> CharacterCardDatas = [];

    /// <param name="selectedDefenderId">The defender that is being replaced, and so counts one less.</param>
    public void SetData(IReadOnlyList<Character> heroes, bool isDefender, Action<int>? callback, int selectedDefenderId)
    {
        foreach (var (i, card) in CharacterCardDatas.Index())
        {
            // Activation precedes the id because a card resets its id to 0 when disabled; cards
            // beyond the last hero are only hidden.
            card.Object.SetActive(i < heroes.Count);
            if (i >= heroes.Count)
                continue;

            var id = heroes[i].StaticId;
            card.isDefender.Value = isDefender;
            card.isSelected.Value = false;
            card.Id.Value = id;
            card.SetAction(callback);
            if (isDefender)
            {
                // With three of a defender placed and one of them being replaced, the card shows
                // two as used.
                var placed = ServiceLocator.Get<PlayerBattleData>().GetCountDefenderByID(id) - (id == selectedDefenderId ? 1 : 0);
                card.UpdateMaxUnitView(placed, MathHelper.CaculateMaxUnitDefender(heroes[i].Level.Value));
            }
        }
    }

    internal static Node Layout(List4CharacterCardData view) =>
        Kit.Row(Enumerable.Range(0, CardCount).Select(_ =>
                Node.Of<BattlePrepCharacterCardProcess>(BattlePrepCharacterCardProcess.Layout).Pressable()
                    .Configure<CharacterCardData>(view.CharacterCardDatas.Add)))
            .Align(Anchor.TopLeft).Height(BaseCharacterCardView.CardHeight + 32);
}
