namespace Vexhollow.Devevez;

/// <summary>Requests and tables carry a difficulty as its name.</summary>
public enum CampaignDifficulty : byte
{
    Normal = 0,
    Hard = 1,
    Nightmare = 2,
}
