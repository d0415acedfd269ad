using Vexhollow.Devevez;

namespace League.Model.Dynamic;

/// <summary>The kinds of user that the trophy road shows.</summary>
public enum TypeUser
{
    Anonymous = 0,
    Friend = 1,
    Clanmate = 2,
    Leader = 3,
}

/// <summary>A marker on the trophy road.</summary>
public interface IIndicatorProgress
{
    /// <summary>Where in its milestone's cell: 0 at the milestone before, 1 at this one.</summary>
    float Progress { get; set; }

    int Trophy { get; }
}

public interface ISingleUserProgress : IIndicatorProgress
{
    UserData UserData { get; }

    TypeUser Type { get; }
}

/// <summary>Users close together, shown as one marker.</summary>
public interface IMultipleUserProgress : IIndicatorProgress
{
    List<ISingleUserProgress> ListUserProgress { get; }

    void UpdateData(float progress, int trophy);
}

public sealed class SingleUserProgress(TypeUser type, UserData userData, int trophy, float progress) : ISingleUserProgress
{
    public UserData UserData => userData;

    public TypeUser Type => type;

    public float Progress { get; set; } = progress;

    public int Trophy => trophy;
}

public sealed class MultipleUserProgress(float progress, int trophy, List<ISingleUserProgress> listPlayerProgress)
    : IMultipleUserProgress
{
    public List<ISingleUserProgress> ListUserProgress => listPlayerProgress;

    public float Progress { get; set; } = progress;

    public int Trophy { get; private set; } = trophy;

    public void UpdateData(float progress, int trophy) => (Progress, Trophy) = (progress, trophy);
}
