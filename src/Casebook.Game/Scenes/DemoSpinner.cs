using Casebook.Engine;

namespace Casebook.Game.Scenes;

/// <summary>Turns its object slowly (demo scene).</summary>
public sealed class DemoSpinner : Behaviour
{
    public float DegreesPerSecond { get; set; } = 30f;

    protected override void Update() => Transform.LocalRotation += DegreesPerSecond * Time.DeltaTime;
}
