namespace Vexhollow.Devevez;

public sealed class RadiusConfig : Component, IEntityData
{
    public float radius = 0.5f;

    public void AddComponentForEntity(GameEntity entity)
    {
        entity.ReplaceRadius(radius);
        if (entity.hasGameAgent)
            entity.gameAgent.agent.Radius = radius;
    }
}

public sealed class RunAnimSpeedConfig : Component, IEntityData
{
    public float moveSpeedIfAnimspeedIsOne;

    public void AddComponentForEntity(GameEntity entity) => entity.ReplaceSpeedOnDesign(moveSpeedIfAnimspeedIsOne);
}

/// <summary>Where a unit's projectiles start.</summary>
public sealed class FirePointCollection : Component
{
    public Transform[] firepoint = [];
}

/// <summary>How a preview model is shifted in each slot of the battle preparation.</summary>
public sealed class HeightConfig : Component
{
    public float height;
    public List<Vector3> offsetBattlePrepPreviews = [];
}
