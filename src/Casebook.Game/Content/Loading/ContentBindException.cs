namespace Casebook.Game.Content;

/// <summary>The first fault met while binding one content file; the whole record is then dropped.</summary>
internal sealed class ContentBindException : Exception
{
    public ContentBindException(string message) : base(message)
    {
    }
}
