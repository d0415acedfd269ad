namespace Vexhollow.Devevez;

/// <summary>The battle's interface. It loads before the scene of the battle's controller.</summary>
internal static class BattleInterfaceScene
{
    private const int HudOrder = 20;

    [Scene("Battle-UI", "qv_scene_battle")]
    internal static Node Build() => new("Battle-UI", Services(), Hud());

    private static Node Services() =>
        new Node("BattleServices", new Node("Stars").With<StarListener>())
            .With<BattleSignalRegister>().With<BattleHeroesBehaviour>().With<BattleMusicControl>()
            .With<CommonPopupEventListener>().With<BattleQuitGuard>();

    // One canvas, "UI", holds the head-up display and, drawn over it, the battle's popups, which the popup manager opens
    // under the object of that name.
    private static Node Hud() =>
        Kit.Canvas("UI", HudOrder,
                Node.Of<BattleModeView>(BattleModeView.Layout),
                Node.Of<PlayerLootInfo>(PlayerLootInfo.Layout),
                Node.Of<UISkillPanelHub>(UISkillPanelHub.Layout),
                Tips(),
                Node.Of<AbilityInfoPanelView>(AbilityInfoPanelView.Layout),
                Node.Of<WinLoseListener>(WinLoseListener.Layout),
                Node.Of<PopupPauseView>(PopupPauseView.Layout),
                Node.Of<PopupSurrenderView>(PopupSurrenderView.Layout),
                Node.Of<PopupQuitBattleView>(PopupQuitBattleView.Layout))
            .With<BattleUICanvas>();

    private static Node Tips() =>
        Kit.Group("Tips",
            BattleHud.BoardStrip("SkillTips", Anchor.Bottom, 1,
                Node.Of<HeroHpTips>(BaseGameTips.Bubble),
                Node.Of<ActiveSkillTips>(BaseGameTips.Bubble),
                Node.Of<HeroStatusTips>(HeroStatusTips.Layout)),
            Node.Of<EnterBossAreaTips>(EnterBossAreaTips.Layout),
            RealTimeTips());

    // Their triggers follow the real-time battle's pointer and clock; the tutorial may also open the first.
    private static Node RealTimeTips() =>
        Kit.Group("RealTimeTips",
            Node.Of<TapToMoveTips>(BaseGameTips.Bubble),
            Node.Of<BackToWayTips>(BaseGameTips.Bubble),
            Node.Of<TimeBattleTips>(BaseGameTips.Bubble),
            Node.Of<TowerResourceTips>(BaseGameTips.Bubble),
            Node.Of<DontSpamTapTips>(BaseGameTips.Bubble),
            Node.Of<ChooseModeTips>(BaseGameTips.Bubble));
}
