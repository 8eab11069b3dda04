using Casebook.Engine;

namespace Casebook.Game.Frontend;

/// <summary>A button target that opens its authored web address in the browser (http and https only).</summary>
public sealed class OpenURL : Behaviour
{
    public string m_url = string.Empty;

    /// <summary>Opens <see cref="m_url"/> through the library's safe opener.</summary>
    public void Open() => Vornik.OpenURL.OpenAddress(m_url);
}
