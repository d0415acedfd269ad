/*
 * Registers the shell's shared message types, grouped by feature: shell, chests, heroes, runes,
 * summoning and inbox. Each call hands Register only a type argument, with no name, instance or
 * handler, so the type alone tells one registration from another. No call uses the result of an
 * earlier one, and no type is listed twice across the groups. A new message type belongs in the
 * group of its feature, once.
 */
namespace Vexhollow.Devevez;

public sealed partial class MainUIBoostrap
{
    /// <summary>
    /// RoutineRunner goes in by the same call as the signals. MainModeView looks up
    /// ThroneRoomShowUpSignal with a null-tolerant Find, so if that lookup came back empty, home
    /// would still appear and merely skip the dispatch.
    /// </summary>
    private void RegisterShell()
    {
        Register<RoutineRunner>();
        Register<LoadBaseBuildingSignal>();
        Register<DisableUICameraPanSignal>();
        Register<ThroneRoomShowUpSignal>();
        Register<ChangeAvatarSignal>();
    }

    private void RegisterChests()
    {
        Register<OpenChestSignal>();
        Register<UpdateChestSignal>();
        Register<GetListChestSignal>();
        Register<StartOpenChestSignal>();
        Register<CollectChestRewardSignal>();
        Register<OpenInformSignal>();
        Register<ChestStateChangeSignal>();
        Register<OpenCraftingChestEmptySignal>();
        Register<OpenPVPChestSignal>();
    }

    /// <summary>
    /// Level-up, enhance, unlock and skill responses have separate types for success and failure,
    /// so a listener that must handle both outcomes needs both types. Some entries do not end in
    /// "Signal", such as HeroRoomUnlockOrTireUp, and a search by that suffix misses them.
    /// </summary>
    private void RegisterHeroes()
    {
        Register<HeroRoom3DEnableSignal>();
        Register<GetListCharacterSignal>();
        Register<OnUpdateSquadSuccessResponseSignal>();
        Register<LevelUpCharacterResponseSignal>();
        Register<LevelUpCharacterFailResponseSignal>();
        Register<EnhanceCharacterResponseSignal>();
        Register<EnhanceCharacterFailedResponseSignal>();
        Register<HeroRoomUnlockCharacterResponseSignal>();
        Register<HeroRoomUnlockCharacterFailResponseSignal>();
        Register<HeroRoomOpenAddMoreSlotPopupSignal>();
        Register<HeroRoomCharacterItemSelectedSignal>();
        Register<HeroRoomLevelUpSkillSuccessSignal>();
        Register<LevelUpSkillResponseSignal>();
        Register<LevelUpSkillFailResponseSignal>();
        Register<OpenCharacterInfoSignal>();
        Register<OpenReplaceCharacterSignal>();
        Register<FlipCharacterViewSignal>();
        Register<OpenListCharactersSignal>();
        Register<UpdateListCharacterSignal>();
        Register<HeroRoomSetPresentativeSuccessSignal>();
        Register<GetSingleCharacterSignal>();
        Register<HeroRoomUpdateCharacterDataSignal>();
        Register<HeroRoomDoAwakenResponseSignal>();
        Register<HeroRoomUnlockOrTireUp>();
        Register<HeroRoomShowSignal>();
        Register<AchievementHelperSelectHeroLevelNotLower5>();
        Register<HeroRoomCharacterSelectSignal>();
    }

    /// <summary>
    /// Selecting, clearing, equipping and filtering have one type for primary runes and another for
    /// secondary ones; replacing, crafting and the combined effect have only a secondary type.
    /// </summary>
    private void RegisterRunes()
    {
        Register<UpdateSingleSecondaryRuneSignal>();
        Register<HeroRoomPrimaryRuneItemSelectedSignal>();
        Register<HeroRoomSecondaryRuneItemSelectedSignal>();
        Register<HeroRoomClearPrimaryRuneDetailViewSignal>();
        Register<HeroRoomClearSecondaryRuneDetailViewSignal>();
        Register<EquipPrimaryRuneSignal>();
        Register<EquipSecondaryRuneSignal>();
        Register<ActiveSecondaryRuneCombinedEffect>();
        Register<InactiveSecondaryRuneCombinedEffect>();
        Register<HeroRoomOpenReplaceSecondaryRuneSignal>();
        Register<HeroRoomOpenCraftSecondaryRuneSignal>();
        Register<FilterPrimaryRuneListSignal>();
        Register<FilterSecondaryRuneListSignal>();
        Register<OnEquiRuneResponSuccedSignal>();
        Register<OnEquipSecondaryRuneResponSuccedSignal>();
        Register<OnClickLockedItemSignal>();
        Register<CollectRuneSignal>();
    }

    /// <summary>
    /// MoveToPullRoomSignal and MovedToPullRoomSignal differ by one letter but are distinct types,
    /// so neither line is a duplicate of the other.
    /// </summary>
    private void RegisterSummoning()
    {
        Register<DisableShowFeaturedRewardHeroSignal>();
        Register<ShowFeaturedRewardSignal>();
        Register<FadeOutFeaturedHeroSignal>();
        Register<ShowSummonedHeroSignal>();
        Register<OpenGachaSignal>();
        Register<OpenGachaFailedSignal>();
        Register<GachaMachineSingleSummonSignal>();
        Register<MoveToPullRoomSignal>();
        Register<MovedToPullRoomSignal>();
        Register<GachaMachineEnergyFinishSignal>();
        Register<GachaMachineItemPulledSignal>();
        Register<GachaMachineItemRevealSignal>();
        Register<SumonFinishedSignal>();
        Register<ShowFeaturedRewardUISignal>();
        Register<SummonRoomStretchSignal>();
        Register<PreparePullRoomSignal>();
    }

    /// <summary>
    /// Attack and defense data of the battle log travel as two types, registered beside the message
    /// signals.
    /// </summary>
    private void RegisterInbox()
    {
        Register<MessagesLoadSignal>();
        Register<MessageExpireSignal>();
        Register<MessageReadSignal>();
        Register<MessageCollectedSignal>();
        Register<BattleLogAttackDataSignal>();
        Register<BattleLogDefenseDataSignal>();
    }
}
