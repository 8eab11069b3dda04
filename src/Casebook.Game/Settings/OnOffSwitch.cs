using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Core.Localization;

namespace Casebook.Game.Settings;

/// <summary>
/// A sliding switch of the accessibility page: on, its track is green with the knob on the right showing a tick; off,
/// grey with the knob on the left showing a cross. The word "On" or "Off" stands in the free half, so the state
/// reads by colour, by shape and by text.
/// </summary>
public sealed class OnOffSwitch : Behaviour
{
    public const string ON_KEY = "ON";
    public const string OFF_KEY = "OFF";

    private static readonly Color OffTrack = Color.Hex("#9C9186");

    public Image? m_track;
    public Image? m_knob;
    public Text? m_caption;

    /// <summary>The state shown.</summary>
    public bool IsOn { get; private set; }

    /// <summary>Shows <paramref name="on"/> in the player's language.</summary>
    public void Show(bool on)
    {
        IsOn = on;
        if (m_track is not null) m_track.Color = on ? PanelStyle.Green : OffTrack;
        if (m_knob is { } knob)
        {
            knob.Sprite = AccessGlyphs.For(on);
            knob.RectTransform!.Place(new Vector2(on ? 1f : 0f, 0.5f), new Vector2(on ? -50f : 50f, 0f), knob.RectTransform.SizeDelta);
        }
        if (m_caption is { } caption)
        {
            caption.Value = LocalizationManager.GetLocalizedValue(on ? ON_KEY : OFF_KEY);
            // The word fills the half the knob has left.
            caption.RectTransform!.Stretch(on ? 24f : 100f, 0f, on ? 100f : 24f, 0f);
        }
    }
}
