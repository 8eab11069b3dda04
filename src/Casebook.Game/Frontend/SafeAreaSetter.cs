using Casebook.Engine;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Map;

namespace Casebook.Game.Frontend;

/// <summary>
/// Fits its interface rectangle to the screen's safe area and refits whenever the orientation or the safe area
/// changes; it also carries the map's language toggle and a way to rebuild the shown chapter.
/// </summary>
public sealed class SafeAreaSetter : Behaviour
{
    /// <summary>How the screen is turned; <see cref="AutoRotation"/> until the setter has started.</summary>
    public enum Orientation
    {
        AutoRotation,
        Landscape,
        Portrait,
    }

    /// <summary>The language labels in toggle order, with the codes they store.</summary>
    private static readonly (string Label, string Code)[] s_languages = { ("English", "en"), ("Français", "fr"), ("Wolof", "WOLOF") };

    /// <summary>The interface root whose pixel size is the reference.</summary>
    public Canvas? canvas;

    /// <summary>The rectangle fitted to the safe area; the setter's own at start.</summary>
    public RectTransform? panelSafeArea;

    public RectF m_lastSafeArea;
    public Orientation m_lastOrientation = Orientation.AutoRotation;

    public Button? m_langBtn;
    public Button? m_unlockBtn;
    public Button? m_resetBtn;
    public Button? m_teaseBtn;

    protected override void Start()
    {
        panelSafeArea = RectTransform;
        m_lastOrientation = CurrentOrientation();
        m_lastSafeArea = Host.Screen.SafeArea;
        ApplySafeArea();
    }

    protected override void Update()
    {
        var orientation = CurrentOrientation();
        var safe = Host.Screen.SafeArea;
        if (orientation == m_lastOrientation && safe == m_lastSafeArea) return;
        m_lastOrientation = orientation;
        m_lastSafeArea = safe;
        ApplySafeArea();
    }

    /// <summary>Anchors the rectangle on the recorded safe area, in fractions of the interface root's pixel size.</summary>
    public void ApplySafeArea()
    {
        if (panelSafeArea is null) return;
        var (w, h) = PixelSize();
        if (w <= 0f || h <= 0f) return;
        var safe = m_lastSafeArea;
        panelSafeArea.AnchorMin = new(safe.X / w, safe.Y / h);
        panelSafeArea.AnchorMax = new((safe.X + safe.Width) / w, (safe.Y + safe.Height) / h);
    }

    /// <summary>Moves the language button's label to the next language (a label not in the table leads to the first) and stores its code.</summary>
    public void SwitchLanguage()
    {
        var label = m_langBtn?.GetComponentInChildren<Text>();
        int index = -1;
        for (int i = 0; i < s_languages.Length; i++)
            if (label is not null && label.Value == s_languages[i].Label) index = i;
        var next = s_languages[(index + 1) % s_languages.Length];
        if (label is not null) label.Value = next.Label;
        GameStateManager.Instance!.m_persistentLang.Set(next.Code);
    }

    /// <summary>Rebuilds the map's shown chapter; the chapter comes from the store, not from <paramref name="ind"/>.</summary>
    public void InitChapter(int ind)
    {
        if (Host.Scenes.FindObjectOfType<ZoneUnlocker>() is { } map) map.InitChapter(ind);
        else Log.Warning("SafeAreaSetter: no chapter controller in scene '" + Host.Scenes.ActiveScene.Name + "'; no chapter to rebuild.");
    }

    private Orientation CurrentOrientation() => Host.Screen.Width >= Host.Screen.Height ? Orientation.Landscape : Orientation.Portrait;

    private (float W, float H) PixelSize()
    {
        if (canvas?.RectTransform is { } root)
        {
            var size = root.Rect.Size * canvas.ScaleFactor;
            if (size.X > 0f && size.Y > 0f) return (size.X, size.Y);
        }
        return (Host.Screen.Width, Host.Screen.Height);
    }
}
