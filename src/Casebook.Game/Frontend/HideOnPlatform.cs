using Casebook.Engine;

namespace Casebook.Game.Frontend;

/// <summary>
/// Deactivates its object when created on a platform whose flag is set (Android or iOS), or, with
/// <see cref="m_withoutHaptics"/>, on a device that cannot vibrate (a desktop); <see cref="m_editor"/> is kept for
/// authoring and not consulted.
/// </summary>
public sealed class HideOnPlatform : Behaviour
{
    public bool m_android;
    public bool m_iOS;
    public bool m_editor;

    /// <summary>Hides a control that only means something with a vibration motor.</summary>
    public bool m_withoutHaptics;

    protected override void Awake()
    {
        if (Vornik.HideOnPlatform.HidesHere(m_android, m_iOS) || (m_withoutHaptics && !Host.Haptics.HasMotor)) GameObject.SetActive(false);
    }
}
