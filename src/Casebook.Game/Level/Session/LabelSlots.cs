using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>Look-ups in the row of label slots: a slot is named after the item it shows, and one with empty text is free.</summary>
internal static class LabelSlots
{
    /// <summary>The slot's text element: on the slot itself or below it.</summary>
    public static Text? TextOf(GameObject? slot)
    {
        if (!slot.Exists()) return null;
        return slot.GetComponent<Text>() ?? slot.GetComponentInChildren<Text>(includeInactive: true);
    }

    /// <summary>The first slot, in row order, with a text element whose text is empty.</summary>
    public static GameObject? FirstFree(List<GameObject> slots)
    {
        for (int i = 0; i < slots.Count; i++)
            if (TextOf(slots[i]) is { } text && text.Value.Length == 0) return slots[i];
        return null;
    }

    /// <summary>The first slot, in row order, named <paramref name="name"/>.</summary>
    public static GameObject? Named(List<GameObject> slots, string name)
    {
        for (int i = 0; i < slots.Count; i++)
            if (slots[i].Exists() && slots[i].Name == name) return slots[i];
        return null;
    }
}
