using Casebook.Engine;

namespace Casebook.Game.Frontend;

/// <summary>Deactivates its object when created on a platform whose flag is set (Android or iOS); <see cref="m_editor"/> is kept for authoring and not consulted.</summary>
public sealed class HideOnPlatform : Behaviour
{
    public bool m_android;
    public bool m_iOS;
    public bool m_editor;

    protected override void Awake()
    {
        if (Vornik.HideOnPlatform.HidesHere(m_android, m_iOS)) GameObject.SetActive(false);
    }
}
