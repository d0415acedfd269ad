namespace Vexhollow.Devevez;

/// <summary>
/// A pile over a producing building that grows with what it holds, glows when full and shakes when it is taken from. Its
/// indicator shows only on the base's main screen.
/// </summary>
public sealed class ResourceIconElement : Component, IResourceBarElement
{
    private const float ShakeSeconds = 0.5f;
    private const int ShakeVibrato = 100;
    private const float LargeFrom = 0.8f;
    private const float MediumFrom = 0.5f;
    private const float TagAlphaLift = 0.2f;

    internal SceneObject? effect;
    internal SceneObject? resourceIndicator;
    internal SceneObject? _currencyS;
    internal SceneObject? _currencyM;
    internal SceneObject? _currencyL;
    internal Image? _resourceTag;
    internal float minScale = 0.5f;
    internal float maxScale = 1;
    internal float preValue = -1;
    internal bool isInShake;

    private TransformUpDownY? _transformUpDownY;
    private float _minResourceCollectValue;
    private BaseBuildingModeChangeSignal? _buildingModeChangeSignal;

    /// <summary>The share of the capacity above which a store is worth collecting; read again until it is set.</summary>
    public float MinResourceCollectValue
    {
        get
        {
            if (_minResourceCollectValue <= 0)
                _minResourceCollectValue = MiscParams.GetFloat(MiscParams.MIN_RESOURCE_COLLECT_VALUE) / 100;
            return _minResourceCollectValue;
        }
    }

    private TransformUpDownY? Bobbing => _transformUpDownY ??= GetComponentInChildren<TransformUpDownY>(includeInactive: true);

    public void SetUp(Image filledImage, float initValue)
    {
    }

    public void SetValue(float value)
    {
        if (value < preValue)
            Shake();
        else if (!isInShake)
            Show(value);
        preValue = value;
    }

    public void Destroy()
    {
        Log.Error("Destroyme: " + Object.Name);
        EngineObject.Destroy(Object);
    }

    protected override void OnStart()
    {
        _buildingModeChangeSignal = ServiceLocator.Find<BaseBuildingModeChangeSignal>();
        this.ListenTo(_buildingModeChangeSignal, OnModeChanged);
        if (ServiceLocator.Find<BaseBuildingModeController>() is { } modes)
            OnModeChanged(modes.currentMode);
    }

    private void OnModeChanged(BaseBuildingMode mode) => resourceIndicator?.SetActive(mode == BaseBuildingMode.MainUIMode);

    /// <summary>Taken from: it stops bobbing and shakes sideways, and shows no new amount until it is still again.</summary>
    private void Shake()
    {
        if (Bobbing is { } bobbing)
            bobbing.Enabled = false;
        isInShake = true;
        Transform.TweenShakePosition(ShakeSeconds, Vector3.UnitX, ShakeVibrato).OnComplete(() =>
        {
            isInShake = false;
            if (Bobbing is { } still)
                still.Enabled = true;
        });
    }

    private void Show(float value)
    {
        effect?.SetActive(value >= 1);
        Object.SetActive(true);
        var size = value >= LargeFrom ? 2 : value >= MediumFrom ? 1 : 0;
        _currencyS?.SetActive(size == 0);
        _currencyM?.SetActive(size == 1);
        _currencyL?.SetActive(size == 2);
        if (_resourceTag is not { } tag)
            return;

        tag.Color = (size == 2 ? Color.White : Color.Gray).WithAlpha(value + TagAlphaLift);
        if (tag.Transform.ChildCount > 0)
            tag.Transform.GetChild(0).Object.SetActive(size > 0);
    }
}
