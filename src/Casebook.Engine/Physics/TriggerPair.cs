namespace Casebook.Engine;

/// <summary>Two colliders that overlapped at the fixed step <see cref="Stamp"/>; <see cref="A"/> has the lower id.</summary>
internal struct TriggerPair
{
    public Collider2D A;
    public Collider2D B;
    public long Key;
    public int Stamp;

    public static long KeyOf(Collider2D a, Collider2D b) =>
        a.m_id < b.m_id ? ((long)a.m_id << 32) | (uint)b.m_id : ((long)b.m_id << 32) | (uint)a.m_id;
}
