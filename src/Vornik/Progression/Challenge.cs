namespace Vornik;

/// <summary>
/// A named list of objectives. Its completion is stored under its name, unchanged, as a preference key. An empty
/// objective list counts as met.
/// </summary>
public sealed class Challenge
{
    private readonly string m_name;
    private readonly ChallengeType m_type;
    private readonly List<Objective> m_objectives = new();
    private PersistentBool? m_completed;

    /// <summary>A challenge with no objective yet; <paramref name="name"/> is also its completion key.</summary>
    public Challenge(string name, ChallengeType type)
    {
        m_name = name;
        m_type = type;
    }

    /// <summary>Whether it is an achievement rather than a classic challenge.</summary>
    public bool IsAchievement => m_type == ChallengeType.Achievement;

    /// <summary>The library's text for "CHALLENGE_" + the name in upper case.</summary>
    public string Name => LocalizationManager.GetLocalizedValue("CHALLENGE_" + m_name.ToUpperInvariant());

    /// <summary>The objectives, in the order added.</summary>
    public IReadOnlyList<Objective> Objectives => m_objectives;

    /// <summary>Appends an objective.</summary>
    public void AddObjective(Objective objective) => m_objectives.Add(objective);

    /// <summary>The stored completion.</summary>
    public bool IsCompleted() => Completed.Get();

    /// <summary>True only when the challenge becomes complete in this call: not complete before, every objective met now.</summary>
    public bool CheckCompleted()
    {
        if (IsCompleted()) return false;
        for (int i = 0; i < m_objectives.Count; i++)
            if (!m_objectives[i].IsReached) return false;
        Completed.Set(true);
        return true;
    }

    /// <summary>Stores completion whatever the objectives say.</summary>
    public void ForceComplete() => Completed.Set(true);

    private PersistentBool Completed => m_completed ??= new PersistentBool(m_name, false);
}
