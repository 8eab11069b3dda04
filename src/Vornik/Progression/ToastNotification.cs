namespace Vornik;

/// <summary>A toast to show: its kind and its text, shown unchanged.</summary>
public readonly struct ToastNotification
{
    /// <summary>The kind of toast.</summary>
    public readonly ToastNotificationType m_type;

    /// <summary>The text shown.</summary>
    public readonly string m_text;

    /// <summary>A toast of <paramref name="type"/> showing <paramref name="text"/>.</summary>
    public ToastNotification(ToastNotificationType type, string text)
    {
        m_type = type;
        m_text = text ?? string.Empty;
    }
}
