/*
 * Calls a method by reflection when a timeline clip starts to play. CreateMixer passes the track's
 * bound object to the clips' templates, which must happen before OnPlay needs a target. OnPlay
 * then resolves HandlerKey to a component and method, keeps the result until the key changes or
 * OnReset clears it, converts ArgValue to the parameter's type and invokes. The mixer takes no
 * part in the call.
 */
using System.Globalization;
using System.Reflection;

namespace Vexhollow.Devevez;

/// <summary>
/// Calls methods of its object's components by name. Where the method is known to the compiler, a marker is simpler.
/// </summary>
public sealed class TimelineEventTrack(string name) : Track(name)
{
    /// <summary>Hands the object bound to the track to each of its clips.</summary>
    protected override MixerBehaviour CreateMixer(TimelinePlayer player)
    {
        var bound = player.GetBinding(this);
        // The binding may be the object itself or one of its components; anything else gives null.
        var target = bound as SceneObject ?? (bound as Component)?.Object;
        foreach (var clip in Clips.OfType<TimelineEventClip>())
        {
            // With nothing bound, a target set on the clip beforehand stays and is passed on
            // instead.
            if (player.Exists() && target != null)
                clip.TrackTargetObject = target;
            clip.Template.TargetObject = clip.TrackTargetObject;
        }

        return new TimelineEventMixerBehaviour();
    }
}

public sealed class TimelineEventClip : TimelineClip<TimelineEventBehaviour>
{
    /// <summary>The object bound to the clip's track.</summary>
    public SceneObject? TrackTargetObject { get; set; }
}

/// <summary>Does nothing: each clip makes its own call.</summary>
public sealed class TimelineEventMixerBehaviour : MixerBehaviour
{
    public override void ProcessFrame(FrameData frame, IReadOnlyList<TimelineClip> inputs) { }
}

public sealed record EventInvocationInfo(string Key, Component Target, MethodInfo? Method);

public sealed class TimelineEventBehaviour : ClipBehaviour
{
    /// <summary>"Component.Method", or "none".</summary>
    public string HandlerKey = "";

    /// <summary>
    /// Chooses between overloads: the method looked up must have exactly one parameter if true, and
    /// none if false.
    /// </summary>
    public bool IsMethodWithParam;

    /// <summary>Lets the clip call its method while the game is not running; a running game always may.</summary>
    public bool InvokeEventsInEditMode;

    public SceneObject? TargetObject;
    public string ArgValue = "";

    private EventInvocationInfo? invocationInfo;

    public override void OnReset() => invocationInfo = null;

    public override void OnPlay(FrameData frame)
    {
        if (HandlerKey == "" || HandlerKey.Equals("none", StringComparison.OrdinalIgnoreCase))
            return;

        // The cache is checked by key alone, so a changed TargetObject takes effect only after
        // OnReset or a new key.
        if (invocationInfo?.Key != HandlerKey)
            invocationInfo = UpdateDelegates(TargetObject);
        // DoNotWrapExceptions lets an exception thrown by the method reach the caller as itself,
        // not inside a TargetInvocationException.
        if (invocationInfo.Method is { } method && ArgumentsFor(method) is { } arguments)
            method.Invoke(invocationInfo.Target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    private EventInvocationInfo UpdateDelegates(SceneObject? targetObject)
    {
        // Splits at the first dot only: "Door.Open" gives "Door" and "Open", while "Door" and
        // ".Open" both throw.
        if (HandlerKey.Split('.', 2) is not [{ Length: > 0 } typeName, { Length: > 0 } methodName])
            throw new InvalidOperationException("Unable to parse callback method: " + HandlerKey);
        if (targetObject == null)
            throw new InvalidOperationException("No target set for key " + HandlerKey);

        // Matches the simple name of the component's class or of its direct base, no further up;
        // the first match wins. A missing component throws, whereas a missing method leaves Method
        // null and the call is skipped.
        var target = targetObject.Components.FirstOrDefault(
            item => item.GetType().Name == typeName || item.GetType().BaseType?.Name == typeName)
            ?? throw new InvalidOperationException($"Unable to find target behaviour: key {HandlerKey} typename {typeName}");
        var method = target.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance).FirstOrDefault(candidate =>
            candidate.Name == methodName
            && candidate.ReturnType == typeof(void)
            && candidate.GetParameters().Length == (IsMethodWithParam ? 1 : 0));
        return new EventInvocationInfo(HandlerKey, target, method);
    }

    /// <summary>
    /// An empty array means a call without arguments; null means that the parameter's type is not
    /// supported and the call must be skipped.
    /// </summary>
    private object[]? ArgumentsFor(MethodInfo method)
    {
        if (method.GetParameters() is not [{ ParameterType: var type }])
            return [];
        // Enums must be tested first, since GetTypeCode reports their underlying type and
        // ChangeType cannot convert a string to an enum. ArgValue has to be the number, such as
        // "2"; a member's name throws.
        if (type.IsEnum)
            return [Enum.ToObject(type, int.Parse(ArgValue, CultureInfo.InvariantCulture))];
        if (Type.GetTypeCode(type) is TypeCode.String or TypeCode.Int32 or TypeCode.Single or TypeCode.Boolean)
            return [Convert.ChangeType(ArgValue, type, CultureInfo.InvariantCulture)];

        Log.Info($"Could not parse argument value {ArgValue} for method {method.Name}. Ignoring");
        return null;
    }
}
