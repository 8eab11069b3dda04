using Casebook.Engine;

namespace Casebook.Game.Frontend;

/// <summary>Shows or hides the phone overlay.</summary>
public sealed class PhoneOpener : Behaviour
{
    public GameObject? phone;

    /// <summary>Flips the phone between shown and hidden; nothing happens without one.</summary>
    public void OpenPhone()
    {
        if (phone is not null) phone.SetActive(!phone.ActiveSelf);
    }
}
