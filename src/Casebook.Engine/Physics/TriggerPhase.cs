namespace Casebook.Engine;

/// <summary>Which overlap call an event makes.</summary>
internal enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}
