using System.Text.Json.Nodes;

namespace Coingrove.RedeemServer.Catalogue;

/// <summary>
/// The configuration file the server answers with: per game, per channel ("default" for every
/// channel without its own), the protocol's "data" object with the currencies, catalogue, pop
/// rules and cash rules. Checked whole at start, so a broken edit stops the server instead of
/// closing every player's cash features.
/// </summary>
public sealed class ServedConfig
{
    public const string DefaultChannel = "default";

    private readonly Dictionary<string, Dictionary<string, string>> _answers;
    private readonly Dictionary<(string Game, string Currency, string Name), List<double>> _items;

    private ServedConfig(Dictionary<string, Dictionary<string, string>> answers, Dictionary<(string, string, string), List<double>> items)
    {
        _answers = answers;
        _items = items;
    }

    /// <summary>Reads and checks the file; throws <see cref="InvalidDataException"/> naming the file and the faulty place.</summary>
    public static ServedConfig Load(string path)
    {
        if (!File.Exists(path)) throw new InvalidDataException($"Redeem configuration file {path} does not exist (setting Redeem:ConfigFile).");
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is InvalidDataException or System.Text.Json.JsonException)
        {
            throw new InvalidDataException($"Redeem configuration file {path}: {e.Message}", e);
        }
    }

    public static ServedConfig Parse(string json)
    {
        var root = JsonNode.Parse(json) as JsonObject ?? throw new InvalidDataException("the top level must be an object");
        var games = root["games"] as JsonObject ?? throw new InvalidDataException("\"games\" must be an object of game ids");
        var answers = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        var items = new Dictionary<(string, string, string), List<double>>();
        foreach (var (gameId, channelsNode) in games)
        {
            var channels = channelsNode as JsonObject ?? throw new InvalidDataException($"games.{gameId} must be an object of channels");
            if (!channels.ContainsKey(DefaultChannel)) throw new InvalidDataException($"games.{gameId} has no \"{DefaultChannel}\" channel");
            var byChannel = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (channel, data) in channels)
            {
                var where = $"games.{gameId}.{channel}";
                foreach (var item in ServedConfigChecker.CheckData(data, where))
                {
                    var key = (gameId, item.Currency, item.Name);
                    if (!items.TryGetValue(key, out var values)) items[key] = values = [];
                    if (!values.Contains(item.Value)) values.Add(item.Value);
                }
                byChannel[channel] = new JsonObject { ["isSuccess"] = true, ["data"] = data!.DeepClone() }.ToJsonString();
            }
            answers[gameId] = byChannel;
        }
        return new ServedConfig(answers, items);
    }

    /// <summary>The plain answer for a game and channel, or null for a game the server does not serve.</summary>
    public string? AnswerFor(string gameId, string? channel)
    {
        if (!_answers.TryGetValue(gameId, out var byChannel)) return null;
        return channel != null && byChannel.TryGetValue(channel, out var answer) ? answer : byChannel[DefaultChannel];
    }

    public bool ServesGame(string gameId) => _answers.ContainsKey(gameId);

    /// <summary>The prices an item has in any of the game's channels (empty when the item is not in its catalogue).</summary>
    public IReadOnlyList<double> PricesOf(string gameId, string currency, string itemName) =>
        _items.TryGetValue((gameId, currency, itemName), out var values) ? values : [];
}
