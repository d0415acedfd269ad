namespace Vexhollow.Devevez;

/// <summary>A row of the hero room's list: four cards, side by side in either mode.</summary>
public sealed class HeroRoomCharacter4Items : RecyclingCell
{
    public const int SlotCount = 4;
    public const float SlotWidth = 125;

    /// <summary>Four slots and their gaps fill a row of the strip, so that the cards keep one step across the rows.</summary>
    private const float SlotGap = 15;

    internal readonly List<HeroRoomCharacterListItemView> characters = [];

    /// <param name="row">Counted from 1.</param>
    public void SetData(bool isMiniScroller, int row, IReadOnlyList<Character> list)
    {
        characters.ForEach(slot => slot.Transform.LocalScale = Vector3.Zero);
        var fills = new List<Action>();
        foreach (var (column, slot) in characters.Index())
        {
            var index = ((row - 1) * SlotCount) + column;
            if (index >= list.Count)
            {
                continue;
            }

            slot.Transform.LocalScale = Vector3.One;
            var hero = list[index];
            fills.Add(() => slot.OrNull()?.FillCharacterData(index, hero, hero.StaticData));
        }

        if (isMiniScroller && fills.Count > 1)
        {
            fills[0]();
            StartRoutine(FillOnePerFrame(fills.Skip(1)));
        }
        else
        {
            fills.ForEach(fill => fill());
        }
    }

    internal static Node Layout(HeroRoomCharacter4Items view) =>
        Kit.Row(Enumerable.Range(0, SlotCount).Select(column =>
                Node.Of<HeroRoomCharacterListItemView>(HeroRoomCharacterListItemView.Layout).Named($"Hero{column}")
                    .Into(view.characters)))
            .Named("Row").Gap(SlotGap).Align(Anchor.Left).Pad(10, 0);

    private static IEnumerator FillOnePerFrame(IEnumerable<Action> fills)
    {
        foreach (var fill in fills)
        {
            yield return null;
            fill();
        }
    }
}
