using System.Text.Json.Serialization;

namespace Tavren;

/// <summary>Readers for the data set's entry types, made when the game is built instead of by reflection at every start.</summary>
[JsonSerializable(typeof(TuningEntry))]
[JsonSerializable(typeof(List<ShapeEntry>))]
[JsonSerializable(typeof(List<ColourEntry>))]
[JsonSerializable(typeof(List<StageEntry>))]
[JsonSerializable(typeof(List<TextEntry>))]
internal sealed partial class DataJsonContext : JsonSerializerContext;
