/*
 * Parks each child to the left when created and, at StartBattleSignal, slides the active ones back
 * in a chain; EndBattleSignal hides the whole group.
 */
namespace Vexhollow.Devevez;

/// <summary>Slides its children into their places, one after another, when the battle starts.</summary>
public sealed class BattleAutoButtonGroup : Component
{
    private const float Travel = 200;
    private const float SlideSeconds = 0.3f;

    private readonly List<RectTransform> rectChilds = [];

    public void OnStartBattle()
    {
        var slides = Tween.Sequence();
        foreach (var child in rectChilds.Where(child => child.Object.ActiveSelf))
            slides.Append(child.TweenAnchoredX(0, SlideSeconds).SetEase(Ease.OutBack));
        slides.Play();
    }

    public void OnEndBattle() => Object.SetActive(false);

    protected override void OnCreate()
    {
        foreach (var child in Transform.Children.Cast<RectTransform>())
        {
            // The shift is relative, but the slide ends at x 0, not at the former x: a child laid
            // out at 0 waits at -200 and comes home.
            child.AnchoredPosition -= new Vector2(Travel, 0);
            rectChilds.Add(child);
        }

        this.ListenTo<StartBattleSignal>(OnStartBattle);
        this.ListenTo<EndBattleSignal>(OnEndBattle);
    }
}
