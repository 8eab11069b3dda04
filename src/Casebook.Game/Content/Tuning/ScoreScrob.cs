namespace Casebook.Game.Content;

/// <summary>Scoring tuning: points, bonuses, combo tiers, items sought and star thresholds.</summary>
public sealed class ScoreScrob : ContentRecord
{
    /// <summary>Points for each found item.</summary>
    public int baseScore;

    /// <summary>Starting accuracy bonus of a level.</summary>
    public int accuracyBonus;

    /// <summary>Taken off the accuracy bonus for each missed tap.</summary>
    public int accuracyMalus;

    /// <summary>Starting hint bonus of a level.</summary>
    public int hintBonus;

    /// <summary>Taken off the hint bonus for each hint used.</summary>
    public int hintMalus;

    public List<ComboStruct> comboBonus = new();

    /// <summary>Items sought in a normal run while the player holds 0 … 4+ stars on the level.</summary>
    public int objectsNumberForStar1;
    public int objectsNumberForStar2;
    public int objectsNumberForStar3;
    public int objectsNumberForStar4;
    public int objectsNumberForStar5;

    /// <summary>Points that fill each star; cumulative (star N is earned at the sum of the first N).</summary>
    public int pointsToFillStar1;
    public int pointsToFillStar2;
    public int pointsToFillStar3;
    public int pointsToFillStar4;
    public int pointsToFillStar5;

    /// <summary>Range of the generated rivals' scores.</summary>
    public int minLeaderboardScore;
    public int maxLeaderboardScore;

    /// <summary>Full length of the speed bar in seconds.</summary>
    public float comboDuration;

    /// <summary>Seconds added to the speed bar per combo find, up to a full bar.</summary>
    public float comboIncreaseAmount;

    /// <summary>Seconds drained from the speed bar per second of play.</summary>
    public float comboDecreasePercentage;

    /// <summary>How many items a normal run seeks when the player holds <paramref name="stars"/> stars on the level.</summary>
    public int ObjectsToSeek(int stars) => stars switch
    {
        <= 0 => objectsNumberForStar1,
        1 => objectsNumberForStar2,
        2 => objectsNumberForStar3,
        3 => objectsNumberForStar4,
        _ => objectsNumberForStar5,
    };

    /// <summary>The most items any normal run seeks.</summary>
    public int MostObjectsToSeek => Math.Max(Math.Max(Math.Max(objectsNumberForStar1, objectsNumberForStar2), Math.Max(objectsNumberForStar3, objectsNumberForStar4)), objectsNumberForStar5);

    /// <summary>The first tier in list order whose range holds <paramref name="duration"/> (both ends inclusive), or null.</summary>
    public ComboStruct? GetComboStruct(float duration)
    {
        for (int i = 0; i < comboBonus.Count; i++)
        {
            var tier = comboBonus[i];
            if (tier is not null && tier.startLimit <= duration && duration <= tier.endLimit) return tier;
        }
        return null;
    }
}
