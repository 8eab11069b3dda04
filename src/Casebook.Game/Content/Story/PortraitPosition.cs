namespace Casebook.Game.Content;

/// <summary>The side of a speaker's portrait and text box.</summary>
public enum PortraitPosition
{
    Left = 0,
    Right = 1,
}
