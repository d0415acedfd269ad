using System.Globalization;

namespace Vexhollow.TutorialSystem;

/// <summary>
/// Takes the base into build mode and glides its camera over a tower cell (by its index) or a kingdom slot (by its name),
/// then, forced, dims the screen with its base taps kept. It completes at once; the camera goes on moving.
/// </summary>
public class TutorialActionShowBuildingSlot : TutorialActionBase
{
    private const float Delay = 1;
    private const float GlideSeconds = 1.4f;
    private const float ZoomSeconds = 1.5f;

    protected Vector3 _buildingPosition;
    protected bool isForce;

    public override TutorialActionType Type => TutorialActionType.ShowBuildingSlot;

    public override void SetData(params object[] data)
    {
        base.SetData(data);
        if (RawValue.Length == 0)
        {
            return;
        }

        isForce = data.ElementAtOrDefault(1) is true;
        if (int.TryParse(RawValue, CultureInfo.InvariantCulture, out var cell))
        {
            _buildingPosition = MathHelper.GetTiledPositionByIndex(cell);
        }
        else if (Contexts.sharedInstance.game.GetEntityWithKingdomSlotName(RawValue) is { hasView: true } slot)
        {
            _buildingPosition = slot.view.value.Transform.Position;
        }
        else
        {
            Log.Error($"Can not find  slot {RawValue}");
        }
    }

    public override void Execute()
    {
        MoveToSlotCR(_buildingPosition, isForce);
        Complete();
    }

    /// <summary>The base's taps stay off until the camera is there, so that no tap lands on the way.</summary>
    protected static void MoveToSlotCR(Vector3 position, bool isForce)
    {
        LockTheBase(true);
        ServiceLocator.Find<EventSystemRef>()?.DisableES();
        if (ServiceLocator.Find<EffectBaseBuildingIntro>() is { IntroComplete.Value: false } intro)
        {
            intro.StopIntro();
        }

        if (ServiceLocator.Find<BaseBuildingModeController>() is { currentMode: not BaseBuildingMode.BuildMode } modes)
        {
            modes.ChangeMode(BaseBuildingMode.BuildMode);
        }

        if (ServiceLocator.Find<BaseBuildingCameraController>() is not { } rig)
        {
            ForceToBuildSlot(isForce);
            return;
        }

        var target = new Vector3(position.X, rig.Transform.Position.Y, position.Z);
        if (Vector3.DistanceSquared(rig.Transform.Position, target) < 1e-6f)
        {
            ForceToBuildSlot(isForce);
            return;
        }

        rig.KillTweens(complete: true);
        Vector3? start = null;
        Tween.Value(0, 1, GlideSeconds, share =>
            {
                start ??= rig.Transform.Position;
                rig.Transform.Position = Vector3.Lerp(start.Value, target, share);
            })
            .SetEase(Ease.InOutSine).SetDelay(Delay).SetTarget(rig);
        var zoom = rig.GetZoomer();
        Tween.To(() => zoom.YZoom, height => zoom.YZoom = height, zoom.DyZoomMin, ZoomSeconds)
            .SetDelay(Delay).SetTarget(rig).OnComplete(() => ForceToBuildSlot(isForce));
    }

    private static void ForceToBuildSlot(bool isForce)
    {
        if (isForce)
        {
            ServiceLocator.Find<ScreenCanvasGroupManager>()?.CloseAllScreenExceptBottom();
            ServiceLocator.Find<IGamePopupManager>()?.CloseAllPopup();

            Environment?.SetForceEffect(Vector2.Zero, isDisableTap: false, isDisableTrail: true, isDimScreen: true);
        }
        else
        {
            LockTheBase(false);
        }

        ServiceLocator.Find<EventSystemRef>()?.EnableES();
    }

    private static void LockTheBase(bool isLocked)
    {
        var state = Contexts.sharedInstance.gameState;
        (state.isDisableBaseTap, state.isDisableBaseTrail) = (isLocked, isLocked);
    }
}

