using Casebook.Engine;

namespace Casebook.Game.Core.Lifetime;

/// <summary>
/// The "first one lives on" rule of components that survive scene loads: the first instance of a run is kept across
/// loads; a later one (a scene that carries its own copy) removes its object. One slot per type per running game.
/// </summary>
public static class SoleSurvivor<T> where T : Behaviour
{
    private sealed class Slot
    {
        public T? Instance;
    }

    /// <summary>The surviving instance, or null.</summary>
    public static T? Current
    {
        get
        {
            var current = GameHost.Current.GetState<Slot>().Instance;
            return current.Exists() ? current : null;
        }
    }

    /// <summary>Called from the component's creation: keeps it as the survivor, or destroys its object when one lives already.
    /// Returns whether <paramref name="self"/> is the survivor.</summary>
    public static bool Claim(T self)
    {
        var slot = self.Host.GetState<Slot>();
        if (slot.Instance.Exists() && slot.Instance != self)
        {
            EngineObject.Destroy(self.GameObject);
            return false;
        }
        slot.Instance = self;
        EngineObject.DontDestroyOnLoad(self.GameObject);
        return true;
    }
}
