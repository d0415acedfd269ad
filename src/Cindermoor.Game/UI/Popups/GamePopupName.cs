/*
 * Numbers its sixteen names 0 to 15 by position alone, so inserting or reordering one shifts the
 * values after it.
 */
namespace Vexhollow.Devevez;

public enum GamePopupName
{
    InGameShop,
    IAP,
    ChestInfo,
    CraftingChest,
    CharacterInfo,
    DefenderInfo,
    ReplaceCharacter,
    Error,
    InformMessage,
    RewardInfo,
    HeroRoomAddMoreSlot,
    HeroRoomAwakenQuest,
    HeroRoomReplaceRune,
    Common,
    Setting,
    BuildingInfo,
}