/// <summary>As <see cref="TutorialActionShowBuildingSlot"/>, over the first of the player's buildings below a level.</summary>
public sealed class TutorialActionTapOnTowerLevelLower : TutorialActionShowBuildingSlot
{
    private int[] subObjectiveTowers = [];

    public override TutorialActionType Type => TutorialActionType.TapOnTowerLevelLower;

    public override void SetData(params object[] data)
    {
        isForce = data.ElementAtOrDefault(1) is true;
        // This run's value, not the raw text: this action never sets that text, so the level would be 0 and no tower chosen.
        var level = int.Parse(data.ElementAtOrDefault(0) as string ?? "", CultureInfo.InvariantCulture);
        subObjectiveTowers = MiscParams.GetArrayInt(MiscParams.SUB_OBJECTIVE_TOWERS);
        Log.Error($"Check towers lower than level {level}, {string.Join(',', subObjectiveTowers)}");
        var kinds = ServiceLocator.Get<BuildingStatDatabase>();
        var building = ServiceLocator.Get<PlayerBattleData>().baseBuildingData.Values.FirstOrDefault(each =>
            !subObjectiveTowers.Contains(each.Id) && kinds.GetValueOrDefault(each.Id)?.totalLevel > 1 && each.level < level);
        if (building != null)
        {
            _buildingPosition = MathHelper.GetTiledPositionByIndex(building.position);
        }

        Log.Error($"Building position {_buildingPosition}");
    }
}

/// <summary>
/// Rings a tower cell or a kingdom slot, with a tip above it, and lets it be tapped. Value: the cell's index or the
/// slot's name, then optionally the ring's scale and the tip's text. Something else ends the step.
/// </summary>
public sealed class TutorialActionHighlightBuildingSlot : TutorialActionBase
{
    private const float CellScale = 1.5f;
    private const float SlotScale = 2;
    private static readonly Vector3 TipOffset = new(0, 3, 0);

    private SceneObject? _buildSlot;
    private TutorialTipInBaseMap? _tutorialTipBaseMap;
    private float _scaleOffset = CellScale;
    private string _tipData = "";

    public override TutorialActionType Type => TutorialActionType.HighlightBuildingSlot;

    public override void SetData(params object[] data)
    {
        base.SetData(data);
        if (RawValue.Length == 0)
        {
            return;
        }

        var items = RawValue.Split(',');
        _tutorialTipBaseMap = ServiceLocator.Find<TutorialTipInBaseMap>();
        float scale;
        if (int.TryParse(items[0], CultureInfo.InvariantCulture, out var cell))
        {
            _buildSlot = ServiceLocator.Find<IBaseBuildingPathData>()?.GetObjWithIndex(cell);
            _buildSlot?.GetComponent<BoxCollider>()?.Enabled = true;
            scale = CellScale;
        }
        else
        {
            var slot = Contexts.sharedInstance.game.GetEntityWithKingdomSlotName(items[0]);
            _buildSlot = slot is { hasView: true } ? slot.view.value : null;
            _buildSlot?.GetComponent<KingdomBuildingSlotObject>()?.BlockSlot(false);
            scale = SlotScale;
        }

        // Read with the invariant culture: under a comma-decimal culture "1.5" would be misread as 15.
        _scaleOffset = items.Length > 1 && items[1] != "" ? float.Parse(items[1], NumberStyles.Float, CultureInfo.InvariantCulture) : scale;
        _tipData = items.ElementAtOrDefault(2) ?? "";
    }

    public override void Execute()
    {
        if (_buildSlot == null)
        {
            return;
        }

        _tutorialTipBaseMap?.ShowAt(_buildSlot.Transform.Position, _scaleOffset);
        if (_tipData.Length > 0)
        {
            ServiceLocator.Find<BaseBuildingTip>()?.SetTip(_tipData, Vector3.Zero, _buildSlot, TipOffset);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        _tutorialTipBaseMap?.Hide();
        ServiceLocator.Find<BaseBuildingTip>()?.Hide();
    }
}
