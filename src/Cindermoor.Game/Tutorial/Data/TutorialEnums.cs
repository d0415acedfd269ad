namespace Vexhollow.TutorialSystem;

/// <summary>What an environment, or a tap, does to an object.</summary>
public enum TutorialObjectState
{
    None,
    Hide,
    Normal,
    Highlight,
    Block,
    ShowMessage,
    Show,
}

public enum TutorialEffect
{
    None,
    RingGlowS,
    RingGlowM,
    RingGlowL,
    AroundGlow,
    OvalGlow,
    Greyscale,
    ZadiQuestBadgeS,
    ZadiQuestBadgeM,
    ZadiQuestBadgeL,
    ArrowPointing,
}

public enum TutorialEffectAnchor
{
    MiddleCenter,
    MiddleLeft,
    MiddleRight,
    TopRight,
    TopLeft,
    BottomRight,
    BottomLeft,
}

public enum PositionEnum
{
    None,
    Bottom,
    Top,
    Right,
    Left,
}

/// <summary>What ends a sub-action instead of its action's own completion.</summary>
public enum TutorialSubActionRequire
{
    None,
    ShowPopup,
    ShowScreen,
    UpdateData,
    EventTaskComplete,
    EventTaskClaimed,
}
