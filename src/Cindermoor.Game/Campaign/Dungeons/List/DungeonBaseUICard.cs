namespace Vexhollow.Devevez;

/// <summary>The home screen's way into the dungeons. It wears the banner of the featured one.</summary>
public sealed class DungeonBaseUICard : BaseUICard
{
    internal Label dungeonName = null!;
    internal Image portrait = null!;

    private DungeonData? activeDungeon;

    internal static Node Layout(DungeonBaseUICard view) =>
        Frame(view, FeatureType.dungeon, "!!DUNGEON_CARD", Tone.Warning,
            Kit.Icon(PortraitOf(null), 156).At(Anchor.Center, 0, 4).Into(out view.portrait),
            Footer(Kit.Number("!!DUNGEON_LIST_TITLE", 20).Into(out view.dungeonName)));

    protected override void LoadOdl()
    {
        base.LoadOdl();
        if (DungeonHelper.GetActiveDungeonData() is not { } featured || featured == activeDungeon)
            return;

        activeDungeon = featured;
        dungeonName.Text = featured.Name;
        portrait.Sprite = PortraitOf(featured);
        if (banner?.GetImage() is { Sprite: null } blank)
            blank.Color = Color.White.WithAlpha(0);

        banner?.LoadImage(featured.Background, OnLoadOdlSuccess);
    }

    protected override void OnAbleToClickMe() => DungeonHelper.ShowDungeonPopup();

    /// <summary>The card shows who waits in the featured dungeon: the crypt's skeletons, or the warrens' goblins.</summary>
    internal static Sprite PortraitOf(DungeonData? dungeon) => dungeon?.Background == "Dungeon_Crypt"
        ? Portraits.Of(FigureKind.Skeleton, ElementType.Dark, Framing.Full)
        : Portraits.Of(FigureKind.Goblin, ElementType.Fire, Framing.Full);
}

[GameNewBanner(GameNewType.Dungeon)]
public sealed class DungeonGameNewBannerPath(string data) : BaseGameNewBannerPath(data)
{
    public override string GetBanner() => After(DungeonHelper.GetActiveDungeonData()?.Background);
}
