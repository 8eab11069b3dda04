namespace Casebook.Game.Content;

/// <summary>Marks a record field that the game fills at run time; the loader never reads it from a content file.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RuntimeOnlyAttribute : Attribute
{
}
