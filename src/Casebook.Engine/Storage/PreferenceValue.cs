namespace Casebook.Engine;

/// <summary>One typed preference value: a 32-bit int, a 32-bit float or a string.</summary>
internal readonly struct PreferenceValue
{
    private readonly int m_int;
    private readonly float m_float;
    private readonly string? m_string;

    private PreferenceValue(PreferenceKind kind, int i, float f, string? s)
    {
        Kind = kind;
        m_int = i;
        m_float = f;
        m_string = s;
    }

    public PreferenceKind Kind { get; }

    public int Int => m_int;
    public float Float => m_float;
    public string String => m_string ?? "";

    public static PreferenceValue FromInt(int value) => new(PreferenceKind.Int, value, 0f, null);
    public static PreferenceValue FromFloat(float value) => new(PreferenceKind.Float, 0, value, null);
    public static PreferenceValue FromString(string value) => new(PreferenceKind.String, 0, 0f, value);

    /// <summary>Same type and same content; floats compare by bits so 0 and -0 differ and NaN equals itself.</summary>
    public bool SameAs(PreferenceValue other) => Kind == other.Kind && Kind switch
    {
        PreferenceKind.Int => m_int == other.m_int,
        PreferenceKind.Float => BitConverter.SingleToInt32Bits(m_float) == BitConverter.SingleToInt32Bits(other.m_float),
        _ => string.Equals(m_string, other.m_string, StringComparison.Ordinal),
    };
}
