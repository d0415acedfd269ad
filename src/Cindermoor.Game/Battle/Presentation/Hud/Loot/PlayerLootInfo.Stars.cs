namespace Vexhollow.Devevez;

public sealed partial class PlayerLootInfo
{
    public const string TrackStarMove = "StarMove";
    public const string TrackStarActive = "StarActive";
    public const string TrackStarIdle = "StarIdle";
    public const string TrackBoardActive = "BoardActive";
    public const string TrackBoardControl = "BoardTrack";

    private const int StarCount = 3;
    private const float SecondsPerStar = 2.5f;

    internal SceneObject[] anchorStars = [];
    internal SceneObject[] litStars = [];
    internal TimelinePlayer battleStarScreen = null!;
    internal SceneObject boardObject = null!;
    internal Label textBox = null!;

    private readonly HashSet<BattleStarType> starTypeEffected = [];
    private bool starRoutineAnimationIsRunning;

    public void OnUpdateStarValue(int value, List<BattleStarType> types)
    {
        if (!starRoutineAnimationIsRunning && Object.ActiveInHierarchy)
            StartRoutine(AnimateNewStars(types));
    }

    public void OnStartZoomBoss()
    {
        panel.Interactable = false;
        if (battleStarScreen.IsPlaying)
            battleStarScreen.Reset();
    }

    public void OnEndZoomBoss() => panel.Interactable = true;

    // The list may grow while a star is being shown.
    private IEnumerator AnimateNewStars(List<BattleStarType> types)
    {
        starRoutineAnimationIsRunning = true;
        for (var i = 0; i < types.Count; i++)
        {
            if (types[i] == BattleStarType.NONE || !starTypeEffected.Add(types[i]))
                continue;

            var star = (int)types[i] - 1;

            // The star before ends where it is going, so that its tracks are let go before they are muted.
            battleStarScreen.Time = Math.Max(battleStarScreen.Duration - 0.02, 0);
            yield return null;
            battleStarScreen.Stop();

            // The lesson on the loot's progress keeps its board out of the way of a flying star.
            var board = ServiceLocator.Find<TutorialStepController>()?.CheckRunningStep(TutorialStepName.OpenLootProgressInfo) == true
                ? ServiceLocator.Find<TutorialObjectCollection>()?.GetObjectInstanceByName("SignBoard")
                : null;
            if (types[i] != BattleStarType.DESTROY_ENEMY)
                board?.SetActive(false);
            Reveal();
            PlayStar(star, types[i]);
            yield return Wait.Seconds((float)battleStarScreen.Duration);
            litStars[star].SetActive(true);
            board?.SetActive(true);
            yield return Wait.Seconds(SecondsPerStar - (float)battleStarScreen.Duration);
        }

        starRoutineAnimationIsRunning = false;
    }

    private void PlayStar(int star, BattleStarType type)
    {
        for (var other = 0; other < StarCount; other++)
        {
            foreach (var track in (string[])[TrackStarMove, TrackStarActive, TrackStarIdle])
                battleStarScreen.MuteTrack(track + other, other != star);
        }

        textBox.Text = type switch
        {
            BattleStarType.DESTROY_STATUE => "!!STATUE_DESTROYED",
            BattleStarType.DESTROY_CASTLE => "!!BOSS_DEFEATED",
            _ => "",
        };
        battleStarScreen.MuteTrack(TrackBoardActive, type == BattleStarType.DESTROY_ENEMY);
        battleStarScreen.MuteTrack(TrackBoardControl, type == BattleStarType.DESTROY_ENEMY);
        boardObject.Transform.Position = anchorStars[star].Transform.Position with { Y = boardObject.Transform.Position.Y };
        battleStarScreen.Play();
    }
}
