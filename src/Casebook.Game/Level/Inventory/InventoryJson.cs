using System.Text;
using System.Text.Json;
using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>
/// The stored form of the inventory: {"items":[{"name","sprite","level","power","isUsed"}, …]}. Reading goes entry by
/// entry, so a damaged entry or a cut-off text loses only what is damaged and never the clues stored before it.
/// </summary>
internal static class InventoryJson
{
    /// <summary>The inventory as JSON, members in their stored order; a picture is written as a reference by its name.</summary>
    public static string Write(InventoryStruct inventory)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteStartArray("items");
            foreach (var item in inventory.items)
            {
                if (item is null) continue;
                w.WriteStartObject();
                w.WriteString("name", item.name);
                if (item.sprite is null)
                {
                    w.WriteNull("sprite");
                }
                else
                {
                    w.WriteStartObject("sprite");
                    w.WriteString("name", item.sprite.Name);
                    w.WriteEndObject();
                }
                w.WriteNumber("level", item.level);
                w.WriteNumber("power", item.power);
                w.WriteBoolean("isUsed", item.isUsed);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Reads what can be read. <paramref name="damage"/> describes what could not (null when the text was whole). A name
    /// stored twice keeps its first entry. Pictures are not read back: they are looked up again by name.
    /// </summary>
    public static InventoryStruct Read(string text, out string? damage)
    {
        var inventory = new InventoryStruct();
        damage = null;
        int badEntries = 0;
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), new JsonReaderOptions
        {
            AllowTrailingCommas = true,
            CommentHandling = JsonCommentHandling.Skip,
        });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                damage = "it is not a JSON object";
                return inventory;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                bool isItems = reader.ValueTextEquals("items");
                reader.Read();
                if (!isItems || reader.TokenType == JsonTokenType.Null)
                {
                    reader.Skip();
                    continue;
                }
                if (reader.TokenType != JsonTokenType.StartArray)
                {
                    damage = "its \"items\" member is not a list";
                    reader.Skip();
                    continue;
                }
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    using var entry = JsonDocument.ParseValue(ref reader);
                    if (TryReadItem(entry.RootElement, out var item)) AddFirst(inventory, item);
                    else badEntries++;
                }
            }
        }
        catch (JsonException e)
        {
            damage = "it breaks off or is malformed after " + inventory.items.Count + " good entries (" + e.Message + ")";
        }
        if (badEntries > 0)
            damage = (damage is null ? "" : damage + "; ") + badEntries + " entr" + (badEntries == 1 ? "y has" : "ies have") + " no item name";
        return inventory;
    }

    private static bool TryReadItem(JsonElement e, out InventoryItemStruct item)
    {
        item = new InventoryItemStruct();
        if (e.ValueKind != JsonValueKind.Object
            || !e.TryGetProperty("name", out var name) || name.ValueKind != JsonValueKind.String
            || name.GetString() is not { Length: > 0 } itemName)
            return false;
        item.name = itemName;
        item.level = IntOf(e, "level", 0);
        item.power = IntOf(e, "power", 0);
        item.isUsed = e.TryGetProperty("isUsed", out var used) && used.ValueKind == JsonValueKind.True;
        return true;
    }

    private static int IntOf(JsonElement e, string member, int fallback) =>
        e.TryGetProperty(member, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) ? n : fallback;

    private static void AddFirst(InventoryStruct inventory, InventoryItemStruct item)
    {
        foreach (var stored in inventory.items)
            if (stored.name == item.name) return;
        inventory.items.Add(item);
    }
}
