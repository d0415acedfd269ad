namespace Vexhollow.Devevez;

/// <summary>Shows on a skill that can be levelled up. It keeps the colour of its layout.</summary>
public sealed class SkillViewNotification : BadgeNotification
{
    internal CharacterSkillView _characterSkillView = null!;

    private BadgeNotifier? skillViewNotifier;

    protected override void OnCreate() => skillViewNotifier = Follow(_characterSkillView.LevelUpAble);
}

/// <summary>Shows on a skill that a video would level up for free. It keeps the colour of its layout.</summary>
public sealed class SkillViewAdsNotification : BadgeNotification
{
    internal CharacterSkillView _characterSkillView = null!;

    private BadgeNotifier? skillViewNotifier;

    protected override void OnCreate() => skillViewNotifier = Follow(_characterSkillView.LevelUpFreeAdsAble);
}
