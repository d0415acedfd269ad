/*
 * Turns an agent's gathered neighbours into half-planes of permitted velocities and picks the best
 * velocity inside them and the speed circle. ComputeNewVelocity writes the obstacle lines first,
 * then the agent lines, and runs LinearProgram2, which solves line by line through LinearProgram1.
 * If the lines leave no common velocity, LinearProgram3 relaxes the agent lines as little as it
 * can. The neighbour lists must be filled beforehand; the result goes to NewVelocity and the agent
 * is not moved here.
 */
namespace Cindermoor.Engine.Navigation.Avoidance;

using static RoughMath;

/// <summary>
/// The new velocity of one agent: the velocity nearest its preferred one that no neighbour or obstacle edge forbids within
/// the time horizons, each pair of agents taking half of the effort to avoid each other.
/// </summary>
internal static class Orca
{
    /// <summary>
    /// Serves as the limit below which two directions count as parallel, and as slack in the
    /// coverage test.
    /// </summary>
    private const float Epsilon = 0.00001f;

    // The lines projected for the fallback program, kept between calls so that a crowded step allocates nothing.
    [ThreadStatic]
    private static List<OrcaLine>? projectedLines;

    public static void ComputeNewVelocity(AvoidanceAgent agent, float timeStep)
    {
        var lines = agent.Lines;
        lines.Clear();
        AddObstacleLines(agent, lines);
        // Marks where the obstacle lines end. The fallback keeps the lines before this index
        // strict and gives way only on those after it, so the two groups must be added in this
        // order.
        var obstacleLines = lines.Count;
        AddAgentLines(agent, timeStep, lines);

        var result = Vector2.Zero;
        // Returns the index of the first line that could not be met, or the number of lines on
        // success. The fallback resumes from that index.
        var fail = LinearProgram2(lines, agent.MaxSpeed, agent.PrefVelocity, false, ref result);
        if (fail < lines.Count)
            LinearProgram3(lines, obstacleLines, fail, agent.MaxSpeed, ref result);
        agent.NewVelocity = result;
    }

    /// <summary>
    /// Adds one line per neighbour. The relative velocities that lead to a collision form a cone
    /// with a rounded tip, and u is the smallest change that brings the present one to its border.
    /// Outside the cone, u points towards it and so grants some leeway. The time horizon and the
    /// time step are divisors and must be above zero.
    /// </summary>
    private static void AddAgentLines(AvoidanceAgent agent, float timeStep, List<OrcaLine> lines)
    {
        var invTimeHorizon = 1 / agent.TimeHorizon;
        foreach (var (_, other) in agent.AgentNeighbors)
        {
            var relativePosition = other.Position - agent.Position;
            var relativeVelocity = agent.Velocity - other.Velocity;
            var distSq = relativePosition.LengthSquared();
            var combinedRadius = agent.Room + other.Room;
            var combinedRadiusSq = combinedRadius * combinedRadius;
            Vector2 direction, u;
            if (distSq > combinedRadiusSq)
            {
                // Measured from the centre of the cone's rounded tip, a circle of the combined
                // radius scaled by the horizon.
                var w = relativeVelocity - invTimeHorizon * relativePosition;
                var wLengthSq = w.LengthSquared();
                var dot1 = Vector2.Dot(w, relativePosition);
                // The tip is the nearest border. With the other agent still at distance (4, 0),
                // combined radius 2, horizon 2 and velocity (1.5, 0), w is (-0.5, 0) and u is
                // (-0.5, 0). The line then permits x up to 1.25.
                if (dot1 < 0 && dot1 * dot1 > combinedRadiusSq * wLengthSq)
                {
                    var wLength = Sqrt(wLengthSq);
                    var unitW = w / wLength;
                    direction = new Vector2(unitW.Y, -unitW.X);
                    u = (combinedRadius * invTimeHorizon - wLength) * unitW;
                }
                else
                {
                    var leg = Sqrt(distSq - combinedRadiusSq);
                    var p = relativePosition;
                    // The sign tells which side of the cone is nearer. The right side is negated
                    // so that the permitted velocities still lie on the left of the line.
                    direction = Det(p, w) > 0
                        ? new Vector2(p.X * leg - p.Y * combinedRadius, p.X * combinedRadius + p.Y * leg) / distSq
                        : -new Vector2(p.X * leg + p.Y * combinedRadius, -p.X * combinedRadius + p.Y * leg) / distSq;
                    u = Vector2.Dot(relativeVelocity, direction) * direction - relativeVelocity;
                }
            }
            else
            {
                // The agents already overlap, so the time step replaces the horizon and asks for
                // separation within this step.
                var invTimeStep = 1 / timeStep;
                var w = relativeVelocity - invTimeStep * relativePosition;
                var wLength = Abs(w);
                // A zero w has no direction; a fixed one avoids dividing by zero.
                var unitW = wLength > 0 ? w / wLength : new Vector2(1, 0);
                direction = new Vector2(unitW.Y, -unitW.X);
                u = (combinedRadius * invTimeStep - wLength) * unitW;
            }

            // Half of the change is for this agent; the other is expected to make up the rest.
            lines.Add(new OrcaLine(agent.Velocity + 0.5f * u, direction));
        }
    }

