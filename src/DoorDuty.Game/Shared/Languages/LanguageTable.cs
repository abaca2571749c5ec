using System.Text.Json;

namespace DoorDuty.Game.Shared.Languages;

/// <summary>
/// One language's texts as its file in Content/Languages/ holds them: a flat JSON object from a stable id to the
/// text, so a translator edits one file and never touches code.
/// </summary>
public sealed class LanguageTable
{
    private Dictionary<string, string>? _ids;

    private LanguageTable(string code, Dictionary<string, string> entries)
    {
        Code = code;
        Entries = entries;
    }

    /// <summary>The language's code, the file's name without ".json" ("de", "pt-BR").</summary>
    public string Code { get; }

    /// <summary>Every entry the file holds, empty ones included.</summary>
    public IReadOnlyDictionary<string, string> Entries { get; }

    /// <summary>The language named in itself ("Deutsch"), or the code when the file does not say.</summary>
    public string NativeName => Entries.TryGetValue(Texts.NativeNameKey, out var name) && name.Length > 0 ? name : Code;

    /// <summary>
    /// The id of a text this very table handed out (the same string object, not merely equal text), or null: how a
    /// label already on screen is found again when the language changes.
    /// </summary>
    public string? IdOf(string shown)
    {
        _ids ??= BuildIds();
        return _ids.TryGetValue(shown, out var id) ? id : null;
    }

    private Dictionary<string, string> BuildIds()
    {
        var ids = new Dictionary<string, string>(ReferenceEqualityComparer.Instance);
        foreach (var (id, text) in Entries)
        {
            ids.TryAdd(text, id);
        }

        return ids;
    }

    /// <summary>The text under <paramref name="id"/>, or null when the file has none or leaves it empty.</summary>
    public string? Find(string id) => Entries.TryGetValue(id, out var text) && text.Length > 0 ? text : null;

    /// <summary>Reads a table from its JSON text; null with <paramref name="error"/> saying why when the text is not one.</summary>
    public static LanguageTable? Parse(string code, string json, out string? error)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "it must hold one object of id → text";
                return null;
            }

            var entries = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.String)
                {
                    error = $"the entry '{property.Name}' is not a text";
                    return null;
                }

                if (!entries.TryAdd(property.Name, property.Value.GetString()!))
                {
                    error = $"the entry '{property.Name}' is written twice";
                    return null;
                }
            }

            error = null;
            return new LanguageTable(code, entries);
        }
        catch (JsonException ex)
        {
            error = ex.Message;
            return null;
        }
    }

    /// <summary>Reads a table from a file; null with <paramref name="error"/> when it cannot be read or is not one.</summary>
    public static LanguageTable? Read(string path, out string? error)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return null;
        }

        return Parse(Path.GetFileNameWithoutExtension(path), json, out error);
    }
}
