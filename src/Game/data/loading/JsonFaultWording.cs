/*
 * Explains why the serializer refused a file. DataFile.Read hands the JsonException to Explain,
 * which follows the exception's path through the entry types by reflection, compares the result
 * with what JsonLineIndex recorded at that path, and returns the first explanation that fits. The
 * checks run from specific to general, so their order matters. Describe words the expected type,
 * and DataFile also calls it for null content and null entries.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Tavren;

/// <summary>
/// Turns the serializer's refusal into the data set's one-line message. The serializer says where
/// it stopped; what was wrong there is read from the entry types and from what the file holds.
/// </summary>
internal static class JsonFaultWording
{
    public static GameDataException Explain(DataFile file, Type rootType, JsonException error)
    {
        string path = error.Path ?? "$";
        // The exception counts lines from 0 and messages from 1. When it carries no line, null
        // makes Fail look the line up by path.
        int? line = error.LineNumber is long n ? (int)n + 1 : null;
        var steps = JsonPathText.Steps(path);
        var type = TypeAt(rootType, steps);
        var parentType = steps.Count > 0 ? TypeAt(rootType, steps.GetRange(0, steps.Count - 1)) : null;
        var spots = file.Index.SpotsAt(path);

        // GetProperty is case-sensitive, so "level" is unknown where the field is Level. This goes
        // first because an unknown field has no type, and the last fallback could only describe it
        // vaguely.
        if (steps.Count > 0 && steps[^1] is string name && parentType is not null && IsRecord(parentType)
            && parentType.GetProperty(name) is null)
            return file.Fail(path, $"is not a known field (the fields are {FieldList(parentType)})", line: line);

        if (spots.Count > 1)
            return file.Fail(path, $"is given twice (first on line {spots[0].Line})", line: spots[1].Line, value: spots[1].Raw);

        if (type is not null && IsRecord(type) && file.Index.PropertiesOf(path) is { } present)
        {
            // Names only the first absent field, in the order Fields gives. There is no written
            // value to show, hence showValue: false.
            string? missing = Fields(type).FirstOrDefault(f => !present.Contains(f));
            if (missing is not null)
                return file.Fail(JsonPathText.Child(path, missing), "is missing", showValue: false, line: line);
        }

        // Only a bare null matches, because the raw text of a string keeps its quotes. Tested
        // before the enum case so that a null enum is not reported as a wrong name.
        if (spots.Count > 0 && spots[0].Raw == "null")
            return file.Fail(path, $"is not allowed: the field needs {Describe(file, type)}", line: line);

        if (type is { IsEnum: true })
            return file.Fail(path, $"is not a {type.Name} name (one of {string.Join(", ", Enum.GetNames(type))})", line: line);

        return file.Fail(path, $"is not {Describe(file, type)}", line: line);
    }

    /// <summary>What a value of the type looks like in the file, in words.</summary>
    public static string Describe(DataFile file, Type? type)
    {
        // TypeAt gives null when the path leaves the known entry types.
        if (type is null) return "what the file's format allows here";
        if (type == typeof(int) || type == typeof(long)) return "a whole number";
        if (type == typeof(float) || type == typeof(double)) return "a number";
        if (type == typeof(bool)) return "true or false";
        if (type == typeof(string)) return "a text in double quotes";
        if (type.IsEnum) return $"a {type.Name} name in double quotes";
        if (type == typeof(int[])) return "a list of whole numbers";
        if (type == typeof(float[])) return "a list of numbers";
        // int[] and float[] are handled above; here they would end up as plain "a list".
        var element = ElementType(type);
        if (element == typeof(int[])) return "a list of [x, y] pairs";
        if (element is not null && IsRecord(element) && file.EntryNoun is not null) return $"a list of {file.EntryNoun}s";
        if (element is not null) return "a list";
        if (IsRecord(type) && file.EntryNoun is not null) return $"a {file.EntryNoun} (an object with the fields {FieldList(type)})";
        return $"an object with the fields {FieldList(type)}";
    }

    /// <summary>
    /// Takes one step at a time: a number goes to the element type, a name to that property's type.
    /// From a list of StageEntry, $[2].Level passes through StageEntry to the type of Level. A step
    /// that does not fit gives null.
    /// </summary>
    private static Type? TypeAt(Type root, List<object> steps)
    {
        Type? type = root;
        foreach (var step in steps)
        {
            if (type is null) return null;
            type = step is int ? ElementType(type) : IsRecord(type) ? type.GetProperty((string)step)?.PropertyType : null;
        }
        return type;
    }

    private static Type? ElementType(Type type)
    {
        if (type.IsArray) return type.GetElementType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return type.GetGenericArguments()[0];
        return null;
    }

    /// <summary>An entry type of the data set: a plain class of named fields.</summary>
    private static bool IsRecord(Type type) =>
        type.IsClass && type != typeof(string) && !typeof(IEnumerable).IsAssignableFrom(type);

    /// <summary>
    /// Reflection promises no order for properties; sorting by metadata token keeps messages stable
    /// and in declaration order.
    /// </summary>
    private static IEnumerable<string> Fields(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance).OrderBy(p => p.MetadataToken).Select(p => p.Name);

    private static string FieldList(Type type) => string.Join(", ", Fields(type));
}
