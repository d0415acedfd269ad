/*
 * Gives the debug panel its actions for a running battle, most of which write components straight
 * into the entities of the shared game contexts and leave the reaction to the battle's own
 * systems. Heroes are picked by position through HeroAt and Heroes, enemies through group
 * matchers, and where nobody matches nothing happens. The timed buffs and debuffs all go through
 * Modify, and a forced cast runs from UseAbility through ActiveSkill. A few actions change
 * cameras, overlays or controls instead, and the effect picker is kept in a field, so that the
 * same action can close it.
 */
namespace Vexhollow.Devevez;

public sealed partial class GameDebugTool
{
    private const float Unbreakable = 2147483;
    private const float EndlessHealth = 10000000;
    private const float StunSeconds = 20;
    private const float StunStartSeconds = 0.5f;
    /// <summary>
    /// The share of maximum health that DebuffHpHero leaves: 140 of 1000.
    /// </summary>
    private const float WeakenedHealthShare = 0.14f;
    /// <summary>
    /// Covers positions 0 to 3, the same four that the kill actions reach.
    /// </summary>
    private const int SquadPositions = 4;
    /// <summary>
    /// Covers positions 0 to 4; the critical rate actions use it.
    /// </summary>
    private const int PartyPositions = 5;
    private const int Won = 1;

    [DebugAction("Show Battle Stats", "Battle")]
    public void ShowBattleStats() => ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupBattleResultStatsView>();

    /// <summary>
    /// The label counts from 1 and the position from 0, here and in the three actions that follow.
    /// </summary>
    [DebugAction("Kill Hero1", "Battle")]
    public void OnKILLHERO1() => Kill(0);

    [DebugAction("Kill Hero2", "Battle")]
    public void OnKILLHERO2() => Kill(1);

    [DebugAction("Kill Hero3", "Battle")]
    public void OnKILLHERO3() => Kill(2);

    [DebugAction("Kill Hero4", "Battle")]
    public void OnKILLHERO4() => Kill(3);

    [DebugAction("Log Hero", "Battle")]
    public void OnLOGHERO(int id)
    {
        if (HeroAt(id) is { } hero)
            Log.Error(hero.ToString());
    }

