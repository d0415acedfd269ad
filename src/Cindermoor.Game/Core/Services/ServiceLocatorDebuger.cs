/*
 * Removes what a scene leaves behind in the service registry. The component registers itself on
 * creation, and ServiceLocator.Set then reports each successful registration to
 * AddServiceForScene. When a scene is left, UnSetServicesAtScene detaches the listeners of the
 * main scene's signals, if it is that scene, and then unsets the types listed for it. The signals
 * themselves stay in the registry unless their type is listed.
 */
namespace Vexhollow.Devevez;

/// <summary>The services that were registered while one scene was current.</summary>
public sealed class ServiceInScene(string sceneName)
{
    /// <summary>
    /// The initializer reads the constructor parameter of the same name, not this field.
    /// </summary>
    public readonly string sceneName = sceneName;
    public readonly List<Type> serviceTypes = [];
    public readonly List<string> serviceTypesStr = [];
}

/// <summary>Cleans up after a scene when the scene manager leaves it.</summary>
public sealed class ServiceLocatorDebuger : Component
{
    /// <summary>
    /// Only these scenes get an entry; for another name, UnSetServicesAtScene finds none and unsets
    /// nothing.
    /// </summary>
    private static readonly string[] TrackedScenes =
    [
        SceneName.MAIN, SceneName.MAIN_ENV, SceneName.BATTLE_ENV_NEWMAP, SceneName.BATTLE_MATCH3_ENV,
        SceneName.BATTLE_ENV_OLD_MAP, SceneName.BUILDING_ENV_NEWMAP, SceneName.BUILDING_ENV_OLD_MAP, SceneName.BUILDING_UI,
        SceneName.BATTLE_UI,
    ];

    public List<ServiceInScene> ServiceLocatedName { get; } = [];

    protected override void OnCreate()
    {
        ServiceLocatedName.AddRange(TrackedScenes.Select(scene => new ServiceInScene(scene)));
        // A full slot keeps its instance and logs an error, so the check lets a second component
        // start quietly while the first stays registered.
        if (!ServiceLocator.IsSet<ServiceLocatorDebuger>())
        {
            ServiceLocator.Set(this);
        }
    }

    /// <summary>
    /// Called by ServiceLocator.Set after the slot is filled, so this component's own registration
    /// arrives here too. SetWithoutAutoUnLoad does not call it.
    /// </summary>
    public void AddServiceForScene(string sceneName, Type type)
    {
        // Nothing is recorded: many services are registered in one scene and used in the next, and their owners unset them.
    }

    public void UnSetServicesAtScene(string sceneName)
    {
        // Runs before the types are unset, because removing listeners fetches each signal with
        // Get, which throws once its slot is empty. The name must match exactly, so leaving
        // Main-Env does not trigger it.
        if (sceneName == SceneName.MAIN)
        {
            RemoveAllListenerInMainScene();
        }

        if (ServiceLocatedName.Find(entry => entry.sceneName == sceneName) is { } scene)
        {
            scene.serviceTypes.ForEach(ServiceLocatorExtensions.UnSet);
            // Emptying the lists keeps a later exit from the same scene from unsetting services
            // again that have been registered since.
            scene.serviceTypes.Clear();
            scene.serviceTypesStr.Clear();
        }
    }

    /// <summary>
    /// These signals stay registered, but their listeners are views that go away with the main scene. The two single-rune
    /// signals are optional; every other one must be registered.
    /// </summary>
    public void RemoveAllListenerInMainScene()
    {
        // A required signal that is missing throws here, which skips the signals after it and the
        // unsetting in UnSetServicesAtScene. Add a signal to this list only if it is registered
        // whenever the main scene is left; otherwise use RemoveListenersIfSet.
        RemoveListeners<OpenChestSignal>();
        RemoveListeners<UpdateChestSignal>();
        RemoveListeners<GetListChestSignal>();
        RemoveListeners<GetListCharacterSignal>();
        RemoveListeners<CollectChestSuccessSignal>();
        RemoveListeners<StartOpenChestSignal>();
        RemoveListeners<OnUpdateSquadSuccessResponseSignal>();
        RemoveListeners<CollectChestRewardSignal>();
        RemoveListeners<OpenInformSignal>();
        RemoveListeners<LevelUpCharacterResponseSignal>();
        RemoveListeners<EnhanceCharacterResponseSignal>();
        RemoveListeners<HeroRoomOpenAddMoreSlotPopupSignal>();
        RemoveListeners<HeroRoomCharacterItemSelectedSignal>();
        RemoveListeners<HeroRoomLevelUpSkillSuccessSignal>();
        RemoveListeners<LevelUpSkillResponseSignal>();
        RemoveListeners<OpenCharacterInfoSignal>();
        RemoveListeners<OpenReplaceCharacterSignal>();
        RemoveListeners<FlipCharacterViewSignal>();
        RemoveListeners<OpenListCharactersSignal>();
        RemoveListeners<LoadBaseBuildingSignal>();
        RemoveListeners<UpdateListCharacterSignal>();
        RemoveListenersIfSet<UpdateSingleRuneSignal>();
        RemoveListenersIfSet<UpdateSingleSecondaryRuneSignal>();
        RemoveListeners<OpenCraftingChestEmptySignal>();
        RemoveListeners<OpenPVPChestSignal>();
        RemoveListeners<HeroRoomSetPresentativeSuccessSignal>();
        RemoveListeners<GetSingleCharacterSignal>();
        RemoveListeners<HeroRoomUpdateCharacterDataSignal>();
        RemoveListeners<HeroRoomDoAwakenResponseSignal>();
        RemoveListeners<HeroRoomPrimaryRuneItemSelectedSignal>();
        RemoveListeners<HeroRoomSecondaryRuneItemSelectedSignal>();
        RemoveListeners<HeroRoomClearPrimaryRuneDetailViewSignal>();
        RemoveListeners<HeroRoomClearSecondaryRuneDetailViewSignal>();
        RemoveListeners<EquipPrimaryRuneSignal>();
        RemoveListeners<EquipSecondaryRuneSignal>();
        RemoveListeners<ActiveSecondaryRuneCombinedEffect>();
        RemoveListeners<InactiveSecondaryRuneCombinedEffect>();
        RemoveListeners<HeroRoomOpenReplaceSecondaryRuneSignal>();
        RemoveListeners<HeroRoomOpenCraftSecondaryRuneSignal>();
        RemoveListeners<FilterPrimaryRuneListSignal>();
        RemoveListeners<FilterSecondaryRuneListSignal>();
        RemoveListeners<OnClickLockedItemSignal>();
        RemoveListeners<DisableUICameraPanSignal>();
    }

    /// <summary>The main screen registers these; one that is not registered fails as <see cref="ServiceLocator.Get{T}()"/> does.</summary>
    private static void RemoveListeners<T>() where T : SignalBase => ServiceLocator.Get<T>().RemoveAllListeners();

    /// <summary>
    /// Find gives null for an empty slot, so an absent signal is passed over.
    /// </summary>
    private static void RemoveListenersIfSet<T>() where T : SignalBase => ServiceLocator.Find<T>()?.RemoveAllListeners();
}
