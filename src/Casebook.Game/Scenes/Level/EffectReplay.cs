using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// Plays its object's <see cref="Animation"/> clip from the start each time the object is shown: the level restarts
/// an effect (the ripple, the sparkles, the bonus pop-up) by hiding it, moving it and showing it again.
/// </summary>
public sealed class EffectReplay : Behaviour
{
    protected override void OnEnable()
    {
        if (GetComponent<Animation>() is { Clip: not null } animation) animation.Play();
    }
}
