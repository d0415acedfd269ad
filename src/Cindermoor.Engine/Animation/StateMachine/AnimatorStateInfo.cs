namespace Cindermoor.Engine.Animation;

/// <summary>What a state hook is told of the state: its name, length and how far it has played.</summary>
public readonly record struct AnimatorStateInfo(string Name, float Length, float NormalizedTime)
{
    public AnimatorStateInfo(ClipState state)
        : this(state.Name, state.Length, state.NormalizedTime)
    {
    }

    public bool IsName(string name) => Name == name;
}
