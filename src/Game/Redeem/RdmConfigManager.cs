/*
 * Obtains the configuration from the server, then from the cache file, then by trying again later.
 * Load posts the device's details; a readable answer is cached and delivered, while a failed
 * request or unreadable answer goes to LoadFromFile, and from there to Retry if the cache is no
 * use either. The result reaches loadConfigFinish, with null once the attempts run out.
 */
using System.Text.Json.Nodes;
using Coingrove.Engine.Threading;

namespace Coingrove.Game.Redeem;

/// <summary>
/// Downloads the configuration, keeping the last good answer in "rdm_config.dat"; when the
/// download fails the cache stands in, and without one it tries again, three times in all,
/// 10 s apart on the game clock.
/// </summary>
public sealed class RdmConfigManager(InitInfo initInfo, RdmHttp http, FrameScheduler scheduler, string dataFolder, Action<RdmConfig?> loadConfigFinish)
{
    public const string fileName = "rdm_config.dat";

    public readonly InitInfo initInfo = initInfo;
    /// <summary>
    /// Counts down in Retry from 3: after the first failure it is 2 and after the second 1, each
    /// followed by a wait and another Load; the third makes it 0 and ends the load. That is three
    /// requests and two waits.
    /// </summary>
    public int tryTimes = 3;
    public int waitSeconds = 10;

    private string CachePath => Path.Combine(dataFolder, fileName);

    public void Load()
    {
        var json = new JsonObject
        {
            ["gameId"] = initInfo.gameId,
            ["system"] = initInfo.system,
            ["packageName"] = initInfo.packageName,
            ["deviceId"] = initInfo.deviceId,
            ["idfa"] = initInfo.idfa,
            ["channel"] = initInfo.channel,
            ["appVersion"] = initInfo.appVersion,
        }.ToJsonString();
        RdmBase.Log("read to send " + RdmSdk.RULE_URL + " " + json);
        http.HttpPostJson(RdmSdk.RULE_URL, json, OnAnswer, (code, error) =>
        {
            RdmBase.Log("load http config error " + code + " " + error);
            LoadFromFile();
        });
    }

    private void OnAnswer(string text)
    {
        var config = RdmConfig.Parse(text);
        // Only unreadable text is null. An answer whose isSuccess is false passes this check, so
        // it is cached and delivered without a retry.
        if (config == null)
        {
            LoadFromFile();
            return;
        }
        RdmBase.Log("save config to file " + fileName);
        // The raw answer is stored so that the cache goes through the same Parse. The result of
        // SaveFile is not needed: the configuration is delivered even when the storage refuses the
        // write.
        RdmBase.SaveFile(CachePath, text);
        loadConfigFinish(config);
    }

    private void LoadFromFile()
    {
        RdmBase.Log("load config from file " + fileName);
        var text = RdmBase.LoadFile(CachePath);
        if (text == null)
        {
            RdmBase.Log("load from file error");
        }
        else if (RdmConfig.Parse(text) is not { } cached)
        {
            RdmBase.Log("parse file error");
        }
        else
        {
            RdmBase.Log("load from file success");
            loadConfigFinish(cached);
            return;
        }
        Retry();
    }

    private async void Retry()
    {
        tryTimes--;
        RdmBase.Log("wait " + waitSeconds + " seconds and try again. try times " + tryTimes);
        if (tryTimes < 1)
        {
            RdmBase.Log("load config fail with try all times");
            loadConfigFinish(null);
            return;
        }
        // Delay takes milliseconds, hence the factor: 10 becomes 10000.
        await scheduler.Delay(waitSeconds * 1000);
        Load();
    }
}
