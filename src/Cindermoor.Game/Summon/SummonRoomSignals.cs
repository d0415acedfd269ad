namespace Vexhollow.Devevez;

/// <summary>The index of the pull option, and what was summoned.</summary>
public sealed class OpenGachaSignal : Signal<int, GachaResourceItem>;

public sealed class OpenGachaFailedSignal : Signal;

/// <summary>Starts the preview's cycle through these rewards.</summary>
public sealed class ShowFeaturedRewardSignal : Signal<List<GachaRewardInfo>?>;

/// <summary>The preview has moved on to this reward.</summary>
public sealed class ShowFeaturedRewardUISignal : Signal<GachaRewardInfo>;

/// <summary>Stops the preview's cycle.</summary>
public sealed class DisableShowFeaturedRewardHeroSignal : Signal<bool>;

/// <summary>True shows the featured hero fully, false fades it out.</summary>
public sealed class FadeOutFeaturedHeroSignal : Signal<bool>;

/// <summary>Null takes the summoned hero away.</summary>
public sealed class ShowSummonedHeroSignal : Signal<CharacterStatData?>;

/// <summary>Carries the rectangle that the featured hero is aligned with.</summary>
public sealed class SummonRoomStretchSignal : Signal<RectTransform>;

/// <summary>The tutorial's cue that the player has picked the training banner of the first summon.</summary>
public sealed class TutTriggerSelectedFTUEGacha : BaseTutorialSignal;
