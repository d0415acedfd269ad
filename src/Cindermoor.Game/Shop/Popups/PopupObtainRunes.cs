namespace Vexhollow.Devevez;

/// <summary>
/// The runes just obtained, five to a row. A rune that found no room in a full inventory has gone to the inbox, and the
/// player is told so once they have all appeared.
/// </summary>
public sealed class PopupObtainRunes : PopupPurchaseSuccess
{
    private List<Rune> runes = [];

    public override void FillData(object data)
    {
        runes = [.. (IEnumerable<Rune>)data];
        Reload(runes.Count);
    }

    public override int GetNumberOfCells(RecyclingList list) => (runes.Count + MAX_ITEM_PER_ROWS - 1) / MAX_ITEM_PER_ROWS;

    public override RecyclingCell? GetCellView(RecyclingList list, int dataIndex, int cellIndex) =>
        Row(list, dataIndex, row => row.SetData(runes.Skip(dataIndex * MAX_ITEM_PER_ROWS).Take(MAX_ITEM_PER_ROWS).ToList()));

    public override void OnCompleteAnimation()
    {
        base.OnCompleteAnimation();
        if (ServiceLocator.Find<RuneInventoryController>() is { IsFull: true } && runes.Any(rune => rune.Id < 1))
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!DESC_SEND_RUNE_TO_INBOX");
        }
    }

    [Popup]
    private static Node Layout(PopupObtainRunes view) => Frame(view, "!!RUNES_OBTAINED").ScreenId("Base:ObtainRunes");

    [Gallery("popup-obtain-runes", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupObtainRunes>(new List<Rune>
    {
        new("RUNE_Fire_Epic_Primary_0_Attack_Flat"), new("RUNE_Water_Rare_Secondary_1_HP_Percent"),
        new("RUNE_Dark_Legendary_Primary_0_Defense_Flat"), new("RUNE_Light_Common_Secondary_2_MoveSpeed_Flat"),
        new("RUNE_Earth_Uncommon_Primary_0_Attack_Percent"), new("RUNE_Fire_Rare_Secondary_3_HP_Flat"),
    });
}
