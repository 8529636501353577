using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Data;
using Coingrove.Game.Sdk;
using Coingrove.Game.UI;
using Coingrove.Game.UI.Iphone;
using Coingrove.RedeemServer;
using Hearth;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

namespace Coingrove.Scenarios.Tests.Fixtures;

/// <summary>
/// The whole game with the redeem SDK open, for the phone prize event. The offers it pays come up
/// in the collect panel, which <see cref="Collect"/> taps as the player does; with
/// <c>phonePrice</c> the game talks to a redeem server of the test's whose phone costs that many
/// fragments.
/// </summary>
public sealed class PrizeEventGame : IDisposable
{
    private const string Key = "PrizeEventKey-16";
    private readonly WebApplication? _server;
    private readonly string _folder;
    private IEvent _events = null!;

    public PrizeEventGame(int? phonePrice = null)
    {
        var folder = _folder = Directory.CreateTempSubdirectory("coingrove-prize-").FullName;
        if (phonePrice is { } price)
        {
            var port = FreePort();
            _server = CheapPhoneServer(folder, port, price);
            File.WriteAllText(Path.Combine(folder, "settings.json"), System.Text.Json.JsonSerializer.Serialize(new { RedeemServerAddress = $"http://127.0.0.1:{port}", RedeemTransportKey = Key }));
        }
        Game = Boot();
    }

    /// <summary>Quits the game and starts it again on the same data folder (and redeem server).</summary>
    public void Restart()
    {
        _events.Remove<FXPanel>(OnPanel);
        Game.Dispose();
        Game = Boot();
    }

    private HeadlessGame Boot()
    {
        var game = Game = new HeadlessGame(_folder).Boot();
        Game.FramesUntil(() => HearthCore.Main is { } core && core.World == Game.World && core.Container.IsCreated<IFX>(), what: "the cash service");
        Cash = HearthCore.Main!.Resolve<IFX>();
        Game.FramesUntilServed(() => Cash.FxReady, "the redeem SDK to open", seconds: 60);
        Game.FramesUntil(() => Game.World.Scenes.Find("UIGame") != null && Game.World.Scenes.Find("UILoading") is not { ActiveInHierarchy: true }, 1200, "the main page");
        _events = HearthCore.Main.Resolve<IEvent>();
        _events.Register<FXPanel>(OnPanel);
        return game;
    }

    public HeadlessGame Game { get; private set; } = null!;

    public IFX Cash { get; private set; } = null!;

    public HearthCore Core => HearthCore.Main!;

    public IPhoneEntityExecute Phone => Core.Resolve<IEntityManager>().IPhoneEntityExecute;

    /// <summary>Every cash offer the game asked to present, in order.</summary>
    public List<FXPanel> Panels { get; } = [];

    public float Fragments => Cash.GetCurrentCash(GameConst.CURRENCY_IPHONE12);

    /// <summary>Opens the event page (as its HUD button does) and lets it start.</summary>
    public UIRdmIphone Open()
    {
        Core.Resolve<IUI>().OpenUI<UIRdmIphone>();
        Game.Frames(3);
        return Page;
    }

    public UIRdmIphone Page => Game.Find(nameof(UIRdmIphone)).GetComponent<UIRdmIphone>()!;

    public void Close()
    {
        Core.Resolve<IUI>().CloseUI(nameof(UIRdmIphone));
        Game.Frames(2);
    }

    /// <summary>Runs scenario steps (JSON array text) and fails with the runner's reason.</summary>
    public void Steps(string steps)
    {
        var runner = Game.RunScenario($$"""{"steps": {{steps}}}""");
        Assert.True(runner.Failure == null, runner.Failure);
    }

    /// <summary>Taps a node of the page and plays the advert that comes up to its end.</summary>
    public void TapAndWatch(string path)
    {
        Game.FramesUntil(Core.Resolve<IAD>().IsRewardReady, what: "a loaded video");
        Steps($$"""[{"tap": "{{path}}"}, {"wait": 0.3}, {"advert": "finish"}, {"wait": 0.2}]""");
        Collect();
    }

    /// <summary>Takes every offer the collect panel shows with its free collect button.</summary>
    public void Collect()
    {
        for (var i = 0; i < 5 && Game.World.Scenes.Find(CollectPanel) != null; i++)
            Steps($$"""[{"wait": 0.3}, {"tap": "{{CollectPanel}}//go_BtnFreeCollect"}, {"wait": 0.5}]""");
        Assert.Null(Game.World.Scenes.Find(CollectPanel));
    }

    private const string CollectPanel = "UIRdmCollectPP";

    /// <summary>The player is away that many seconds (device clock and time server move on).</summary>
    public void Away(long seconds) => Steps($$"""[{"away": {{seconds}}}, {"wait": 0.3}]""");

    public void Dispose()
    {
        _events.Remove<FXPanel>(OnPanel);
        Game.Dispose();
        StopServer();
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    private void StopServer()
    {
        if (_server != null)
        {
            var server = _server;
            Task.Run(async () =>
            {
                await server.StopAsync();
                await server.DisposeAsync();
            }).GetAwaiter().GetResult();
        }
    }

    private void OnPanel(FXPanel panel) => Panels.Add(panel);

    private static WebApplication CheapPhoneServer(string folder, int port, int price)
    {
        var config = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "redeem-config.json")))!;
        var currencies = config["games"]!.AsObject().SelectMany(game => game.Value!.AsObject()).SelectMany(channel => channel.Value!["mulit_currency"]!.AsArray());
        foreach (var item in currencies.Where(c => (string?)c!["currency"] == GameConst.CURRENCY_IPHONE12).SelectMany(c => c!["item_configs"]!.AsArray()))
            item!["value"] = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var file = Path.Combine(folder, "cheap-phone-config.json");
        File.WriteAllText(file, config.ToJsonString());
        var server = RedeemServerApp.Build(["--urls", $"http://127.0.0.1:{port}"], builder =>
        {
            builder.Configuration.AddInMemoryCollection(new Dictionary<string, string?>
            {
                ["Redeem:TransportKey"] = Key,
                ["Redeem:ConfigFile"] = file,
                ["ConnectionStrings:Redeem"] = "Data Source=" + Path.Combine(folder, "cheap-phone.db"),
            });
            builder.Logging.ClearProviders();
        });
        Task.Run(() => server.StartAsync()).GetAwaiter().GetResult();
        return server;
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
