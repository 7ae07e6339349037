using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tavren;

/// <summary>Serializer settings for the data set: anything not exactly as the entry types say is refused.</summary>
internal static class DataJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        AllowDuplicateProperties = false,
        AllowTrailingCommas = false,
        ReadCommentHandling = JsonCommentHandling.Disallow,
        NumberHandling = JsonNumberHandling.Strict,
        PropertyNameCaseInsensitive = false,
        Converters = { new StrictEnumConverter() },
        TypeInfoResolver = DataJsonContext.Default,
    };
}
