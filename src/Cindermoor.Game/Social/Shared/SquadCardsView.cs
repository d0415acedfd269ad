/*
 * Shows a squad as a fixed row of hero cards under its power. Layout runs first, building the
 * cards inactive and gathering them into the view; Fill can then be called again for another
 * squad, as it sets the activity of each card afresh.
 */
namespace Vexhollow.Devevez;

/// <summary>The heroes of a player's best squad, as cards in their places, and the squad's power.</summary>
public sealed class SquadCardsView : Component
{
    private const int Places = PlayerGameDataMaster.HIGHEST_HERO_COUNT;

    internal readonly List<BaseCharacterCardView> cards = [];
    internal Label power = null!;

    /// <summary>A place beyond the squad's size, or with no hero, is hidden.</summary>
    public void Fill(IReadOnlyList<int>? squad, int squadPower)
    {
        power.Text = squad is { Count: > 0 } ? FormatNumberHelper.ConvertToCurrencyNumber(squadPower) : "0";
        foreach (var (i, card) in cards.Index())
        {
            // A null squad or a place past its end gives 0, which the test below rejects before
            // asking the database: with two heroes, the card at index 2 gets 0 and is hidden.
            var id = squad?.ElementAtOrDefault(i) ?? 0;
            card.Object.SetActive(id >= 1 && ServiceLocator.Get<CharacterStatDatabase>().GetDataById(id) is not null);
            if (card.Object.ActiveSelf)
            {
                card.SetStaticId(id);
                card.Refresh();
            }
        }
    }

    internal static Node Layout(SquadCardsView view) =>
        Kit.Column(
                Kit.Row(Kit.Caption("!!TEAM_POWER"), Kit.Amount(Icons.Swords, size: 22).Named("Power").Into(out view.power)).Gap(8),
                Kit.Row(Enumerable.Range(1, Places).Select(i =>
                        Node.Of<BaseCharacterCardView>(card => BaseCharacterCardView.Face(card)).Named($"Hero{i}").Inactive()
                            .Into(view.cards)))
                    .Gap(8).Height(BaseCharacterCardView.CardHeight))
            .Named("Squad").Gap(8).With(view);
}
