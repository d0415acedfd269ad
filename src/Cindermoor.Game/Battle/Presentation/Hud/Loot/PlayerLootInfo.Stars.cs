/*
 * Shows newly earned stars one after another on a single shared timeline. OnUpdateStarValue starts
 * a coroutine that walks the list of star types, skips those already handled, and for each new one
 * mutes the tracks of the other stars, plays the timeline and leaves the star lit. The
 * presentation of a boss disables the star buttons and resets a timeline that is playing.
 */
namespace Vexhollow.Devevez;

public sealed partial class PlayerLootInfo
{
    /// <summary>
    /// This and the next two are prefixes, completed by a star index from 0 to 2; the board's track
    /// names are used whole.
    /// </summary>
    public const string TrackStarMove = "StarMove";
    public const string TrackStarActive = "StarActive";
    public const string TrackStarIdle = "StarIdle";
    public const string TrackBoardActive = "BoardActive";
    public const string TrackBoardControl = "BoardTrack";

    private const int StarCount = 3;
    /// <summary>
    /// The whole time given to one star, its animation included.
    /// </summary>
    private const float SecondsPerStar = 2.5f;

    internal SceneObject[] anchorStars = [];
    internal SceneObject[] litStars = [];
    internal TimelinePlayer battleStarScreen = null!;
    internal SceneObject boardObject = null!;
    internal Label textBox = null!;
    internal Button[] buttonStars = [];

    /// <summary>
    /// Outlives a single run of the coroutine, so a type that comes again in a later list is not
    /// replayed.
    /// </summary>
    private readonly HashSet<BattleStarType> starTypeEffected = [];
    private bool starRoutineAnimationIsRunning;

    public void OnUpdateStarValue(int value, List<BattleStarType> types)
    {
        // A call during a run starts nothing; the running loop picks up new types only if they are
        // added to the list it already holds.
        if (!starRoutineAnimationIsRunning)
            Routine.Start(AnimateNewStars(types));
    }

    public void OnStartZoomBoss()
    {
        SetStarsInteractable(false);
        if (battleStarScreen.IsPlaying)
            battleStarScreen.Reset();
    }

    public void OnEndZoomBoss() => SetStarsInteractable(true);

    // The list may grow while a star is being shown.
    private IEnumerator AnimateNewStars(List<BattleStarType> types)
    {
        starRoutineAnimationIsRunning = true;
        for (var i = 0; i < types.Count; i++)
        {
            if (!starTypeEffected.Add(types[i]))
                continue;

            // Type value 1 lights star 0 and value 3 lights star 2. Value 0 gives -1: no star is
            // played, but the wait still passes.
            var star = (int)types[i] - 1;

            // The star before ends where it is going, so that its tracks are let go before they are muted.
            battleStarScreen.Time = Math.Max(battleStarScreen.Duration - 0.02, 0);
            // One frame lets the timeline take in the new time before it is stopped.
            yield return null;
            battleStarScreen.Stop();

            if (star < 0)
            {
                MuteBoard(types[i]);
                yield return Wait.Seconds(SecondsPerStar);
                continue;
            }

            PlayStar(star, types[i]);
            if (types[i] != BattleStarType.DESTROY_ENEMY)
                ShowTutorialBoard(false);
            yield return Wait.Seconds((float)battleStarScreen.Duration);
            litStars[star].SetActive(true);
            ShowTutorialBoard(true);
            // Waits out the rest of the star's time: a 1.5-second timeline leaves 1 second, 2.5 in
            // all.
            yield return Wait.Seconds(SecondsPerStar - (float)battleStarScreen.Duration);
        }

        starRoutineAnimationIsRunning = false;
    }

    /// <summary>
    /// Searches depth first, each child before its own descendants, and returns the first match or
    /// null; the parent itself is not tested.
    /// </summary>
    private static SceneObject? FindBelow(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.Object.Name == name)
                return child.Object;
            if (FindBelow(child, name) is { } found)
                return found;
        }

        return null;
    }

    private void SetStarsInteractable(bool interactable)
    {
        foreach (var button in buttonStars)
            button.Interactable = interactable;
    }

    /// <summary>The lesson on the loot's progress points at the last star with its own board.</summary>
    private void ShowTutorialBoard(bool shown)
    {
        if (ServiceLocator.Find<TutorialStepController>()?.CheckRunningStep(TutorialStepName.OpenLootProgressInfo) == true)
            FindBelow(anchorStars[StarCount - 1].Transform, "SignBoard")?.SetActive(shown);
    }

    private void MuteBoard(BattleStarType type)
    {
        // Compares by enum order: types below DESTROY_STATUE get no board.
        battleStarScreen.MuteTrack(TrackBoardActive, type < BattleStarType.DESTROY_STATUE);
        battleStarScreen.MuteTrack(TrackBoardControl, type < BattleStarType.DESTROY_STATUE);
        textBox.Text = "";
    }

    private void PlayStar(int star, BattleStarType type)
    {
        MuteBoard(type);
        for (var other = 0; other < StarCount; other++)
        {
            // Mutes the three tracks of the other stars and unmutes this star's, which an earlier
            // run may have muted.
            foreach (var track in (string[])[TrackStarMove, TrackStarActive, TrackStarIdle])
                battleStarScreen.MuteTrack(track + other, other != star);
        }

        textBox.Text = type switch
        {
            BattleStarType.DESTROY_STATUE => "!!STATUE_DESTROYED",
            BattleStarType.DESTROY_CASTLE => "!!BOSS_DEFEATED",
            _ => "",
        };
        // Only the Y is kept, so the board moves under its star without changing height.
        if (type != BattleStarType.DESTROY_ENEMY)
            boardObject.Transform.Position = anchorStars[star].Transform.Position with { Y = boardObject.Transform.Position.Y };
        battleStarScreen.Play();
    }
}
