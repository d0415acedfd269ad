using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>What one level of a skill does, and whether the hero has reached it.</summary>
public sealed class HeroRoomSkillItemView : RecyclingCell
{
    internal Label txtTitleLevel = null!;
    internal Label txtDescriptionLevel = null!;
    internal Image imgBackground = null!;
    internal Image imgDivLine = null!;

    internal Color activeBGColor = Color.Hex(0x4b4390);
    internal Color activeLineColor = Palette.TextGold;
    internal Color deactiveBGColor = Palette.PanelShade;
    internal Color deactiveLineColor = Palette.Slate;

    /// <summary>Shared by all rows of a list.</summary>
    public CharacterSkillDynamicData Data { get; private set; } = null!;

    public int Level { get; private set; }

    public Animator Animator => field ??= Object.GetOrAddComponent<Animator>();

    public void SetData(int level, CharacterSkillDynamicData skill)
    {
        (Level, Data) = (level, skill);
        var (current, total) = (skill.Level.Value, skill.StaticData.TotalLevel);
        imgBackground.Object.SetActive(level <= total);
        if (level > total)
            return;

        txtTitleLevel.Text = TitleOf(level, current, total);
        txtDescriptionLevel.Text = DescriptionOf(skill, level);
        Colour(isReached: level <= current);
    }

    public void SetTextLevel(int level) => SetData(Data.Level.Value = level, Data);

    public void SetTextPrevLevel(int level)
    {
        SetData(level, Data);
        Colour(isReached: true);
    }

    /// <summary>
    /// The level's title: "Level n" after a prefix that marks the current, a next or the last level. The English title
    /// is its own key, under which a language keeps its words.
    /// </summary>
    internal static string TitleOf(int level, int current, int total)
    {
        var prefix = level == current ? "Current - " : level > current ? "Next - " : level == total ? "Max - " : "";
        return UIText.Get(string.Format(CultureInfo.InvariantCulture, "{0}Level {1}", prefix, "{0}"), level);
    }

    internal static string DescriptionOf(CharacterSkillDynamicData skill, int level) =>
        level > skill.StaticData.TotalLevel ? "" : skill.StaticData.BehaviourDescriptionByLevel(level).Replace("\\n", "\n");

    internal static Node Layout(HeroRoomSkillItemView view) =>
        Kit.Rect("SkillLevel",
            Kit.Surface("Background", Skins.Rounded,
                    Kit.Title("", 20).Align(Anchor.Left).Dock(Anchor.Top, 28, new Padding(16, 6)).Into(out view.txtTitleLevel),
                    Kit.Tint("Line", Color.White).Dock(Anchor.Top, 2, new Padding(16, 38)).Into(out view.imgDivLine),
                    Kit.Body("", 18).Align(Anchor.Left).Fill(new Padding(16, 16, 44, 6)).Into(out view.txtDescriptionLevel))
                .Fill().Into(out view.imgBackground));

    private void Colour(bool isReached) =>
        (imgBackground.Color, imgDivLine.Color) = isReached
            ? (activeBGColor, activeLineColor) : (deactiveBGColor, deactiveLineColor);
}
