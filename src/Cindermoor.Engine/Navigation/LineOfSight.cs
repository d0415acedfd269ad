/*
 * Follows the line from a to b through the grid, cell by cell and ignoring height, and fails at
 * the first blocked cell. Positions are first turned into cell units; nextX and nextY then hold
 * the fraction of the line at which it meets its next column or row border, and the smaller one
 * decides the step.
 */
namespace Cindermoor.Engine.Navigation;

/// <summary>Whether a straight walk between two points stays on walkable cells, touching every cell it crosses.</summary>
internal static class LineOfSight
{
    public static bool Clear(NavSurface surface, Vector3 a, Vector3 b)
    {
        var size = surface.CellSize;
        var (ax, ay) = ((a.X - surface.Origin.X) / size, (a.Z - surface.Origin.Z) / size);
        var (bx, by) = ((b.X - surface.Origin.X) / size, (b.Z - surface.Origin.Z) / size);
        var (x, y) = ((int)MathF.Floor(ax), (int)MathF.Floor(ay));
        var (endX, endY) = ((int)MathF.Floor(bx), (int)MathF.Floor(by));
        if (!surface.IsWalkable(x, y))
            return false;

        var (dx, dy) = (bx - ax, by - ay);
        var (stepX, stepY) = (Math.Sign(dx), Math.Sign(dy));
        var deltaX = stepX == 0 ? float.PositiveInfinity : MathF.Abs(1 / dx);
        var deltaY = stepY == 0 ? float.PositiveInfinity : MathF.Abs(1 / dy);
        // Going from 0.5 to 3.5, deltaX is 1/3 and the first border lies at 0.5 / 3 = 0.17 of the
        // line; an axis without movement stays at infinity.
        var nextX = stepX == 0 ? float.PositiveInfinity : (stepX > 0 ? x + 1 - ax : ax - x) * deltaX;
        var nextY = stepY == 0 ? float.PositiveInfinity : (stepY > 0 ? y + 1 - ay : ay - y) * deltaY;
        var guard = Math.Abs(endX - x) + Math.Abs(endY - y) + 2;
        while ((x != endX || y != endY) && guard-- > 0 && MathF.Min(nextX, nextY) <= 1)
        {
            if (MathF.Abs(nextX - nextY) < 1e-5f)
            {
                // Through a corner: both cells beside it must be open, or the walk would squeeze between two blocks.
                if (!surface.IsWalkable(x + stepX, y) || !surface.IsWalkable(x, y + stepY))
                    return false;
                (x, y, nextX, nextY) = (x + stepX, y + stepY, nextX + deltaX, nextY + deltaY);
            }
            else if (nextX < nextY)
            {
                (x, nextX) = (x + stepX, nextX + deltaX);
            }
            else
            {
                (y, nextY) = (y + stepY, nextY + deltaY);
            }

            if (!surface.IsWalkable(x, y))
                return false;
        }

        // The loop can also end on the guard or the fraction, short of the end cell, so that cell
        // is tested by itself.
        return surface.IsWalkable(endX, endY);
    }
}
