namespace Vexhollow.Devevez;

/// <summary>A row of the hero room's list: four cards, side by side in either mode.</summary>
public sealed class HeroRoomCharacter4Items : RecyclingCell
{
    public const int SlotCount = 4;
    public const float SlotWidth = 125;

    /// <summary>Four slots and their gaps fill a row of the strip, so that the cards keep one step across the rows.</summary>
    private const float SlotGap = 15;

    internal readonly List<HeroRoomCharacterListItemView> characters = [];

    /// <summary>Counts the fills, so that a fill still running can tell that the row has been filled again.</summary>
    private int fillCount;

    /// <param name="row">Counted from 1.</param>
    public void SetData(bool isMiniScroller, int row, IReadOnlyList<Character> list)
    {
        var fill = ++fillCount;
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
            ServiceLocator.Get<IRoutineRunner>().StartCoroutine(FillOnePerFrame(fills.Skip(1), fill));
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

    /// <summary>Runs on the shared runner, so that a row put away before its last card still fills it.</summary>
    private IEnumerator FillOnePerFrame(IEnumerable<Action> fills, int fill)
    {
        foreach (var fillSlot in fills)
        {
            yield return null;

            // Refilled meanwhile, the row holds other heroes: this fill would put its own back, also where the new one has none.
            if (fill != fillCount)
                yield break;

            fillSlot();
        }
    }
}
