/*
 * Declares a marker attribute and an entity class for each of the seven contexts. A marker passes
 * its context's name and the component's index to ContextAttribute, so [Game(181)] puts a
 * component at index 181 of "Game". The entity classes have to stay partial, since their component
 * members come from the generator, and the name strings have to match the contexts.
 */
namespace Vexhollow.Devevez;

// Each context has a marker for its component classes, and an entity class whose members the generator writes.

public sealed class BoardAttribute(int index) : ContextAttribute("Board", index);
public sealed partial class BoardEntity : Entity;

public sealed class GameAttribute(int index) : ContextAttribute("Game", index);
public sealed partial class GameEntity : Entity;

public sealed class GameStateAttribute(int index) : ContextAttribute("GameState", index);
public sealed partial class GameStateEntity : Entity;

public sealed class InputAttribute(int index) : ContextAttribute("Input", index);
public sealed partial class InputEntity : Entity;

public sealed class Input2DAttribute(int index) : ContextAttribute("Input2D", index);
public sealed partial class Input2DEntity : Entity;

public sealed class UIAttribute(int index) : ContextAttribute("UI", index);
public sealed partial class UIEntity : Entity;

public sealed class View2DAttribute(int index) : ContextAttribute("View2D", index);
public sealed partial class View2DEntity : Entity;
