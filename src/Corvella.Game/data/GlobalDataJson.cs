using System.Text.Encodings.Web;
using System.Text.Json;

namespace Corvella.Game.Data;

/// <summary>The save file's text form: indented JSON that keeps Chinese readable in a text editor.</summary>
static class GlobalDataJson
{
    static readonly JsonSerializerOptions options = new()
    {
        WriteIndented = true,
        IncludeFields = true,
        // Story variables and item names are Chinese; escaping them would make the file unreadable by eye.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Serialize(GlobalData record) => JsonSerializer.Serialize(record, options);

    /// <summary>The record in <paramref name="text"/>, or none with the reason when it is not one.</summary>
    public static GlobalData? Parse(string text, out string? problem)
    {
        problem = null;
        try
        {
            var record = JsonSerializer.Deserialize<GlobalData>(text, options);
            if (record == null) problem = "the file holds null";
            return record;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            problem = e.Message;
            return null;
        }
    }
}
