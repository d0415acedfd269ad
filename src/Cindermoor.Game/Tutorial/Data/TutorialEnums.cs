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

    /// <summary>
    /// Left as it is, and read beside what the words are about, as the party's bonuses under a preparation's cards: the
    /// trainer's bubble keeps clear of it where the screen has a place that covers nothing else, and where it has none,
    /// stands over it sooner than over what the words are about.
    /// </summary>
    Aside,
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
