/*
 * Lets the player switch rooms by tabs and marks the tab of the current room. A tap goes through
 * GoToRoom, which only sets the state in CameraData; the subscription made in OnStart then calls
 * HighLightButton, so the highlight follows the room however it was changed. Tabs and rooms are
 * matched by number alone, so the order of the tabs in Layout must stay that of CameraState.
 */
namespace Vexhollow.Devevez;

/// <summary>The tabs that turn the main camera to one of the rooms.</summary>
public sealed class TopBarButtonsView : View
{
    /// <summary>In the order of <see cref="CameraState"/>.</summary>
    internal readonly List<TabButtonView> Buttons = [];
    internal Image hightlightImage = null!;
    internal Image iconHome = null!;

    private const float SlideSeconds = 0.45f;

    /// <summary>
    /// While true, taps on the tabs are ignored; the HeroRoomUnlockOrTireUp signal sets and clears
    /// it.
    /// </summary>
    private bool IsHeroRoomUnlockOrTireUp;

    public void HighLightButton(int index)
    {
        Buttons.ForEach(tab => tab.DownPlayButton());
        iconHome.KillTweens();
        iconHome.TweenColor(index == 0 ? Color.White : TabButtonView.DimColor, SlideSeconds);
        // The layout must be settled before the button's position is read, or the highlight could
        // slide to an outdated place.
        LayoutSystem.Flush();
        hightlightImage.Transform.KillTweens();
        // The position is read again at the end, since the button may have moved during the slide.
        hightlightImage.Transform.TweenLocalMove(Buttons[index].Transform.LocalPosition, SlideSeconds)
            .SetEase(Ease.OutBack, 0.3f).OnComplete(() => hightlightImage.Transform.LocalPosition = Buttons[index].Transform.LocalPosition);
        Buttons[index].HighLightButton();
    }

    internal static Node Layout(TopBarButtonsView view) =>
        Kit.Surface("RoomTabs", Skins.Button(Tone.Main),
                Kit.Picture("Highlight", Skins.Button(Tone.Warning)).Size(152, 56).At(Anchor.Center)
                    .Into(out view.hightlightImage),
                TabButtonView.Create("Throne", "").Into(view.Buttons)
                    .Children(Kit.Icon(Icons.Home, 36).At(Anchor.Center, 0, 2).Into(out view.iconHome)),
                TabButtonView.Create("Heroes", "!!ROOM_HEROES").Into(view.Buttons),
                TabButtonView.Create("Summon", "!!ROOM_SUMMON").Into(view.Buttons),
                TabButtonView.Create("Event", "!!ROOM_EVENTS").Into(view.Buttons))
            .AsRow(0).Pad(new Padding(10, 10, 8, 14));

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Set(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var (index, tab) in Buttons.Index())
        {
            // Each pass of the loop has its own index, so the listener keeps its tab's number: the
            // second tab asks for (CameraState)1.
            tab.Button.Clicked.AddListener(() => GoToRoom((CameraState)index));
        }

        ServiceLocator.Find<HeroRoomUnlockOrTireUp>()?.AddListener(OnHeroRoomBusy);
        ServiceLocator.Get<CameraData>().SubscribeState(room => HighLightButton((int)room)).AddTo(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Find is used with a null check, as the signal may be gone by the time this view is
        // destroyed.
        ServiceLocator.Find<HeroRoomUnlockOrTireUp>()?.RemoveListener(OnHeroRoomBusy);
        ServiceLocator.Withdraw(this);
    }

    private void OnHeroRoomBusy(bool isBusy) => IsHeroRoomUnlockOrTireUp = isBusy;

    private void GoToRoom(CameraState room)
    {
        if (IsHeroRoomUnlockOrTireUp)
        {
            Log.Info("Hero room in unlock new hero or tire up progress");
            return;
        }

        ServiceLocator.Get<CameraData>().SetState(room);
    }
}
