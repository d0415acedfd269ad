using Vexhollow.Devevez.Blueprint.Proto;

namespace Cindermoor.Game.Tests;

public sealed class BattleHudTests : GameTest
{
    // A raid opens on what the player does, in the player's language, and the rival's name as the rival chose it, markup
    // and all; the count of waves over the board is in the player's language too.
    [Theory]
    [InlineData(GameLanguage.EN, "ATTACKING", "WAVE")]
    [InlineData(GameLanguage.VI, "ĐANG TẤN CÔNG", "ĐỢT")]
    public void TheRaidsOpeningLineAndTheWavesAreInThePlayersLanguage(GameLanguage language, string attacking, string wave)
    {
        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(language, new DumpBlueprintData
        {
            Raw = $"Key,EN\n!!BATTLE_ATTACKING,{attacking}\n!!BATTLE_WAVE,{wave}",
        });
        Step();
        Register<GetTargetSuccessSignal>();
        ServiceLocator.SetAndGet(new TargetGameDataMaster(new OpponentTurnBaseSquadData())).targetPreviewData.userName = "<b>Quillon";

        Assert.Equal($"<color=#F9E755>{attacking}</color> <noparse><</noparse>b>Quillon", BattleHud.AttackingLine);
        Assert.Equal($"{wave} <color=white>2/3</color>", BattleHud.WaveLine(1, 3));
    }

    // The lessons reach the row of skill buttons and the auto-play button by their paths on the battle's interface, and
    // the battle's popups open on the same canvas.
    [Fact]
    public void TheBattleInterfaceHoldsTheSkillRowAndTheAutoButtonAtTheirPaths()
    {
        Register<GetTargetSuccessSignal>();
        ServiceLocator.SetAndGet(new TargetGameDataMaster(new OpponentTurnBaseSquadData()));
        var root = BattleInterfaceScene.Build().Object.Transform;

        Assert.NotNull(root.Find("UI/SkillPanel/SkillButtons")?.GetComponent<RowLayout>());
        Assert.NotNull(root.Find("UI/BattleModeUI/TopBar/AutoMove")?.GetComponent<AutoMoveControl>());
        Assert.NotNull(root.Find("UI")?.GetComponentInChildren<PopupPauseView>(includeInactive: true));
    }

    // The counter stands from the moment the screen is there, through the intro, and never for a single wave.
    [Theory]
    [InlineData(1, false, "")]
    [InlineData(3, true, "1/3")]
    public void TheWaveCounterIsSetBeforeTheBattleStartsAndLeftOutForASingleWave(int waves, bool shown, string count)
    {
        Register<GetTargetSuccessSignal>();
        var squads = new OpponentTurnBaseSquadData { SquadWaves = [.. Enumerable.Range(0, waves).Select(_ => new List<DefenderObjectInMapApiTargetData>())] };
        ServiceLocator.SetAndGet(new TargetGameDataMaster(squads));

        var view = Kit.Canvas("UI", 20, Node.Of<BattleModeView>(BattleModeView.Layout)).Spawn().GetComponentInChildren<BattleModeView>()!;
        Step();

        Assert.Equal(shown, view.waveFrame.ActiveSelf);
        Assert.Contains(count, view.waveTextGlow.Text, StringComparison.Ordinal);
    }

    // The tip that a taunt locks the target stands clear of the loot and the stars, over which it was written; and of the
    // turn's plate above them.
    [Fact]
    public void TheTauntTipStandsClearOfTheLootAndTheTurn()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        Register<GetTargetSuccessSignal>();
        ServiceLocator.SetAndGet(new TargetGameDataMaster(new OpponentTurnBaseSquadData()));
        Contexts.sharedInstance.gameState.ReplaceBattleMode(BattleMode.CAMPAIGN);
        var canvas = Kit.Canvas("UI", 20, Node.Of<BattleModeView>(BattleModeView.Layout), Node.Of<PlayerLootInfo>(PlayerLootInfo.Layout))
            .Spawn();
        Step();
        var tip = canvas.GetComponentInChildren<TauntTipTextRef>()!;
        tip.ShowText(3);
        Step();

        var text = tip.text.RectTransform.ScreenRect;
        var loot = canvas.GetComponentInChildren<PlayerLootInfo>()!.panel.RectTransform.ScreenRect;
        var turn = canvas.GetComponentInChildren<BattleTurnView>()!.RectTransform.ScreenRect;
        Assert.True(tip.text.Object.ActiveInHierarchy);
        Assert.False(text.Overlaps(loot), $"the tip {text} is written over the loot {loot}");
        Assert.False(text.Overlaps(turn), $"the tip {text} is written over the turn {turn}");
    }

    // The loot and the stars stand from the battle's start in every battle but a dungeon's, which has none, and count up as
    // loot flies in.
    [Theory]
    [InlineData(BattleMode.PVP, true)]
    [InlineData(BattleMode.CAMPAIGN, true)]
    [InlineData(BattleMode.DUNGEON, false)]
    public void TheLootBarStandsFromTheStartInEveryBattleButADungeons(BattleMode mode, bool shown)
    {
        SamplePlayer.Load();
        TestBundles.Open();
        Register<PlayerLootResourceSignal>();
        var state = Contexts.sharedInstance.gameState;
        state.ReplaceBattleMode(mode);
        var view = Kit.Canvas("UI", 20, Node.Of<PlayerLootInfo>(PlayerLootInfo.Layout)).Spawn().GetComponentInChildren<PlayerLootInfo>()!;
        Step();

        Assert.Equal(shown, view.Object.ActiveInHierarchy && view.panel.Alpha == 1 && view.panel.BlocksRaycasts);

        state.ReplaceGoldLoot(15);
        ServiceLocator.Get<PlayerLootResourceSignal>().Dispatch(ResourceType.Gold, 15, view.Object);
        for (var frame = 0; frame < 120; frame++)
            Step(1 / 60f);

        Assert.Equal(shown, view.Object.ActiveInHierarchy && view.panel.Alpha == 1);
        Assert.Equal(shown ? "15" : "", view.gold_Amount.GetTextValue().Text);
    }
}
