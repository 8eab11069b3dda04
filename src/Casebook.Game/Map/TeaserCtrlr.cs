using Casebook.Engine;
using Casebook.Game.Core.Navigation;

namespace Casebook.Game.Map;

/// <summary>Shows the teaser button once the dialogue "meeting_dad" has played, and opens the teaser.</summary>
public sealed class TeaserCtrlr : Behaviour
{
    /// <summary>The dialogue after which the teaser is offered.</summary>
    public const string TEASER_SEQUENCE = "meeting_dad";

    /// <summary>The scene the button opens.</summary>
    public const string TEASER_SCENE = "TeaserScreen";

    public GameObject? teaseButton;

    protected override void Update()
    {
        if (!teaseButton.Exists()) return;
        // Read straight from the store (a played flag is the integer 1): no persisted value is built every frame.
        bool played = Host.Prefs.GetInt(TEASER_SEQUENCE) == 1;
        if (teaseButton!.ActiveSelf != played) teaseButton.SetActive(played);
    }

    /// <summary>Loads the teaser scene.</summary>
    public void ToTeaseScreen() => GameStateManager.Instance!.LoadLevel(TEASER_SCENE);
}
