namespace Vexhollow.Devevez;

/// <summary>The card of a hero that fought. It hides for a hero that the player does not own.</summary>
public sealed class BattleResultHeroItem : CharacterCardView
{
    public void FillData(HeroBehaviour? statistics)
    {
        var hero = statistics == null ? null : HeroBehaviour.OwnedHero(statistics.StaticId);
        Object.SetActive(hero != null);
        if (hero == null)
            return;

        SetData(hero);
        Refresh();
    }
}
