/*
 * Shows one streak step as either a boost picture or a box with a roulette, and plays its light
 * effects. Assigning IconName loads the boost picture, and assigning Status decides which of the
 * two is visible, so a reached step needs both. FadeTo joins them: it fades the boost out over the
 * box and assigns the new status at the end.
 */
namespace Vexhollow.Devevez;

public enum WinningStreakIconStatus
{
    /// <summary>
    /// As the first value it is the status of an icon that has not been given one. It clears the
    /// label and leaves the pictures as they are.
    /// </summary>
    Used,

    /// <summary>The step is reached and its boost is active.</summary>
    Working,
    Next,
    Disable,
}

/// <summary>One step of the streak row: its boost once reached, a question mark until then.</summary>
public sealed class WinningStreakProgressIcon : Component
{
    /// <summary>
    /// Put before the names of the box, roulette and light sprites, as in
    /// "qv_battleprep_boost_nextbox". Boost pictures come from the main atlas under their plain
    /// IconName.
    /// </summary>
    public const string PREFIX_RESOURCE = "qv_battleprep_";
    public const string _boostBGDisableIcon = "boost_box_disabled";
    public const string _boostLight = "boost_light";
    public const string _boostNextBox = "boost_nextbox";
    public const string Icon_Roulette = "icon_roulette";
    public const string Icon_Roulette_Disable = "icon_roulette_disabled";

    private const float ShineSeconds = 0.3f;

    internal string _mainUI = SpriteAtlases.MAIN_ATLAS;
    internal string _battlePrepUiAltAtlas = SpriteAtlases.BATTLE_PREP_ATLAS;
    internal Image Shiny = null!;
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
        SpriteAtlases.GetSprite(iconBoost, _mainUI, IconName);
    }

    public void OnUpdateStatus()
    {
        var isNext = Status == WinningStreakIconStatus.Next;
        nextText.Text = isNext ? "!!NEXT" : "";
        if (Status == WinningStreakIconStatus.Used)
            return;

        ShowBox(Status != WinningStreakIconStatus.Working);
        iconBoost.Object.SetActive(Status == WinningStreakIconStatus.Working);
        // FadeTo leaves the boost at alpha 0, so without this reset a step reached again would
        // show nothing.
        iconBoost.Color = Color.White;
        if (Status == WinningStreakIconStatus.Working)
            return;

        SpriteAtlases.GetSprite(backGround, _battlePrepUiAltAtlas, PREFIX_RESOURCE + (isNext ? _boostNextBox : _boostBGDisableIcon));
        SpriteAtlases.GetSprite(iconRoulette, _battlePrepUiAltAtlas, PREFIX_RESOURCE + (isNext ? Icon_Roulette : Icon_Roulette_Disable));
    }

    internal static Node Layout(WinningStreakProgressIcon view) =>
        Kit.Rect("Step",
                Kit.Glow(Palette.TextGold.WithAlpha(0), 110).Into(out view.GlowImage),
                Kit.Picture("Box").Fill().Into(out view.backGround),
                Kit.Picture("Roulette").Fill(8).Into(out view.iconRoulette),
                Kit.Picture("Boost").Fill().Into(out view.iconBoost),
                Kit.Picture("Shiny").Fill(-6).Tinted(Color.White.WithAlpha(0)).Into(out view.Shiny),
                Kit.Title("", 16).Size(64, 22).At(Anchor.Bottom, 0, -10).Into(out view.nextText))
            .Size(56);

    /// <summary>
    /// Rises to half opacity and falls back, so the whole glow lasts twice the given seconds.
    /// </summary>
    internal void Glow(float seconds) =>
        GlowImage.TweenFade(0.5f, seconds).OnComplete(() => GlowImage.TweenFade(0, seconds));

    /// <summary>A flash of light over the icon.</summary>
    internal void Shine()
    {
        SpriteAtlases.GetSprite(Shiny, _battlePrepUiAltAtlas, PREFIX_RESOURCE + _boostLight);
        // Stops a flash still under way, which would otherwise drive the same alpha as the new
        // one.
        Shiny.KillTweens();
        Shiny.TweenFade(1, ShineSeconds / 2).OnComplete(() => Shiny.TweenFade(0, ShineSeconds / 2));
    }

    /// <summary>
    /// The status changes when the fade ends; until then the icon still reports the old one. The
    /// box is switched on first, so that it is there as the boost disappears.
    /// </summary>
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
