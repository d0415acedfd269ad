using Cindermoor.Engine.Rendering;
using Cindermoor.Engine.UI;

namespace Cindermoor.Engine.Animation;

/// <summary>
/// Draws the particle systems on and below its object as part of a canvas: in order, masked, and faded with it.
/// </summary>
public sealed class ParticleGraphic : Graphic
{
    private ParticleSystem[] systems = [];

    public ParticleGraphic() => RaycastTarget = false;

    protected override void OnCreate()
    {
        base.OnCreate();
        systems = GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        Array.ForEach(systems, system => system.IsOnCanvas = true);
    }

    protected internal override void Draw(DrawList list, Color tint, Canvas canvas, Camera? camera)
    {
        foreach (var system in systems)
        {
            if (system.ParticleCount > 0)
            {
                var toLocal = system.Transform.LocalToWorld * Transform.WorldToLocal;
                var scale = toLocal.Y.AsVector3().Length();
                var place = system.SimulationSpace == Space.World ? Transform.WorldToLocal : toLocal;
                system.DrawParticles(list, place, Vector3.UnitX * scale, Vector3.UnitY * scale, tint);
            }
        }
    }
}
