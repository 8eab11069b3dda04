using Casebook.Engine;

namespace Casebook.Game.Scenes;

/// <summary>Fills and empties its image in a loop (demo scene).</summary>
public sealed class DemoFillCycler : Behaviour
{
    private Image? m_image;

    protected override void Awake() => m_image = GetComponent<Image>();

    protected override void Update()
    {
        if (m_image is null) return;
        float t = Time.TimeSinceStart * 0.25f % 2f;
        m_image.FillAmount = 0.3f + 0.7f * (t < 1f ? t : 2f - t);
    }
}
