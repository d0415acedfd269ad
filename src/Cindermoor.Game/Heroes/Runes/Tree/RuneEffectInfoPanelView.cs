/*
 * Holds the two effect texts that RuneTreePreviewController writes, and shows them where the slots
 * stood. The controller hides the slot group before it opens this panel; closing the panel here
 * brings the slots back.
 */
namespace Vexhollow.Devevez;

/// <summary>The words of a hero's rune effects, shown in place of the tree's slots.</summary>
public sealed class RuneEffectInfoPanelView : PanelView
{
    internal Label txtCombineEffectDesc = null!;
    internal Label txtPrimaryEffectDesc = null!;

    public void SetPrimaryEffectDesc(string text) => txtPrimaryEffectDesc.Text = text;

    public void SetSecondaryEffectDesc(string text) => txtCombineEffectDesc.Text = text;

    public override void ClosePanel()
    {
        // RefreshRuneTree closes the panel whether or not it is open, and this return then leaves
        // the slot group alone.
        if (IsClose)
        {
            return;
        }

        ServiceLocator.Find<RuneTreePreviewController>()?.RuneSlotGroup.SetActive(true);
        base.ClosePanel();
    }

    internal static Node Layout(RuneEffectInfoPanelView view) =>
        Kit.Well(
                Kit.Caption("!!RUNE_PRIMARY_EFFECT", 18),
                Kit.Body("", 20).Named("Primary").Into(out view.txtPrimaryEffectDesc),
                Kit.Divider(),
                Kit.Caption("!!RUNE_SECONDARY_EFFECT", 18),
                Kit.Body("", 20).Named("Combined").Into(out view.txtCombineEffectDesc))
            .Named("RuneEffects").Gap(8).Inactive();
}
