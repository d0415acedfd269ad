/*
 * Describes one kind of chest with values set at construction: its type, rarity, unlock time and
 * the pools its items come from. ChestDatabase builds one from each table row, while the display
 * name and sprite name are worked out again at each read.
 */
namespace Vexhollow.Devevez;

public enum ChestType : byte
{
    Empty,
    Free,
    Star,
    Battle,
    Shop,
    FTUE,
}

public sealed class ChestData(
    int id,
    ChestType chestType,
    RarityType rarity,
    int league,
    int unlockTime,
    string speedUpCurrency,
    List<int> poolIds,
    string customTexture,
    int extraPool)
{
    public ChestData() : this(0, ChestType.Empty, RarityType.None, 0, 0, "", [], "", 0)
    {
    }

    public int Id { get; } = id;

    public ChestType ChestType { get; } = chestType;

    public RarityType ChestRarityType { get; } = rarity;

    public int League { get; } = league;

    /// <summary>In seconds.</summary>
    public int UnlockTime { get; } = unlockTime;

    public string SpeedUpCurrency { get; } = speedUpCurrency;

    public List<int> PoolIds { get; } = poolIds;

    public string CustomTexture { get; } = customTexture;

    /// <summary>The pool of the guaranteed item; 0 when there is none.</summary>
    public int ExtraPool { get; } = extraPool;

    /// <summary>
    /// Falls back to the type's name when there is no localization manager or it returns null: a
    /// star chest reads "Star Chest".
    /// </summary>
    public string ChestName => ServiceLocator.Find<ILocalizationManager>()?.GetText($"!!CHEST_{Id}") ?? $"{ChestType} Chest";

    /// <summary>
    /// A custom texture takes the place of the rarity in the sprite name.
    /// </summary>
    public string ChestSprite => "UI_Icon_Chest_" + (CustomTexture == "" ? ChestRarityType : CustomTexture);
}
