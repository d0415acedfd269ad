namespace Vexhollow.Devevez;

public sealed class GameBattleLogicFeatures() : Feature("Game Battle Logic");
