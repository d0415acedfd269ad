/*
 * Prints how tween sequences, clip fades, muted timeline tracks and label layout behave, instead
 * of checking expected values. Each test drives a small scene, notes what it sees in the log and
 * ends in Assert.Fail, whose message is the joined log. None of them therefore passes, and the
 * result is read from the failure text.
 */
namespace Cindermoor.Engine.Tests;

public sealed class ProbeTests : UITest
{
    /// <summary>
    /// The test framework makes a new instance for each test, so the log starts empty every time.
    /// </summary>
    private readonly List<string> log = [];

    [Fact]
    public void ProbeSequenceInsertJoin()
    {
        var thing = new SceneObject("T").Transform;
        // The appended timer runs from 0 to 1 and the inserted one from 2 to 3. The frame noted
        // for j tells which of the two Join goes by. Four seconds outlast both.
        var seq = Tween.Sequence()
            .Append(Tween.Timer(1).OnStart(() => log.Add($"a {Time.FrameCount}")))
            .Insert(2, Tween.Timer(1).OnStart(() => log.Add($"i {Time.FrameCount}")))
            .Join(Tween.Timer(1).OnStart(() => log.Add($"j {Time.FrameCount}")));
        Host.Advance(4);
        Assert.Fail(string.Join(", ", log) + $" dur {seq.Duration}");
    }

    [Fact]
    public void ProbeCrossFade()
    {
        var model = new Node("Model", new Node("Arm")).Spawn();
        var player = model.AddComponent<ClipPlayer>();
        // Each clip holds the arm at one Z, 2 or 10, so the logged Z shows the blend: 6 would be
        // an even mix.
        player.AddClips(new AnimationClip("A", 1).Move("Arm", (0, 0, 0, 2), (1, 0, 0, 2)),
            new AnimationClip("B", 1).Move("Arm", (0, 0, 0, 10), (1, 0, 0, 10)));
        var arm = model.Transform.FindDescendant("Arm")!;
        player.Play("A");
        Host.Step(3);
        log.Add($"{arm.LocalPosition.Z}");
        player.CrossFade("B", 0.2f);
        Host.Step(6);
        log.Add($"{arm.LocalPosition.Z}");
        Host.Step(6);
        log.Add($"{arm.LocalPosition.Z}");
        // This fade is given only three frames before the next one turns back to B, to show what
        // an interrupted fade leaves behind.
        player.CrossFade("A", 0.2f);
        Host.Step(3);
        player.CrossFade("B", 0.2f);
        Host.Step(1);
        log.Add($"{arm.LocalPosition.Z}");
        Assert.Fail(string.Join(", ", log));
    }

    [Fact]
    public void ProbeTimelineMute()
    {
        // The clip starts at 0.1, so it is running when the track is muted at 0.3. Its template
        // gets this test's list, so that calls and states can be read in one order.
        var player = new Node("Root", new Node("Child")).WithTimeline(out var p,
            new Track("Custom").Add(0.1, 1, new LogClip { Template = { Log = log } })).Spawn();
        p.Play();
        Host.Advance(0.3);
        p.Timeline!.OutputTracks[0].Muted = true;
        Host.Step(2);
        p.Timeline!.OutputTracks[0].Muted = false;
        Host.Step(1);
        p.Pause();
        log.Add($"state {p.State}");
        p.Stop();
        log.Add($"state {p.State}");
        Assert.Fail(string.Join(", ", log));
    }

    [Fact]
    public void ProbeLabel()
    {
        var label = new Label { Text = string.Join(' ', Enumerable.Repeat("word", 30)), FontSize = 20, Wrap = false, Overflow = TextOverflow.Ellipsis };
        var auto = new Label { Text = "<size=+20>Big</size> and small words here", FontSize = 30, AutoSize = true, MinFontSize = 10 };
        Show(Box("Text", 100, 30).With(label), Box("Auto", 150, 30).With(auto).Position(0, 100));
        // The private field is found by name, so renaming it in Label breaks this at run time and
        // not when compiling.
        var layout = (TextLayout)typeof(Label).GetField("layout", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(label)!;
        log.Add($"lines {label.LineCount} ell {layout.Lines[0].HasEllipsis} w {layout.Lines[0].Width} end {layout.Lines[0].End}");
        var l2 = (TextLayout)typeof(Label).GetField("layout", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(auto)!;
        log.Add($"auto size {auto.ShownFontSize} lines {auto.LineCount} size {l2.Size}");
        label.Text = "ok";
        // The layout fetched before the text changed is read again, so this shows the new text
        // only if the label refills the same object.
        log.Add($"short lines {label.LineCount} ell {layout.Lines[0].HasEllipsis}");
        Assert.Fail(string.Join(", ", log));
    }

    private sealed class LogClip : TimelineClip<LogBehaviour>;

    private sealed class LogBehaviour : ClipBehaviour
    {
        /// <summary>
        /// The list made here is only a default; entries left in it would not reach the failure
        /// message.
        /// </summary>
        public List<string> Log { get; set; } = [];
        public override void OnPlay(FrameData frame) => Log.Add("play");
        public override void ProcessFrame(FrameData frame) => Log.Add("frame");
        public override void OnPause(FrameData frame) => Log.Add("pause");
    }
}
