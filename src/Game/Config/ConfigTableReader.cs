using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Coingrove.Game.Config;

/// <summary>
/// Reads a design table from its JSON text. A malformed table fails with an error that names
/// the file and, for bad JSON, the line, so a designer can find the typo.
/// </summary>
public static class ConfigTableReader
{
    private static readonly JsonSerializerOptions _options = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        // A misspelt field would otherwise load silently as zero.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
        // The game's own tables are described at build time (reflecting over them costs the start
        // tens of milliseconds); any other table type is still read by reflection.
        TypeInfoResolver = JsonTypeInfoResolver.Combine(ConfigTableJson.Default, new DefaultJsonTypeInfoResolver()),
    };

    /// <summary>Parses <paramref name="json"/> as a table of type <typeparamref name="T"/>.</summary>
    /// <param name="json">The table text.</param>
    /// <param name="fileName">The file the text came from, for error messages.</param>
    public static T Parse<T>(string json, string fileName) where T : class, IConfigTable
    {
        T? table;
        try
        {
            table = JsonSerializer.Deserialize<T>(json, _options);
        }
        catch (JsonException e)
        {
            var line = e.LineNumber is { } n ? $" at line {n + 1}" : string.Empty;
            throw new InvalidDataException($"Config table {fileName} is malformed{line}: {FirstSentence(e.Message)}", e);
        }

        if (table == null)
            throw new InvalidDataException($"Config table {fileName} holds no table (null).");
        table.Validate(fileName);
        return table;
    }

    private static string FirstSentence(string message)
    {
        // The serializer appends its own "Path: … | LineNumber: …" details; the line is already named.
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
