using Casebook.Engine;
using Casebook.Game.Core.Navigation;

namespace Casebook.Game.Frontend;

/// <summary>On the teaser screen: any touch or click goes to the city map.</summary>
public sealed class ReturnMap : Behaviour
{
    /// <summary>The scene a tap opens.</summary>
    public const string DAKAR_MAP_SCENE = "DakarMap";

    protected override void Update()
    {
        if (Input.TouchCount > 0 || Input.GetMouseButtonDown(0)) GameStateManager.Instance!.LoadLevel(DAKAR_MAP_SCENE);
    }
}
