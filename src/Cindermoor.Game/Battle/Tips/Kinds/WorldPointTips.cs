/*
 * Places a tip on screen over a world point and owns an optional marker object in the scene.
 * Subclasses call LoadMarker once and StandOver for each frame in which the tip should follow its
 * point. The marker goes on and off together with the tip.
 */
namespace Vexhollow.Devevez;

/// <summary>A tip that stands over a point of the battlefield, perhaps with a marker on the ground.</summary>
public abstract class WorldPointTips : BaseGameTips
{
    private const float FollowSpeed = 20;
    private const float MaxLag = 2;

    /// <summary>
    /// Null until the load's callback has run, so users must check it first.
    /// </summary>
    protected SceneObject? Marker { get; private set; }

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        Marker.OrNull()?.SetActive(active);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The marker is instantiated without a parent, so it has to be destroyed here along with
        // the tip.
        if (Marker.Exists())
            Destroy(Marker);
    }

    protected void LoadMarker(string path) =>
        ServiceLocator.Get<OnDemandResourcesManager>().LoadGameObject("tutorial", path, false, template =>
        {
            // The load may finish after the tip is gone; a marker made then would have no owner to
            // destroy it.
            if (!this.Exists() || template == null)
                return;

            Marker = Instantiate(template);
            Marker.SetActive(false);
        });

    protected void StandOver(Vector3 point, bool isLagged)
    {
        if (ServiceLocator.Find<ThreeDCamRef>() is not { } battle)
            return;

        // LocalPosition is relative to the parent, so the screen point is converted into the
        // parent's space and not the tip's own.
        var target = Transform.Parent!.RectTransform.ScreenToLocal(battle.Camera.WorldToScreenPoint(point).XY).ToVector3();
        Transform.LocalPosition = isLagged
            ? MathHelper.LerpWithMaxDistance(Transform.LocalPosition, target, Time.DeltaTime * FollowSpeed, MaxLag)
            : target;
    }

    [Template("Prefabs/GameTip/circle", "tutorial")]
    private static Node Circle() => OnTheGround("circle", FxSprites.Ring);

    [Template("Prefabs/GameTip/arrow", "tutorial")]
    private static Node Arrow() => OnTheGround("arrow", Icons.ArrowUp);

    private static Node OnTheGround(string name, Sprite sprite) => new(name,
        new Node("Picture").Position(0, 0.05f, 0).Rotation(90, 0, 0).Scale(2)
            .With(new SpriteRenderer { Sprite = sprite, Color = Palette.TextGold }));
}
