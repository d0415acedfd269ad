using System.Numerics;
using Cindermoor.Engine;
using Cindermoor.Engine.Tweens;
using Cindermoor.Engine.UI;
using Vexhollow.Devevez;
using Vexhollow.TutorialSystem;

namespace Cindermoor.Tools;

/// <summary>Plays as a new player does: by tapping only what the lessons point at.</summary>
public static class TutorialSteps
{
    private static TutorialEnvController? Lessons => ServiceLocator.Find<TutorialEnvController>();

    /// <summary>Whether the tutorial shows anything to tap, drag or read now.</summary>
    public static bool ShowsALesson() =>
        Lessons is { } lessons && (lessons.SkipButton.Object.ActiveInHierarchy || lessons.DarkMask.Object.ActiveInHierarchy
            || lessons.Effects.Any(effect => effect.Target!.ActiveInHierarchy));

    /// <summary>
    /// Taps what the lessons point at, drags what they show on the board, and in a battle without a lesson plays the board,
    /// until the condition holds.
    /// </summary>
    /// <param name="seconds">How long the lessons may show nothing to follow.</param>
    /// <param name="first">What the player does before each look at the lessons, true when it did anything.</param>
    /// <param name="limit">How long following them may take in all, though something is tapped all along.</param>
    public static void FollowLessons(this GameDriver game, Func<bool> until, float seconds = 900, Func<bool>? first = null, float limit = 3600)
    {
        var (deadline, end, idle) = (seconds, Time.PreciseUnscaledNow + limit, 0f);
        while (!until())
        {
            if (deadline <= 0)
                throw new JourneyException("The lessons led nowhere: nothing was left to follow.\n" + game.Tree());
            if (Time.PreciseUnscaledNow > end)
                throw new JourneyException($"The lessons led nowhere in {limit} seconds, though there was always something to tap.\n" + game.Tree());
            if (first?.Invoke() == true)
            {
                // What the player does first must lead somewhere in the time the lessons are given too.
                deadline -= 0.25f;
                continue;
            }

            if (!game.TakeLesson() && !game.PlayBoardWhileNoLesson())
            {
                // Only the player's own answer leads on from a dialog that came up over the lesson.
                if (first is null && AskingDialog() is { } dialog)
                    throw new JourneyException($"{dialog.Name} waits for an answer over the lessons.\n" + game.Tree());

                game.Wait(0.25f);
                deadline -= 0.25f;
                idle += 0.25f;
                if (idle >= StepBackAfter && game.StepsBackHome())
                    idle = 0;
            }
            else
            {
                idle = 0;
            }
        }
    }

    /// <summary>How long a player looks at a screen whose lesson is over before he steps back out of it.</summary>
    private const float StepBackAfter = 3;

    /// <summary>
    /// A lesson that explains a screen ends on it and leaves it to the player: with nothing more to follow there, he taps
    /// the way back out of the window or screen on top, as he would to find the next lesson at home.
    /// </summary>
    private static bool StepsBackHome(this GameDriver game)
    {
        if (!GameDriver.IsInBase || SceneName.CurrentScene != SceneName.BUILDING_ENV || AskingDialog() is not null
            || ServiceLocator.Find<TutorialTaskController>() is not { CurrentLocation: not (null or HomeLocation), LessonLocationAhead: null })
            return false;

        // The way back of the window or screen on top is the one that a tap at its middle reaches.
        var back = Scenes.FindComponents<Kit.TitleBarItem>()
            .Select(item => item.GetComponent<Button>())
            .FirstOrDefault(button => button is { Object.ActiveInHierarchy: true, Interactable: true }
                && EventSystem.Raycast(button.RectTransform.ScreenRect.Center)?.GetComponentInParent<Button>() == button);
        if (back is null)
            return false;

        game.Tap(back.Object);
        game.Wait(0.5f);
        return true;
    }

    private const string HomeLocation = "Base:Main";

