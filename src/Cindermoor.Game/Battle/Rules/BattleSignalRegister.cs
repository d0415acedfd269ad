namespace Vexhollow.Devevez;

/// <summary>Provides the signals of the battle screen for as long as that screen exists.</summary>
public sealed class BattleSignalRegister : Component
{
    private Action? unregister;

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

    protected override void OnDestroy() => unregister?.Invoke();

    private void Register<T>() where T : class, new()
    {
        var signal = new T();
        ServiceLocator.Set(signal);
        unregister += () => ServiceLocator.Withdraw(signal);
    }
}
