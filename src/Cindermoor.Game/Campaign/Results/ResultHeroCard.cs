namespace Vexhollow.Devevez;

internal static class ResultHeroCard
{
    /// <summary>A hero's card at a fraction of its size, in a box that takes only that much room.</summary>
    public static Node Create(float scale)
    {
        var card = Node.Of<BattleResultHeroItem>(CharacterCardView.Layout).At(Anchor.Center);
        card.Transform.LocalScale = new Vector3(scale);
        return Kit.Rect("Hero", card).Size(BaseCharacterCardView.CardWidth * scale, BaseCharacterCardView.CardHeight * scale);
    }
}
