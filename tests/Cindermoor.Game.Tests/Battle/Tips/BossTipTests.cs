/*
 * Checks that the boss panel takes its three figures from the record in the target data master,
 * and its stars from the entity's star count and the row's rarity.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The panel of the boss that the party nears.</summary>
public sealed class BossTipTests : BattleTest
{
    [Fact]
    public void ThePanelShowsTheBossAsTheAttackedBaseRecordsItWithStarsOfItsRarity()
    {
        Register<GameTipsController>();
        Register<GameTipsDatabase>();
        Register<GetTargetSuccessSignal>();
        var tip = Kit.Canvas("Hud", 10, Node.Of<EnterBossAreaTips>(EnterBossAreaTips.Layout)).Spawn()
            .GetComponentInChildren<EnterBossAreaTips>(includeInactive: true)!;
        var row = ServiceLocator.Get<CharacterStatDatabase>().Values.First(hero => hero.rarity == RarityType.Epic);
        var record = new HeroObjectInMapApiTargetData(row.id, 0, 1, 1, []);
        record.AddFirstModifierStat();
        ServiceLocator.Set<ITargetDataMaster>(
            new NormalDefenderDataMaster(new TargetGameDataMaster(new OpponentTurnBaseSquadData())) { TargetHeroData = [record] });
        // The entity's own figures are all 1, so a panel that read them in place of the record's
        // would show those.
        var boss = Enemy(hp: 1, attack: 1, defense: 1);
        boss.ReplaceCharacterStar(3);

        tip.SetUIBoss(boss, row);
        Host.Step(10);

        // The record's values are floored before they are formatted, so a fraction never rounds a
        // figure up.
        Assert.Equal(
            [.. new[] { StatsType.HP, StatsType.Attack, StatsType.Defense }
                .Select(stat => FormatNumberHelper.ConvertToStatNumber(MathF.Floor(record.EntityStats[stat].Value)))],
            new[] { tip.textBossHP, tip.textBossATK, tip.textBossDEF }.Select(text => text.Text));
        // Three stars out of five places give three epic sprites followed by two empty ones.
        Assert.Equal(
            ["UI_HERO_CARD_STAR_EPIC", "UI_HERO_CARD_STAR_EPIC", "UI_HERO_CARD_STAR_EPIC", "UI_HERO_CARD_STAR_EMPTY", "UI_HERO_CARD_STAR_EMPTY"],
            tip.bossStars.Select(star => star.Sprite?.Name));
    }
}
