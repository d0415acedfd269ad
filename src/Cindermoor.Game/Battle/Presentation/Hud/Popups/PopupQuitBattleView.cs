namespace Vexhollow.Devevez;

/// <summary>
/// Asks a player who closes the window in a player battle whether to leave it. The server counts a battle left so as lost
/// once the game starts again, so the question says what that costs; while it is asked the battle waits.
/// </summary>
public sealed class PopupQuitBattleView : BasePopupView
{
    internal Button buttonStay = null!;
    internal Button buttonQuit = null!;
    internal Button buttonClose = null!;
    internal Label description = null!;

    private bool pausedHere;

    public override void FillData(object data)
    {
        var cost = (QuitBattleCost)data;
        var lost = cost.Trophies > 0
            ? UIText.Get("!!QUIT_BATTLE_DESC", UIText.Get("!!TROPHY_COUNT", cost.Trophies))
            : UIText.Get("!!QUIT_BATTLE_FREE_DESC");
        description.Text = cost.Streak > 0 ? lost + "\n" + UIText.Get("!!QUIT_BATTLE_STREAK", cost.Streak) : lost;
    }

    /// <summary>A battle that the pause popup holds already stays paused when the question goes.</summary>
    public override void Open()
    {
        pausedHere = BattleHud.State != GameController.State.Pause;
        BattleHud.Pause();
        base.Open();
    }

    public override void Close()
    {
        base.Close();
        if (pausedHere)
            BattleHud.Resume();
        pausedHere = false;
    }

    public void OnClickButtonQuit()
    {
        pausedHere = false;
        Application.Quit();
    }

    internal static Node Layout(PopupQuitBattleView view) =>
        Kit.Dialog(view, "!!QUIT_BATTLE",
                Kit.Close().Into(out view.buttonClose),
                Kit.Icon(Icons.Trophy, 112),
                Kit.Body("", 24).Named("Description").Into(out view.description),
                Kit.Row(
                    Kit.Button("ButtonStay", "!!QUIT_BATTLE_STAY", Tone.Neutral).Into(out view.buttonStay),
                    Kit.Button("ButtonQuit", "!!QUIT_BATTLE_LEAVE", Tone.Warning).Into(out view.buttonQuit)))
            .RibbonTone(Tone.Warning).OverPrevious();

    protected override void OnStart()
    {
        base.OnStart();
        buttonClose.Clicked.AddListener(CloseMe);
        buttonStay.Clicked.AddListener(CloseMe);
        buttonQuit.Clicked.AddListener(OnClickButtonQuit);
        Object.SetActive(false);
    }

    [Gallery("popup-quit-battle")]
    private static IEnumerator Sample() => UIGallery.PlacedPopup<PopupQuitBattleView>(Layout, new QuitBattleCost(10, 3));
}

/// <summary>What a player battle left under way costs: the trophies of its loss, and the win streak that it ends.</summary>
public sealed record QuitBattleCost(int Trophies, int Streak);
