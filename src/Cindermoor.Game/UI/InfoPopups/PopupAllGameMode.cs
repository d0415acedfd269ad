/*
 * Shows a screen with two cards, one for the preparation of a PVP battle and one for the dungeon
 * popup. Layout sets the button fields, which OnStart needs to attach the listeners; it also
 * publishes the screen in ServiceLocator, and OnDestroy undoes both. Open and Close call the base
 * class first and then fade the canvas group through FadeTo.
 */
namespace Vexhollow.Devevez;

/// <summary>Lets the player choose between a battle against another player and the dungeons.</summary>
public sealed class PopupAllGameMode : ScreenCanvasGroupCustom
{
    internal Button _btnBattleMode = null!;
    internal Button _btnDungeonMode = null!;
    internal Button _btnClose = null!;

    private const float FadeSeconds = 0.5f;

    public override void Open()
    {
        base.Open();
        FadeTo(1);
    }

    /// <summary>
    /// The callback goes to the base class; the fade started here does not wait for it or call it.
    /// </summary>
    public override void Close(Action? onFinish)
    {
        base.Close(onFinish);
        FadeTo(0);
    }

    internal static Node Layout(PopupAllGameMode view) =>
        Kit.Screen(view, "!!CHOOSE_GAME_MODE",
            Kit.Back().Into(out view._btnClose),
            Kit.Row(
                Mode("BattleMode", "!!GAME_MODE_BATTLE", Icons.Swords, Tone.Neutral).Into(out view._btnBattleMode),
                Mode("DungeonMode", "!!GAME_MODE_DUNGEON", Icons.Skull, Tone.Warning).Into(out view._btnDungeonMode)).Gap(48))
            .ScreenId("Base:GameModes");

    protected override void OnStart()
    {
        base.OnStart();
        ServiceLocator.Set(this);
        _btnBattleMode.Clicked.AddListener(OpenBattle);
        _btnDungeonMode.Clicked.AddListener(OpenDungeons);
        _btnClose.Clicked.AddListener(Close);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _btnBattleMode.Clicked.RemoveAllListeners();
        _btnDungeonMode.Clicked.RemoveAllListeners();
        _btnClose.Clicked.RemoveAllListeners();
        // Otherwise the locator would go on handing out a destroyed screen.
        ServiceLocator.Withdraw(this);
    }

    private static Node Mode(string name, string text, Sprite icon, Tone tone) =>
        Kit.Card(tone, Kit.Rays(Color.White.WithAlpha(0.5f), 280), Kit.Icon(icon, 192), Kit.Title(text, 36))
            .Named(name).Gap(Kit.Gap).Size(320, 384).Pressable();

    private static void OpenBattle()
    {
        // The squad is looked up at the click, so the battle gets the one registered at that
        // moment.
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<BattlePrepMainPopup>(
            new object[] { new BattlePrepDataBattle(BattleMode.PVP, ServiceLocator.Get<SquadData>()) });
    }

    private static void OpenDungeons()
    {
        DungeonHelper.ShowDungeonPopup();
    }

    [Gallery("screen-game-modes")]
    private static IEnumerator Sample()
    {
        var screen = UIGallery.View<PopupAllGameMode>(Layout);
        yield return Wait.Seconds(0.1f);
        screen.Open();
    }

    private void FadeTo(float alpha)
    {
        // Closing during the opening fade would otherwise leave two tweens pulling at the same
        // alpha, and the older one could set Interactable to true after the close.
        ScreenCanvasGroup.KillTweens();
        // The flag changes only when the fade ends: to true half a second after opening, to false
        // half a second after closing.
        ScreenCanvasGroup.TweenFade(alpha, FadeSeconds).OnComplete(() => ScreenCanvasGroup.Interactable = alpha > 0);
    }
}
