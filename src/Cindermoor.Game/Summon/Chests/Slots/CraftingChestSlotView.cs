/*
 * Shows the card of a crafted chest either as an empty slot or with its chest, and holds a small
 * dialog that explains the slot. The state handlers all end in ShowChest, apart from the one for
 * keys, which does nothing.
 */
namespace Vexhollow.Devevez;

/// <summary>A slot for a crafted chest. No record feeds one.</summary>
public sealed class CraftingChestSlotView : BaseChestSlotView
{
    internal static Node Layout(CraftingChestSlotView view) => ChestSlotLayout.Card(view, out _);

    protected override void OnChestEmpty()
    {
        ShowChest(false);
        textChestEmptyType.Text = "!!CRAFTING_CHEST_SLOT";
        SpriteAtlases.GetSprite(imgBgChestEmpty, SpriteAtlases.MAIN_ATLAS, "UI_Btn_ChestSlot_Craft_Empty");
    }

    protected override void OnChestReadyToOpen() => ShowChest(true);

    protected override void OnChestReadyToCollect() => ShowChest(true);

    protected override void OnChestOpening() => ShowChest(true);

    /// <summary>
    /// With no body here, a key state leaves whichever side the previous state showed.
    /// </summary>
    protected override void OnChestRequireKey()
    {
    }

    /// <summary>
    /// Both objects are set from the one flag, so after a call just one side of the card is active.
    /// </summary>
    private void ShowChest(bool hasChest)
    {
        goHasChest.SetActive(hasChest);
        goEmpty.SetActive(!hasChest);
    }
}

public sealed class CraftingChestPopupView : BasePopupView
{
    internal Button closeButton = null!;

    [Popup]
    internal static Node Layout(CraftingChestPopupView view) =>
        Kit.Dialog(view, "!!CRAFTING_CHEST_SLOT",
            Kit.Close().OnClick(view.CloseMe).Into(out view.closeButton),
            Kit.Icon(Icons.Hammer, 120),
            Kit.Body("!!DESC_CRAFTING_CHEST_SLOT"));

    [Gallery("popup-chest-crafting")]
    private static void Sample() => UIGallery.Popup<CraftingChestPopupView>();
}

/// <summary>Marks the model of a chest.</summary>
public sealed class Chest : Component;
