namespace Vexhollow.Devevez;

/// <summary>A guide in one of the rooms of the hall, which other features find as a service.</summary>
public abstract class RoomZadiNarrative<TSelf>() : GesturingZadiNarrative(secondsBetweenGestures: 2)
    where TSelf : RoomZadiNarrative<TSelf>
{
    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Set((TSelf)this);
    }

    /// <summary>The hall's camera comes with the room that shows it, so it may be missing when the guide starts.</summary>
    public override void ZoomIn(Action onZoomed)
    {
        threeDCamera = ServiceLocator.Find<MainEnvCamRef>()?.Camera ?? threeDCamera;
        base.ZoomIn(onZoomed);
    }

    protected override void OnStart()
    {
        threeDCamera = ServiceLocator.Find<MainEnvCamRef>()?.Camera ?? threeDCamera;
        base.OnStart();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Unset<TSelf>();
    }

    public void PlayRandomAnimaton() => PlayRandomAnimation();

    /// <summary>The gesture timer's tick.</summary>
    public void OnChangeStateMachine() => PlayRandomAnimaton();

    protected override void OnGestureTime() => OnChangeStateMachine();
}

/// <summary>The guide of the hero room, who cheers each upgrade.</summary>
public sealed class HeroRoomZadiNarrative : RoomZadiNarrative<HeroRoomZadiNarrative>
{
    public void OnCheckPlayVictoryAnimation() => PlayVictoryAnimation();

    public override void ShowMessage()
    {
        if (ServiceLocator.Get<ZadiNarrativeDatabase>().ContainsKey(CurrentNarrative))
            base.ShowMessage();
        else
            Log.Error($"Narrative {CurrentNarrative} not found..");
    }
}

/// <summary>The guide of the summon room, who stands by the door of the hall. The featured hero steps aside while he speaks.</summary>
public sealed class SummoningZadiNarrative : RoomZadiNarrative<SummoningZadiNarrative>
{
    protected override bool FollowsModes => false;

    public override void ZoomIn(Action onZoomed)
    {
        ServiceLocator.Find<FeaturedHeroPreview>()?.Object.SetActive(false);
        base.ZoomIn(onZoomed);
    }

    public override void ZoomOut()
    {
        base.ZoomOut();
        ServiceLocator.Find<FeaturedHeroPreview>()?.Object.SetActive(true);
    }

    public void OnMoveToPullRoom(bool isEntering)
    {
        if (isEntering)
            return;

        PlayVictoryAnimation();
        SetZadiNarrativeTrigger(true);
    }

    protected override void OnStart()
    {
        base.OnStart();
        ServiceLocator.Find<MoveToPullRoomSignal>()?.AddListener(OnMoveToPullRoom);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Find<MoveToPullRoomSignal>()?.RemoveListener(OnMoveToPullRoom);
    }
}

/// <summary>The king as a guide. He keeps still while he speaks.</summary>
public sealed class ThroneRoomZadiNarrative : ZadiNarrativeController
{
    /// <summary>How much of the way from the camera to the king it comes: along that line he stays where he stood.</summary>
    private const float ZoomShare = 0.5f;

    internal Animator kingZadiAnimator = null!;
    internal KingZadiIdleBehaviour idleBehaviour = null!;

    // The king stands in the village, on the base: left out of the modes, his mark would stand over the build grid.

    public override void ZoomIn(Action onZoomed)
    {
        // The village's camera pans and zooms, so where it comes in from is known only now.
        if (threeDCamera is { } eye)
        {
            var point = Vector3.Lerp(eye.Transform.Position, messageAnchor.Transform.Position, ZoomShare);
            zoomedCameraPosition = eye.Transform.Parent?.InverseTransformPoint(point) ?? point;
        }

        base.ZoomIn(onZoomed);
        kingZadiAnimator.Play(Idle);
        idleBehaviour.ForceIdle(true);
    }

    public override void ZoomOut()
    {
        base.ZoomOut();
        idleBehaviour.ForceIdle(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Set(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Unset<ThroneRoomZadiNarrative>();
    }
}
