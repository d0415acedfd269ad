/*
 * Builds the boss panel and fills it with one boss's name, stats, stars and first skill. Layout
 * creates the nodes and stores the controls in the view's fields, so it has to run before
 * SetUIBoss uses them. SetUIBoss takes the stats from the attacked base's records through StatText
 * and the rest from the entity and its data row, while the star sprites follow in a callback.
 * Sample shows the same panel in the gallery with a record and an entity of its own.
 */
namespace Vexhollow.Devevez;

public sealed partial class EnterBossAreaTips
{
    private const int MostStars = 5;

    /// <summary>
    /// These controls are assigned in Layout; until then they are null despite their types.
    /// </summary>
    internal SceneObject bossInfos = null!;
    internal Label textBossName = null!;
    internal Label textBossHP = null!;
    internal Label textBossATK = null!;
    internal Label textBossDEF = null!;
    internal Image[] bossStars = [];
    internal Image bossSkillIcon = null!;
    internal Label bossSkillName = null!;
    internal Label bossSkillInfo = null!;
    internal TimelinePlayer playableOpenBossInfo = null!;
    internal Button buttonForceZoomOut = null!;

    internal static Node Layout(EnterBossAreaTips view)
    {
        var stars = Kit.Row(Enumerable.Range(0, MostStars).Select(i => Kit.Icon(null, 32).Named($"Star{i + 1}")))
            .Named("Stars").Gap(2);
        // Gathered in hierarchy order, so index 0 is Star1; inactive icons are included to keep
        // the array at MostStars entries.
        view.bossStars = [.. stars.Object.GetComponentsInChildren<Image>(includeInactive: true)];
        // OnActionHideInfo fades the panel through its CanvasGroup and would hide it at once
        // without one. The slide of 640 is longer than the panel's width and inset together, 560 +
        // 40 = 600.
        return Kit.Group("BossTip",
            Kit.Panel(
                    Kit.Title("", 36).Into(out view.textBossName),
                    stars,
                    Kit.Row(
                        Kit.Amount(Icons.Heart).Named("Health").Into(out view.textBossHP),
                        Kit.Amount(Icons.Sword).Named("Attack").Into(out view.textBossATK),
                        Kit.Amount(Icons.Shield).Named("Defence").Into(out view.textBossDEF)),
                    Kit.Well(
                        Kit.Row(Kit.Icon(null, 56).Into(out view.bossSkillIcon), Kit.Title("", 24).Into(out view.bossSkillName)),
                        Kit.Body("", 20).Into(out view.bossSkillInfo)))
                .Named("BossInfo").Width(560).At(Anchor.Left, 40, 0).With<CanvasGroup>().Into(out view.bossInfos)
                .WithTimeline(out view.playableOpenBossInfo, new AnimationTrack("Panel").On("").SlideIn(0, 0.5f, -640, 0)),
            Kit.Button("ButtonSkipBoss", "!!BATTLE_SKIP", Tone.Neutral).At(Anchor.BottomRight, -24, 24)
                .Into(out view.buttonForceZoomOut));
    }

    /// <summary>The stat that the attacked base's records give the boss.</summary>
    private static string StatText(CharacterStatData row, StatsType stat)
    {
        // A boss missing from the records has no stat there, and reading its value would throw: it shows 0.
        var value = ServiceLocator.Get<ITargetDataMaster>().GetHeroEntityStat(row.id, stat)?.Value ?? 0;
        // The value is rounded down before formatting, so 120.9 is passed on as 120, not 121.
        return FormatNumberHelper.ConvertToStatNumber(MathF.Floor(value));
    }

    /// <summary>
    /// Needs both the entity and its row; with either missing, the panel is hidden and its old
    /// contents stay as they were.
    /// </summary>
    internal void SetUIBoss(GameEntity? boss, CharacterStatData? row)
    {
        if (boss == null || row == null)
        {
            bossInfos.SetActive(false);
            return;
        }

        if (boss.hasView)
            boss.view.value.GetComponentInChildren<TexturesElementListener>()?.OnChangeMaterialPreview();
        textBossName.Text = UIText.Get(row.DisplayName);
        textBossHP.Text = StatText(row, StatsType.HP);
        textBossATK.Text = StatText(row, StatsType.Attack);
        textBossDEF.Text = StatText(row, StatsType.Defense);
        var stars = boss.hasCharacterStar ? boss.characterStar.value : 0;
        // The atlas may arrive after the view is gone, hence the check in the callback. The star
        // count is read beforehand, so a later change to the entity does not affect it.
        SpriteAtlases.Load(SpriteAtlases.MAIN_ATLAS, atlas =>
        {
            if (this.Exists())
                SetStarHeroHelper.SetStars(bossStars, stars, row.rarity, atlas);
        });

        // Only the first skill is shown. When the lookup finds none, the texts are emptied and the
        // icon hidden, so nothing of an earlier boss remains.
        var skill = ServiceLocator.Get<HeroAbilityDatabase>().GetValueOrDefault(row.skillIds.FirstOrDefault());
        bossSkillName.Text = skill?.SkillName ?? "";
        bossSkillInfo.Text = skill?.Description ?? "";
        bossSkillIcon.Object.SetActive(skill != null);
        skill?.LoadSkillSpriteTo(bossSkillIcon);
    }

    // The tip comes as the party reaches the boss, so it is shown over the boss's stage rather than over home.
    [Gallery("battle-boss-tip", Boot = true)]
    private static IEnumerator Sample()
    {
        yield return BattleWorldGallery.Fight(BattleEnvironment.Cinder, FigureKind.Warlord, FigureKind.Skeleton, FigureKind.Skeleton);
        var row = ServiceLocator.Get<CharacterStatDatabase>().Values.First(hero => hero.codeName == $"{FigureKind.Warlord}");
        // StatText finds the boss in the target records by the row's id; without this record the
        // three stats would read 0.
        var record = new HeroObjectInMapApiTargetData(row.id, 0, 30, 4, []);
        record.AddFirstModifierStat();
        ServiceLocator.Get<ITargetDataMaster>().TargetHeroData.Add(record);
        // Stars are enough for this entity: the row is passed in directly, and SetUIBoss skips the
        // material step when there is no view.
        var boss = Contexts.sharedInstance.game.CreateEntity();
        boss.AddCharacterStar(4);
        var tip = UIGallery.View<EnterBossAreaTips>(Layout);
        yield return Wait.Seconds(0.1f);

        tip.SetUIBoss(boss, row);
        tip.Opening = true;
        tip.bossInfos.SetActive(true);
    }
}
