/*
 * Builds the recycled rows of the popup's two lists and fills them. The popup's list sources pass
 * a row one entry of an arrangement, whose numbers index the available or the picked currencies,
 * with −1 for an empty place. The row hides the empty places and hands every other index to the
 * view standing there. Layout must have filled the view array before SetData runs, which otherwise
 * loops over nothing.
 */
namespace Vexhollow.Devevez;

/// <summary>A row of the currency cards: four places, of which those past the last currency are hidden.</summary>
public sealed class PopupSelectCurrencyCharacterCardsRow : RecyclingCell
{
    /// <summary>
    /// The popup cuts its arrangement by this number and Layout builds as many places, so both must
    /// keep using it.
    /// </summary>
    public const int COLUMNS = 4;

    internal PopupSelectCurrencyCharacterCardView[] characterCards = [];

    /// <summary>
    /// With six currencies the second row gets 4, 5, −1, −1, so two cards show and two are hidden.
    /// </summary>
    public void SetData(IReadOnlyList<int> places, PopupSelectCurrency popup)
    {
        for (var place = 0; place < characterCards.Length; place++)
        {
            var card = characterCards[place];
            var index = place < places.Count ? places[place] : -1;
            card.Object.SetActive(index >= 0);
            if (index < 0)
                continue;

            card.SetData(index, popup);
            // The popup takes a card once and only while it has timelines left, so binding a
            // recycled row again adds no second intro.
            popup.BindCharacterCardIntro(card);
        }
    }

    public const string TemplatePath = "Prefabs/UI/Room/Summon/PopupSelectCurrencyCharacterCardsRow";

    [Template(TemplatePath, GameBundles.Common)]
    internal static Node Layout(PopupSelectCurrencyCharacterCardsRow view)
    {
        var cards = Enumerable.Range(1, COLUMNS)
            .Select(number => Node.Of<PopupSelectCurrencyCharacterCardView>(PopupSelectCurrencyCharacterCardView.Layout)
                .Named($"Place{number}"))
            .ToList();
        view.characterCards = [.. cards.Select(card => card.Get<PopupSelectCurrencyCharacterCardView>())];
        return Kit.Row(cards).Named("CardsRow").Gap(16).Align(Anchor.Top).Pad(0, 8)
            .Height(PopupSelectCurrency.CharacterScroller.CellSize);
    }
}

/// <summary>A row of the picked currencies: three places.</summary>
public sealed class PopupSelectCurrencyShardsRow : RecyclingCell
{
    public const int COLUMNS = 3;

    internal PopupSelectCurrencyShardView[] Views = [];

    public void SetData(IReadOnlyList<int> places, PopupSelectCurrency popup)
    {
        for (var place = 0; place < Views.Length; place++)
        {
            var view = Views[place];
            var index = place < places.Count ? places[place] : -1;
            // A hidden place keeps the currency it last showed, which is why the popup's search
            // for the new pick also checks that the view is active.
            view.Object.SetActive(index >= 0);
            if (index >= 0)
                view.SetData(index, popup);
        }
    }

    public const string TemplatePath = "Prefabs/UI/Room/Summon/PopupSelectCurrencyShardRow";

    [Template(TemplatePath, GameBundles.Common)]
    internal static Node Layout(PopupSelectCurrencyShardsRow view)
    {
        var cells = Enumerable.Range(1, COLUMNS)
            .Select(number => Node.Of<PopupSelectCurrencyShardView>(PopupSelectCurrencyShardView.Layout).Named($"Place{number}"))
            .ToList();
        view.Views = [.. cells.Select(cell => cell.Get<PopupSelectCurrencyShardView>())];
        return Kit.Row(cells).Named("PickedRow").Gap(8).Align(Anchor.Top).Height(PopupSelectCurrency.ShardScroller.CellSize);
    }
}
