using Casebook.Engine;

namespace Casebook.Game.Audio;

/// <summary>
/// Background music that survives scene loads: only the first such object of a run lives on, so returning to its
/// scene does not start a second copy.
/// </summary>
public sealed class BackgroundMusic : Behaviour
{
    private sealed class InstanceSlot
    {
        public BackgroundMusic? Instance;
    }

    /// <summary>The surviving instance, or null.</summary>
    public static BackgroundMusic? backgroundMusic
    {
        get
        {
            var current = GameHost.Current.GetState<InstanceSlot>().Instance;
            return current.Exists() ? current : null;
        }
    }

    protected override void Awake()
    {
        var slot = Host.GetState<InstanceSlot>();
        if (slot.Instance.Exists() && slot.Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        slot.Instance = this;
        DontDestroyOnLoad(GameObject);
    }
}
