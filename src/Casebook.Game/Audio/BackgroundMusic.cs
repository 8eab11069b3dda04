using Casebook.Game.Core.Lifetime;
using Casebook.Engine;

namespace Casebook.Game.Audio;

/// <summary>
/// Background music that survives scene loads: only the first such object of a run lives on, so returning to its
/// scene does not start a second copy.
/// </summary>
public sealed class BackgroundMusic : Behaviour
{
    /// <summary>The surviving instance, or null.</summary>
    public static BackgroundMusic? backgroundMusic
    {
        get => SoleSurvivor<BackgroundMusic>.Current;
    }

    protected override void Awake() => SoleSurvivor<BackgroundMusic>.Claim(this);
}
