/*
 * Shows three kinds of dialog: a yes-or-no question, a message with one button, and a timed panel
 * with a filling bar. From OnCreate to OnDestroy the component offers itself to the game as
 * PlatformServices.Prompts. Each panel is a canvas of its own, and its callback runs only after
 * the panel is closed. Ask and Tell also attach a BackKey to the panel, while ShowFor ends by its
 * tween alone.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>The panels that take the place of an advert, and of the store's and the sign-in's own screens.</summary>
public sealed class StandInPrompts : Component, IStandInPrompts
{
    // A provider's screen covers the whole game, error popups included.
    private const int SortingOrder = 980;

    private IStandInPrompts replaced = null!;

    public void Ask(string title, string question, Action<bool> answered)
    {
        // The local function captures this variable, so it must be assigned before the handlers
        // are built; they read it only on a press, when Show has long returned.
        SceneObject panel = null!;
        panel = Show(title,
            Kit.Body(question, 24),
            Kit.Row(
                Kit.Button("Decline", "!!STAND_IN_NO", Tone.Neutral).OnClick(() => Answer(false)),
                Kit.Button("Accept", "!!STAND_IN_YES", Tone.Confirm).OnClick(() => Answer(true))));
        TakeBackKey(panel, () => Answer(false));

        void Answer(bool accepted)
        {
            // Closing comes first, so that the callback can open another prompt without this one
            // still showing.
            Close(panel);
            answered(accepted);
        }
    }

    public void Tell(string title, string message, Action done)
    {
        SceneObject panel = null!;
        panel = Show(title, Kit.Body(message, 24), Kit.Button("Okay", "!!OK").OnClick(Answer));
        TakeBackKey(panel, Answer);

        void Answer()
        {
            Close(panel);
            done();
        }
    }

    public void ShowFor(string title, float seconds, Action done)
    {
        var panel = Show(title,
            Kit.Stack(Kit.Rays(Palette.TextGold, 200), Kit.Icon(Icons.Gift, 120)).Size(200, 168),
            Kit.Body("!!STAND_IN_ADVERT", 24),
            Kit.Bar(Tone.Main).Size(440, 28).Into(out Slider progress));
        // Real time keeps a paused or slowed game clock from holding the panel open. The value
        // grows evenly: with 5 seconds it stands at 0.4 after 2.
        Tween.Value(0, 1, seconds, value => progress.Value = value)
            .SetEase(Ease.Linear)
            .SetRealTime()
            .SetTarget(panel)
            .OnComplete(() =>
            {
                Close(panel);
                done();
            });
    }

    [Gallery("stand-in-advert")]
    internal static void AdvertSample() => Sample().ShowFor("!!STAND_IN_ADVERT_TITLE", LocalAdNetwork.AdvertSeconds, () => { });

    [Gallery("stand-in-link")]
    internal static void LinkSample() => Sample().Tell("!!STAND_IN_LINK_TITLE", "!!STAND_IN_LINK", () => { });

    /// <summary>
    /// The other samples pass plain text keys; this one must translate first, because the price is
    /// formatted into the translated text.
    /// </summary>
    [Gallery("stand-in-question")]
    internal static void QuestionSample() => Sample().Ask("!!STAND_IN_STORE", string.Format(CultureInfo.InvariantCulture, Label.Translate("!!STAND_IN_BUY"), "$1.99"), _ => { });

    protected override void OnCreate()
    {
        replaced = PlatformServices.Prompts;
        PlatformServices.Prompts = this;
    }

    protected override void OnDestroy()
    {
        // If something else has taken the slot since, it keeps it; putting the former holder back
        // would push the newer one out.
        if (PlatformServices.Prompts == this)
        {
            PlatformServices.Prompts = replaced;
        }
    }

    private static StandInPrompts Sample()
    {
        UIGallery.SetUp();
        return new SceneObject("Prompts").AddComponent<StandInPrompts>();
    }

    /// <summary>The back key answers a question no, and closes a message, before it reaches the popups beneath.</summary>
    private static void TakeBackKey(SceneObject panel, Action answer)
    {
        // The cancel key goes to the selected object, so the panel is selected at once and not
        // only at the first update.
        panel.AddComponent<BackKey>().Answer = answer;
        EventSystem.Selected = panel;
    }

    private static void Close(SceneObject panel)
    {
        // Destroy, unlike DestroyImmediate, may leave the object until the frame ends; switching
        // it off first hides it and stops its input at once.
        panel.SetActive(false);
        Destroy(panel);
    }

    private static SceneObject Show(string title, params IEnumerable<Node?> content)
    {
        var panel = Kit.Canvas("StandInPrompt", SortingOrder, Kit.Dialog(null, title, content)).Spawn();
        // A scene change would otherwise take the open panel away, and its callback would never
        // run.
        KeepAcrossScenes(panel);
        return panel;
    }

    /// <summary>Holds the keyboard while its prompt is open, and takes it back after a press elsewhere has let it go.</summary>
    private sealed class BackKey : Component, ICancelHandler
    {
        public Action? Answer { get; set; }

        protected override void OnUpdate()
        {
            // Only an empty selection is filled, so a control that was chosen meanwhile keeps the
            // keyboard.
            if (EventSystem.Selected is null)
                EventSystem.Selected = Object;
        }

        void ICancelHandler.OnCancel()
        {
            Answer?.Invoke();
            // Cleared so that a second cancel, before the panel is gone, does not answer twice.
            Answer = null;
        }
    }
}
