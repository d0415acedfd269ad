using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Carries the index of one of the battle camera's preset angles.</summary>
public sealed class TriggerTransitonBattleCamSignal : Signal<int>;

/// <summary>
/// Turns the battle camera to the preset that an entering collider is named after, or the one before if it faces inward.
/// </summary>
public sealed class TriggerChangeCamera : Component, ITriggerListener
{
    public void OnTriggerEnter(Collider other)
    {
        if (!int.TryParse(other.Name, CultureInfo.InvariantCulture, out var index))
            return;

        var outward = (other.Transform.Position - Transform.Position).WithY(0);
        var isLeaving = Vector3.Dot(other.Transform.Forward, outward) >= 0;
        ServiceLocator.Get<TriggerTransitonBattleCamSignal>().Dispatch(isLeaving ? index : index - 1);
    }
}