    /// <summary>
    /// Adds at most one line per edge, without the halving used for agents, since an obstacle does
    /// not give way. Edges come nearest first, so the lines of near edges can make farther ones
    /// needless. Corners and edges already touched are handled first, which leaves distances above
    /// the radius for the roots in Legs.
    /// </summary>
    private static void AddObstacleLines(AvoidanceAgent agent, List<OrcaLine> lines)
    {
        var invTime = 1 / agent.ObstacleTimeHorizon;
        var (position, radius, velocity) = (agent.Position, agent.Room, agent.Velocity);
        var radiusSq = radius * radius;
        foreach (var (_, neighbor) in agent.ObstacleNeighbors)
        {
            var obstacle1 = neighbor;
            var obstacle2 = obstacle1.Next;
            var relative1 = obstacle1.Point - position;
            var relative2 = obstacle2.Point - position;
            if (Covered(lines, invTime * relative1, invTime * relative2, invTime * radius))
                continue;

            var distSq1 = relative1.LengthSquared();
            var distSq2 = relative2.LengthSquared();
            var obstacleVector = obstacle2.Point - obstacle1.Point;
            // The agent's place along the edge: 0 at the first corner, 1 at the second, and
            // outside that range beyond an end.
            var s = Vector2.Dot(-relative1, obstacleVector) / obstacleVector.LengthSquared();
            var distSqLine = (-relative1 - s * obstacleVector).LengthSquared();

            if (s < 0 && distSq1 <= radiusSq)
            {
                // The line passes through zero velocity and forbids any approach: a corner at (1,
                // 0) gives direction (0, 1), which permits x up to 0.
                if (obstacle1.Convex)
                    lines.Add(new OrcaLine(Vector2.Zero, Normalize(new Vector2(-relative1.Y, relative1.X))));
                continue;
            }

            if (s > 1 && distSq2 <= radiusSq)
            {
                // The second test holds when the next edge does not face the agent. If it does,
                // that edge deals with this corner as its own first one.
                if (obstacle2.Convex && Det(relative2, obstacle2.Direction) >= 0)
                    lines.Add(new OrcaLine(Vector2.Zero, Normalize(new Vector2(-relative2.Y, relative2.X))));
                continue;
            }

            if (s >= 0 && s < 1 && distSqLine <= radiusSq)
            {
                // The reversed direction puts the permitted side on the agent's side of the edge,
                // so it may slide along or leave.
                lines.Add(new OrcaLine(Vector2.Zero, -obstacle1.Direction));
                continue;
            }

            Vector2 leftLeg, rightLeg;
            if (s < 0 && distSqLine <= radiusSq)
            {
                if (!obstacle1.Convex)
                    continue;
                // Seen nearly end on, the edge hides behind its nearer corner, so both legs start
                // from that one corner.
                obstacle2 = obstacle1;
                (leftLeg, rightLeg) = Legs(relative1, distSq1, radius, radiusSq);
            }
            else if (s > 1 && distSqLine <= radiusSq)
            {
                if (!obstacle2.Convex)
                    continue;
                obstacle1 = obstacle2;
                (leftLeg, rightLeg) = Legs(relative2, distSq2, radius, radiusSq);
            }
            else
            {
                // At a corner that is not convex the outline goes on, so the leg simply extends
                // the edge.
                leftLeg = obstacle1.Convex ? Legs(relative1, distSq1, radius, radiusSq).Left : -obstacle1.Direction;
                rightLeg = obstacle2.Convex ? Legs(relative2, distSq2, radius, radiusSq).Right : obstacle1.Direction;
            }

            // Must be read after the branches above, which may have replaced obstacle1.
            var leftNeighbor = obstacle1.Previous;
            var (leftForeign, rightForeign) = (false, false);
            // A leg that would cut into the adjoining edge is laid along that edge instead. It is
            // marked foreign, and no line is added for it later, as that edge yields its own.
            if (obstacle1.Convex && Det(leftLeg, -leftNeighbor.Direction) >= 0)
                (leftLeg, leftForeign) = (-leftNeighbor.Direction, true);
            if (obstacle2.Convex && Det(rightLeg, obstacle2.Direction) <= 0)
                (rightLeg, rightForeign) = (obstacle2.Direction, true);

            // The velocities that would reach the corners exactly at the horizon; slower ones stop
            // short of the edge.
            var leftCutoff = invTime * (obstacle1.Point - position);
            var rightCutoff = invTime * (obstacle2.Point - position);
            var cutoffVector = rightCutoff - leftCutoff;
            var same = obstacle1 == obstacle2;
            // A single corner has a cut-off of zero length, and the fixed value avoids dividing
            // zero by zero.
            var t = same ? 0.5f : Vector2.Dot(velocity - leftCutoff, cutoffVector) / cutoffVector.LengthSquared();
            var tLeft = Vector2.Dot(velocity - leftCutoff, leftLeg);
            var tRight = Vector2.Dot(velocity - rightCutoff, rightLeg);

            // The velocity lies nearest the rounded end at the left corner, so the line touches
            // that circle.
            if ((t < 0 && tLeft < 0) || (same && tLeft < 0 && tRight < 0))
            {
                var unitW = Normalize(velocity - leftCutoff);
                lines.Add(new OrcaLine(leftCutoff + radius * invTime * unitW, new Vector2(unitW.Y, -unitW.X)));
                continue;
            }

            if (t > 1 && tRight < 0)
            {
                var unitW = Normalize(velocity - rightCutoff);
                lines.Add(new OrcaLine(rightCutoff + radius * invTime * unitW, new Vector2(unitW.Y, -unitW.X)));
                continue;
            }

            // Infinity rules out a border on which the velocity has no perpendicular foot, so the
            // comparison below picks among the real candidates.
            var distSqCutoff = t < 0 || t > 1 || same
                ? float.PositiveInfinity
                : (velocity - (leftCutoff + t * cutoffVector)).LengthSquared();
            var distSqLeft = tLeft < 0 ? float.PositiveInfinity : (velocity - (leftCutoff + tLeft * leftLeg)).LengthSquared();
            var distSqRight = tRight < 0 ? float.PositiveInfinity : (velocity - (rightCutoff + tRight * rightLeg)).LengthSquared();

            // The nearest border gives the line, and a tie goes to the cut-off. Each line is
            // shifted towards its permitted side by the scaled radius.
            if (distSqCutoff <= distSqLeft && distSqCutoff <= distSqRight)
            {
                var direction = -obstacle1.Direction;
                lines.Add(new OrcaLine(leftCutoff + radius * invTime * new Vector2(-direction.Y, direction.X), direction));
            }
            else if (distSqLeft <= distSqRight)
            {
                if (!leftForeign)
                    lines.Add(new OrcaLine(leftCutoff + radius * invTime * new Vector2(-leftLeg.Y, leftLeg.X), leftLeg));
            }
            else if (!rightForeign)
            {
                var direction = -rightLeg;
                lines.Add(new OrcaLine(rightCutoff + radius * invTime * new Vector2(-direction.Y, direction.X), direction));
            }
        }
    }

