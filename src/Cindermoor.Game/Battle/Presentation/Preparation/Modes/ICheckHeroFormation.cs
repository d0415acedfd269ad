namespace Vexhollow.Devevez;

/// <summary>The rule that a squad must meet to enter a battle.</summary>
public interface ICheckHeroFormation
{
    bool CheckAcceptHero(Character character);

    /// <param name="remainingMessage">What is still missing, worded with the format; or that the squad is ready.</param>
    bool CheckRequirementRemain(SquadData squad, out string remainingMessage, string errorFormationFormat);

    bool CheckFilterAccept(FilterData filterData);

    /// <summary>Empty when there is no requirement.</summary>
    string GetFullRequirement(params object[] datas);
}

/// <summary>Any squad will do, and no hero is preferred.</summary>
public sealed class NonCheckHeroFormation : ICheckHeroFormation
{
    public bool CheckAcceptHero(Character character) => false;

    public bool CheckRequirementRemain(SquadData squad, out string remainingMessage, string errorFormationFormat)
    {
        remainingMessage = "";
        return true;
    }

    public bool CheckFilterAccept(FilterData filterData) => false;

    public string GetFullRequirement(params object[] datas) => "";
}
