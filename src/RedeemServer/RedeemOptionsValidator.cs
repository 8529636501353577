/*
 * Checks the bound settings and collects every failure before reporting, so several mistakes show
 * up in one start attempt. RedeemServerApp.Build calls it directly before the app is built, and it
 * is also registered for the options system's own validation at start.
 */
using Microsoft.Extensions.Options;

namespace Coingrove.RedeemServer;

/// <summary>Refuses to start with settings that would make the service unsafe or useless, naming the setting.</summary>
internal sealed class RedeemOptionsValidator : IValidateOptions<RedeemOptions>
{
    public ValidateOptionsResult Validate(string? name, RedeemOptions options)
    {
        var failures = new List<string>();
        if (TransportKeyProblem(options.TransportKey) is { } problem) failures.Add($"{RedeemOptions.Section}:TransportKey {problem}");
        if (options.MaxBodyBytes < 1024) failures.Add($"{RedeemOptions.Section}:MaxBodyBytes must be at least 1024 (is {options.MaxBodyBytes}).");
        if (options.SubmissionsPerDevice < 1) failures.Add($"{RedeemOptions.Section}:SubmissionsPerDevice must be at least 1 (is {options.SubmissionsPerDevice}).");
        if (options.SubmissionWindowSeconds < 1) failures.Add($"{RedeemOptions.Section}:SubmissionWindowSeconds must be at least 1 (is {options.SubmissionWindowSeconds}).");
        // Zero is allowed here, unlike the settings above, which need at least 1.
        if (options.DuplicateWindowSeconds < 0) failures.Add($"{RedeemOptions.Section}:DuplicateWindowSeconds must not be negative (is {options.DuplicateWindowSeconds}).");
        return failures.Count == 0 ? ValidateOptionsResult.Success : ValidateOptionsResult.Fail(failures);
    }

    /// <summary>Why a key cannot serve as the AES-128 transport key, or null when it can.</summary>
    internal static string? TransportKeyProblem(string? key)
    {
        // Must come first, because the length and character tests below need a non-null key.
        if (string.IsNullOrEmpty(key)) return "is not set: give the 16-character key shared with the game (environment Redeem__TransportKey, or --Redeem:TransportKey=...).";
        if (key.Length != 16) return $"must be exactly 16 characters (has {key.Length}).";
        // The range runs from '!' to '~', leaving out space and control characters. Each allowed
        // character is one ASCII byte, so 16 characters make the 128 bits of an AES-128 key.
        if (key.Any(c => c < 0x21 || c > 0x7E)) return "must be printable ASCII characters only.";
        return null;
    }
}
