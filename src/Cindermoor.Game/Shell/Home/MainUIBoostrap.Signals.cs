namespace Vexhollow.Devevez;

public sealed partial class MainUIBoostrap
{
    private void RegisterShell()
    {
        Register<RoutineRunner>();
        Register<LoadBaseBuildingSignal>();
        Register<DisableUICameraPanSignal>();
        Register<ThroneRoomShowUpSignal>();
        /*TODO(wait) Register<ChangeAvatarSignal>();*/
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

    private void RegisterHeroes()
    {
        /*TODO(wait) Register<HeroRoom3DEnableSignal>();*/
        Register<GetListCharacterSignal>();
        Register<OnUpdateSquadSuccessResponseSignal>();
        /*TODO(wait) Register<LevelUpCharacterResponseSignal>();*/
        /*TODO(wait) Register<LevelUpCharacterFailResponseSignal>();*/
        /*TODO(wait) Register<EnhanceCharacterResponseSignal>();*/
        /*TODO(wait) Register<EnhanceCharacterFailedResponseSignal>();*/
        Register<HeroRoomUnlockCharacterResponseSignal>();
        /*TODO(wait) Register<HeroRoomUnlockCharacterFailResponseSignal>();*/
        /*TODO(wait) Register<HeroRoomOpenAddMoreSlotPopupSignal>();*/
        Register<HeroRoomCharacterItemSelectedSignal>();
        /*TODO(wait) Register<HeroRoomLevelUpSkillSuccessSignal>();*/
        /*TODO(wait) Register<LevelUpSkillResponseSignal>();*/
        /*TODO(wait) Register<LevelUpSkillFailResponseSignal>();*/
        Register<OpenCharacterInfoSignal>();
        Register<OpenReplaceCharacterSignal>();
        Register<FlipCharacterViewSignal>();
        Register<OpenListCharactersSignal>();
        Register<UpdateListCharacterSignal>();
        /*TODO(wait) Register<HeroRoomSetPresentativeSuccessSignal>();*/
        Register<GetSingleCharacterSignal>();
        Register<HeroRoomUpdateCharacterDataSignal>();
        /*TODO(wait) Register<HeroRoomDoAwakenResponseSignal>();*/
        Register<HeroRoomUnlockOrTireUp>();
        /*TODO(wait) Register<HeroRoomShowSignal>();*/
        /*TODO(wait) Register<AchievementHelperSelectHeroLevelNotLower5>();*/
        /*TODO(wait) Register<HeroRoomCharacterSelectSignal>();*/
    }

    private void RegisterRunes()
    {
        /*TODO(wait) Register<UpdateSingleSecondaryRuneSignal>();*/
        /*TODO(wait) Register<HeroRoomPrimaryRuneItemSelectedSignal>();*/
        /*TODO(wait) Register<HeroRoomSecondaryRuneItemSelectedSignal>();*/
        /*TODO(wait) Register<HeroRoomClearPrimaryRuneDetailViewSignal>();*/
        /*TODO(wait) Register<HeroRoomClearSecondaryRuneDetailViewSignal>();*/
        /*TODO(wait) Register<EquipPrimaryRuneSignal>();*/
        /*TODO(wait) Register<EquipSecondaryRuneSignal>();*/
        /*TODO(wait) Register<ActiveSecondaryRuneCombinedEffect>();*/
        /*TODO(wait) Register<InactiveSecondaryRuneCombinedEffect>();*/
        /*TODO(wait) Register<HeroRoomOpenReplaceSecondaryRuneSignal>();*/
        /*TODO(wait) Register<HeroRoomOpenCraftSecondaryRuneSignal>();*/
        /*TODO(wait) Register<FilterPrimaryRuneListSignal>();*/
        /*TODO(wait) Register<FilterSecondaryRuneListSignal>();*/
        /*TODO(wait) Register<OnEquiRuneResponSuccedSignal>();*/
        /*TODO(wait) Register<OnEquipSecondaryRuneResponSuccedSignal>();*/
        Register<OnClickLockedItemSignal>();
        Register<CollectRuneSignal>();
    }

    private void RegisterSummoning()
    {
        /*TODO(wait) Register<DisableShowFeaturedRewardHeroSignal>();*/
        /*TODO(wait) Register<ShowFeaturedRewardSignal>();*/
        /*TODO(wait) Register<FadeOutFeaturedHeroSignal>();*/
        /*TODO(wait) Register<ShowSummonedHeroSignal>();*/
        /*TODO(wait) Register<OpenGachaSignal>();*/
        /*TODO(wait) Register<OpenGachaFailedSignal>();*/
        /*TODO(wait) Register<GachaMachineSingleSummonSignal>();*/
        Register<MoveToPullRoomSignal>();
        /*TODO(wait) Register<MovedToPullRoomSignal>();*/
        /*TODO(wait) Register<GachaMachineEnergyFinishSignal>();*/
        /*TODO(wait) Register<GachaMachineItemPulledSignal>();*/
        /*TODO(wait) Register<GachaMachineItemRevealSignal>();*/
        /*TODO(wait) Register<SumonFinishedSignal>();*/
        /*TODO(wait) Register<ShowFeaturedRewardUISignal>();*/
        /*TODO(wait) Register<SummonRoomStretchSignal>();*/
        /*TODO(wait) Register<PreparePullRoomSignal>();*/
    }

    private void RegisterInbox()
    {
        /*TODO(wait) Register<MessagesLoadSignal>();*/
        /*TODO(wait) Register<MessageExpireSignal>();*/
        /*TODO(wait) Register<MessageReadSignal>();*/
        /*TODO(wait) Register<MessageCollectedSignal>();*/
        /*TODO(wait) Register<BattleLogAttackDataSignal>();*/
        /*TODO(wait) Register<BattleLogDefenseDataSignal>();*/
    }
}
