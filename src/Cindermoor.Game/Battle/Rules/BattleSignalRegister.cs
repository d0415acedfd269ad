/*
 * Puts a new instance of each battle signal into the service locator on creation and takes them
 * out on destruction. A signal added to OnCreate needs its line in OnDestroy too, or it would stay
 * registered after the screen is gone.
 */
namespace Vexhollow.Devevez;

/// <summary>Provides the signals of the battle screen for as long as that screen exists.</summary>
public sealed class BattleSignalRegister : Component
{
    protected override void OnCreate()
    {
        Register<EndBattleHasChest>();
        Register<ShowAbilityInfo>();
        Register<BattleResultStatViewActive>();
        Register<PlayerLootResourceSignal>();
        Register<BattleUpgradeChestSignal>();
        Register<BattleKeepWinningStreakSignal>();
        Register<DungeonEndGotDataSignal>();
        Register<CampaignEndGetDataSignal>();
    }

    protected override void OnDestroy()
    {
        Remove<EndBattleHasChest>();
        Remove<ShowAbilityInfo>();
        Remove<BattleResultStatViewActive>();
        Remove<PlayerLootResourceSignal>();
        Remove<DungeonEndGotDataSignal>();
        Remove<CampaignEndGetDataSignal>();
        Remove<BattleUpgradeChestSignal>();
        Remove<BattleKeepWinningStreakSignal>();
    }

    private static void Register<T>() where T : class, new() => ServiceLocator.Set(new T());

    /// <summary>
    /// Skips a signal that is no longer set and goes on to the next.
    /// </summary>
    private static void Remove<T>() where T : class
    {
        if (ServiceLocator.IsSet<T>())
            ServiceLocator.Unset<T>();
    }
}
