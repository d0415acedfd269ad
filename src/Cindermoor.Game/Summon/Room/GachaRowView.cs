/*
 * Pairs the left and right half-size cells with a list of up to two banners, hiding the cell whose
 * entry is null, and passes refreshes on to both.
 */
namespace Vexhollow.Devevez;

/// <summary>A row of two half-size banners; the second slot may be empty.</summary>
public sealed class GachaRowView : View
{
    internal GachaView[] GachaViews = [];

    public void SetData(List<CharacterGacha?> gachas)
    {
        // Zip stops at the shorter side: an empty slot must come as an explicit null, since a
        // one-entry list would leave the right cell as it was.
        foreach (var (cell, gacha) in GachaViews.Zip(gachas))
        {
            cell.Object.SetActive(gacha != null);
            cell.SetData(gacha);
        }
    }

    public void RefreshCellView() => Array.ForEach(GachaViews, cell => cell.Refresh());

    public const string TemplatePath = "Prefabs/UI/Room/Summon/GachaRow";

    [Template(TemplatePath, GameBundles.Common)]
    internal static Node Layout(GachaRowView view)
    {
        var left = Node.Of<GachaView>(cell => GachaView.Layout(cell, "Half")).Named("Left");
        var right = Node.Of<GachaView>(cell => GachaView.Layout(cell, "Half")).Named("Right");
        view.GachaViews = [left.Get<GachaView>(), right.Get<GachaView>()];
        return Kit.Row(left, right).Named("GachaRow").Gap(8).Height(SummonListView.HalfRowHeight - 8);
    }
}
