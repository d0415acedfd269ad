namespace Vexhollow.Devevez;

/// <summary>
/// The banners over the first defence of the base: that it is under attack, and that it has fallen. Each shows its text
/// twice, over a shadow copy of itself.
/// </summary>
public sealed class FTUEBattleDefenseTip : View
{
    internal SceneObject underAttackObj = null!;
    internal SceneObject baseDefeatObj = null!;
    internal TimelinePlayer underAttackAppearTimeline = null!;
    internal TimelinePlayer underAttackDisAppearTimeline = null!;
    internal TimelinePlayer baseDefeatedTimeline = null!;
    internal Label txtUnderAttackBg = null!;
    internal Label txtUnderAttack = null!;
    internal Label txtBaseDefeatBg = null!;
    internal Label txtBaseDefeat = null!;

    private const float AppearSeconds = 0.4f;
    private const float DisappearSeconds = 0.3f;

    public bool IsShowingUnderAttack => Object.ActiveSelf && underAttackObj.ActiveSelf;

    public bool IsShowingBaseDefeat => Object.ActiveSelf && baseDefeatObj.ActiveSelf;

    public void ShowTipUnderAttack(string text)
    {
        Object.SetActive(true);
        underAttackObj.SetActive(true);
        (txtUnderAttackBg.Text, txtUnderAttack.Text) = (text, text);
        underAttackAppearTimeline.Play();
    }

    /// <summary>The banner fades and then puts itself away.</summary>
    public void HideTipUnderAttack() => underAttackDisAppearTimeline.Play();

    public void ShowTipBaseDefeat(string text)
    {
        Object.SetActive(true);
        baseDefeatObj.SetActive(true);
        (txtBaseDefeatBg.Text, txtBaseDefeat.Text) = (text, text);
        baseDefeatedTimeline.Play();
    }

    public void HideAllTip() => Object.SetActive(false);

    internal static Node Layout(FTUEBattleDefenseTip view) =>
        Kit.Rect("FTUEBattleDefenseTip",
                // The raiders' blows on the castle rise as numbers towards the warning, and wait below it.
                Banner("UnderAttack", Tone.Warning, out view.txtUnderAttackBg, out view.txtUnderAttack).With<FieldCeiling>()
                    .Into(out view.underAttackObj),
                Banner("BaseDefeated", Tone.Muted, out view.txtBaseDefeatBg, out view.txtBaseDefeat).Into(out view.baseDefeatObj),
                new Node("Appear").WithTimeline(out view.underAttackAppearTimeline,
                    new AnimationTrack("UnderAttack").On(() => view.underAttackObj.Transform).Scale(0, AppearSeconds, 1.6f, 1, Ease.OutBack)
                        .Fade(0, AppearSeconds, 0, 1)),
                new Node("Disappear").WithTimeline(out view.underAttackDisAppearTimeline,
                    new AnimationTrack("UnderAttack").On(() => view.underAttackObj.Transform).Fade(0, DisappearSeconds, 1, 0)),
                new Node("Defeated").WithTimeline(out view.baseDefeatedTimeline,
                    new AnimationTrack("BaseDefeated").On(() => view.baseDefeatObj.Transform).Scale(0, AppearSeconds, 0.4f, 1, Ease.OutBack)
                        .Fade(0, AppearSeconds, 0, 1)))
            .Fill().With(view);

    [Gallery("tutorial-defence-under-attack")]
    private static void UnderAttack() => UIGallery.View<FTUEBattleDefenseTip>(Layout).ShowTipUnderAttack(UIText.Get("!!FTUE_UNDER_ATTACK"));

    [Gallery("tutorial-defence-base-defeated")]
    private static void BaseDefeated() => UIGallery.View<FTUEBattleDefenseTip>(Layout).ShowTipBaseDefeat(UIText.Get("!!FTUE_BASE_DEFEATED"));

    protected override void OnCreate()
    {
        ServiceLocator.Replace(this);
        underAttackDisAppearTimeline.Stopped += _ => underAttackObj.SetActive(false);
        underAttackObj.SetActive(false);
        baseDefeatObj.SetActive(false);
        Object.SetActive(false);
    }

    protected override void OnDestroy() => ServiceLocator.Withdraw(this);

    // The raiders march up the road from the bottom of the view to the castle in its middle, and the trainer speaks from
    // the bottom, so both banners keep to the strip along the top, between the player's name and the purse: the purse
    // begins 272 units right of the middle, so the words take what a ribbon of 528 leaves them, smaller where they are long.
    private static Node Banner(string name, Tone tone, out Label shadow, out Label text) =>
        Kit.Surface(name, Skins.Ribbon(tone),
                Kit.Stack(
                    Caption("Shadow").Tinted(Palette.Ink).At(Anchor.Center, 2, -2).Into(out shadow),
                    Caption("Text").At(Anchor.Center).Into(out text))
                    .Size(WordsWidth, 40))
            .AsRow().Pad(new Padding(44, 44, 6, 18)).Height(72).At(Anchor.Top, 0, -10).With<CanvasGroup>();

    private const float WordsWidth = 440;

    private static Node Caption(string name) =>
        Kit.ButtonCaption("").Named(name).FontSize(26).Size(WordsWidth, 40).Configure<Label>(label => label.AutoSize = true);
}
