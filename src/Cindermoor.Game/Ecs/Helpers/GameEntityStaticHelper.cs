/*
 * Tells whether an entity is still usable: not null, enabled and not marked destroyed.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vexhollow.Devevez;

public static class GameEntityStaticHelper
{
    public static bool CheckGameEntityAlive([NotNullWhen(true)] GameEntity? gameEntity) =>
        gameEntity is { IsEnabled: true, hasDestroyed: false };
}
