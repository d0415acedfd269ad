/*
 * Pairs a resource type with an amount in plain writable fields.
 */
namespace Vexhollow.Devevez;

public sealed class GameResource
{
    public int Amount;
    public ResourceType ResourceType;
}
