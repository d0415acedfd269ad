/*
 * Builds the matchers with which the tick and change systems pick units by component index,
 * leaving out destroyed ones on request.
 */
namespace Vexhollow.Devevez;

/// <summary>Matchers for the units that hold a component.</summary>
public static class Holders
{
    public static Matcher<GameEntity> All(int component) => Matcher.AllOf<GameEntity>(component);

    public static Matcher<GameEntity> Living(int component) => All(component).NoneOf(GameMatcher.Destroyed);

    public static Matcher<GameEntity> Of(int component, bool withDead) => withDead ? All(component) : Living(component);
}
