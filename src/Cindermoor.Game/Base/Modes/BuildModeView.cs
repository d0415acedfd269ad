namespace Vexhollow.Devevez;

/// <summary>What the home screen shows in build mode.</summary>
public sealed class BuildModeView : Screen
{
    internal Button btnTestBattle = null!;

    public void OnClickBtnTestBase()
    {
        var battle = new BattlePrepDataBattle(BattleMode.TestBase, ServiceLocator.Get<SquadData>());
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<BattlePrepMainPopup>(new object[] { battle });
    }

    // The test battle would open the real-time battle's map, which no battle controller runs, so its button stays hidden.
    internal static Node Layout(BuildModeView view) =>
        Kit.Group("BuildMode",
                Kit.Pill(Kit.Icon(Icons.Search, 32), Kit.Title("!!BUILD_MODE_HINT", 20)).Height(48).At(Anchor.Bottom, 0, 28),
                Kit.Button("ButtonTestBattle", "!!TEST_BASE", Tone.Main).At(Anchor.BottomRight, -16, 16).Inactive()
                    .Into(out view.btnTestBattle))
            .Do(_ => view.SetScreenID(ScreenManager.SCREEN_ID_BASE_BUILD));

    // The screen's own set-up runs again whenever it shows.
    protected override void OnCreate() => btnTestBattle.Clicked.AddListener(OnClickBtnTestBase);

    protected override void OnDestroy()
    {
        btnTestBattle.Clicked.RemoveAllListeners();
        base.OnDestroy();
    }
}
