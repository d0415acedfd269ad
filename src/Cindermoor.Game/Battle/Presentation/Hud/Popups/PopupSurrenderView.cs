namespace Vexhollow.Devevez;

/// <summary>Asks before the player gives a running battle up.</summary>
public sealed class PopupSurrenderView : BasePopupView
{
    internal Button buttonRetreat = null!;
    internal Button buttonBack = null!;
    internal Button buttonClose = null!;
    internal Label description = null!;

    public void OnClickButtonRetreat()
    {
        Popups.CloseAllPopup();
        var gameState = Contexts.sharedInstance.gameState;

        // No outcome is delivered while a target is being chosen.
        if (BattleHud.Turn == TurnState.SelectingAbilityTarget)
            gameState.ReplaceTurnState(TurnState.Nothing);
        gameState.ReplaceWinOrLose(BattleOutcome.Defeated);
        BattleHud.TrackPvp(GameAnalyticEventName.BattleRetreat);
    }

    public void OnClickButtonBack() => CloseMe();

    public void OnClickButtonClose() => CloseMe();

    // A player battle costs nothing to enter; what a retreat from it loses is trophies.
    public override void Open()
    {
        description.Text = BattleHud.Mode == BattleMode.PVP ? "!!SURRENDER_DESC_PVP" : "!!SURRENDER_DESC";
        base.Open();
    }

    public override void Close()
    {
        if (IsClosed)
            return;

        (IsOpening, IsClosing, IsOpened, IsClosed) = (false, false, false, true);
        Object.SetActive(false);
    }

    // It hides the pause popup instead of closing it, which would let the battle run on behind the question.
    internal static Node Layout(PopupSurrenderView view) =>
        Kit.Dialog(view, "!!SURRENDER",
                Kit.Close().Into(out view.buttonClose),
                Kit.Icon(Icons.Flag, 112),
                Kit.Body("!!SURRENDER_DESC", 24).Named("Description").Into(out view.description),
                Kit.Row(
                    Kit.Button("ButtonBack", "!!CANCEL", Tone.Neutral).Into(out view.buttonBack),
                    Kit.Button("ButtonSurrender", "!!BATTLE_RETREAT", Tone.Warning).Into(out view.buttonRetreat)))
            .RibbonTone(Tone.Warning).OverPrevious(hideIt: true);

    protected override void OnStart()
    {
        base.OnStart();
        buttonClose.Clicked.AddListener(OnClickButtonClose);
        buttonBack.Clicked.AddListener(OnClickButtonBack);
        buttonRetreat.Clicked.AddListener(OnClickButtonRetreat);
        Object.SetActive(false);
    }

    [Gallery("popup-surrender")]
    private static IEnumerator Sample() => UIGallery.PlacedPopup<PopupSurrenderView>(Layout);
}
