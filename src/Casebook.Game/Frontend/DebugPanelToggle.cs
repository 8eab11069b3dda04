using Casebook.Engine;

namespace Casebook.Game.Frontend;

/// <summary>Shows or hides the map's debug panel on F9; Escape also closes it.</summary>
public sealed class DebugPanelToggle : Behaviour
{
    /// <summary>The key that opens and closes the panel.</summary>
    public const KeyCode TOGGLE_KEY = KeyCode.F9;

    /// <summary>The debug panel; it lives on its own object because a hidden object runs no update.</summary>
    public GameObject? panel;

    /// <summary>Whether the panel is showing.</summary>
    public bool IsShown => panel is { ActiveSelf: true };

    protected override void Update()
    {
        if (Input.GetKeyDown(TOGGLE_KEY)) Toggle();
        else if (IsShown && Input.GetKeyDown(KeyCode.Escape)) Hide();
    }

    /// <summary>Shows the panel if hidden, hides it if shown.</summary>
    public void Toggle()
    {
        if (IsShown) Hide();
        else Show();
    }

    /// <summary>Shows the panel above every other layer of its canvas.</summary>
    public void Show()
    {
        if (panel is null)
        {
            Log.Warning($"DebugPanelToggle: '{Name}' has no panel to show.");
            return;
        }
        // Layers added after the build (dialogues, flying stars) would otherwise cover it.
        panel.Transform.SetAsLastSibling();
        panel.SetActive(true);
    }

    /// <summary>Hides the panel.</summary>
    public void Hide() => panel?.SetActive(false);
}
