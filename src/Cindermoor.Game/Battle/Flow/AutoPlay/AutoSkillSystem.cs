namespace Vexhollow.Devevez;

/// <summary>Plays the player's turn while auto-play is on: casts the skills that are ready, then makes one move.</summary>
public sealed class AutoSkillSystem : Feature
{
    private readonly Contexts contexts;
    private readonly Group<GameEntity> heroGroup;
    private readonly Group<GameEntity> enemyGroup;
    private readonly Group<GameEntity> heroUsingSkillGroup;
    private readonly AutoMoveChooser chooser;
    private readonly List<GameEntity> ableToActiveAbility = [];
    private readonly List<GameEntity> listHealHeroAbility = [];

    /// <summary>Cleared once it has acted, and set again when the turn passes.</summary>
    private bool FindAutoPlayFlag = true;

    public AutoSkillSystem(Contexts contexts)
        : base(nameof(AutoSkillSystem))
    {
        this.contexts = contexts;
        heroGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Hero).NoneOf(
            GameMatcher.Destroyed, GameMatcher.SkillEntity, GameMatcher.StunEffect, GameMatcher.Silence, GameMatcher.Confuse,
            GameMatcher.BearTrapEffect));
        enemyGroup = contexts.game.Living(GameMatcher.Enemy);
        heroUsingSkillGroup = contexts.game.Living(GameMatcher.Hero, GameMatcher.SkillEntity);
        chooser = new AutoMoveChooser(contexts.game);
        CanMatch = false;
        Add(new Watch<GameStateEntity>(
            contexts.gameState, GameStateMatcher.AnyOf(GameStateMatcher.TurnState, GameStateMatcher.AutoSkill), PlanTurn));
        Add(new Watch<BoardEntity>(contexts.board, BoardMatcher.PossibleSwap, PlanTurn));
    }

    /// <summary>The move of this turn is still to be made.</summary>
    public static bool CanMatch { get; set; }

    private bool IsPlayerTurn => contexts.gameState.turnState.value == TurnState.Player;
    private BoardEntity? Board => contexts.board.boardEntity;

    public override void Cleanup()
    {
        if (contexts.gameState.isAutoSkill && IsPlayerTurn && enemyGroup.Count > 0)
        {
            if (ableToActiveAbility.Count + listHealHeroAbility.Count > 0)
                CastPlannedSkills();
            else if (CanMatch && heroUsingSkillGroup.Count == 0)
                MakeMove();
        }

        ableToActiveAbility.Clear();
        listHealHeroAbility.Clear();
    }

    private void PlanTurn()
    {
        Log.Info($"TurnState: {contexts.gameState.turnState.value}  autoSkill: {contexts.gameState.isAutoSkill} "
            + $"hasPossibleSwap: {Board is { hasPossibleSwap: true }} + flag: {FindAutoPlayFlag}");
        FindAutoPlayFlag |= !IsPlayerTurn;
        if (!IsPlayerTurn || !FindAutoPlayFlag || !contexts.gameState.isAutoSkill || Board is not { hasPossibleSwap: true })
            return;

        // Switched on after the player's own move, it would make a second one and cut the heroes' attacks short.
        if (ServiceLocator.Find<Match3Canvas>()?.IsBlockMatch3Input() == true)
            return;

        CanMatch = true;
        FindAutoPlayFlag = false;
        // Casting reads the hero's first skill data: a hero without any would throw there.
        foreach (var hero in heroGroup.Where(hero => hero.HasSkill() && hero.HasFullMana()))
            (hero.AutoSkillType() == AutoActiveSkillType.PartyHeal ? listHealHeroAbility : ableToActiveAbility).Add(hero);
    }

    private void CastPlannedSkills()
    {
        ableToActiveAbility.ForEach(BattleUnits.CastFirstSkill);
        foreach (var healer in listHealHeroAbility.TakeWhile(_ => heroGroup.Any(AutoAttackAndSkillSevice.IsWorthHealing)))
            healer.CastFirstSkill();
    }

    private void MakeMove()
    {
        // A swap still under way keeps its SwapTile, and adding a second one would throw.
        if (Board is not { hasPossibleSwap: true, hasSwapTile: false } board
            || enemyGroup.FirstOrDefault(enemy => enemy.hasSelectTarget) is not { } target
            || chooser.Choose(heroGroup, target) is not { } move)
        {
            return;
        }

        foreach (var hero in heroGroup)
            hero.ReplaceTarget(target);

        target.ReplaceSelectTarget(true);
        CanMatch = false;
        if (move.firstTile != move.secondTile)
            board.AddSwapTile(false, move);
        else if (contexts.game.TileAt(move.firstTile) is { hasTileBooster: true } booster)
            booster.isTileBoosterActivated = true;
        else
            Log.Error($"Booster at {move.firstTile} not found???");

        Log.Info($"CanMatch = false {move.firstTile}  {move.secondTile} {contexts.gameState.turnState.value}");
    }

    /// <summary>A candidate move: what it destroys of each element, weighted, and its score against the target.</summary>
    public sealed class SwapInfor
    {
        public Swap swap;
        public Dictionary<ElementType, float> dictMatchTile = [];
        public float pointMatch;
        public GameEntity? target;
    }

    private sealed class Watch<T>(Context<T> context, Matcher<T> trigger, Action changed) : ReactiveSystem<T>(context)
        where T : Entity, new()
    {
        protected override Collector<T> GetTrigger(Context<T> watched) => watched.CreateCollector(trigger);

        protected override void Execute(List<T> entities) => changed();
    }
}

/// <summary>Keeps the player's hands off the board while auto-play is on.</summary>
public sealed class AutoSkillReactiveSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState)
{
    protected override Collector<GameStateEntity> GetTrigger(Context<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.AutoSkill.AddedOrRemoved());

    protected override void Execute(List<GameStateEntity> entities)
    {
        if (contexts.gameState.isAutoSkill)
            ServiceLocator.Get<Match3Canvas>().BlockInput();
        else
            ServiceLocator.Get<Match3Canvas>().UnblockInput();
    }
}
