namespace Vexhollow.Devevez;

// TODO(events): add SetData(IEvent), EverySecond, the claim badges and the tap that opens the event

/// <summary>A wide banner in a list of things that run on a schedule: events and dungeons.</summary>
public abstract partial class EventItemView : CellView
{
    public const string START_SOON = "UI_event_yellow";
    public const string END_SOON = "UI_event_red";
    public const string NEW = "UI_event_green";

    private const float DefaultSoonPercent = 25;

    internal Label nameText = null!;
    internal Label descriptionText = null!;
    internal Label requirementText = null!;
    internal SceneObject requirementBG = null!;
    internal SceneObject lockIcon = null!;
    internal EventViewFooter footer = null!;
    internal Label badgeText = null!;
    internal Image badgeImage = null!;
    internal LoadODLImage loadOdlImage = null!;
    internal Button button = null!;
    internal SceneObject endedStamp = null!;
    internal SceneObject particleEffectStartSoon = null!;
    internal SceneObject particleEffectEndSoon = null!;
    internal SceneObject effectNewShiny = null!;
    internal ChangeGrayScaleBase effectGrayScale = null!;

    public static float EventStartSoonFactor => MiscParams.TryGetFloat("EventStartSoon", DefaultSoonPercent) * 0.01f;

    public static float EventEndSoonFactor => MiscParams.TryGetFloat("EventEndSoon", DefaultSoonPercent) * 0.01f;

    public abstract void SelectEvent();

    public void SetGrayScale(bool isGrayScale) => effectGrayScale.SetGrayScale(isGrayScale);

    public void SetStartSoonBadge() => ShowBadge(START_SOON, "!!START_SOON_UPPER", particleEffectStartSoon);

    public void SetEndSoonBadge() => ShowBadge(END_SOON, "!!END_SOON_UPPER", particleEffectEndSoon);

    public void SetNewBadge() => ShowBadge(NEW, "!!NEW_UPPER", effectNewShiny);

    public void SetCommingSoonBadge() => ShowBadge(START_SOON, "!!COMMING_SOON_UPPER", particleEffectStartSoon);

    public void DisableBadge() => badgeImage.Object.SetActive(false);

    protected override void OnCreate() => button.Clicked.AddListener(SelectEvent);

    protected void ShowBadge(string sprite, string text, SceneObject? effect = null)
    {
        if (badgeImage.Sprite?.Name != sprite)
            SpriteAtlases.GetSprite(badgeImage, "MainUIAtlas", sprite);

        badgeImage.Object.SetActive(true);
        badgeText.Text = text;
        foreach (var candidate in (SceneObject[])[particleEffectStartSoon, particleEffectEndSoon, effectNewShiny])
            candidate.SetActive(candidate == effect);
    }
}
