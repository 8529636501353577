/*
 * Turns a redeem request into a server review and settles the ledger from the answer.
 * SendReviewByItem gathers the player's balances and achievements into one JSON body and posts it;
 * OnAnswer reads the reply, debits the item's price for a review id not seen before, then reports
 * success. The ledger is untouched until the server accepts, so a refused, unreadable or failed
 * submission costs the player nothing.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Coingrove.Game.Redeem;

/// <summary>Submits a redeem review; on the server's acceptance the item's price is debited once and the review id kept.</summary>
public sealed class RdmCallbackManager(RdmSdk sdk)
{
    public void SendReviewByItem(string email, string paypalAccount, RdmItem item, Action<string, long> success, Action<long, string> fail)
    {
        ArgumentNullException.ThrowIfNull(item);
        var achievements = sdk.achievementManager!;
        var info = sdk.initInfo ?? new InitInfo();
        var cashInfo = new JsonObject();
        // Without a loaded configuration there are no currencies to list, and cashInfo is sent as
        // an empty object.
        foreach (var currency in sdk.rdmConfig?.currencyMap.Keys ?? Enumerable.Empty<string>()) cashInfo[currency] = achievements.GetCash(currency);
        var achievementObject = new JsonObject();
        foreach (var (key, value) in achievements.GetAllAchievement()) achievementObject[key] = value;
        var json = new JsonObject
        {
            ["gameId"] = info.gameId,
            ["packageName"] = info.packageName,
            ["system"] = "android",
            ["deviceId"] = info.deviceId,
            ["idfa"] = info.idfa,
            ["amount"] = achievements.GetCash(item.currency),
            ["paypalAccount"] = paypalAccount,
            ["email"] = email,
            ["itemName"] = item.name,
            ["itemValue"] = item.value,
            ["itemCurrency"] = item.currency,
            ["cashInfo"] = cashInfo,
            ["achievement"] = achievementObject,
        }.ToJsonString();
        // Transport failures go straight to the caller's fail; only a decrypted answer reaches
        // OnAnswer.
        sdk.Http!.HttpPostJson(RdmSdk.CASH_URL, json, text => OnAnswer(text, item, success, fail), fail);
    }

    private void OnAnswer(string text, RdmItem item, Action<string, long> success, Action<long, string> fail)
    {
        string? reviewId = null;
        long timestamp = 0;
        string message;
        try
        {
            var answer = JsonNode.Parse(text) as JsonObject;
            message = answer?["msg"]?.GetValueKind() == JsonValueKind.String ? answer["msg"]!.GetValue<string>() : "";
            // Only a JSON true counts as acceptance; the string "true" or the number 1 leaves
            // reviewId null and ends in the refusal below.
            if (answer?["isSuccess"]?.GetValueKind() == JsonValueKind.True && answer["data"] is JsonObject data)
            {
                reviewId = data["reviewId"]?.GetValue<string>();
                // ToJsonString yields the raw JSON text, so 1700000000 parses, while a quoted
                // "1700000000" keeps its quotes, throws FormatException and is reported as
                // unreadable. A missing timestamp becomes 0.
                timestamp = long.Parse(data["timestamp"]?.ToJsonString() ?? "0", CultureInfo.InvariantCulture);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            // The code is 200 because the HTTP exchange itself succeeded and only the content
            // failed.
            fail(200, "the review answer cannot be read: " + e.Message);
            return;
        }
        if (string.IsNullOrEmpty(reviewId))
        {
            RdmBase.Log("review is not pass right now. reason:" + message);
            fail(200, "review is not pass right now." + message);
            return;
        }
        var achievements = sdk.achievementManager!;
        // A retried submission is answered with the review it already made: that review was paid for once.
        if (!achievements.HasReviewID(reviewId))
        {
            // With a price of 10, the first answer carrying a review id takes 10 and records the
            // id; a second answer with the same id skips this block and still reports success.
            // Debit and id are recorded before the single Save, so that neither is saved without
            // the other here.
            achievements.SubCash(item.currency, item.value);
            achievements.SaveReviewID(reviewId);
            achievements.Save();
        }
        success(reviewId, timestamp);
    }
}