    /// <summary>
    /// True when one line already forbids the whole scaled edge, with both ends at least the scaled
    /// radius deep on its right.
    /// </summary>
    private static bool Covered(List<OrcaLine> lines, Vector2 a, Vector2 b, float reach)
    {
        foreach (var line in lines)
        {
            if (Det(a - line.Point, line.Direction) - reach >= -Epsilon && Det(b - line.Point, line.Direction) - reach >= -Epsilon)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Turns the unit direction to p both ways by the angle at which a circle of the radius
    /// appears. For p = (5, 0) and radius 3 the tangent length is 4, and the legs are (0.8, 0.6)
    /// and (0.8, -0.6). The distance must exceed the radius.
    /// </summary>
    private static (Vector2 Left, Vector2 Right) Legs(Vector2 p, float distSq, float radius, float radiusSq)
    {
        var leg = Sqrt(distSq - radiusSq);
        return (new Vector2(p.X * leg - p.Y * radius, p.X * radius + p.Y * leg) / distSq,
            new Vector2(p.X * leg + p.Y * radius, -p.X * radius + p.Y * leg) / distSq);
    }

    /// <summary>
    /// Finds the best point on one line that lies within the speed circle and meets the earlier
    /// lines, by narrowing the interval tLeft to tRight along it. Returns false when nothing is
    /// left; result is then untouched.
    /// </summary>
    private static bool LinearProgram1(List<OrcaLine> lines, int lineNo, float radius, Vector2 optVelocity, bool directionOpt, ref Vector2 result)
    {
        var line = lines[lineNo];
        var dot = Vector2.Dot(line.Point, line.Direction);
        var discriminant = dot * dot + radius * radius - line.Point.LengthSquared();
        // The line misses the speed circle. With point (0, 3), direction (1, 0) and radius 5 the
        // value is 16, so t runs from -4 to 4.
        if (discriminant < 0)
            return false;

        var root = Sqrt(discriminant);
        var (tLeft, tRight) = (-dot - root, -dot + root);
        for (var i = 0; i < lineNo; i++)
        {
            var denominator = Det(line.Direction, lines[i].Direction);
            var numerator = Det(lines[i].Direction, line.Point - lines[i].Point);
            if (MathF.Abs(denominator) <= Epsilon)
            {
                // A parallel line either forbids this one entirely or does not limit it.
                if (numerator < 0)
                    return false;
                continue;
            }

            var t = numerator / denominator;
            if (denominator >= 0)
                tRight = MathF.Min(tRight, t);
            else
                tLeft = MathF.Max(tLeft, t);
            if (tLeft > tRight)
                return false;
        }

        if (directionOpt)
        {
            // Only the direction counts here, so the best point is the end of the interval lying
            // farthest that way.
            result = line.Point + (Vector2.Dot(optVelocity, line.Direction) > 0 ? tRight : tLeft) * line.Direction;
        }
        else
        {
            var t = Vector2.Dot(line.Direction, optVelocity - line.Point);
            result = line.Point + Math.Clamp(t, tLeft, Math.Max(tLeft, tRight)) * line.Direction;
        }

        return true;
    }

    /// <summary>
    /// Starts from the best velocity without any lines and adds them in order. While the result
    /// meets a line it stands; otherwise the new best lies on that line. With directionOpt,
    /// optVelocity must have unit length.
    /// </summary>
    private static int LinearProgram2(List<OrcaLine> lines, float radius, Vector2 optVelocity, bool directionOpt, ref Vector2 result)
    {
        if (directionOpt)
            result = optVelocity * radius;
        else if (optVelocity.LengthSquared() > radius * radius)
            result = Normalize(optVelocity) * radius;
        else
            result = optVelocity;

        for (var i = 0; i < lines.Count; i++)
        {
            if (Det(lines[i].Direction, lines[i].Point - result) <= 0)
                continue;
            var kept = result;
            if (!LinearProgram1(lines, i, radius, optVelocity, directionOpt, ref result))
            {
                result = kept;
                return i;
            }
        }

        return lines.Count;
    }

    /// <summary>
    /// Called when no velocity meets all lines. It seeks the one whose deepest breach of an agent
    /// line is smallest, while the obstacle lines stay strict.
    /// </summary>
    private static void LinearProgram3(List<OrcaLine> lines, int obstacleLines, int beginLine, float radius, ref Vector2 result)
    {
        var distance = 0f;
        var projected = projectedLines ??= [];
        for (var i = beginLine; i < lines.Count; i++)
        {
            // This line is broken no more deeply than the depth already accepted.
            if (Det(lines[i].Direction, lines[i].Point - result) <= distance)
                continue;

            projected.Clear();
            for (var j = 0; j < obstacleLines; j++)
                projected.Add(lines[j]);
            for (var j = obstacleLines; j < i; j++)
            {
                var determinant = Det(lines[i].Direction, lines[j].Direction);
                Vector2 point;
                if (MathF.Abs(determinant) <= Epsilon)
                {
                    // Lines that run the same way are broken in step, so no balance point exists
                    // between them.
                    if (Vector2.Dot(lines[i].Direction, lines[j].Direction) > 0)
                        continue;
                    // Opposed lines balance midway: permitting x up to 0 and x from 2 gives x = 1,
                    // a breach of 1 for both.
                    point = 0.5f * (lines[i].Point + lines[j].Point);
                }
                else
                {
                    point = lines[i].Point + Det(lines[j].Direction, lines[i].Point - lines[j].Point) / determinant * lines[i].Direction;
                }

                // On the left of this line, line j is broken no more deeply than line i, so
                // reducing the breach of i never makes j the worse one.
                projected.Add(new OrcaLine(point, Normalize(lines[j].Direction - lines[i].Direction)));
            }

            var kept = result;
            var away = new Vector2(-lines[i].Direction.Y, lines[i].Direction.X);
            // The inner program overwrites result even when it fails, so the earlier velocity has
            // to be put back.
            if (LinearProgram2(projected, radius, away, true, ref result) < projected.Count)
                result = kept;
            distance = Det(lines[i].Direction, lines[i].Point - result);
        }
    }
}
