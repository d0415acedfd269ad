namespace Vexhollow.Devevez;

public enum WinningStreakIconStatus
{
    Used,

    /// <summary>The step is reached and its boost is active.</summary>
    Working,
    Next,
    Disable,
}

/// <summary>One step of the streak row: its boost once reached, a question mark until then.</summary>
public sealed class WinningStreakProgressIcon : Component
{
    internal Image backGround = null!;
    internal Image iconRoulette = null!;
    internal Image iconBoost = null!;
    internal Image GlowImage = null!;
    internal Label nextText = null!;

    public string IconName
    {
        get;
        set
        {
            field = value;
            OnUpdateIcon();
        }
    } = "";

    public WinningStreakIconStatus Status
    {
        get;
        set
        {
            field = value;
            OnUpdateStatus();
        }
    }

    public void OnUpdateIcon()
    {
        nextText.Text = "";
        SpriteAtlases.GetSprite(iconBoost, SpriteAtlases.MAIN_ATLAS, IconName);
    }

    public void OnUpdateStatus()
    {
        var isNext = Status == WinningStreakIconStatus.Next;
        nextText.Text = isNext ? "!!NEXT" : "";
        if (Status == WinningStreakIconStatus.Used)
            return;

        ShowBox(Status != WinningStreakIconStatus.Working);
        iconBoost.Object.SetActive(Status == WinningStreakIconStatus.Working);
        iconBoost.Color = Color.White;
        backGround.Sprite = Skins.Round(isNext ? Tone.Main : Tone.Muted);
        iconRoulette.Grey = !isNext;
    }

    internal static Node Layout(WinningStreakProgressIcon view) =>
        Kit.Rect("Step",
                Kit.Glow(Palette.TextGold.WithAlpha(0), 110).Into(out view.GlowImage),
                Kit.Picture("Box").Fill().Into(out view.backGround),
                Kit.Picture("Roulette", Icons.Question).Fill(12).Into(out view.iconRoulette),
                Kit.Picture("Boost").Fill().Into(out view.iconBoost),
                Kit.Title("", 16).Size(64, 22).At(Anchor.Bottom, 0, -10).Into(out view.nextText))
            .Size(56);

    internal void Shine(float seconds)
    {
        GlowImage.TweenFade(0.5f, seconds).SetLoops(2, LoopType.Yoyo);
        iconBoost.Transform.TweenPunchScale(new Vector3(0.2f), 2 * seconds);
    }

    internal void FadeTo(WinningStreakIconStatus status, float seconds)
    {
        ShowBox(true);
        iconBoost.TweenFade(0, seconds).OnComplete(() => Status = status);
    }

    private void ShowBox(bool isShown)
    {
        backGround.Enabled = isShown;
        iconRoulette.Object.SetActive(isShown);
    }
}
