namespace Vexhollow.Devevez;

/// <summary>A level's squad rule: so many heroes of the chapter's trait, each with so many stars.</summary>
public sealed class CampaignCheckHeroFormation(int amount, int star, CampaignChapterRequirement campaignRequirement)
    : ICheckHeroFormation
{
    private readonly CampaignChapterRequirement campaignRequirement = campaignRequirement;

    /// <summary>Heroes of the trait that the squad needs.</summary>
    private readonly int amount = amount;

    /// <summary>Stars that each of them needs.</summary>
    private readonly int star = star;

    public bool CheckAcceptHero(Character hero) => campaignRequirement.Accepts(hero, star);

    public bool CheckRequirementRemain(SquadData squad, out string remainMessage, string format)
    {
        remainMessage = "";
        if (amount < 1)
        {
            return true;
        }

        var player = ServiceLocator.Get<PlayerGameDataMaster>();
        var missing = amount - squad.GetSquadList()
            .Count(id => id > 0 && player.GetCharacterDataByStaticID(id) is { } hero && CheckAcceptHero(hero));
        remainMessage = missing > 0 ? campaignRequirement.TraitLine(format, missing, star) : UIText.Get("!!READY_FOR_BATTLE");
        return missing <= 0;
    }

    public bool CheckFilterAccept(FilterData filter) => filter.role == campaignRequirement.TraitEnum;

    public string GetFullRequirement(params object[] arguments) => campaignRequirement.TraitLine(amount, star);
}
