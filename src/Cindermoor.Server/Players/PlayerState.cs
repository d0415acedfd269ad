namespace Cindermoor.Server;

/// <summary>
/// What one feature remembers about a player. Its public settable properties are stored as JSON under the name of the
/// class, so renaming either loses what was saved.
/// </summary>
internal abstract class PlayerState
{
    protected Player Player { get; private set; } = null!;
    protected Tables Tables => Player.World.Tables;
    protected long Now => Player.World.Now;

    /// <summary>Fills this feature's share of the session-start answer.</summary>
    public virtual void Describe(CommonInitResponseProto session)
    {
    }

    public void Attach(Player owner, bool isNew)
    {
        Player = owner;
        if (isNew)
            Begin();
    }

    /// <summary>Runs once for each player, when the state is first asked for.</summary>
    protected virtual void Begin()
    {
    }
}
