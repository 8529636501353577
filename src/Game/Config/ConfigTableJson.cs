using System.Text.Json;
using System.Text.Json.Serialization;

namespace Coingrove.Game.Config;

/// <summary>The design tables' JSON shapes, made at build time with the reader's own rules.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    AllowTrailingCommas = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(DecorateConfig))]
[JsonSerializable(typeof(TreePropConfig))]
[JsonSerializable(typeof(TreeTasksConfig))]
[JsonSerializable(typeof(TreeLevelConfig))]
[JsonSerializable(typeof(IphoneTaskConfig))]
internal sealed partial class ConfigTableJson : JsonSerializerContext;
