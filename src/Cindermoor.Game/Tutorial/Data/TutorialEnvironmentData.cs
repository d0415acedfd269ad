namespace Vexhollow.TutorialSystem;

/// <summary>How a step arranges the screen whose id is <paramref name="Location"/>.</summary>
public sealed record TutorialEnvironmentData(
    int Id, string Location, float timeDelay, string? CustomScriptName, bool resetAfterDone)
{
    public List<TutorialObjectData> ObjectDatas { get; } = [];
}

/// <summary>What an environment does to one object, which it finds by name.</summary>
public sealed class TutorialObjectData
{
    public int Id;
    public string ObjectPath = "";
    public TutorialObjectState StartState;
    public TutorialEffect StartValue;

    /// <summary>What a tap on the object does.</summary>
    public TutorialObjectState ActiveState;
    public string ActiveValue = "";

    /// <summary>Once shown, the object stays shown, also in later runs.</summary>
    public bool isGlobalElement;

    /// <summary>The rest of the screen is dimmed.</summary>
    public bool isForceEffect;
    public SignBoardInfo? SignBoardData;
    public TutorialEffectAnchor Anchor;

    public sealed record SignBoardInfo(PositionEnum position, string text, bool isTopLayer);
}
