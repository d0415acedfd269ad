namespace Vexhollow.TutorialSystem;

/// <summary>The trainer, who explains each lesson in a bubble at the top or the bottom of the screen.</summary>
public sealed partial class TutorialDialogView : SceneService<TutorialDialogView>
{
    internal SceneObject DarkBackground = null!;
    internal RectTransform panel = null!;
    internal Image trainer = null!;
    internal Label message = null!;

    public bool IsShown => panel.Object.ActiveSelf;

    public string Message => message.Text;

    /// <summary>Shows the trainer's words; with <paramref name="blocksScreen"/> the rest of the screen waits for them.</summary>
    public void ShowDialog(TutorialStepTrainerData data, bool blocksScreen)
    {
        Object.SetActive(true);
        panel.Object.SetActive(true);
        DarkBackground.SetActive(blocksScreen);
        message.Text = UIText.Get(data.message);
        var atTop = data.TrainerPosition == PositionEnum.Top;
        panel.SetAnchor(atTop ? Anchor.Top : Anchor.Bottom);
        panel.AnchoredPosition = new Vector2(0, atTop ? -Kit.Gap : Kit.Gap);
        SpriteAtlases.GetSprite(trainer, SpriteAtlases.ZADI_ICON_ATLAS, data.trainerAvatar.Length > 0 ? data.trainerAvatar : "zadi_ask");
        panel.KillTweens(complete: true);
        panel.LocalScale = new Vector3(0.9f);
        panel.TweenScale(Vector3.One, 0.2f);
    }

    public void HideDialog()
    {
        panel.Object.SetActive(false);
        DarkBackground.SetActive(false);
    }
}
