using System.Text.Json.Serialization;

namespace Coingrove.Game.Data;

/// <summary>The JSON records' shapes, made at build time with the JSON serializer's rules.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Entities.SDKEntity))]
internal sealed partial class JsonRecordShapes : JsonSerializerContext;
