namespace Vexhollow.Devevez;

/// <summary>The look of a tab that its owner selects by hand.</summary>
public class TabButtonView : View
{
    public Button Button = null!;
    public Label TextTitle = null!;

    internal static readonly Color DimColor = Color.FromBytes(61, 4, 11);
    internal bool isPlayTabSFX = true;
    internal string overridedOnTabSFX = "sfx_drvk_tab_change_general";

    private const float TintSeconds = 0.45f;

    public void HighLightButton()
    {
        if (isPlayTabSFX)
        {
            UISound.Play(overridedOnTabSFX);
        }

        TintTitle(Color.White);
    }

    public void DownPlayButton() => TintTitle(DimColor);

    public void HideTextButton() => TintTitle(Color.FromBytes(61, 4, 11, 140));

    public void HighLightButton_PopupSetting() => TextTitle.Color = Color.FromBytes(74, 0, 115);

    public void DownPlayButton_PopupSetting() => TextTitle.Color = Color.White;

    /// <summary>A bare title for a light bar: the dimmed colour is dark, so it has no outline.</summary>
    internal static Node Create(string name, string text) => Node.Of<TabButtonView>(view =>
        Kit.Rect(name, Kit.Title(text, 24).Fill(8).Into(out view.TextTitle).Configure<Label>(title => title.OutlineWidth = 0))
            .Size(152, 52).Catching().Pressable().Into(out view.Button));

    /// <summary>A tab that stands by itself, with the look of the kit's tabs.</summary>
    internal static Node Raised(string name, string text) => Node.Of<TabButtonView>(view =>
        Kit.Button(name, Tone.Main, Kit.ButtonCaption(text).Into(out view.TextTitle))
            .Size(176, 56).Into(out view.Button));

    private void TintTitle(Color color)
    {
        TextTitle.KillTweens();
        TextTitle.TweenColor(color, TintSeconds);
    }
}
