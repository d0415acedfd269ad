/*
 * Fills one recycled row of the prize pool list. SummonDropChancePopup loads the template that
 * Layout builds, and its GetCellView calls SetData whenever the list wants an items row, so each
 * call must show or hide every place anew.
 */
namespace Vexhollow.Devevez;

/// <summary>Four rewards of the prize pool; places past the last reward are hidden.</summary>
public sealed class PopupDropChanceItemsRow : RecyclingCell
{
    internal GachaItemView[] items = [];

    public void SetData(List<GachaRewardInfo?> rewards)
    {
        for (var i = 0; i < items.Length; i++)
        {
            var reward = rewards.ElementAtOrDefault(i);
            items[i].Object.SetActive(reward != null);
            if (reward != null)
                items[i].SetData(reward);
        }
    }

    public const string TemplatePath = "Prefabs/UI/Room/Summon/PopupDropChanceItemRow";

    [Template(TemplatePath, GameBundles.Common)]
    internal static Node Layout(PopupDropChanceItemsRow view)
    {
        // ItemsPerRow also sets how Arrange cuts the rewards, so each reward of a row has a place.
        var cells = Enumerable.Range(1, SummonDropChancePopup.ItemsPerRow)
            .Select(number => Node.Of<GachaItemView>(GachaItemView.Layout).Named($"Reward{number}")).ToList();
        view.items = [.. cells.Select(cell => cell.Get<GachaItemView>())];
        return Kit.Row(cells).Named("RewardRow").Gap(12).Height(SummonDropChancePopup.ItemsRowSize);
    }
}
