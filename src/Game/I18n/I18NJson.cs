using System.Text.Json.Serialization;

namespace Coingrove.Game.I18n;

/// <summary>
/// The shapes of the localisation files, made at build time: they are read while the game starts,
/// where reflecting over them first would cost more than the reading. Each reader keeps its own rules.
/// </summary>
[JsonSerializable(typeof(I18NConfig))]
[JsonSerializable(typeof(I18NTable))]
internal sealed partial class I18NJson : JsonSerializerContext;