    /// <summary>Does what the lesson on show asks, if one is: a tap reaches the control it points at, or it fails.</summary>
    public static bool TakeLesson(this GameDriver game)
    {
        if (Lessons is not { } lessons)
            return false;

        // A battle lesson's dim comes in over a moment; a player waits for it before acting, and only then is it dark.
        if (Tween.IsSettling(lessons.DarkMask))
        {
            game.Wait(0.1f);
            return true;
        }

        // A dialog about a failed request comes over the lesson while the player reaches for what the lesson points at,
        // and is answered first: nothing of the lesson is taken until it has gone.
        if (AskingDialog() is not null)
            return false;

        ShowsWhatItHoldsBack();
        if (lessons.SkipButton.Object.ActiveInHierarchy)
            return game.TapUnlessAsked(lessons.SkipButton);

        // The control is read again while it comes to rest: the lesson may point elsewhere by then, or at nothing.
        var dim = lessons.DarkMask;
        if (dim.Object.ActiveInHierarchy)
        {
            if (dim.Target is not null)
            {
                if (game.WaitUntilAtRest(() => Lessons?.DarkMask is { Object.ActiveInHierarchy: true } shown ? shown.Target : null)
                    is { } forced)
                {
                    WholeInView(forced);
                    if (!game.TapUnlessGone(forced))
                        return false;
                }
            }
            else if (ShownSwap() is var (from, to))
            {
                game.Drag(BoardGuidance.ConvertMatch3TilePosToWorldPos(from), BoardGuidance.ConvertMatch3TilePosToWorldPos(to), seconds: 0.3f);
            }
            else
            {
                game.Tap(dim.Hole.Center);
            }

            game.Wait(0.3f);
            return true;
        }

        if (Highlighted() is not null)
        {
            if (game.WaitUntilAtRest(Highlighted) is { } highlighted && !game.TapUnlessGone(highlighted))
                return false;
            game.Wait(0.3f);
            return true;
        }

        return false;
    }

    /// <summary>The swap that a board lesson plays on its tiles and points its arrow at, while one runs.</summary>
    private static (Vector2Int First, Vector2Int Second)? ShownSwap() =>
        ServiceLocator.Find<TutorialSubActionController>()?.listInitedTutorialActions
            .GetValueOrDefault(TutorialActionType.SwipePossibleSwap) is TutorialActionSwipePossibleSwap { Swap: { } swap } ? swap : null;

    /// <summary>
    /// A lesson that keeps taps from the rest of the screen dims it, or a player tapping there sees a game that does not
    /// answer. Each corner of the screen is tried.
    /// </summary>
    private static void ShowsWhatItHoldsBack()
    {
        var size = Display.Size;
        foreach (var corner in (Vector2[])[new(0.05f, 0.05f), new(0.95f, 0.05f), new(0.05f, 0.95f), new(0.95f, 0.95f)])
        {
            var point = corner * size;
            var hit = EventSystem.RaycastAll(point).FirstOrDefault();
            if (hit?.GetComponentInParent<TutorialEnvController>(includeInactive: true) is null)
                continue;

            // A control that the lesson lifts above the dim stands in it lit, as it is to be tapped.
            if (Lessons?.DarkMask.Lights.Any(light => light.Control is { } lifted && hit.Transform.IsChildOf(lifted.Transform)) == true)
                continue;

            // The dim's own pieces catch the taps clear, and the dim is drawn beneath them.
            var shown = hit.GetComponentInParent<TutorialDimLayer>() is { } dim ? dim.ShadeAt(point) : hit.GetComponent<Graphic>();
            if (shown is not { Color.A: >= 0.3f })
                throw new JourneyException($"A lesson holds a tap at {point} back with {hit.Name}, which does not dim what it holds.");
        }
    }

    /// <summary>A control that a lesson dims the rest for lies whole on the screen, and in the view of each list that holds it.</summary>
    private static void WholeInView(SceneObject control)
    {
        if (control.Transform is not RectTransform rect)
            return;

        var box = rect.ScreenRect;
        var views = new List<Rect> { new(Vector2.Zero, Display.Size) };
        for (var list = control.GetComponentInParent<ScrollView>(); list is not null; list = list.Transform.Parent?.Object.GetComponentInParent<ScrollView>())
            views.Add(list.Viewport.ScreenRect);
        foreach (var view in views)
        {
            if (box.X < view.X - 1 || box.XMax > view.XMax + 1 || box.Y < view.Y - 1 || box.YMax > view.YMax + 1)
                throw new JourneyException($"A lesson points at {control.Name} at {box}, which is not whole in the view {view}.");
        }
    }

    private static SceneObject? Highlighted() =>
        Lessons?.Effects.FirstOrDefault(effect => effect.Target!.ActiveInHierarchy)?.Target;

    /// <summary>
    /// A control that stays pointed at through its taps may go with the screen that the last tap closed, while the lesson
    /// waits for that screen to be gone. It is tapped as a mouse taps it.
    /// </summary>
    /// <returns>False when a dialog came up over it first, and it was not tapped.</returns>
    private static bool TapUnlessGone(this GameDriver game, SceneObject target)
    {
        try
        {
            return game.ClickUnlessAsked(target);
        }
        catch (JourneyException) when (!target.Exists() || !target.ActiveInHierarchy)
        {
            return true;
        }
    }

    /// <summary>A dialog that waits for the player's answer in front of everything.</summary>
    private static BasePopupView? AskingDialog() =>
        Scenes.FindComponents<BasePopupView>().Find(popup => popup.AwaitsAnswer && popup.Object.ActiveInHierarchy);

    private static bool PlayBoardWhileNoLesson(this GameDriver game)
    {
        if (!game.CanMove() || ShowsALesson())
            return false;

        game.MakeMove();
        return true;
    }
}
