/*
 * Reads its sound settings once on construction, and at each run sends them to the audio manager
 * and then flags the target.
 */
namespace Vexhollow.Devevez;

/// <summary>Plays a sound, and never completes. Value string: sound group, volume, pitch, delay, variation.</summary>
public sealed class PlaySFXSkillBehaviour : TargetedBehaviour
{
    private readonly string soundGroupName;
    private readonly float volume;
    private readonly float pitch;
    private readonly float delayTime;
    private readonly string soundName;

    public PlaySFXSkillBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, rawData, delay)
    {
        var pieces = new ValuePieces(rawData);
        soundGroupName = pieces.Text(0);
        // Volume and pitch are held between 0 and 1, so a written 1.5 plays as 1 and no pitch can
        // go above 1.
        volume = Maths.Clamp01(pieces.Float(1));
        pitch = Maths.Clamp01(pieces.Float(2));
        delayTime = pieces.Float(3);
        soundName = pieces.Text(4);
    }

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        // An empty variation goes to the audio manager as null, not as an empty name.
        var variation = soundName == "" ? null : soundName;
        ServiceLocator.Get<IGameAudioManager>().PlaySound(soundGroupName, volume, pitch, delayTime, variation);
        target.isCustomSFXSkill = true;
    }
}
