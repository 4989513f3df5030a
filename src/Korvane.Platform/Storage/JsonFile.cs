using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Korvane.Platform.Storage;

/// <summary>
/// Reads hand-written JSON strictly: an unknown field, a missing required one or a value of the wrong kind is an
/// <see cref="InvalidDataException"/> that names the file and the field. Vectors are written as arrays of numbers.
/// </summary>
public static class JsonFile
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        AllowDuplicateProperties = false,
        WriteIndented = true,
        Converters =
        {
            new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false),
            new VectorConverter<Vector2>(2, numbers => new Vector2(numbers), vector => [vector.X, vector.Y]),
            new VectorConverter<Vector3>(3, numbers => new Vector3(numbers), vector => [vector.X, vector.Y, vector.Z]),
        },
    };

    /// <summary>The full path of a file in the content folder that ships beside the program.</summary>
    public static string ContentPath(params ReadOnlySpan<string> names) =>
        Path.Combine([AppContext.BaseDirectory, "content", .. names]);

    public static T Read<T>(string path) => Read(path, () => JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options));

    /// <summary>
    /// Reads a file with the fields of a second laid over it. The second may be missing, or hold only some fields.
    /// </summary>
    public static T Read<T>(string path, string overridesPath)
    {
        var defaults = Read<T>(path);
        return File.Exists(overridesPath)
            ? Read(overridesPath, () => Overlay(ParseTree(path), ParseTree(overridesPath)).Deserialize<T>(Options))
            : defaults;
    }

    private static T Read<T>(string path, Func<T?> parse)
    {
        try
        {
            return parse() ?? throw new JsonException("The file holds nothing.");
        }
        catch (JsonException malformed)
        {
            throw new InvalidDataException($"{path}, field {malformed.Path}: {malformed.Message}", malformed);
        }
        catch (Exception unreadable) when (DataFiles.IsFileFailure(unreadable))
        {
            throw new InvalidDataException($"{path}: {unreadable.Message}", unreadable);
        }
    }

    private static JsonNode? ParseTree(string path) =>
        JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false });

    private static JsonNode? Overlay(JsonNode? below, JsonNode? above)
    {
        if (below is not JsonObject || above is not JsonObject fields)
        {
            return above?.DeepClone();
        }

        var merged = below.DeepClone();
        foreach (var (name, value) in fields)
        {
            merged[name] = Overlay(below[name], value);
        }

        return merged;
    }

    private sealed class VectorConverter<T>(int length, Func<float[], T> fromNumbers, Func<T, float[]> toNumbers) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<float[]>(ref reader, options) is { } numbers && numbers.Length == length
                ? fromNumbers(numbers)
                : throw new JsonException($"Expected {length} numbers.");

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, toNumbers(value), options);
    }
}
