namespace Vexhollow.Devevez;

/// <summary>A row of summon results from a given one on; the cells past the end stay, empty. No list shows it yet.</summary>
public sealed class CharacterShardRow : View
{
    internal const int CellCount = 5;

    internal readonly List<GachaItemView> cells = [];

    public void SetData(IReadOnlyList<GachaResultInfo> results, int startIndex)
    {
        foreach (var (index, cell) in cells.Index())
        {
            if (startIndex + index < results.Count)
                cell.SetData(results[startIndex + index]);
            else
                cell.SetNodata();
        }
    }

    internal static Node Layout(CharacterShardRow view) =>
        Kit.Row(Enumerable.Range(1, CellCount).Select(number =>
                Node.Of<GachaItemView>(GachaItemView.Layout).Named($"Cell{number}").Into(view.cells)))
            .Named("CharacterShardRow").Gap(Kit.Gap);

    [Gallery("summon-shard-row", Boot = true)]
    private static void Sample() => UIGallery.View<CharacterShardRow>(Layout).SetData(SummonGallery.SampleResults(), 1);
}
