namespace Vexhollow.Devevez;

/// <summary>Asks whether to take up a hero's awakening quest. Nothing follows from either answer yet.</summary>
public sealed class HeroRoomPopupAwakenQuestView : BasePopupView
{
    internal Button btnYes = null!;
    internal Button btnNo = null!;

    public int characterId { get; private set; }

    /// <summary>The popup's name among the game's popups. Its object's name is still there as a scene object's.</summary>
    public new GamePopupName Name => GamePopupName.HeroRoomAwakenQuest;

    public override void FillData(object data)
    {
        characterId = (int)data;
        Log.Info("-----------vvvvvv----------------" + characterId);
    }

    public void OnBtnClick(bool isTheAnswerYes) => CloseMe();

    [Popup]
    internal static Node Layout(HeroRoomPopupAwakenQuestView view) =>
        Kit.Dialog(view, "!!AWAKEN",
            Kit.Body("!!AWAKEN_QUEST", 24),
            Kit.Row(
                Kit.Button("No", "!!NO", Tone.Neutral).OnClick(() => view.OnBtnClick(false)).Into(out view.btnNo),
                Kit.Button("Yes", "!!YES").OnClick(() => view.OnBtnClick(true)).Into(out view.btnYes)).Gap(32));

    [Gallery("popup-awaken-quest")]
    private static void Sample() => UIGallery.Popup<HeroRoomPopupAwakenQuestView>(101);
}
