using Casebook.Engine;

namespace Vornik;

/// <summary>Deactivates its object when created on a platform whose flag is set (Android or iOS); desktops keep it.</summary>
public sealed class HideOnPlatform : Behaviour
{
    public bool m_android;
    public bool m_iOS;

    protected override void Awake()
    {
        if (HidesHere(m_android, m_iOS)) GameObject.SetActive(false);
    }

    /// <summary>Whether the flag of the platform the game runs on is set: Android or iOS; no other platform has one.</summary>
    public static bool HidesHere(bool android, bool iOS) =>
        (OperatingSystem.IsAndroid() && android) || (OperatingSystem.IsIOS() && iOS);
}
