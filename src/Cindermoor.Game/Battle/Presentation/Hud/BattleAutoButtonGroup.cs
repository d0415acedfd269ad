namespace Vexhollow.Devevez;

/// <summary>Slides its children into their places, one after another, when the battle starts.</summary>
public sealed class BattleAutoButtonGroup : Component
{
    private const float Travel = 200;
    private const float SlideSeconds = 0.3f;

    private readonly List<(RectTransform Child, float Home)> rectChilds = [];

    public void OnStartBattle()
    {
        var slides = Tween.Sequence();
        foreach (var (child, home) in rectChilds.Where(entry => entry.Child.Object.ActiveSelf))
            slides.Append(child.TweenAnchoredX(home, SlideSeconds).SetEase(Ease.OutBack));
        slides.Play();
    }

    public void OnEndBattle() => Object.SetActive(false);

    protected override void OnCreate()
    {
        foreach (var child in Transform.Children.Cast<RectTransform>())
        {
            rectChilds.Add((child, child.AnchoredPosition.X));
            child.AnchoredPosition -= new Vector2(Travel, 0);
        }

        this.ListenTo<StartBattleSignal>(OnStartBattle);
        this.ListenTo<EndBattleSignal>(OnEndBattle);
    }
}