    /// <summary>Opens the picker of status effects for the first hero under the battle's "UI", or closes it.</summary>
    [DebugAction("EffectStatus", "Battle")]
    public void OnAddEffect()
    {
        // One action both opens and closes, so the field tells which is due. It is cleared after
        // the destruction, so that the next press opens a new picker.
        if (dropDownEffect.Exists())
        {
            EngineObject.Destroy(dropDownEffect);
            dropDownEffect = null;
            return;
        }

        // Checked before the picker is created; otherwise an instance without a parent would be
        // left over.
        if (Scenes.Find("UI") is not { } ui)
            return;

        var picker = ServiceLocator.Get<IResourcesManager>().InitGameObject(EffectPickerPath);
        dropDownEffect = picker;
        // The parent comes first, because the position and scale set below are relative to it.
        picker.Transform.SetParent(ui.Transform);
        picker.Transform.LocalPosition = new Vector3(100, 0, 0);
        // An object laid out as UI is placed by its anchors, so it gets the same offset of 100
        // there too.
        if (picker.GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = new Vector2(100, 0);
        picker.Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Joy turns into Tap, and any other mode turns into Joy.
    /// </summary>
    [DebugAction("E/D JoyStickMode", "Battle")]
    public void OnEORDJoy() => GameController.controlledType =
        GameController.controlledType == GameController.ControllType.Joy ? GameController.ControllType.Tap : GameController.ControllType.Joy;

    [DebugAction("Super Hero", "Battle")]
    public void OnSuperHero()
    {
        foreach (var hero in Heroes(SquadPositions))
        {
            // Both values are replaced, so that the current defense does not differ from the base
            // it belongs to.
            hero.ReplaceBaseDefense(Unbreakable);
            hero.ReplaceDefense(Unbreakable);
        }
    }

    [DebugAction("Super HP Hero", "Battle")]
    public void OnSuperHPHero()
    {
        foreach (var hero in Heroes(SquadPositions))
        {
            // Raised before the health itself, so that current health does not exceed its maximum
            // in between.
            hero.ReplaceMaxHp(EndlessHealth);
            hero.ReplaceHp(EndlessHealth);
        }
    }

    [DebugAction("LockOrUnLockCam", "Battle")]
    public void OnLockOrUnlockCam()
    {
        if (ServiceLocator.Find<CameraFollowTargetGroup>() is { } rig)
            rig.LockRotation = !rig.LockRotation;
    }

    /// <summary>Gives the running battle time enough never to run out.</summary>
    [DebugAction("Unlimited Time", "Battle")]
    public void OnSuperTime() => Contexts.sharedInstance.gameState.ReplaceBattleTime(10000000);

    [DebugAction("Disable Hero", "Battle", 0, false)]
    public void DisableHero() => FlipLayer("Hero");

    [DebugAction("Disable Building", "Battle", 0, false)]
    public void DisableBuilding() => FlipLayer("Building");

    /// <summary>Switches the battle's or else the base's 3D camera off, or back on to the layers of the world.</summary>
    [DebugAction("Disable/Enable 3D Camera", "Battle", 0, false)]
    public void DisableEnable3dCam()
    {
        string[] world = ["Building", "Hero", "BaseBuilding", "BaseBuildingGround"];
        // A mask of 0 draws no layer. Switching back on sets the listed layers and does not
        // restore the former mask, so a single layer hidden earlier by FlipLayer is shown again.
        // The battle camera goes first, and the base camera is tried only without one; it also
        // gets "Text".
        if (ServiceLocator.Find<CameraFollowTargetGroup>()?.GetComponent<Camera>() is { } battle)
            battle.CullingMask = battle.CullingMask != 0 ? 0 : Layers.Mask(world);
        else if (ServiceLocator.Find<ThreeDCamRef>()?.GetComponent<Camera>() is { } home)
            home.CullingMask = home.CullingMask != 0 ? 0 : Layers.Mask([.. world, "Text"]);
    }

    [DebugAction("Disable Building", "Battle", 0, false)]
    public void DisableHPBar()
    {
        if (ServiceLocator.Find<HPBarRootCanvas>() is { } bars)
            bars.Object.SetActive(!bars.Object.ActiveSelf);
    }

    [DebugAction("E/D Game Tips", "Battle")]
    public void OnDisableGameTips()
    {
        if (ServiceLocator.Find<GameTipsController>() is { } tips)
            tips.SetGameTips(!tips.EnableGameTips);
    }

    /// <summary>Wins the running battle at once, with up to three stars, so that its end goes to the server as any win.</summary>
    [DebugAction("End Battle with stars", "Battle")]
    public void CheatEndBattle(int starAmount)
    {
        var state = Contexts.sharedInstance.gameState;
        // The count is held within range, so 5 becomes 3 and -1 becomes 0. The star types already
        // earned are kept, and the flag is asked first because the component may not be there yet.
        state.ReplaceStar(Math.Clamp(starAmount, 0, 3), state.hasStar ? state.star.type : []);
        // Written last, so that the stars are in place when anything reacts to the win.
        state.ReplaceWinOrLose(Won);
    }

    [DebugAction("Change Target", "Battle")]
    public void ChangeTarget(string id) => Send<CheatBattleTargetAPIHandler>(id);

    /// <summary>
    /// The arguments are the stat, the flat amount and the seconds: 100 more attack for 20 seconds.
    /// With the number of positions left out, as in most of these actions, only the hero at
    /// position 0 is changed.
    /// </summary>
    [DebugAction("BuffAttackHigh", "Battle")]
    public void BuffAttackHigh() => Modify(StatsType.Attack, 100, 20);

    [DebugAction("BuffAttackLow", "Battle")]
    public void BuffAttackLow() => Modify(StatsType.Attack, 50, 10);

    [DebugAction("BuffDefenseHigh", "Battle")]
    public void BuffDefenseHigh() => Modify(StatsType.Defense, 1000, 5);

    [DebugAction("BuffDefenseLow", "Battle")]
    public void BuffDefenseLow() => Modify(StatsType.Defense, 10, 4);

    /// <summary>
    /// A debuff is the same call with a negative amount.
    /// </summary>
    [DebugAction("DebuffAttack", "Battle")]
    public void DebuffAttack() => Modify(StatsType.Attack, -100, 20);

    [DebugAction("BuffSpeed", "Battle")]
    public void BuffSpeed() => Modify(StatsType.MoveSpeed, 10, 20);

    [DebugAction("DebuffSpeed", "Battle")]
    public void DebuffSpeed() => Modify(StatsType.MoveSpeed, -5, 20);

    [DebugAction("BuffAttackSpeed", "Battle")]
    public void BuffAttackSpeed() => Modify(StatsType.AttackSpeed, 2, 20);

    [DebugAction("DebuffAttackSpeed", "Battle")]
    public void DebuffAttackSpeed() => Modify(StatsType.AttackSpeed, -0.5f, 20);

    /// <summary>
    /// Reaches the whole party, since the last argument replaces the default of one position.
    /// </summary>
    [DebugAction("BuffCrRate", "Battle")]
    public void BuffCrRate() => Modify(StatsType.CriticalRate, 100, 20, PartyPositions);

    [DebugAction("DebuffCrrate", "Battle")]
    public void DebuffCrRate() => Modify(StatsType.CriticalRate, -100, 20, PartyPositions);

    [DebugAction("BuffCrMulti", "Battle")]
    public void BuffCrMulti() => Modify(StatsType.CriticalMulti, 10, 20);

    [DebugAction("DebuffCrMulti", "Battle")]
    public void DebuffCrMuilti() => Modify(StatsType.CriticalMulti, -10, 20);

    [DebugAction("StunHeroEnemy", "Battle")]
    public void StunHeroEnemy()
    {
        foreach (var enemy in LivingHeroEnemies())
            enemy.ReplaceStunEffect(true, true, true, StunStartSeconds, new StunEffectComplete(), new DoNothingCommand(), StunSeconds);
    }

    [DebugAction("FreezeHeroEnemy", "Battle")]
    public void FreezeHeroEnemy()
    {
        // Uses the same start time and duration as the stun, so a change of those constants alters
        // both effects.
        foreach (var enemy in LivingHeroEnemies())
            enemy.ReplaceFreezeEffect(StunStartSeconds, new StunEffectComplete(), new DoNothingCommand(), StunSeconds);
    }

    [DebugAction("DebuffHpHero", "Battle")]
    public void DebuffHpHero(int position)
    {
        // Reckoned from the maximum and not from current health, so pressing again does not lower
        // it further, and a hero already below that share is lifted to it.
        if (HeroAt(position) is { } hero)
            hero.ReplaceHp(hero.maxHp.value * WeakenedHealthShare);
    }

    [DebugAction("FillManaEnemy", "Match3 Battle")]
    public void FillEnemyMana(int index)
    {
        // Requiring SquadIndex in the matcher is what makes it possible to read squadIndex on each
        // result below.
        var squad = Contexts.sharedInstance.game.GetGroup(
            GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.SquadIndex).NoneOf(GameMatcher.Destroyed));
        // Every enemy with that squad index is filled to its base mana; an index that nobody has
        // changes nothing.
        foreach (var enemy in squad.GetEntities().Where(enemy => enemy.squadIndex.value == index))
            enemy.ReplaceManaPoint(enemy.baseManaPoint.value);
    }

    [DebugAction("FillManaHero", "Match3 Battle")]
    public void FillHeroMana(int index)
    {
        if (HeroAt(index) is { } hero)
            hero.ReplaceManaPoint(hero.baseManaPoint.value);
    }

    /// <summary>Casts the first skill of the hero at that place in the party now, whatever his mana, as the auto-play would.</summary>
    [DebugAction("UseAbility", "Match3 Battle")]
    public void UseAbility(int index)
    {
        // A hero with no skill or no ability would throw on the first entry of the missing list.
        if (HeroAt(index) is { } hero && hero.HasSkill() && hero is { hasTotalAbility: true, totalAbility.values.Count: > 0 })
            ActiveSkill(hero, Contexts.sharedInstance.game, 0);
    }

    /// <summary>Casts the owner's skill at that index now, leaving its path and formation, and starts its cooldown.</summary>
    private static void ActiveSkill(GameEntity owner, GameContext gameContext, int index)
    {
        // The index must be valid both in the skill list and in the ability list; UseAbility
        // checks them before it passes 0.
        var skill = CreateSkillEntity(owner, gameContext, index);
        // Path and destination may be absent, hence the conditional removal. Both go, along with
        // the formation flag, before the release, so that no earlier movement order is left during
        // the cast.
        owner.RemoveIfExisting(GameComponentsLookup.AgentPath);
        owner.RemoveIfExisting(GameComponentsLookup.Destination);
        owner.isForming = false;
        owner.Release(skill);
        ResetCoolDown(owner, index);
    }

    /// <summary>
    /// Makes a new entity, links it to its owner, and lets the skill's data fill it with
    /// components. The trigger is raised only then, and still before ActiveSkill releases the
    /// skill.
    /// </summary>
    private static GameEntity CreateSkillEntity(GameEntity owner, GameContext gameContext, int indexSkill)
    {
        var skill = gameContext.CreateEntity();
        owner.ReplaceSkillEntity(skill);
        owner.listSkill.data[indexSkill].AddComponentForSkillEntity(skill);
        owner.Raise(TriggerName.OnFinishedAttack);
        return skill;
    }

    private static void ResetCoolDown(GameEntity owner, int indexSkill)
    {
        var ability = owner.totalAbility.values[indexSkill];
        // Puts the full cooldown on the clock: an ability with a cooldown of 8 has 8 to wait, even
        // if it was ready before.
        ability.cooldownTime = ability.cooldown;
    }

    /// <summary>Recolours a fixed pattern of the board's tiles to the element of a tile kind.</summary>
    [DebugAction("ChangeBoadGemElement", "Match3 Battle")]
    public void ChangeBoadGemElement(string index)
    {
        // Null is turned away first, because a dictionary lookup with a null key throws. An
        // unknown kind leaves the board as it is.
        if (index is null || ServiceLocator.Find<TileDatabase>()?.GetValueOrDefault(index) is not { } tile)
            return;

        var tiles = Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.TileBoardPos, GameMatcher.TileView));
        foreach (var entity in tiles.GetEntities())
        {
            var (x, y) = (entity.tileBoardPos.Value.X, entity.tileBoardPos.Value.Y);
            // Takes rows 0 to 2 of the even columns, and row 4 except for column 3. So (2,1) and
            // (1,4) change, while (3,1), (2,3) and (3,4) stay. On a board seven columns wide that
            // makes 4 x 3 + 6 = 18 tiles.
            if ((x % 2 == 0 && y is >= 0 and <= 2) || (x != 3 && y == 4))
                entity.ReplaceTileElement(tile.Element);
        }
    }

    /// <summary>Tears down the running battle's systems and entities, then opens the board on its own in place of every scene.</summary>
    [DebugAction("Match3", "Match3 Battle")]
    public void OpenMatch3Scene() => Run(_OpenMatch3Scene());

    /// <summary>
    /// Null when nobody holds the position, which callers have to allow for.
    /// </summary>
    private static GameEntity? HeroAt(int position) => Contexts.sharedInstance.game.GetEntityWithHero(position);

    /// <summary>
    /// OfType drops the empty positions, so four positions with two heroes give two entities.
    /// </summary>
    private static IEnumerable<GameEntity> Heroes(int positions) =>
        Enumerable.Range(0, positions).Select(HeroAt).OfType<GameEntity>();

    /// <summary>
    /// Leaves out enemies marked as destroyed, so that no effect is put on one that is already on
    /// its way out.
    /// </summary>
    private static GameEntity[] LivingHeroEnemies() =>
        Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.HeroEnemy).NoneOf(GameMatcher.Destroyed)).GetEntities();

    /// <summary>
    /// Filters on the decorator mark alone and does not look at Destroyed, unlike
    /// LivingHeroEnemies.
    /// </summary>
    private static GameEntity[] Standing() =>
        Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.Enemy).NoneOf(GameMatcher.Decorator)).GetEntities();

    /// <summary>
    /// Marks the hero as dead directly, without touching health, so raised defense or health does
    /// not prevent it.
    /// </summary>
    private static void Kill(int position) => HeroAt(position)?.ReplaceDestroyed(DestroyType.Die);

    /// <summary>A timed flat change of one stat, as a status effect of the first hero, or of every hero of the party.</summary>
    private static void Modify(StatsType stat, float amount, float seconds, int positions = 1)
    {
        foreach (var hero in Heroes(positions))
        {
            // The hero is both the source and the bearer of the change. A new modifier is made for
            // each, so that no two heroes share one.
            var modifier = new StatModifierData(hero, stat, stat, amount, 0, seconds);
            StatModifierComponent.Of(hero).AddStatModifier(hero, modifier, seconds > 0, null, stackable: false);
        }
    }

    private static void FlipLayer(string layer)
    {
        // XOR flips just the bit of this layer: for layer 8 a mask of 768 becomes 512, and the
        // next call makes it 768 again. Other layers keep their state.
        if (ServiceLocator.Find<CameraFollowTargetGroup>()?.GetComponent<Camera>() is { } camera)
            camera.CullingMask ^= 1 << Layers.NameToLayer(layer);
    }
}
